using Quarrin.Startup.Failure;

namespace Quarrin.Content.Screens;

/// <summary>What the window shows when start-up cannot go on: one sentence that names the log file, above popups too.</summary>
internal static class StartFailureScreen
{
    public static Node Build()
    {
        var panel = Group(
            "Failure",
            Group("Ground").With(new Panel { Color = Palette.Plate }).Fill(),
            Dialog("game_title", Paragraph(out var message).NoMarkup().Named("Message")).Hug()
        );
        return Page("StartFailureScreen", 2000, panel).With(new StartFailureView { panel = panel, message = message });
    }
}

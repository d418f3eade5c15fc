using Quarrin.UI.Back;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Tolvek.Core.Ui;
using Tolvek.Widgets;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.Screens.Rewards;

/// <summary>
/// What the windows of the three passes share: the registration of them and of their popups, the frame with its tab row over
/// the tab's content, the level and its points in the header, and a level's number on the strip, lit once it is reached.
/// </summary>
internal static class PassWindowScreens
{
    /// <summary>The level header's parts that the pass's own view model takes.</summary>
    public sealed record LevelParts(
        Node Node,
        Node Medal,
        Node Level,
        LocalizedProperty LevelText,
        LocalizedProperty PointsText,
        Image Fill,
        Node Bar,
        Node Max
    );

    /// <summary>A level's number twice over: lit in the pass's colour once reached, plain before.</summary>
    public sealed record LevelNumber(
        Node Node,
        Node Reached,
        Node NotReached,
        LocalizedProperty ReachedText,
        LocalizedProperty NotReachedText
    );

    /// <summary>Registers a pass's window under its view state.</summary>
    public static void RegisterWindow(ViewStates state, Func<Node> build) => Register(state, ViewStateUiLayer.Window, build);

    /// <summary>Registers one of a pass's popups under its view state.</summary>
    public static void RegisterPopup(ViewStates state, Func<Node> build) => Register(state, ViewStateUiLayer.Popup, build);

    private static void Register(ViewStates state, ViewStateUiLayer layer, Func<Node> build) =>
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{state}",
            () =>
                new ViewStateConfiguration(state.ToString())
                {
                    uiLayer = layer,
                    makeWidgets = () => [Node.Template(build).Require<Widget>()],
                }
        );

    /// <summary>The window: its title, then a row of the tabs and what the header holds, then the content of the tab chosen.</summary>
    public static Node Frame(
        ViewStates state,
        string icon,
        string title,
        out Button close,
        Node header,
        Node body,
        params Component[] models
    ) =>
        Group(state.ToString(), Window(icon, title, out close, header, body).At("Close", node => node.With(new BackKeyButton())))
            .With([new Widget(), .. models]);

    /// <summary>
    /// The level in a medallion, then its points beside the pass's currency, over the bar to the next level; a caption, where
    /// a pass gives one, stands above them and says what the medallion's number is.
    /// </summary>
    public static LevelParts LevelHeader(
        string keys,
        Color tone,
        Node currency,
        float medallion,
        float barWidth,
        Node? caption = null
    )
    {
        // Dark on the medallion's pale sky, where white letters fade.
        var level = Title($"{keys}_level").Tint(Palette.Ink).Localized(out var levelText).Named("Level");
        var points = Label($"{keys}_points").Tint(Palette.Ink).Localized(out var pointsText).Named("Points");
        var bar = ProgressBar(tone, out var fill).Width(barWidth).Named("LevelBar");
        var max = Chip(Tone.Confirm, Label($"{keys}_max_level").Light()).Named("MaxLevel");
        var medal = Medallion(level, medallion);
        var column = Column(caption, Row(currency, points, max).Gap(8), bar).Gap(4);
        var node = Row(medal, column).Gap(12);
        return new LevelParts(node, medal, level, levelText, pointsText, fill, bar, max);
    }

    /// <summary>A level's number on the strip, the reached one in the pass's colour.</summary>
    public static LevelNumber LevelNumberOf(string key, Color tone, float size)
    {
        var reached = Medallion(Title(key).Localized(out var reachedText).Light(), size).Named("Reached");
        reached.Require<Panel>().Color = tone;
        var notReached = Medallion(Title(key).Localized(out var notReachedText).Tint(Palette.Ink), size).Named("NotReached");
        return new LevelNumber(Stack(reached, notReached), reached, notReached, reachedText, notReachedText);
    }
}

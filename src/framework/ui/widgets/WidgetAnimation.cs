/*
 * Forwards to the widget by animation id at the time of the call; a missing widget is logged as a
 * warning, and an unknown id is logged by Play but passed over silently by Stop.
 */
namespace Tolvek.Widgets;

/// <summary>Refers to one named animation of one widget.</summary>
public sealed class WidgetAnimation(Widget? widget = null, string animationName = "")
{
    private const string NoWidget = "[WIDGETS] widget was not setup";

    public Widget? Widget => widget;
    public string Animation => animationName;

    public async Task Play()
    {
        if (!widget.IsAlive())
            Log.Warning(NoWidget);
        else if (!await widget.Play(animationName))
            Log.Warning($"[WIDGETS] animation {animationName} not found");
    }

    public void Stop()
    {
        if (widget.IsAlive())
            widget.Stop(animationName);
        else
            Log.Warning(NoWidget);
    }
}

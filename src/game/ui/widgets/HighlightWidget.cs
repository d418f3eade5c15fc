using Tolvek.Rx;

namespace Quarrin.ViewLayer.ViewCommon;

/// <summary>Shows a highlight, and lifts its canvas above the rest meanwhile.</summary>
public sealed class HighlightWidget : Component
{
    [Wired]
    internal Node? highlight;

    [Wired]
    internal Canvas? canvas;

    public void Subscribe(SubscriptionHandler handler, IReactiveProperty<bool> highlighted)
    {
        if (highlight is not null)
            handler.BindActivity(highlighted, highlight);
        if (canvas is not null)
            handler.Subscribe(highlighted, value => canvas.OverrideSorting = value);
    }
}

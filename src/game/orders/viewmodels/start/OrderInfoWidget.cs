/*
 * Connects the values of an OrderInfoDto to the header, background and colours of the order
 * window. Setup does all the wiring through the handler it is given, and from then on each
 * callback repaints its own part when its value changes. The story tag depends on two values, so
 * both of their subscriptions lead to ShowStoryTag.
 */
using Quarrin.Presenters.Orders;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.Views.Orders;

/// <summary>The order start window's look: the header of a story, generated or event order, its background, and event colours.</summary>
public sealed class OrderInfoWidget : Component
{
    [Wired]
    internal Node? _headerDefault;

    [Wired]
    internal Node? _headerGenerated;

    [Wired]
    internal Node? _headerEvents;

    [Wired]
    internal Image? _headerEventsImage;

    [Wired]
    internal Node? _pattern;

    [Wired]
    internal Image? _backgroundImage;

    [Wired]
    internal Sprite? _backgroundSpriteDefault;

    [Wired]
    internal Graphic? _progress;

    [Wired]
    internal Color _progressColorDefault;

    [Wired]
    internal Color _progressColorEvents;

    [Wired]
    internal Graphic? _panelDown;

    [Wired]
    internal Color _panelDownColorDefault;

    [Wired]
    internal Color _panelDownColorEvents;

    public void Setup(SubscriptionHandler handler, OrderInfoDto info)
    {
        // A mine's order has the story order's look, but not its tag.
        handler.Subscribe(info.IsDefault, _ => ShowStoryTag(info));
        handler.Subscribe(info.IsMining, _ => ShowStoryTag(info));
        handler.BindActivity(info.IsGenerated, _headerGenerated);
        handler.BindActivity(info.IsEvent, _headerEvents);
        handler.BindActivity(info.UsePattern, _pattern);
        handler.Bind(info.HeaderSprite, _headerEventsImage);
        handler.Subscribe(
            info.BackgroundSprite,
            sprite =>
            {
                if (!_backgroundImage.IsAlive())
                    return;
                // A null sprite falls back to the wired default, which may be null too, so the
                // enabled flag below is taken from the result and not from the value that arrived.
                _backgroundImage.Sprite = sprite ?? _backgroundSpriteDefault;
                // Without any picture the wash behind shows through, rather than an empty image.
                _backgroundImage.Enabled = _backgroundImage.Sprite is not null;
            }
        );
        handler.Subscribe(
            info.IsEvent,
            isEvent =>
            {
                if (_progress.IsAlive())
                    _progress.Color = isEvent ? _progressColorEvents : _progressColorDefault;
                if (_panelDown.IsAlive())
                    _panelDown.Color = isEvent ? _panelDownColorEvents : _panelDownColorDefault;
            }
        );
    }

    private void ShowStoryTag(OrderInfoDto info)
    {
        // Both current values are read here, not the one handed to the callback, so the outcome is
        // the same whichever changed last: default true with mining true hides the tag, default
        // true with mining false shows it.
        if (_headerDefault.IsAlive())
            _headerDefault.SetActive(info.IsDefault.Value && !info.IsMining.Value);
    }
}

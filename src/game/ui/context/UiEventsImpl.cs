/*
 * Lets shop code reach screens through shared delegate properties. These are plain properties, not
 * events: assigning replaces the callbacks already there, += adds one, and null means nobody
 * listens, so call with ?.Invoke.
 */
namespace Quarrin.UiContext;

public interface IUiEvents
{
    Action<string>? HighlightShopCard { get; set; }
    Action<string>? ShopDriverProductClaimed { get; set; }
    Action<string>? ShopProductTimerAnimation { get; set; }
    Action? ShopChanged { get; set; }
    Action? TemporaryProductChanged { get; set; }
}

/// <summary>Holds the shop screens' callbacks for whoever wants to call them.</summary>
public sealed class UiEventsImpl : IUiEvents
{
    public Action<string>? HighlightShopCard { get; set; }
    public Action<string>? ShopDriverProductClaimed { get; set; }
    public Action<string>? ShopProductTimerAnimation { get; set; }
    public Action? ShopChanged { get; set; }
    public Action? TemporaryProductChanged { get; set; }
    /// <summary>
    /// Not part of IUiEvents, so it is reached only through the class itself.
    /// </summary>
    public Action? PlayDriversCollectAnimation { get; set; }
}

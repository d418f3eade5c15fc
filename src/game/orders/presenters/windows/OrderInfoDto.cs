using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;

namespace Quarrin.Presenters.Orders;

/// <summary>The look of the order start window: a plain story order, a generated order, or an event order with its own pictures.</summary>
public sealed class OrderInfoDto(IAsyncAssets assets) : IDisposable
{
    private readonly IAsyncAssetProperty<Sprite> _header = assets.Create<Sprite>(null);
    private readonly IAsyncAssetProperty<Sprite> _background = assets.Create<Sprite>(null);
    private readonly ReactiveProperty<bool> _isDefault = new();
    private readonly ReactiveProperty<bool> _isGenerated = new();
    private readonly ReactiveProperty<bool> _isEvent = new();
    private readonly ReactiveProperty<bool> _usePattern = new();
    private readonly ReactiveProperty<bool> _isMining = new();

    public IReactiveProperty<Sprite?> HeaderSprite => _header;
    public IReactiveProperty<Sprite?> BackgroundSprite => _background;
    public IReactiveProperty<bool> IsDefault => _isDefault;
    public IReactiveProperty<bool> IsGenerated => _isGenerated;
    public IReactiveProperty<bool> IsEvent => _isEvent;
    public IReactiveProperty<bool> UsePattern => _usePattern;

    /// <summary>The open order is a mine's: it has the look of a story order, but it is none.</summary>
    public IReactiveProperty<bool> IsMining => _isMining;

    public void UpdateState(IBaseRegionOrder order)
    {
        var (isDefault, isGenerated, isEvent, usePattern, header, background) = order switch
        {
            IEventOrder held => (false, false, true, false, held.HeaderPath, held.CardBgPath),
            IGeneratedOrder => (false, true, false, true, "", ""),
            _ => (true, false, false, true, "", ""),
        };
        _isDefault.Value = isDefault;
        _isGenerated.Value = isGenerated;
        _isEvent.Value = isEvent;
        _usePattern.Value = usePattern;
        _isMining.Value = order is IMiningOrder;
        _header.SetAssetName(header);
        _background.SetAssetName(background);
    }

    public void Dispose()
    {
        _header.Dispose();
        _background.Dispose();
    }
}

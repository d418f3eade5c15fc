using Quarrin.Adapters.Orders;
using Quarrin.GameLogicLayer.Features.TipsFeature;
using Tolvek.Core.Api.Utils;

namespace Quarrin.GameLogicLayer.Adapters.Api.ShopTips;

/// <summary>Whether a shop tip may be offered now, with the order it waits for and a lock that the tutorial can hold.</summary>
public interface ITipsAdapter
{
    bool IsTipAvailable(ITipModel tip);
    bool CanPurchase(ITipModel tip);
    IDisposable Lock();

    /// <summary>A lesson holds tips back: none is offered, nor shown.</summary>
    bool IsLocked { get; }
}

/// <summary>Offers a tip only while nothing locks tips, its order is done, no other product holds it back and its own is for sale.</summary>
public sealed class TipsAdapter(ITipsProvider tipsProvider, IOrderDataProvider orderDataProvider) : ITipsAdapter
{
    private int _lock;

    public bool IsTipAvailable(ITipModel tip) =>
        _lock == 0
        && tip.IsAvailableProp
        && (string.IsNullOrEmpty(tip.BlockOrderId) || orderDataProvider.IsFinished(tip.BlockOrderId))
        && !tipsProvider.BlockByAnotherProduct(tip)
        && tipsProvider.IsAvailableToBuy(tip);

    public bool CanPurchase(ITipModel tip) => tipsProvider.CanPurchase(tip);

    public bool IsLocked => _lock > 0;

    public IDisposable Lock()
    {
        _lock++;
        return new ActionDisposable(() => _lock--);
    }
}

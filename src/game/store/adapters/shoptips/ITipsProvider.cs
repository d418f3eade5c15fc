namespace Quarrin.GameLogicLayer.Features.TipsFeature;

/// <summary>One shop tip of the configuration.</summary>
public interface ITipModel
{
    string Id { get; }
    string TipType { get; }
    string Icon { get; }
    string LidText { get; }
    string Group { get; }
    string HighlightCardId { get; }
    int Order { get; }
    string CategoryId { get; }

    /// <summary>Switched on, and naming a product.</summary>
    bool IsAvailableProp { get; }
    string BlockShopProductId { get; }
    string ShopProductId { get; }
    string? BlockOrderId { get; }
}

/// <summary>The configured shop tips and whether the products they name can be bought.</summary>
public interface ITipsProvider
{
    IReadOnlyList<ITipModel> GetTipModels();
    bool CanPurchase(ITipModel tip);
    bool BlockByAnotherProduct(ITipModel tip);
    bool IsAvailableToBuy(ITipModel tip);
}

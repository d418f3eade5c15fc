/*
 * Supplies the shop's tips and answers whether the product a tip points to can be paid for and is
 * unlocked. Both answers start from a product id, which is looked up in the current store, first
 * among the locomotive boxes and then among the permanent drivers. Nothing is cached, so each call
 * reflects the store, prices and locks at that moment.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.GameLogicLayer.Features.TipsFeature;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.ShopTips;

/// <summary>A shop tip's row, read live.</summary>
public sealed class TipModel(ShopTipConfig config) : ITipModel
{
    public string Id => config.Id;
    /// <summary>
    /// Missing texts become empty strings here and below, so readers need no null checks;
    /// BlockOrderId alone stays nullable.
    /// </summary>
    public string TipType => config.TipType ?? "";
    public string Icon => config.Icon ?? "";
    public string LidText => config.LidText ?? "";
    public string Group => config.Group ?? "";
    public string HighlightCardId => config.HighlightCard ?? "";
    public int Order => config.Order;
    public string CategoryId => config.ProductCategory ?? "";
    /// <summary>
    /// A tip without a product is unavailable whatever its flag says.
    /// </summary>
    public bool IsAvailableProp => config.IsAvailable && !string.IsNullOrEmpty(config.ShopProduct);
    public string BlockShopProductId => config.BlockShopProduct ?? "";
    public string ShopProductId => config.ShopProduct ?? "";
    public string? BlockOrderId => config.BlockOrderId;
}

/// <summary>Finds a tip's product among the shop's locomotive boxes, then its permanent drivers, and says whether it is for sale.</summary>
public sealed class TipsProvider(IConfigService configService, IGlimraQuarrin glimraQuarrin) : ITipsProvider
{
    public IReadOnlyList<ITipModel> GetTipModels() => [.. configService.Get<ShopTipConfig>().Select(row => new TipModel(row))];

    /// <summary>
    /// Looks at the price only; a locked product can still give true.
    /// </summary>
    public bool CanPurchase(ITipModel tip) => CanPurchaseProduct(tip.ShopProductId);

    /// <summary>
    /// The blocking product must be both payable and unlocked. If it costs 100 and the player holds
    /// 80, it doesn't block; at 100 it does, once its lock is open.
    /// </summary>
    public bool BlockByAnotherProduct(ITipModel tip) =>
        !string.IsNullOrEmpty(tip.BlockShopProductId)
        && CanPurchaseProduct(tip.BlockShopProductId)
        && IsProductAvailable(tip.BlockShopProductId);

    public bool IsAvailableToBuy(ITipModel tip) => CanPurchaseProduct(tip.ShopProductId) && IsProductAvailable(tip.ShopProductId);

    /// <summary>
    /// Read anew on each use, and may be null; the lookups then find nothing.
    /// </summary>
    private IStore? Store => glimraQuarrin.Store;

    /// <summary>
    /// Each kind of price has its own test. A product that isn't found, or one with another kind of
    /// price such as a free one, gives false.
    /// </summary>
    private bool CanPurchaseProduct(string productId) =>
        GetPrice(productId) switch
        {
            IInGamePriceModel inGame => inGame.HasEnough.Value,
            IInAppPriceModel inApp => inApp.IsAvailable.Value,
            IAdsPriceModel ads => ads.IsAvailable.Value,
            _ => false,
        };

    /// <summary>
    /// Keep the same search order as in IsProductAvailable, so that the price and the lock belong
    /// to the same product when an id is in both lists.
    /// </summary>
    private IPriceModel? GetPrice(string productId)
    {
        if (Store?.LootBoxes?.LootBoxes is { } boxes && boxes.FirstOrDefault(box => box.Id == productId) is { } box)
            return box.Price;
        if (
            Store?.Drivers?.Permanent?.Products is { } drivers
            && drivers.FirstOrDefault(driver => driver.Id == productId) is { } driver
        )
            return driver.Price;
        return null;
    }

    private bool IsProductAvailable(string productId)
    {
        // The pattern needs a lock that exists and is open, so a box with a null lock counts as
        // unavailable.
        if (Store?.LootBoxes?.LootBoxes is { } boxes && boxes.FirstOrDefault(box => box.Id == productId) is { } box)
            return box.Lock is { IsLocked.Value: false };
        if (
            Store?.Drivers?.Permanent?.Products is { } drivers
            && drivers.FirstOrDefault(driver => driver.Id == productId) is { } driver
        )
            return driver.LockByLevel is { IsLocked.Value: false };
        // An unknown id is unavailable, which also covers a store that isn't there.
        return false;
    }
}

/*
 * Models the daily offers, one class for each kind of reward. The base class keeps the product,
 * the price and the count of tries left, and the derived classes add a typed reward and the
 * interface that goes with it. Only the count changes after construction, through
 * SetAvailableCount.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.Model.Configs;
using Tolvek.Rx;

namespace Quarrin.DataLayer.Glimra.Store.Products;

/// <summary>What every daily offer has: its product, price and the tries left in this period.</summary>
public abstract class BaseOfferModel(OfferProductWithCountConfig item, IPriceModel price, int triesLeft) : IDailyOfferModel
{
    /// <summary>
    /// Starts from the tries left rather than the maximum, so an offer with 3 tries, 1 of them
    /// used, is created with 2.
    /// </summary>
    private readonly ReactiveProperty<int> _available = new(triesLeft);

    public string Id => item.Product.Id;
    public IPriceModel Price => price;
    public IReactiveProperty<int> AvailableCount => _available;
    /// <summary>
    /// The limit from the config, which stays the same while AvailableCount moves.
    /// </summary>
    public int MaxAvailableCount => item.NumberOfTries;

    /// <summary>
    /// Replaces the count and does not subtract from it; the value is not checked against the
    /// maximum.
    /// </summary>
    public void SetAvailableCount(int count) => _available.Value = count;
}

public sealed class CountableOfferModel(
    OfferProductWithCountConfig item,
    IPriceModel price,
    ICountableRewardModel reward,
    int triesLeft
) : BaseOfferModel(item, price, triesLeft), ICountableOfferModel
{
    public ICountableRewardModel Reward => reward;
}

public sealed class DetailsLootBoxOfferModel(
    OfferProductWithCountConfig item,
    IPriceModel price,
    IDetailLootBoxRewardModel reward,
    int triesLeft
) : BaseOfferModel(item, price, triesLeft), IDetailsLootBoxOfferModel
{
    public IDetailLootBoxRewardModel Reward => reward;
}

/// <summary>
/// Shared by the two locomotive offers below, which differ in whether they expose a region.
/// </summary>
public abstract class BaseLocomotiveLootBoxOfferModel(
    OfferProductWithCountConfig item,
    IPriceModel price,
    ILocomotiveLootBoxRewardModel reward,
    int triesLeft
) : BaseOfferModel(item, price, triesLeft), ILocomotiveLootBoxOfferModel
{
    public ILocomotiveLootBoxRewardModel Reward => reward;
}

public sealed class LocomotiveLootBoxOfferModel(
    OfferProductWithCountConfig item,
    IPriceModel price,
    ILocomotiveLootBoxRewardModel reward,
    int triesLeft
) : BaseLocomotiveLootBoxOfferModel(item, price, reward, triesLeft);

/// <summary>A locomotive box of another region than the pack's, which its card names.</summary>
public sealed class LocomotiveLootBoxOfferLastRegionModel(
    OfferProductWithCountConfig item,
    IPriceModel price,
    ILocomotiveLootBoxRewardModel reward,
    int triesLeft
) : BaseLocomotiveLootBoxOfferModel(item, price, reward, triesLeft), ILocomotiveLootBoxOfferLastRegionModel
{
    /// <summary>
    /// Read once from the reward's loot box at construction and then kept.
    /// </summary>
    public IRegionModel Region { get; } = reward.LootBox.Region;
}

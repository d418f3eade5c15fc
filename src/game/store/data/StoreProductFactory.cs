/*
 * Builds product models from configuration rows, with rewards and prices made by the two injected
 * factories. It keeps no state: each call reads the rows again and returns new models, which
 * StoreUpdateService passes to StoreImpl. Most lists follow Position, but spare-parts boxes go by
 * pack and priority, and daily offers keep the order of the pack's items. Rewards are cast to the
 * kind a product needs, so a row with the wrong kind of reward throws while its list is built.
 */
using Quarrin.DataLayer.Glimra.Reward;
using Quarrin.DataLayer.Glimra.Store.Categories;
using Quarrin.DataLayer.Glimra.Store.Products;
using Quarrin.DataLayer.Price;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.Glimra.Store;

/// <summary>Turns the shop's configuration rows into product models, each list in the rows' positions.</summary>
public sealed class StoreProductFactory(RewardFactory rewards, PriceFactory prices, IConfigService config)
{
    public List<HardProductStoreModel> GetHardProducts() =>
        [
            .. config
                .Get<HardProductConfig>()
                .OrderBy(row => row.Position)
                .Select(row => new HardProductStoreModel(row, Countable(row.Reward), prices.GetPrice(row.Price))),
        ];

    public List<SoftProductStoreModel> GetSoftProductsOf(IRegionModel region) =>
        [
            .. config
                .Get<SoftProductConfig>()
                .Where(row => row.Region.Id == region.Id)
                .OrderBy(row => row.Position)
                .Select(row => new SoftProductStoreModel(row, Countable(row.Reward), prices.GetPrice(row.Price))),
        ];

    /// <summary>
    /// Regions are compared by id, so only boxes of the given region are returned; a region without
    /// rows gives an empty list.
    /// </summary>
    public List<LocomotiveLootBoxStoreModel> GetLocomotiveLootBoxesOf(IRegionModel region) =>
        [
            .. config
                .Get<LootBoxProductConfig>()
                .Where(row => row.Region.Id == region.Id)
                .OrderBy(row => row.Position)
                .Select(row => new LocomotiveLootBoxStoreModel(
                    row,
                    (ILocomotiveLootBoxRewardModel)rewards.Get(row.Reward),
                    prices.GetPrice(row.Price)
                )),
        ];

    /// <summary>One box per pack: the first by priority that is not reloading, or the first when all of them are.</summary>
    public List<DetailsLootBoxStoreModel> GetDetailLootBoxesOf(IRegionModel region, IReadOnlyList<StoreTimerInfo> timers)
    {
        var result = new List<DetailsLootBoxStoreModel>();
        // The order matters to the loop: within a pack the rows must arrive by priority, so that
        // the first one added is the default choice.
        var rows = config
            .Get<DetailsLootBoxProductConfig>()
            .Where(row => row.Region.Id == region.Id)
            .OrderBy(row => row.Pack)
            .ThenBy(row => row.Priority);
        foreach (var row in rows)
        {
            // Finds the box already chosen for this pack, if there is one.
            var index = result.FindIndex(product => product.Pack == row.Pack);
            if (index < 0)
            {
                result.Add(Details(row));
                continue;
            }
            // A missing timer entry gives null, which the test below treats differently on each
            // side: a current box without one can be replaced, and a candidate without one can
            // replace it.
            var current = timers.FirstOrDefault(timer => timer.ProductId == result[index].Id);
            var candidate = timers.FirstOrDefault(timer => timer.ProductId == row.Id);
            // Keeps the current box if it is ready, or if the candidate is reloading as well. With
            // A reloading and B and C ready, B replaces A and C is passed over; with all three
            // reloading, A stays.
            if (current is { IsLocked: false } || candidate is { IsLocked: true })
                continue;
            // Replaced in place, so the pack keeps its position in the result.
            result[index] = Details(row);
        }
        return result;
    }

    /// <summary>
    /// The saved offer supplies only the purchase counts; the items and their order come from the
    /// pack.
    /// </summary>
    public DailyOfferPackModel GetDailyOfferPackOf(DailyOffer saved, OfferPackConfig pack, IRegionModel region) =>
        new(pack, region, [.. pack.Items.Select(item => Offer(saved, item, region))]);

    public List<TemporaryDriverStoreProductModel> GetTemporaryDriversProductsOf(int pack) =>
        [
            .. config
                .Get<TemporaryDriverProductConfig>()
                .Where(row => row.Pack == pack)
                .OrderBy(row => row.Position)
                .Select(row => new TemporaryDriverStoreProductModel(
                    row,
                    prices.GetPrice(row.Price),
                    rewards.GetTemporary(row.Reward)
                )),
        ];

    /// <summary>
    /// A permanent driver may have no reward, and the model then receives null.
    /// </summary>
    public List<PermanentDriverStoreProductModel> GetPermanentDriverProductsOf(int pack) =>
        [
            .. config
                .Get<PermanentDriverProductConfig>()
                .Where(row => row.Pack == pack)
                .OrderBy(row => row.Position)
                .Select(row => new PermanentDriverStoreProductModel(
                    row,
                    prices.GetPrice(row.Price),
                    row.Reward is null ? null : rewards.Get(row.Reward)
                )),
        ];

    /// <summary>
    /// A missing reward stays null, but one that is not countable fails the cast.
    /// </summary>
    private ICountableRewardModel? Countable(Model.Configs.Reward? reward) =>
        reward is null ? null : (ICountableRewardModel)rewards.Get(reward);

    private DetailsLootBoxStoreModel Details(DetailsLootBoxProductConfig row) =>
        new(row, (IDetailLootBoxRewardModel)rewards.Get(row.Reward), prices.GetPrice(row.Price));

    private IDailyOfferModel Offer(DailyOffer saved, OfferProductWithCountConfig item, IRegionModel region)
    {
        var product = item.Product.Instance;
        var price = prices.GetPrice(product.Price);
        // A product not bought yet counts as zero: 5 tries with 2 bought leave 3, with none bought
        // 5.
        var left = item.NumberOfTries - saved.BoughtItems.GetValueOrDefault(product.Id);
        // The arm with the region test must come before the plain locomotive arm, which takes the
        // boxes of other regions. The test compares references, so the region passed in must be
        // the same object that the loot box holds.
        return rewards.Get(product.Reward) switch
        {
            ICountableRewardModel countable => new CountableOfferModel(item, price, countable, left),
            ILocomotiveLootBoxRewardModel box when ReferenceEquals(box.LootBox.Region, region) => new LocomotiveLootBoxOfferModel(
                item,
                price,
                box,
                left
            ),
            ILocomotiveLootBoxRewardModel box => new LocomotiveLootBoxOfferLastRegionModel(item, price, box, left),
            IDetailLootBoxRewardModel details => new DetailsLootBoxOfferModel(item, price, details, left),
            _ => throw new ArgumentOutOfRangeException($"Unknown daily offer reward type in {product.Id}"),
        };
    }
}

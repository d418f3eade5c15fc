/*
 * Picks the node by the type of the configuration row that the reward's id names, then links it to
 * the object found under the same id in the storage, purse, blueprints or loot boxes. Get handles
 * lasting rewards and calls itself for each entry of a region collection. GetTemporary handles
 * rewards with a duration. Both fetch the row through Row, which throws on an unknown id.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;
using ConfiguredReward = Quarrin.Model.Configs.Reward;

namespace Quarrin.DataLayer.Glimra.Reward;

/// <summary>Links a configured reward to the read-model node that shows it.</summary>
public sealed class RewardFactory(
    IConfigService configService,
    IPurse purse,
    IStorage storage,
    Locomotives locomotives,
    IRegions regions,
    LootBoxes lootBoxes
)
{
    /// <summary>
    /// A constant because the switches use it inside property patterns, which accept nothing else.
    /// </summary>
    private const string Drivers = Model.Constants.Currencies.MaxDrivers;

    public IRewardModel Get(ConfiguredReward reward)
    {
        // A missing amount counts as 1, while an explicit 0 stays 0.
        var (id, icon, amount) = (reward.Id, reward.Icon, reward.Amount ?? 1);
        // The narrower arms, for the driver currency and for locomotive boxes, must stand before
        // the general arm of their type; the compiler rejects the reverse order. The
        // null-forgiving marks add no check, so each row needs its counterpart under the same id.
        return Row(id) switch
        {
            ResourceConfig => new CountableRewardModel
            {
                Id = id,
                Icon = icon,
                Amount = amount,
                Countable = storage.FindResource(id)!,
            },
            CurrencyConfig { Id: Drivers } => new DriverRewardModel
            {
                Id = id,
                Icon = icon,
                Amount = amount,
                Countable = purse.FindCurrency(id)!,
            },
            CurrencyConfig => new CountableRewardModel
            {
                Id = id,
                Icon = icon,
                Amount = amount,
                Countable = purse.FindCurrency(id)!,
            },
            LocomotiveConfig => new LocomotiveRewardModel
            {
                Id = id,
                Icon = icon,
                LocomotiveBlueprint = locomotives.AllBlueprints.Find(blueprint => blueprint.Id == id)!,
            },
            LootBoxConfig { IsLocomotive: true } => new LocomotiveLootBoxRewardModel
            {
                Id = id,
                Icon = icon,
                LootBox = lootBoxes.FindLocomotiveLootBox(id)!,
            },
            LootBoxConfig => new DetailsLootBoxRewardModel
            {
                Id = id,
                Icon = icon,
                LootBox = lootBoxes.FindDetailsLootBox(id)!,
            },
            RegionDependentRewardCollection collection => new RegionDependentRewardModel(regions)
            {
                Id = id,
                Icon = icon,
                Rewards = ByRegion(collection),
            },
            var row => throw new ArgumentException(
                $"[Reward factory]: Reward with id {id} has unhandled type {row.GetType().Name} "
            ),
        };
    }

    /// <summary>
    /// Get does not look at the duration, so the caller has to choose this method for a timed
    /// reward.
    /// </summary>
    public ITemporaryRewardModel GetTemporary(ConfiguredReward reward)
    {
        // Checked before the row is fetched, so a reward without a duration fails as not temporary
        // even when its id is unknown too.
        var time =
            reward.WillBeAvailableForTime
            ?? throw new ArgumentException($"[Reward factory]: Reward with id {reward.Id} not temporary");
        return Row(reward.Id) switch
        {
            CurrencyConfig { Id: Drivers } => new TemporaryDriverRewardModel
            {
                Id = reward.Id,
                Icon = reward.Icon,
                Amount = reward.Amount ?? 1,
                Countable = purse.FindCurrency(reward.Id)!,
                AvailableForTime = time,
            },
            CurrencyConfig => throw new ArgumentException($"[Reward factory] Unhandled temporary currency: {reward.Id}"),
            var row => throw new ArgumentException(
                $"[Reward factory]: Temporary reward with id {reward.Id} has unhandled type {row.GetType().Name} "
            ),
        };
    }

    /// <summary>
    /// Throwing here lets the last arm of both switches call GetType on the row without a null
    /// test.
    /// </summary>
    private BaseConfigData Row(string id) =>
        configService.Get<BaseConfigData>(id) ?? throw new ArgumentException($"[Reward factory]: Reward with id {id} not found");

    /// <summary>
    /// Keys are the region objects from the same IRegions whose LastRegion is later used for the
    /// lookup. Rewards for all entries are built at once, so one entry that fails makes the whole
    /// collection fail, as do two entries for one region.
    /// </summary>
    private Dictionary<IRegionModel, IRewardModel> ByRegion(RegionDependentRewardCollection collection) =>
        collection
            .DependentRewards.Select(entry => entry.Instance)
            .ToDictionary(entry => regions[entry.Region.Id]!, entry => Get(entry.Reward));
}

/*
 * Maps a Reward record to a model in two stages: ids that name no configuration row are matched
 * first, then the row with that id is fetched and its type picks the model. The overloads that
 * take an id wrap their arguments in a record and join the same path. A region collection becomes
 * a model with one child per region, built by the same row lookup. An id that neither stage can
 * place throws, so callers get no null.
 */
using Quarrin.DataLayer.Rewards.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Features.Rewards.Models;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.Rewards;

/// <summary>
/// Lets a caller ask for a reward by id and amount without depending on the rest of the factory.
/// </summary>
public interface ICheatRewardEntityFactory
{
    IRewardModel GetRewardEntity(string id, int amount);
}

/// <summary>Turns the reward records of the configuration into reward models of the right kind.</summary>
public sealed class RewardModelsFactory(IConfigService configService, IRegions regions) : ICheatRewardEntityFactory
{
    /// <summary>
    /// The fixed ids have to be tried first, because the configuration lookup throws for an id
    /// without a row.
    /// </summary>
    public IRewardModel GetRewardEntity(Reward reward) => GetRewardEntityById(reward) ?? GetRewardEntityByConfig(reward);

    public IRewardModel GetRewardEntity(string id) => GetRewardEntity(new Reward { Id = id });

    public IRewardModel GetRewardEntity(string id, int amount) => GetRewardEntity(new Reward { Id = id, Amount = amount });

    public IRewardModel GetRewardEntity(string id, TimeSpan willBeAvailableForTime) =>
        GetRewardEntity(new Reward { Id = id, WillBeAvailableForTime = willBeAvailableForTime });

    public IRewardModel GetRewardEntity(string id, int amount, TimeSpan willBeAvailableForTime) =>
        GetRewardEntity(
            new Reward
            {
                Id = id,
                Amount = amount,
                WillBeAvailableForTime = willBeAvailableForTime,
            }
        );

    /// <summary>
    /// Null means that the id is not a fixed one and sends GetRewardEntity on to the configuration.
    /// </summary>
    private static IRewardModel? GetRewardEntityById(Reward reward) =>
        reward.Id switch
        {
            FixedRewardIds.BattlePassPremium => new BattlePassPremiumRewardModel(reward),
            FixedRewardIds.BattlePassPoints => new BattlePassPointsRewardModel(reward),
            _ => null,
        };

    /// <summary>
    /// A missing row and a row of an unsupported kind fail with different exceptions. For a
    /// collection just the row is passed on, so amount and duration come from the chosen region's
    /// own record and not from this one.
    /// </summary>
    private IRewardModel GetRewardEntityByConfig(Reward reward) =>
        configService.Get<BaseConfigData>(reward.Id) switch
        {
            null => throw new ArgumentException($"Reward with id {reward.Id} not found"),
            ResourceConfig resource => new ResourceRewardModel(reward) { ResourceIcon = resource.Icon },
            CurrencyConfig currency => new CurrencyRewardModel(reward) { CurrencyIcon = currency.IconPath },
            LootBoxConfig box => new LootBoxRewardModel(reward)
            {
                LootBoxIcon = box.LootBoxIcon,
                LootBoxName = box.LootBoxName,
                PriceCurrencyId = box.PriceCurrencyId,
                IsLootBoxWithDetails = box.IsLootBoxWithDetails,
                ChanceData = box.ChanceData,
            },
            LocomotiveConfig locomotive => new LocomotiveRewardModel(reward)
            {
                LocalizationName = locomotive.LocalizationName,
                LocomotiveRarityTypeId = locomotive.TypeId.Id,
                LocomotiveRarityColor = locomotive.TypeId.Instance.ColorNameTrain,
            },
            RegionDependentRewardCollection collection => GetRegionDependentReward(collection),
            SeasonPassConfig => new SeasonPassOpenPremiumRewardModel(reward),
            _ => throw new InvalidOperationException($"Unknown reward type for unclaimed reward with id: {reward.Id}"),
        };

    private RegionDependentRewardModel GetRegionDependentReward(RegionDependentRewardCollection collection)
    {
        // Insertion order matters, since RegionDependentRewardModel falls back to the last entry.
        // Add throws on a second entry for the same region, and each entry's reward must have a
        // row because this path skips the fixed ids.
        var byRegion = new OrderedDictionary<string, IRewardModel>();
        foreach (var entry in collection.DependentRewards.Select(reference => reference.Instance))
            byRegion.Add(entry.Region.Id, GetRewardEntityByConfig(entry.Reward));
        return new(collection.Id, regions, byRegion);
    }
}

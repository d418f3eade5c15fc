/*
 * Forwards its properties to the alternative for whichever region is last at the moment of the
 * read, so one instance can change its id, amount and duration when a new region opens.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Features.Rewards.Models;

namespace Quarrin.DataLayer.Rewards;

/// <summary>A reward with one alternative per region, which reads as that of the last opened region.</summary>
public sealed class RegionDependentRewardModel(string id, IRegions regions, OrderedDictionary<string, IRewardModel> collection)
    : IRewardModel,
        IRegionDependentRewardEntity
{
    public IRewardModel RewardEntity => GetCurrentReward();
    public string Id => RewardEntity.Id;
    public bool CanAutoCollect => RewardEntity.CanAutoCollect;
    public int? Amount => RewardEntity.Amount;
    public TimeSpan? WillBeAvailableForTime => RewardEntity.WillBeAvailableForTime;

    public IRewardModel GetCurrentReward()
    {
        var regionId = regions.LastRegion.Id;
        if (collection.TryGetValue(regionId, out var reward))
            return reward;

        // The fallback is the last alternative in insertion order, which the ordered dictionary
        // keeps: with entries for regions A and B and C as the last region, B's reward is
        // returned.
        Log.Error($"Not found DependentReward for region {regionId} in reward {id}");
        return collection.Values.LastOrDefault() ?? throw new InvalidOperationException($"Reward collection {id} is empty");
    }
}

namespace Quarrin.DataLayer.SeasonPass.Commands;

/// <summary>Queues the free reward of one reached level.</summary>
public sealed class CollectSeasonPassFreeRewardCommand(
    string seasonPassId,
    string levelConfigId,
    string regionDependentRewardId,
    bool canAutoCollect
) : CollectLevelRewardsCommand(seasonPassId, premium: false, [new(levelConfigId, regionDependentRewardId, canAutoCollect)]);

namespace Quarrin.DataLayer.SeasonPass.Commands;

/// <summary>Queues the premium reward of one reached level.</summary>
public sealed class CollectSeasonPassPremiumRewardCommand(
    string seasonPassId,
    string levelConfigId,
    string regionDependentRewardId,
    bool canAutoCollect
) : CollectLevelRewardsCommand(seasonPassId, premium: true, [new(levelConfigId, regionDependentRewardId, canAutoCollect)]);

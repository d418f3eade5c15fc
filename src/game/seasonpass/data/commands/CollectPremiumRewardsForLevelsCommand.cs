namespace Quarrin.DataLayer.SeasonPass.Commands;

/// <summary>Queues the premium rewards of all the levels that the caller lists.</summary>
public sealed class CollectPremiumRewardsForLevelsCommand(string seasonPassId)
    : CollectLevelRewardsCommand(seasonPassId, premium: true, []);

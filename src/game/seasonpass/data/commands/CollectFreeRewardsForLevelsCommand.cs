namespace Quarrin.DataLayer.SeasonPass.Commands;

/// <summary>Queues the free rewards of all the levels that the caller lists.</summary>
public sealed class CollectFreeRewardsForLevelsCommand(string seasonPassId)
    : CollectLevelRewardsCommand(seasonPassId, premium: false, []);

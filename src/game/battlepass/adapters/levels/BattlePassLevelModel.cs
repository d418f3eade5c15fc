/*
 * Joins a level's configuration with the models of its free and premium rewards, so that
 * presenters read all three through one object.
 */
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Features.BattlePass;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>One level of the battle pass with its two rewards.</summary>
public sealed class BattlePassLevelModel(
    IBattlePassLevelConfigEntity config,
    IBattlePassAdapterLevelRewardModel freeReward,
    IBattlePassAdapterLevelRewardModel premiumReward
) : IBattlePassLevelModel
{
    public int Level => config.Level;
    public int PointsToReach => config.PointsToReach;
    public IBattlePassAdapterLevelRewardModel FreeReward => freeReward;
    public IBattlePassAdapterLevelRewardModel PremiumReward => premiumReward;

    /// <summary>
    /// Reachable only through the interface, where it is internal; the reward adapter passes it on
    /// when collecting.
    /// </summary>
    IBattlePassLevelConfigEntity IBattlePassLevelModel.Entity => config;
}

/*
 * Describes the configured pass, from its prices and length down to each level's threshold and its
 * free and premium rewards.
 */
using Quarrin.GameLogicLayer.Features.Rewards.Models;
using Quarrin.Model;

namespace Quarrin.GameLogicLayer.Features.BattlePass;

/// <summary>A battle pass as it is configured: its levels, prices and length.</summary>
public interface IBattlePassConfigEntity
{
    string Id { get; }
    IReadOnlyList<IBattlePassLevelConfigEntity> Levels { get; }
    /// <summary>
    /// When null, asking for the price model throws, while the discount percentage comes out as 0.
    /// </summary>
    IPaymentFeatureData? Price { get; }
    IPaymentFeatureData? DiscountPrice { get; }
    TimeSpan EndTimer { get; }
    IRewardModel RewardEntity { get; }
}

public interface IBattlePassLevelConfigEntity
{
    int Level { get; }
    /// <summary>
    /// Cumulative: thresholds of 100 and 250 make the second stretch 150 points long.
    /// </summary>
    int PointsToReach { get; }
    IBattlePassRewardEntity FreeTicketReward { get; }
    IBattlePassRewardEntity PremiumTicketReward { get; }
}

public interface IBattlePassRewardEntity
{
    string Id { get; }
    string Icon { get; }
    IRewardModel RewardEntity { get; }
}

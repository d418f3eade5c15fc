/*
 * Combines raw battle pass config rows with levels and rewards that the caller has already
 * resolved. The entities do no lookups: plain values are forwarded from the row, and resolved
 * objects are returned as they were passed in.
 */
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.GameLogicLayer.Features.Rewards.Models;
using Quarrin.Model;
using Quarrin.Model.Configs;

namespace Quarrin.DataLayer.BattlePass.Entities;

/// <summary>A battle pass row with its levels and rewards resolved.</summary>
public sealed class BattlePassConfigEntity(
    BattlePassConfig config,
    IReadOnlyList<IBattlePassLevelConfigEntity> levels,
    IRewardModel premiumReward
) : IBattlePassConfigEntity
{
    public string Id => config.Id;
    public IReadOnlyList<IBattlePassLevelConfigEntity> Levels => levels;
    /// <summary>
    /// Null when the row has no price, so callers must handle a pass without one; the discount
    /// price works the same way.
    /// </summary>
    public IPaymentFeatureData? Price => config.FullPrice?.Instance;
    public IPaymentFeatureData? DiscountPrice => config.DiscountPrice?.Instance;
    public TimeSpan EndTimer => config.EndTimer;
    public IRewardModel RewardEntity => premiumReward;
}

/// <summary>
/// Pairs one level's row with its two rewards, one for each ticket.
/// </summary>
public sealed class BattlePassLevelConfigEntity(
    BattlePassLevelConfig config,
    IBattlePassRewardEntity free,
    IBattlePassRewardEntity premium
) : IBattlePassLevelConfigEntity
{
    public int Level => config.Level;
    public int PointsToReach => config.PointsToReach;
    public IBattlePassRewardEntity FreeTicketReward => free;
    public IBattlePassRewardEntity PremiumTicketReward => premium;
}

/// <summary>
/// As a record it compares by value: two rewards are equal when id, icon and reward model are
/// equal.
/// </summary>
public sealed record BattlePassRewardEntity(string Id, string Icon, IRewardModel RewardEntity) : IBattlePassRewardEntity;

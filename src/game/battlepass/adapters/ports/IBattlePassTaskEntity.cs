/*
 * Holds what all task kinds share; each kind adds its own targets, and claiming passes this entity
 * back to the data layer to be marked and paid.
 */
using Quarrin.GameLogicLayer.Features.Rewards.Models;

namespace Quarrin.GameLogicLayer.Features.BattlePass;

/// <summary>A battle-pass task with its live progress.</summary>
public interface IBattlePassTaskEntity
{
    string Id { get; }
    int Progress { get; }
    string Icon { get; }
    string Description { get; }
    int TotalProgress { get; }
    int PointReward { get; }
    string PointCurrencyId { get; }
    bool IsClaimed { get; }
    bool IsLocked { get; }
    string CategoryId { get; }
    int Order { get; }
    IRewardModel RewardEntity { get; }
}

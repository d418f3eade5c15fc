using Quarrin.GameLogicLayer.Features.Rewards.Models;

namespace Quarrin.GameLogicLayer.Features.DailyRewards;

/// <summary>One configured day or milestone of daily rewards.</summary>
public interface IDailyRewardEntity
{
    string Id { get; }
    int Day { get; }
    string Icon { get; }
    IRewardModel RewardEntity { get; }
    bool IsClaimed { get; }
    bool IsMilestone { get; }
}

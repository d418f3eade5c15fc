using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;

namespace Quarrin.GameLogicLayer.Features.Rewards;

/// <summary>The saved rewards that the player has earned but not yet collected.</summary>
public interface IUnclaimedRewardsProvider
{
    /// <summary>Every call refills and returns the same list.</summary>
    IReadOnlyList<IUnclaimedRewardModel> GetUnclaimedRewards();
    Task<IUnclaimedRewardModel> AddUnclaimedRewardModel(ClaimRewardInfo info, string analyticsSource, string analyticsFrom);
    Task RemoveUnclaimedReward(string id);
}

public interface ICheatUnclaimedRewardsProvider
{
    Task ClearUnclaimedRewards();
    Task AddUnclaimedReward(ClaimRewardInfo info, string analyticsSource, string analyticsFrom);
}

public record struct ClaimRewardInfo(
    string RewardId,
    int? Amount,
    TimeSpan? WillBeAvailableForTime,
    string Source,
    bool CanAutoCollect
);

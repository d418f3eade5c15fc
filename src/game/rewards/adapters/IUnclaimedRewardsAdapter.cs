using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;

namespace Quarrin.GameLogicLayer.Adapters.Api.Rewards;

/// <summary>Lists and claims the rewards that wait to be collected.</summary>
public interface IUnclaimedRewardsAdapter
{
    /// <summary>Every call refills and returns the same list.</summary>
    IReadOnlyList<IUnclaimedRewardModel> GetUnclaimedRewards();
    Task Claim(IReadOnlyList<IUnclaimedRewardModel> rewards);
    Task ClaimAllAutoCollectRewards();
}

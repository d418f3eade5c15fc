/*
 * Passes listing and claiming on to the two providers and adds one rule of its own, the choice of
 * the rewards that are claimed without the player's action.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Rewards;
using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;
using Quarrin.GameLogicLayer.Features.Rewards;

namespace Quarrin.GameLogicLayer.Adapters.Impl.Rewards;

/// <summary>Lists and claims unclaimed rewards for the presenters and for start-up.</summary>
public sealed class UnclaimedRewardsAdapter(
    IUnclaimedRewardsProvider unclaimedRewardsProvider,
    IRewardClaimProvider rewardClaimProvider
) : IUnclaimedRewardsAdapter
{
    public IReadOnlyList<IUnclaimedRewardModel> GetUnclaimedRewards() => unclaimedRewardsProvider.GetUnclaimedRewards();

    public Task Claim(IReadOnlyList<IUnclaimedRewardModel> rewards) => rewardClaimProvider.Claim(rewards);

    /// <summary>
    /// The matches are copied into a new collection, as the listed buffer is refilled by the next
    /// listing.
    /// </summary>
    public Task ClaimAllAutoCollectRewards() => Claim([.. GetUnclaimedRewards().Where(reward => reward.CanAutoCollect)]);
}

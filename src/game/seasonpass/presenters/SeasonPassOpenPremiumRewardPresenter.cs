using Quarrin.Presenters.Rewards;

namespace Quarrin.Presenters.SeasonPass;

/// <summary>Claims the notice of an opened season-pass premium from the reward popups.</summary>
public interface ISeasonPassOpenPremiumRewardPresenter
{
    Task ClaimReward(SeasonPassOpenPremiumDto reward);
}

/// <remarks>The notice grants nothing of its own; claiming it takes it off the queue, and the next reward follows.</remarks>
public sealed class SeasonPassOpenPremiumRewardPresenter(IRewardPresenter rewardPresenter) : ISeasonPassOpenPremiumRewardPresenter
{
    public async Task ClaimReward(SeasonPassOpenPremiumDto reward)
    {
        await rewardPresenter.Claim(reward);
        await rewardPresenter.ShowNextRewards();
    }
}

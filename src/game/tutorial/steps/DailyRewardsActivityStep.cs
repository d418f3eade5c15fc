using Quarrin.ViewLayer.PresentersLayer.DailyRewardsPresenter;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Keeps the daily rewards window from opening over a lesson, and lets it open again.</summary>
public sealed class DailyRewardsActivityStep(IDailyRewardPresenter dailyRewardPresenter) : DeferredTutorialStep
{
    public DailyRewardsActivityStep BlockDailyRewards()
    {
        Store(dailyRewardPresenter.BlockDailyRewards, "blocking daily rewards");
        return this;
    }

    public DailyRewardsActivityStep ActivateDailyRewards()
    {
        Store(dailyRewardPresenter.UnlockDailyRewards, "unblocking daily rewards");
        return this;
    }
}

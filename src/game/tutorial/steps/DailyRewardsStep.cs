/*
 * Decides, when the phase runs the step, whether the daily rewards window should be offered, and
 * if so queues an event for the HUD. Offer combines the three public checks, which lessons can
 * also ask on their own. The step ends once the event is queued; it does not wait for the window
 * to open or close.
 */
using Quarrin.Adapters.Core;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.Presenters.Hud;
using Quarrin.ViewLayer.PresentersLayer.DailyRewardsPresenter;
using Tolvek.Core.Analytics;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Offers the daily rewards window for the HUD to open as soon as it is free, when something can be claimed.</summary>
public sealed class DailyRewardsStep(
    IDailyRewardPresenter dailyRewardPresenter,
    IFeaturesAdapter featuresAdapter,
    IStore store,
    IDailyRewards dailyRewards,
    IDailyRewardAdapter dailyRewardAdapter,
    IDailyRewardMilestonesAdapter dailyRewardMilestonesAdapter,
    IHudEventHandler hudEventHandler,
    IStartUpAnalytics startUpAnalytics
) : DeferredTutorialStep
{
    public DailyRewardsStep TryShow()
    {
        Store(Offer, "showing daily rewards");
        return this;
    }

    public bool IsEnabled() => featuresAdapter.IsDailyRewardsEnabled;

    /// <summary>Only the new store locks daily rewards by level.</summary>
    public bool IsLocked() => store.UseNewStore && dailyRewards.Lock.IsLocked.Value;

    /// <summary>
    /// One claimable reward of either kind is enough; the milestones are looked at only when no
    /// daily reward can be claimed.
    /// </summary>
    public bool HasRewards() =>
        dailyRewardAdapter.GetDailyRewards().Any(reward => reward.CanClaim)
        || dailyRewardMilestonesAdapter.GetMilestoneRewards().Any(reward => reward.CanClaim);

    private void Offer()
    {
        // With nothing to offer the step still ends normally, so the lesson moves on without a
        // window and without an analytics event.
        if (!IsEnabled() || IsLocked() || !HasRewards())
            return;
        // Sent when the offer is queued, so it marks the offer and not the moment the window
        // appears.
        startUpAnalytics.Send("daily_reward_start");
        hudEventHandler.PushEvent(new ShowDailyRewardOnStart(dailyRewardPresenter.Show));
    }
}

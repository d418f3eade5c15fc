/*
 * Adds claimable daily rewards and claimable milestones into one number for the badge. Construct
 * fetches both lists once and counts at once; Update then recounts each frame. TrackedCount
 * compares each result with the last, so analytics and the notifier hear only of changes.
 */
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;

namespace Quarrin.CallToAction;

/// <summary>Counts claimable days and milestones every frame; the adapters refresh the lists it keeps in place.</summary>
public sealed class DailyRewardsFeatureCallToAction : Component, IDailyRewardsCallToAction
{
    private TrackedCount _tracked = null!;
    private IDailyRewardsNotifier _notifier = null!;
    private IReadOnlyList<IDailyRewardModel> _rewards = [];
    private IReadOnlyList<IDailyRewardMilestoneModel> _milestones = [];

    public int NotificationsCount { get; private set; }

    [Inject]
    public void Construct(
        ICallToActionAnalytics analytics,
        IDailyRewardAdapter dailyRewardAdapter,
        IDailyRewardMilestonesAdapter milestonesAdapter,
        IDailyRewardsNotifier notifier
    )
    {
        _tracked = new(analytics, "daily_rewards");
        _notifier = notifier;
        _rewards = dailyRewardAdapter.GetDailyRewards();
        _milestones = milestonesAdapter.GetMilestoneRewards();
        Evaluate();
    }

    /// <summary>
    /// Two claimable days and one claimable milestone give 3. It reads the lists afresh and leaves
    /// NotificationsCount alone.
    /// </summary>
    public int GetReadyRewardsCount() => _rewards.Count(model => model.CanClaim) + _milestones.Count(model => model.CanClaim);

    protected override void Update() => Evaluate();

    private void Evaluate()
    {
        NotificationsCount = GetReadyRewardsCount();
        // The tracker starts at -1, so the first count reaches the notifier too, even when it is
        // 0.
        if (_tracked.Report(NotificationsCount))
            _notifier.Notify(NotificationsCount);
    }
}

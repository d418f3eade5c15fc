/*
 * The window should read the lists first, since claims and reward checks search the records from
 * the last read.
 */
namespace Quarrin.ViewLayer.PresentersLayer.DailyRewardsPresenter;

/// <summary>Serves the daily rewards window: its lists, its claims and its opening animation.</summary>
public interface IDailyRewardPresenter
{
    event Action RewardCollected;
    /// <summary>
    /// Reading it can change the next answer, so read it once per decision.
    /// </summary>
    bool IsShown { get; }
    int UnclaimedRewardCount { get; }
    int EnterGameCount { get; }
    DailyRewardDto? RewardForClaim { get; }
    DailyRewardMilestoneDto? MilestoneRewardForClaim { get; }
    Task Show();
    IReadOnlyList<DailyRewardDto> GetDailyRewards();
    IReadOnlyList<DailyRewardMilestoneDto> GetMilestones();
    Task Collect();
    Task CollectMilestone(string id);
    bool HasReward();
    bool HasMilestoneReward(string id);
    /// <summary>
    /// Returns the id to pass to UpdateDailyRewardCardsAfterAnimation, or null when no card is
    /// claimable.
    /// </summary>
    string? PrepareDailyRewardCardsForAnimation();
    void UpdateDailyRewardCardsAfterAnimation(string id);
    void BlockDailyRewards();
    void UnlockDailyRewards();
}

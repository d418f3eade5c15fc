using Quarrin.CustomEvents;

namespace Quarrin.Presenters.SeasonPass;

/// <summary>The season pass's main tab: its record, the strip's states, the claims and the tab's animations.</summary>
public interface ISeasonPassMainTabPresenter
{
    Task OpenMainTabOnReadyToClaimOrAvailableLevel();
    SeasonPassMainTabDto? SeasonPassMainTabDto { get; }
    Task CollectFreeReward(SeasonPassLevelDto level);
    Task CollectPremiumReward(SeasonPassLevelDto level);
    Task CollectAllPremium();
    Task CollectAllFree();
    Task OpenPremiumOffer();
    Task ClaimInfinityReward();
    void UpdateData();
    void PrepareScrollLevelAnimation();
    bool IsNeedToAnimate { get; }
    Task RunScrollLevelAnimation();
    void StopScrollLevelAnimation();
    Task RunUnlockPremiumAnimation();
    CustomEvent<int> RunLevelAnimation { get; }
    CustomEvent PremiumUnlockTicketAnimation { get; }
    CustomEvent<int> PremiumUnlockAnimation { get; }
    CustomEvent SeasonChanged { get; }
    CustomEvent MonthChanged { get; }
    CustomEvent<bool> UpdateCards { get; }
    int LevelRewardToSnap { get; set; }
    CustomEvent ScrollLevelAnimationStarted { get; }
    CustomEvent ScrollLevelAnimationFinished { get; }
    void MarkSeasonAsShown();

    /// <summary>Leaves animation mode and shows the record's real level and progress.</summary>
    void BreakScrollLevelAnimation();
}

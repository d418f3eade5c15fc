using Tolvek.Rx;

namespace Quarrin.Presenters.EventPass;

/// <summary>What the widgets of the event window ask of its presenter: the records, and the claims that they start.</summary>
public interface IBattlePassRewardsPresenter
{
    BattlePassProgressDto Progress { get; }
    BattlePassRewardsDto RewardsDto { get; }
    BattlePassOfferDto OfferDto { get; }
    void CollectFreeRewards();
    void CollectPremiumRewards();
    void CollectFreeReward(BattlePassRewardLevelDto level);
    void CollectPremiumReward(BattlePassRewardLevelDto level);
    void CollectInfinityReward();
    void OpenPremiumOffer();
    IReactiveProperty<bool> HasInternet { get; }
    IReactiveProperty<TimeSpan> Timer { get; }
    void ShowLocomotivePreview(BattlePassLocomotiveRewardDto reward);
    void Close();
}

/// <summary>The event window. A caller that wants the deals switches to the window first, then opens them here.</summary>
public interface ISpecialEventWindowPresenter : IBattlePassRewardsPresenter
{
    IReactiveProperty<string?> CurrentSeasonId { get; }
    void WindowOpened();
    void OpenRewards();
    void OpenDeals();
    void OpenDealsWithCategory(string categoryId);
    void BuyPremium();
    void OpenInstruction();
    void SetWindow(ISpecialEventWindow window);
}

/// <summary>The window view as its presenter drives it.</summary>
public interface ISpecialEventWindow
{
    void OpenRewards();
    void OpenDeals();
    void OpenDealsWithCategory(string categoryId);
    void OpenOffer();

    /// <summary>Scrolls the track at once so that the level at this position of the track's list is in view.</summary>
    void SnapScrollToReward(int index);
}

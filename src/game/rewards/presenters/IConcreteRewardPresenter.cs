namespace Quarrin.Presenters.Rewards;

/// <summary>Shows and closes the popup of one kind of reward record.</summary>
public interface IConcreteRewardPresenter<T>
    where T : IUnclaimedRewardDto
{
    /// <summary>The record shown last, which the popup reads when it opens.</summary>
    T? RewardDto { get; }
    Task ShowReward(T reward);
    Task CloseReward(T reward);
}

public interface ISingleRewardPresenter : IConcreteRewardPresenter<SingleCountableRewardDto>;

public interface ILocomotiveRewardPresenter : IConcreteRewardPresenter<LocomotiveRewardDto>
{
    /// <summary>True once the locomotive's arrival scene has ended.</summary>
    bool IsGrantAnimationRunning { get; }
}

public interface ILootBoxSingleRewardPresenter : IConcreteRewardPresenter<LootBoxSingleRewardDto>
{
    /// <summary>The view state that was shown under the popup, to return to after the opening.</summary>
    string ViewState { get; }
}

public interface INotificationRewardPresenter : IConcreteRewardPresenter<NotificationRewardDto>;

public interface IMultipleRewardPresenter : IConcreteRewardPresenter<MultipleRewardDto>;

public interface ITemporaryRewardPresenter : IConcreteRewardPresenter<TemporaryRewardDto>;

public interface ILevelRewardsPresenter : IConcreteRewardPresenter<LevelRewardDto>;

/*
 * Shares one way of showing between the reward kinds that differ only in their record type and
 * view state. ShowReward stores the record and switches to the state, and CloseReward returns to
 * the state before it; the derived classes add nothing but the state and the interface by which
 * they are injected.
 */
using Quarrin.Enums;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Presenters.Rewards;

/// <summary>Opens one view state for its kind of record and steps back from it on close.</summary>
public abstract class SwitchingRewardPresenter<T>(IUiViewSwitchService viewStateMachine, ViewStates state)
    : IConcreteRewardPresenter<T>
    where T : class, IUnclaimedRewardDto
{
    /// <summary>
    /// Not cleared on close, so it holds the last record shown; null before the first.
    /// </summary>
    public T? RewardDto { get; private set; }

    public Task ShowReward(T reward)
    {
        // Stored before the switch, so that a view opened by it finds the new record and not the
        // previous one.
        RewardDto = reward;
        return viewStateMachine.SwitchTo(state);
    }

    /// <summary>
    /// The record is not looked at: closing steps back from whatever state is current, so it must
    /// be called while this popup is on top.
    /// </summary>
    public Task CloseReward(T reward) => viewStateMachine.SwitchToPrevious();
}

public sealed class SingleRewardPresenter(IUiViewSwitchService viewStateMachine)
    : SwitchingRewardPresenter<SingleCountableRewardDto>(viewStateMachine, ViewStates.reward_countable_single),
        ISingleRewardPresenter;

public sealed class MultipleRewardPresenter(IUiViewSwitchService viewStateMachine)
    : SwitchingRewardPresenter<MultipleRewardDto>(viewStateMachine, ViewStates.reward_multiple),
        IMultipleRewardPresenter;

public sealed class NotificationRewardPresenter(IUiViewSwitchService viewStateMachine)
    : SwitchingRewardPresenter<NotificationRewardDto>(viewStateMachine, ViewStates.reward_notification),
        INotificationRewardPresenter;

/// <remarks>The temporary-driver popup, for the rented drivers that a reward may carry.</remarks>
public sealed class TemporaryRewardPresenter(IUiViewSwitchService viewStateMachine)
    : SwitchingRewardPresenter<TemporaryRewardDto>(viewStateMachine, ViewStates.reward_temporary),
        ITemporaryRewardPresenter;

/// <summary>
/// RewardPresenter receives this one as IConcreteRewardPresenter&lt;LevelRewardDto&gt;, which comes
/// from the base class.
/// </summary>
public sealed class LevelRewardsPresenter(IUiViewSwitchService viewStateMachine)
    : SwitchingRewardPresenter<LevelRewardDto>(viewStateMachine, ViewStates.LevelRewardsWindow),
        ILevelRewardsPresenter;

/*
 * Turns the order's conditions into flags that choose the message in the content area. UpdateView
 * resets the selector, offers each condition in a fixed order and ends with the locomotive view as
 * the default. The reset, the offers and the default come from OrderStateSelector, so their
 * sequence matters.
 */
namespace Quarrin.Views.Orders;

/// <summary>The message in the content area of the order window.</summary>
public sealed class ContentOrderStateViewModel : OrderStateSelector
{
    private bool _isOrderCompletedState;
    private bool _isNoAvailableLocomotivesForOrder;
    private bool _isLowLevelState;
    private bool _isNoSuitableLocomotiveForOrderState;
    private bool _isBusyAtAnotherOrderState;
    private bool _isShowLocomotiveState;

    public bool IsOrderCompletedState
    {
        get => _isOrderCompletedState;
        private set => SetField(ref _isOrderCompletedState, value);
    }

    public bool IsNoAvailableLocomotivesForOrder
    {
        get => _isNoAvailableLocomotivesForOrder;
        private set => SetField(ref _isNoAvailableLocomotivesForOrder, value);
    }

    public bool IsLowLevelState
    {
        get => _isLowLevelState;
        private set => SetField(ref _isLowLevelState, value);
    }

    public bool IsNoSuitableLocomotiveForOrderState
    {
        get => _isNoSuitableLocomotiveForOrderState;
        private set => SetField(ref _isNoSuitableLocomotiveForOrderState, value);
    }

    public bool IsBusyAtAnotherOrderState
    {
        get => _isBusyAtAnotherOrderState;
        private set => SetField(ref _isBusyAtAnotherOrderState, value);
    }

    public bool IsShowLocomotiveState
    {
        get => _isShowLocomotiveState;
        private set => SetField(ref _isShowLocomotiveState, value);
    }

    /// <summary>
    /// The parameters are not in the order of the calls below: noLocomotives comes last here but is
    /// offered second. All five are plain bools, so the compiler does not notice swapped arguments.
    /// </summary>
    public void UpdateView(bool orderCompleted, bool lowLevel, bool noSuitable, bool busyAtAnotherOrder, bool noLocomotives)
    {
        ResetSetupState();
        // Fields are passed by ref, past the private setters; the property name goes along because
        // a ref alone does not tell which property reads the field. Only this call passes true as
        // its third argument.
        Assign(ref _isOrderCompletedState, orderCompleted, true, nameof(IsOrderCompletedState));
        Assign(ref _isNoAvailableLocomotivesForOrder, noLocomotives, false, nameof(IsNoAvailableLocomotivesForOrder));
        Assign(ref _isLowLevelState, lowLevel, false, nameof(IsLowLevelState));
        Assign(ref _isNoSuitableLocomotiveForOrderState, noSuitable, false, nameof(IsNoSuitableLocomotiveForOrderState));
        Assign(ref _isBusyAtAnotherOrderState, busyAtAnotherOrder, false, nameof(IsBusyAtAnotherOrderState));
        // Takes no condition of its own, so it must stay after the others.
        AssignDefault(ref _isShowLocomotiveState, nameof(IsShowLocomotiveState));
    }
}

/*
 * Turns ten conditions of an order into flags that choose the header message, with choosing a
 * locomotive as the default. UpdateView is the entry point: it resets the selector, offers the
 * conditions one by one and finishes with the default. It works like the content area's selector
 * but knows more states, such as cooldown, a full warehouse and missing materials.
 */
namespace Quarrin.Views.Orders;

/// <summary>The header message of the order window.</summary>
public sealed class HeaderOrderStateViewModel : OrderStateSelector
{
    private bool _isOrderCompletedState;
    private bool _isNoAvailableLocomotivesForOrder;
    private bool _isCooldownState;
    private bool _isLowLevelState;
    private bool _isWarehouseFullWarningState;
    private bool _isCollectResourcesState;
    private bool _isNoSuitableLocomotiveForOrderWarningState;
    private bool _isNotEnoughMaterialsWarningState;
    private bool _isWaitForOrderCompletionState;
    private bool _isHireDriversState;
    /// <summary>
    /// The only flag here without a matching parameter in UpdateView; it is set through
    /// AssignDefault.
    /// </summary>
    private bool _isChooseLocomotiveState;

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

    public bool IsCooldownState
    {
        get => _isCooldownState;
        private set => SetField(ref _isCooldownState, value);
    }

    public bool IsLowLevelState
    {
        get => _isLowLevelState;
        private set => SetField(ref _isLowLevelState, value);
    }

    public bool IsWarehouseFullWarningState
    {
        get => _isWarehouseFullWarningState;
        private set => SetField(ref _isWarehouseFullWarningState, value);
    }

    public bool IsCollectResourcesState
    {
        get => _isCollectResourcesState;
        private set => SetField(ref _isCollectResourcesState, value);
    }

    public bool IsNoSuitableLocomotiveForOrderWarningState
    {
        get => _isNoSuitableLocomotiveForOrderWarningState;
        private set => SetField(ref _isNoSuitableLocomotiveForOrderWarningState, value);
    }

    public bool IsNotEnoughMaterialsWarningState
    {
        get => _isNotEnoughMaterialsWarningState;
        private set => SetField(ref _isNotEnoughMaterialsWarningState, value);
    }

    public bool IsWaitForOrderCompletionState
    {
        get => _isWaitForOrderCompletionState;
        private set => SetField(ref _isWaitForOrderCompletionState, value);
    }

    public bool IsHireDriversState
    {
        get => _isHireDriversState;
        private set => SetField(ref _isHireDriversState, value);
    }

    public bool IsChooseLocomotiveState
    {
        get => _isChooseLocomotiveState;
        private set => SetField(ref _isChooseLocomotiveState, value);
    }

    /// <summary>
    /// Ten bools in a row give the compiler no way to catch a swap, so named arguments are the
    /// safer way to call this. The list does not follow the calls below: collectResources is ninth
    /// here but offered sixth, and noLocomotives is tenth but offered second.
    /// </summary>
    public void UpdateView(
        bool orderCompleted,
        bool cooldown,
        bool lowLevel,
        bool warehouseFull,
        bool noSuitable,
        bool materialsMissing,
        bool waitForCompletion,
        bool hireDrivers,
        bool collectResources,
        bool noLocomotives
    )
    {
        // Comes before the first Assign, so each update starts from a reset selector and not from
        // the previous order's outcome.
        ResetSetupState();
        // The one call whose third argument is true; the other nine conditions pass false.
        Assign(ref _isOrderCompletedState, orderCompleted, true, nameof(IsOrderCompletedState));
        // The sequence is part of the behaviour, so a new state needs a deliberate place in it.
        // With noLocomotives and cooldown both true, for example, the missing locomotives are
        // offered before the cooldown.
        Assign(ref _isNoAvailableLocomotivesForOrder, noLocomotives, false, nameof(IsNoAvailableLocomotivesForOrder));
        Assign(ref _isCooldownState, cooldown, false, nameof(IsCooldownState));
        Assign(ref _isLowLevelState, lowLevel, false, nameof(IsLowLevelState));
        Assign(ref _isWarehouseFullWarningState, warehouseFull, false, nameof(IsWarehouseFullWarningState));
        Assign(ref _isCollectResourcesState, collectResources, false, nameof(IsCollectResourcesState));
        // Each call pairs a field with the name of the property that reads it; a mismatched pair
        // would still compile, as the name is only a string.
        Assign(
            ref _isNoSuitableLocomotiveForOrderWarningState,
            noSuitable,
            false,
            nameof(IsNoSuitableLocomotiveForOrderWarningState)
        );
        Assign(ref _isNotEnoughMaterialsWarningState, materialsMissing, false, nameof(IsNotEnoughMaterialsWarningState));
        Assign(ref _isWaitForOrderCompletionState, waitForCompletion, false, nameof(IsWaitForOrderCompletionState));
        Assign(ref _isHireDriversState, hireDrivers, false, nameof(IsHireDriversState));
        // Stays last, because it has no condition and stands for the case where the ones above do
        // not apply.
        AssignDefault(ref _isChooseLocomotiveState, nameof(IsChooseLocomotiveState));
    }
}

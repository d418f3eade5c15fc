/*
 * Each public call except IsAvailable hands an async sequence to Forget, so callers get control
 * back before the window has opened or closed. The select sequences run in one order: find the
 * order by id in ordersAdapter, ask OrderIsAvailable, lock the HUD, enter the region, fly the
 * camera, open the window and then raise OnDeliveryChanged. The deselect sequences look the order
 * up again, close the window and send the camera back through ordersFocus. No selected order is
 * stored here, so the id passed in is what links a deselection to its selection.
 */
using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Profile;
using Quarrin.CustomEvents;
using Quarrin.GameLogicLayer.Adapters.GeneratedOrders;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.NewToPlayer;
using Quarrin.Presenters.Hud;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Presenters.Orders;

/// <summary>Enters an order's region, flies the camera to its point and opens its window; deselecting closes it and flies back.</summary>
public sealed class DeliveryPointSelection(
    IEventPasses eventPasses,
    IOrdersAdapter ordersAdapter,
    IRegionHudPresenter regionHudPresenter,
    IRegionPresenter regionPresenter,
    IOrdersFocus ordersFocus,
    IGeneratedOrderPresenter generatedOrderPresenter,
    IOrderViewService orderViewService,
    INewToPlayerFeature newToPlayerAdapter,
    IDeliveryOrdersPresenter deliveryOrdersPresenter,
    IScenarioOrderClickedUseCase scenarioOrderClickedUseCase,
    IClickGeneratedOrderUseCase clickGeneratedOrderUseCase,
    ILockUiFeature lockUiFeature,
    ISaveProfileUseCase saveProfileUseCase,
    IUiViewSwitchService uiViewSwitchService
) : IDeliveryPointSelection, IMiningPointSelection
{
    /// <summary>
    /// Reached only when a select sequence runs to its end; an unavailable order or an exception on
    /// the way leaves it unraised.
    /// </summary>
    public event Action<bool>? OnDeliveryChanged;

    /// <summary>
    /// Fired for story orders only, as the last step of SelectScenario; generated and mining
    /// selections raise just OnDeliveryChanged.
    /// </summary>
    public CustomEvent DeliveryPointSelected { get; } = new();

    public void SelectDeliveryPoint(string orderId, bool needMapBlending) => SelectScenario(orderId, needMapBlending).Forget();

    public void SelectGeneratedDeliveryPoint(string orderId, bool needMapCameraBlending) =>
        SelectGenerated(orderId, needMapCameraBlending).Forget();

    public void DeselectDeliveryPoint(string selectedPointId) => DeselectDelivery(selectedPointId).Forget();

    public void SelectMiningPoint(string orderId, bool needMapBlending) => SelectMining(orderId).Forget();

    public void DeselectMiningPoint(string orderId) => DeselectMining(orderId).Forget();

    /// <summary>
    /// Gives the same verdict as OrderIsAvailable but never switches the view, so it can be asked
    /// without side effects; an unknown id gives false. With a pass in process in region A, a
    /// mining order of A is unavailable and one of B is available.
    /// </summary>
    public bool IsAvailable(string orderId) =>
        FindMining(orderId) is { } order && !IsInRunningEvent(order) && eventPasses.CurrentState.Value != PassState.Previous;

    private async Task SelectScenario(string orderId, bool needMapBlending)
    {
        // A lead to an order that is no longer on the map, as a pass task's for a stage finished before the pass began, opens
        // nothing.
        if (ordersAdapter.ScenarioOrders.FirstOrDefault(held => held.Id == orderId) is not { } order)
            return;
        if (!await OrderIsAvailable(order))
            return;
        using var hudLock = regionHudPresenter.Lock();
        // The argument is the inverse of the flag: needMapBlending true passes false here.
        await regionPresenter.EnterToRegion(order.Region.Id, !needMapBlending);
        await ordersFocus.FocusCameraOnOrderPoint(order.OpenFocusPointId);
        // The dialogues are awaited before the window opens, and the order is marked as shown only
        // after that, so a failure in between leaves it new.
        if (order is { IsNew: true, ShowDialogBeforeOrder: true })
            await orderViewService.ShowAndWaitDialoguesOnSeparateWindow(order.Id);
        await deliveryOrdersPresenter.OpenDeliveryWindow(order.Id);
        if (order.IsNew)
            await newToPlayerAdapter.MarkAsShown(order.Id);
        await scenarioOrderClickedUseCase.Execute(order);
        OnDeliveryChanged?.Invoke(true);
        DeliveryPointSelected.Fire();
    }

    private async Task SelectGenerated(string orderId, bool needMapCameraBlending)
    {
        // Unlike a story order, an unknown id is an error here; the exception ends up in the task
        // given to Forget.
        var order =
            ordersAdapter.GeneratedOrders.FirstOrDefault(held => held.Id == orderId)
            ?? throw new ArgumentException($"Not found {orderId} generated order");
        if (!await OrderIsAvailable(order))
            return;
        using var hudLock = regionHudPresenter.Lock();
        await regionPresenter.EnterToRegion(order.Region.Id, !needMapCameraBlending);
        await ordersFocus.FocusCameraOnOrderPoint(order.OpenFocusPointId);
        // Selected before the window opens, so the window comes up with this order already in
        // IGeneratedOrderPresenter.Selected.
        generatedOrderPresenter.Select(order.Id);
        await orderViewService.OpenDeliveryWindow(order.Id);
        await clickGeneratedOrderUseCase.Execute(order.Id);
        OnDeliveryChanged?.Invoke(true);
    }

    private async Task SelectMining(string orderId)
    {
        var order = FindMining(orderId) ?? throw new ArgumentException($"Not found {orderId} mining order");
        if (!await OrderIsAvailable(order))
            return;
        using var hudLock = regionHudPresenter.Lock();
        await regionPresenter.EnterToRegion(order.Region.Id);
        await ordersFocus.FocusCameraOnOrderPoint(order.OpenFocusPointId);
        generatedOrderPresenter.Select("");
        await orderViewService.OpenMiningWindow(order.Id);
        OnDeliveryChanged?.Invoke(true);
    }

    private async Task DeselectDelivery(string orderId)
    {
        // Story orders are searched first, so an id found in both lists resolves to the story
        // order; the cast gives both lookups a common type.
        IBaseRegionOrder order =
            (IBaseRegionOrder?)ordersAdapter.ScenarioOrders.FirstOrDefault(held => held.Id == orderId)
            ?? ordersAdapter.GeneratedOrders.FirstOrDefault(held => held.Id == orderId)
            ?? throw new ArgumentException($"Not found {orderId} scenario order");
        // Only the closing holds the UI: once the window is gone the HUD is the player's again, so that a press on it while the
        // profile is saved and the camera flies back is not lost.
        // The camera sets off as the window goes, so that whatever the player or a lesson moves it to next comes after it.
        using (lockUiFeature.Lock())
        using (regionHudPresenter.Lock())
            await orderViewService.CloseDeliveryWindow();
        // Started but not awaited yet, so the save runs during the flight; awaiting it last keeps
        // this task open until the camera has arrived.
        var back = ordersFocus.ReturnCameraFromOrderPoint(order.CloseFocusPointId);
        await saveProfileUseCase.Save("DeselectDeliveryPoint");
        await back;
    }

    private async Task DeselectMining(string orderId)
    {
        var order = FindMining(orderId) ?? throw new ArgumentException($"Not found {orderId} mining order");
        // The camera moves only after the window has closed, and this way back locks the UI in
        // flight, unlike ReturnCameraFromOrderPoint.
        await orderViewService.CloseMiningWindow();
        await ordersFocus.UnfocusCameraFromOrderPoint(order.CloseFocusPointId);
    }

    /// <summary>
    /// Refuses in two ways: an order in the running event's region gives false and leaves the view
    /// as it is, while a pass in the Previous state refuses every other order too and first
    /// switches to the default view.
    /// </summary>
    private async Task<bool> OrderIsAvailable(IBaseRegionOrder order)
    {
        if (IsInRunningEvent(order))
            return false;
        if (eventPasses.CurrentState.Value != PassState.Previous)
            return true;
        await uiViewSwitchService.SwitchToDefault();
        return false;
    }

    /// <summary>
    /// The state is tested first, so eventPasses.Current is read only while a pass is in process.
    /// </summary>
    private bool IsInRunningEvent(IBaseRegionOrder order) =>
        eventPasses.CurrentState.Value == PassState.InProcess && eventPasses.Current.RegionId == order.Region.Id;

    private IMiningOrder? FindMining(string orderId) => ordersAdapter.MiningOrders.FirstOrDefault(held => held.Id == orderId);
}

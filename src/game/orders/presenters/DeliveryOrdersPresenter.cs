/*
 * Takes delivery orders through their windows, trips, finish and rewards, finding story and
 * generated orders by id on each call. A start works out the load and hands it to the use case of
 * the order's kind. A finish closes the window, enters the region, pays through its use case and
 * shows the finish window. Collecting comes after that and runs what follows, such as new orders,
 * levelling up and the rating prompt. The ids being finished and the flag for the reward animation
 * are the state that spans these steps.
 */
using Quarrin.Adapters.Orders;
using Quarrin.AnalyticsFeature;
using Quarrin.CustomEvents;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api.Orders;
using Quarrin.GameLogicLayer.Adapters.GeneratedOrders;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.Profile;
using Quarrin.Profile;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Presenters.Orders;

/// <summary>
/// Drives a delivery order from its start window to the collection of its rewards, and runs what a finished one brings.
/// A finish of an order that is being finished, or is finished already, is ignored, so that a second click pays nothing.
/// </summary>
public sealed class DeliveryOrdersPresenter(
    IUiViewSwitchService viewStateMachine,
    IOrdersWindowPresenter ordersWindowPresenter,
    IRegionPresenter regionPresenter,
    IRegionAnalytics regionAnalytics,
    IDeliveryOrderFinishUseCase deliveryOrderFinishUseCase,
    IRateUsFlow rateUsFlow,
    IOrderPointService orderPointService,
    IPlayerFeature playerService,
    IOrderViewService orderViewService,
    ICinematic cinematicService,
    IRegionHudPresenter regionHudPresenter,
    ILockUiFeature lockUiFeature,
    IGlimraQuarrin glimraQuarrin,
    IEventPasses eventPasses,
    IOrdersFocus ordersFocus,
    IGeneratedOrderFinishUseCase finishGeneratedUseCase,
    IOrdersAdapter ordersAdapter,
    IGeneratedOrderPresenter generatedOrderPresenter,
    ICreateGeneratedOrderOnRegionUseCase createGeneratedOrderOnRegionUseCase,
    IScenarioOrderContentPresenter scenarioOrderContent,
    IStartGeneratedDeliveryUseCase startGeneratedDeliveryUseCase,
    IStartScenarioDeliveryUseCase startScenarioDeliveryUseCase,
    IRestartGeneratedOrderUseCase restartGeneratedOrderUseCase,
    IDeliveryAdapter deliveryAdapter,
    IRegionPreviewPresenter regionPreviewPresenter,
    IEventPassCompletedStoryPopupPresenter eventPassCompletedStoryPopupPresenter,
    IRegionSceneDataPresenter regionSceneDataPresenter
) : IDeliveryOrdersPresenter
{
    /// <summary>
    /// Ids of both kinds of order whose finish is still awaiting its steps. They are removed in the
    /// finally blocks, so a finish that failed can be tried again.
    /// </summary>
    private readonly HashSet<string> _finishing = [];
    private TaskCompletionSource<bool>? _tutorialDeliveryStartTask;

    public CustomEvent<string> DeliveryTrainRunning { get; } = new();
    public string? LastOpenedDeliveryPoint { get; private set; }
    /// <summary>
    /// True from the start of a finish until its rewards are collected or the finish fails.
    /// </summary>
    public bool HasRewardHandledByAnimation { get; set; }

    public bool IsDeliveryOrderCompleted(string deliveryConfigId) => Find(deliveryConfigId)?.IsCompleted ?? false;

    /// <summary>
    /// Unlike the completed check, this does not wait for trains that are still under way.
    /// </summary>
    public bool IsDeliveryOrderProgressCompleted(string deliveryConfigId) =>
        Find(deliveryConfigId) is { } order && order.Progress >= order.TargetResourceCount;

    public int GetDeliveryOrderProgress(string deliveryConfigId) => Find(deliveryConfigId)?.Progress ?? 0;

    /// <summary>
    /// What can still be sent from stock: with a target of 100, progress 70 and 20 in stock it is
    /// 20. A locomotive's capacity is not considered here, and an unknown order gives 0.
    /// </summary>
    public int GetResourceAmount(string deliveryConfigId) =>
        Find(deliveryConfigId) is { } order
            ? Math.Min(order.TargetResourceCount - order.Progress, order.TargetResource.Count)
            : 0;

    public bool IsOpenedDeliveryWindow() => viewStateMachine.CurrentStateId == nameof(ViewStates.DeliveryStart);

    public bool IsAvailableForSeasonPass(string rewardId) => deliveryAdapter.IsRewardAvailable(rewardId);

    public bool IsPassReward(string rewardId) => deliveryAdapter.IsPassReward(rewardId);

    /// <summary>
    /// An order that is not found fails the pattern like one with no progress, so both give false.
    /// </summary>
    public bool IsDeliveryInProcess(string deliveryId) => Find(deliveryId) is { Progress: not 0 };

    public int GetLeftProgress(string deliveryId) =>
        Find(deliveryId) is { } order ? order.TargetResourceCount - order.Progress : 0;

    public async Task OpenDeliveryWindow(string deliveryConfigId)
    {
        // Set before the window opens, so code that runs while it opens can read it. Nothing in
        // this class clears it on closing.
        LastOpenedDeliveryPoint = deliveryConfigId;
        generatedOrderPresenter.Select(deliveryConfigId);
        await orderViewService.OpenDeliveryWindow(deliveryConfigId);
    }

    public async Task StartDelivery(string deliveryConfigId, string locomotiveId)
    {
        // The story orders are searched first; an id found in neither list throws.
        if (FindScenario(deliveryConfigId) is { } scenario)
        {
            var locomotive = FindLocomotive(scenario, locomotiveId);
            await startScenarioDeliveryUseCase.Execute(scenario, locomotive, Amount(scenario, locomotive));
        }
        else
        {
            var generated =
                FindGenerated(deliveryConfigId) ?? throw new ArgumentException($"Not found {deliveryConfigId} delivery order");
            var locomotive = FindLocomotive(generated, locomotiveId);
            await startGeneratedDeliveryUseCase.Execute(generated, locomotive, Amount(generated, locomotive));
        }
        // Reached when the start has succeeded; if it throws, the locomotive stays selected.
        ordersWindowPresenter.DeselectLocomotive();
    }

    public async Task TutorialDeliveryStart(string locomotiveId)
    {
        // The task is stored before the event fires, so a handler that reports the start at once
        // finds it. Awaiting the local variable keeps this call on its own task even if another
        // call replaces the field.
        var started = _tutorialDeliveryStartTask = new();
        DeliveryTrainRunning.Fire(locomotiveId);
        await started.Task;
    }

    /// <summary>
    /// Does nothing when no start is pending or it has been reported already.
    /// </summary>
    public void TutorialDeliveryStarted() => _tutorialDeliveryStartTask?.TrySetResult(true);

    public async Task FinishDelivery(string deliveryOrderId, string screen)
    {
        // A press that comes after the order was finished, from a window still on its way out, pays nothing and fails nothing.
        if (_finishing.Contains(deliveryOrderId) || deliveryAdapter.IsOrderFinished(deliveryOrderId))
            return;
        var order = FindScenario(deliveryOrderId) ?? throw new ArgumentException($"Not found {deliveryOrderId} scenario order");
        // Add returns false for an id already in the set, so testing and marking are one step. The
        // region check stands first, so an order refused because of its running event leaves no id
        // behind.
        if (IsInRunningEventRegion(order) || !_finishing.Add(order.Id))
            return;
        try
        {
            // The lock is released as the try block is left, before the catch or finally below
            // runs.
            using var hudLock = regionHudPresenter.Lock();
            HasRewardHandledByAnimation = true;
            await orderViewService.CloseDeliveryWindow();
            // The finish window and the progress report belong to the order's region, so the
            // player is taken there before the order is paid.
            await regionPresenter.EnterToRegion(order.Region.Id);
            await deliveryOrderFinishUseCase.FinishDelivery(order, screen);
            await Wait.NextFrame();
            await orderViewService.ShowFinishDeliveryWindow(order.Id);
            regionAnalytics.SendRegionProgressChangeAnalytics(order.Region.Id, order.Region.Progress.Value);
        }
        catch
        {
            // Nothing is left to collect on screen, so the counters must not wait for it.
            HasRewardHandledByAnimation = false;
            // The caller still gets the failure; the catch block is there to reset the flag.
            throw;
        }
        finally
        {
            _finishing.Remove(order.Id);
        }
    }

    public async Task FinishGeneratedDelivery(string deliveryOrderId, string screen)
    {
        // There is no test for finished orders here as there is for story orders: an id without a
        // generated order goes on to the exception below.
        if (_finishing.Contains(deliveryOrderId))
            return;
        var order = FindGenerated(deliveryOrderId) ?? throw new ArgumentException($"Not found {deliveryOrderId} generated order");
        if (IsInRunningEventRegion(order) || !_finishing.Add(order.Id))
            return;
        try
        {
            using var hudLock = regionHudPresenter.Lock();
            HasRewardHandledByAnimation = true;
            await orderViewService.CloseDeliveryWindow();
            await regionPresenter.EnterToRegion(order.Region.Id);
            // The camera leaves the order's point before the order is finished.
            await ordersFocus.UnfocusCameraFromOrderPoint(order.CloseFocusPointId);
            await finishGeneratedUseCase.Execute(order, screen);
            await orderViewService.ShowFinishDeliveryWindow(order.Id);
            regionAnalytics.SendRegionProgressChangeAnalytics(order.Region.Id, order.Region.Progress.Value);
        }
        catch
        {
            // Nothing is left to collect on screen, so the counters must not wait for it.
            HasRewardHandledByAnimation = false;
            throw;
        }
        finally
        {
            _finishing.Remove(order.Id);
        }
    }

    /// <summary>
    /// Returns without waiting for the popup.
    /// </summary>
    public void ShowDeliveryRewards(string deliveryOrderId) =>
        orderViewService.ShowDeliveryRewardsPopup(deliveryOrderId).Forget();

    public async Task CollectDelivery(string deliveryOrderId, string regionId)
    {
        using var hudLock = regionHudPresenter.Lock();
        // Lowered before the window closes, so that whatever waits for the reward animation can go
        // on.
        HasRewardHandledByAnimation = false;
        await orderViewService.CloseFinishDeliveryWindow();
        await orderPointService.ShowNewMiningPoints();
        bool levelledUp;
        // The interface stays locked while new content, orders and level changes are shown one
        // after another, and is free again before the generated orders and the rating prompt.
        using (lockUiFeature.Lock())
        {
            await scenarioOrderContent.ShowUnclaimedContent();
            await orderPointService.UnlockNewOrders();
            // Cinematics still playing are waited for before the level change is handled, so the
            // two do not overlap.
            await cinematicService.WaitWhileCinematicsFinished();
            levelledUp = await playerService.HandleExperienceChange();
        }
        await createGeneratedOrderOnRegionUseCase.Execute(regionId);
        rateUsFlow.SetupCompletedOrder("order_finished");
        // A player who has just gained a level is not asked for a rating as well.
        if (!levelledUp)
            await rateUsFlow.TryShow();
        await TryShowFinalCutscene();
        await eventPassCompletedStoryPopupPresenter.Show();
    }

    public async Task CollectGeneratedOrderDelivery(string configId, string regionId)
    {
        using var hudLock = regionHudPresenter.Lock();
        bool levelledUp;
        IGeneratedOrder order;
        using (lockUiFeature.Lock())
        {
            HasRewardHandledByAnimation = false;
            await orderViewService.CloseFinishDeliveryWindow();
            // Fetched before the restart, which needs the order itself; an unknown id throws and
            // both locks are released.
            order = FindGenerated(configId) ?? throw new ArgumentException($"Not found {configId} generated order");
            levelledUp = await playerService.HandleExperienceChange();
        }
        await restartGeneratedOrderUseCase.Execute(order);
        rateUsFlow.SetupCompletedOrder("generated_order_finished");
        if (!levelledUp)
            await rateUsFlow.TryShow();
    }

    private async Task TryShowFinalCutscene()
    {
        var region = glimraQuarrin.Regions.CurrentRegion;
        // Looks at the region the player is in, not the one passed to the collection. Progress is
        // finished over total, so 3 of 4 gives 0.75 and stops here, while 4 of 4 gives exactly 1
        // and goes on.
        if (region.Progress.Value < 1.0f)
            return;
        using var hudLock = regionHudPresenter.Lock();
        await regionPreviewPresenter.PlayAndMarkAsShown(regionSceneDataPresenter.GetRegionData(region.Id).FinalCutscene);
    }

    /// <summary>
    /// Both finish methods return without doing anything for such an order. The state is tested
    /// first, so the current pass is read while one is in process and not otherwise.
    /// </summary>
    private bool IsInRunningEventRegion(IBaseRegionOrder order) =>
        eventPasses.CurrentState.Value == PassState.InProcess && eventPasses.Current.RegionId == order.Region.Id;

    /// <summary>
    /// The search covers the locomotives of the order's own region, so one from another region
    /// throws.
    /// </summary>
    private static ILocomotiveModel FindLocomotive(IBaseRegionOrder order, string locomotiveId) =>
        order.Region.Locomotives.FirstOrDefault(locomotive => locomotive.Uid == locomotiveId)
        ?? throw new ArgumentException($"Not found locomotive {locomotiveId} in {order.Region.Id}");

    /// <summary>
    /// The smallest of what is missing, what is in stock and what fits: with a target of 100,
    /// progress 40, 35 in stock and a capacity of 25 the load is 25.
    /// </summary>
    private static int Amount(IBaseDeliveryOrder order, ILocomotiveModel locomotive) =>
        Math.Min(Math.Min(order.TargetResourceCount - order.Progress, order.TargetResource.Count), locomotive.Capacity);

    /// <summary>
    /// The cast gives both sides of the operator a common type. If both lists held the id, the
    /// story order would win.
    /// </summary>
    private IBaseDeliveryOrder? Find(string id) => (IBaseDeliveryOrder?)FindScenario(id) ?? FindGenerated(id);

    private IScenarioOrder? FindScenario(string id) => ordersAdapter.ScenarioOrders.FirstOrDefault(order => order.Id == id);

    private IGeneratedOrder? FindGenerated(string id) => ordersAdapter.GeneratedOrders.FirstOrDefault(order => order.Id == id);
}

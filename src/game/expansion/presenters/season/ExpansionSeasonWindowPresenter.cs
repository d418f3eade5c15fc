/*
 * Turns the event panel's clicks into view switches, popups and the train speed-up flow, and
 * mirrors two notification counts for its badges. The constructor hooks the count events of both
 * providers and takes a first reading, and Dispose unhooks them. The click methods start their
 * asynchronous work and return through Forget(), so callers do not wait for the outcome. OnEnter
 * and OnLeave set the active flag that gates the speed-up, and leaving or disposing cancels one
 * under way. At most one speed-up runs at a time, tracked by its cancellation source.
 */
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.Presenters.Expansion;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion;

/// <summary>The running event's panel of the clan window: the map, the drivers, and the way to orders, deals and standings.</summary>
public interface IExpansionSeasonWindowPresenter : IExpansionInCorporationMainWindowStatePresenter
{
    IReactiveProperty<bool> CanParticipateInEvent { get; }
    IReactiveProperty<int> OrdersNotificationCount { get; }
    IReactiveProperty<int> DealsNotificationCount { get; }
    ExpansionDriversDto Drivers { get; }
    void OpenLeaderboard();
    void SpeedUpTrain(PanelTrainDto trainDto);
    void ClickOrders();
    void ClickDeals();
    void OnEnter();
    void OnLeave();
}

public sealed class ExpansionSeasonWindowPresenter
    : BaseInCorporationWindowPresenter,
        IExpansionSeasonWindowPresenter,
        IDisposable
{
    private readonly IUiViewSwitchService _viewSwitchService;
    private readonly IGetLeaderboardUseCase _getLeaderboardUseCase;
    private readonly ExpansionDeliveryService _deliveryService;
    private readonly ExpansionEventInfoFactory _expansionEventInfoFactory;
    private readonly IExpansionDealsWindowPresenter _expansionDealsWindowPresenter;
    private readonly IExpansionSpeedUpTrainFlow _expansionSpeedUpTrainFlow;
    private readonly IExpansionOrdersNotificationCountProvider _expansionOrdersNotificationCountProvider;
    private readonly IExpansionDealsNotificationCountProvider _expansionDealsNotificationCountProvider;
    private readonly ReactiveProperty<int> _ordersNotificationCount = new(0);
    private readonly ReactiveProperty<int> _dealsNotificationCount = new(0);
    /// <summary>
    /// Set by OnEnter and cleared by OnLeave. SpeedingUp refuses to start while it is false, which
    /// is also the state before the first OnEnter.
    /// </summary>
    private bool _isActive;
    /// <summary>
    /// Non-null while a speed-up runs, so it serves both as the handle for cancelling and as the
    /// lock against a second start. SpeedingUp creates, disposes and clears it; OnLeave and Dispose
    /// only request cancellation.
    /// </summary>
    private CancellationTokenSource? _speedUpTrainCts;

    public ExpansionSeasonWindowPresenter(
        SelfCorporationPresenter selfCorporationPresenter,
        ExpansionEventInfoFactory infoFactory,
        IUiViewSwitchService uiViewSwitchService,
        ICorporationMainWindowPresenter corporationMainWindowPresenter,
        IGetLeaderboardUseCase getLeaderboardUseCase,
        ExpansionDeliveryService deliveryService,
        IExpansionDealsWindowPresenter expansionDealsWindowPresenter,
        IExpansionSpeedUpTrainFlow expansionSpeedUpTrainFlow,
        IExpansionOrdersNotificationCountProvider expansionOrdersNotificationCountProvider,
        IExpansionDealsNotificationCountProvider expansionDealsNotificationCountProvider
    )
        : base(selfCorporationPresenter, infoFactory, uiViewSwitchService, corporationMainWindowPresenter)
    {
        _viewSwitchService = uiViewSwitchService;
        _getLeaderboardUseCase = getLeaderboardUseCase;
        _deliveryService = deliveryService;
        _expansionEventInfoFactory = infoFactory;
        _expansionDealsWindowPresenter = expansionDealsWindowPresenter;
        _expansionSpeedUpTrainFlow = expansionSpeedUpTrainFlow;
        _expansionOrdersNotificationCountProvider = expansionOrdersNotificationCountProvider;
        _expansionDealsNotificationCountProvider = expansionDealsNotificationCountProvider;
        expansionOrdersNotificationCountProvider.CountUpdateEvent += TakeOrdersCount;
        expansionDealsNotificationCountProvider.CountUpdateEvent += TakeDealsCount;
        // The providers may have counted before this presenter existed, and their events tell only
        // of later updates, so the first values are read by hand.
        TakeOrdersCount();
        TakeDealsCount();
    }

    public IReactiveProperty<bool> CanParticipateInEvent => _expansionEventInfoFactory.CanParticipateInEvent;
    public IReactiveProperty<int> OrdersNotificationCount => _ordersNotificationCount;
    public IReactiveProperty<int> DealsNotificationCount => _dealsNotificationCount;
    public ExpansionDriversDto Drivers => _deliveryService.DriversInfo;

    public void OpenLeaderboard() => OpeningLeaderboard().Forget();

    public void ClickOrders() => OpeningOrders().Forget();

    public void ClickDeals()
    {
        Log.Info("[EXPANSION] Player click on DEALS");
        _expansionDealsWindowPresenter.Open().Forget();
    }

    public void SpeedUpTrain(PanelTrainDto trainDto) => SpeedingUp(trainDto).Forget();

    public void OnEnter() => _isActive = true;

    public void OnLeave()
    {
        _isActive = false;
        // Cancelling does not clear the field. That happens once the flow has ended, so a speed-up
        // asked for before then is still refused, even after re-entering.
        _speedUpTrainCts?.Cancel();
    }

    public void Dispose()
    {
        _expansionOrdersNotificationCountProvider.CountUpdateEvent -= TakeOrdersCount;
        _expansionDealsNotificationCountProvider.CountUpdateEvent -= TakeDealsCount;
        _speedUpTrainCts?.Cancel();
    }

    private void TakeOrdersCount() => _ordersNotificationCount.Value = _expansionOrdersNotificationCountProvider.Count;

    private void TakeDealsCount() => _dealsNotificationCount.Value = _expansionDealsNotificationCountProvider.Count;

    private async Task OpeningLeaderboard()
    {
        Log.Info("[EXPANSION] Player click on leaderboard");
        // The use case is awaited before the switch, so the popup opens after it has finished and
        // stays closed if it throws.
        await _getLeaderboardUseCase.Execute();
        await _viewSwitchService.SwitchTo(ViewStates.ExpansionLeaderboardPopup);
    }

    private async Task OpeningOrders()
    {
        Log.Info("[EXPANSION] Player click on ORDERS");
        await _viewSwitchService.SwitchTo(ViewStates.ExpansionOrdersListPopup);
    }

    private async Task SpeedingUp(PanelTrainDto trainDto)
    {
        Log.Info("[EXPANSION] Player click on speed up train");
        if (!_isActive)
        {
            Log.Error("[EXPANSION] Speed up train call in inactive window");
            return;
        }
        // No await stands between this check and the assignment below, so a second click on the
        // same thread finds the field set and is turned away.
        if (_speedUpTrainCts is not null)
        {
            Log.Error("[EXPANSION] Multiple calls of train speed up");
            return;
        }
        var cancellation = new CancellationTokenSource();
        _speedUpTrainCts = cancellation;
        try
        {
            // With no locomotive on the delivery the flow is still called, with the fallback id in
            // its place.
            await _expansionSpeedUpTrainFlow.SpeedUpTrain(
                trainDto.DeliveryModel.Locomotive?.Uid ?? "",
                "drivers_panel",
                cancellation.Token
            );
        }
        finally
        {
            // Runs on success, failure and cancellation alike, so a failed attempt does not block
            // the next one. The exception itself is not caught and goes on to the task given to
            // Forget().
            cancellation.Dispose();
            _speedUpTrainCts = null;
        }
    }
}

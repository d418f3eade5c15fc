/*
 * Drives the window of one shared order. Open fills the order card, the rivals and the train cards
 * and then switches the view; from then on Refresh is the common path that looks the order up
 * again by id, rebuilds the train cards and plans the next refresh for when a busy locomotive is
 * due. Refresh is reached from changes of the order collection, that timer, a send, a speed-up and
 * a handled refusal, and it does nothing while the window is inactive. A send asks the server
 * first, then plays its animation while the order's counts stay locked.
 */
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.GameLogicLayer.Adapters.Expansions.Extensions;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Expansion;
using Quarrin.Presenters.Production;
using Quarrin.Presenters.Store;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.ViewLayer.PresentersLayer.Expansion.Map;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Timers;
using Tolvek.Rx;
using Tolvek.Rx.Collections;
using ZezUza.Extensions;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion;

/// <summary>
/// The line above the trains. TrainsPanelStates picks the value, and the first member is also what
/// the property holds before an order is opened, so reordering the members would change that
/// starting value.
/// </summary>
public enum OrderStartTrainsPanelHeaderState
{
    SelectTrain,
    WaitTrainsArriving,
    UnableToSendTrains,
    AllDriversBusy,
    NoResources,
    NoAvailableTrains,
}

/// <summary>
/// What fills the trains panel, chosen apart from the header: the header can say that all drivers
/// are busy while the panel still shows TrainSelection with the trains that are out.
/// </summary>
public enum OrderStartTrainsPanelState
{
    TrainSelection,
    UnableToSendTrains,
    NoSuitableTrains,
    NoAvailableTrains,

    /// <summary>The player has no locomotive at all in the region that the order's trains leave from.</summary>
    NoTrainsInRegion,
}

/// <summary>The order start window: one shared order, the locomotives that could serve it, and sending one.</summary>
public interface IExpansionOrderStartPresenter : ICorporationWindowPresenter
{
    IReactiveList<TeamDto> CorporationsList { get; }
    IReactiveList<CountableDto> CurrencyList { get; }
    IReactiveList<OrderTrainCardDto> TrainsList { get; }
    IReactiveProperty<OrderStartTrainsPanelHeaderState> TrainsPanelHeaderState { get; }
    IReactiveProperty<OrderStartTrainsPanelState> TrainsPanelState { get; }
    IReactiveProperty<bool> HasCompetitors { get; }
    ExpansionDriversDto Drivers { get; }
    IReactiveProperty<ExpansionOrderCardDto?> OrderCardDto { get; }
    IReactiveProperty<CountableDto?> StorageResourceDto { get; }
    IReactiveProperty<TeamDto?> MyTeamDto { get; }
    void OpenShop();
    void OnGetResourceClick();
    void Close();
    void SelectTrain(OrderTrainCardDto card);
    void ConfirmSendTrain(OrderTrainCardDto card);
    void SpeedUpTrain(OrderTrainCardDto card);
}

public sealed class ExpansionOrderStartPresenter : ExpansionWindowPresenter, IExpansionOrderStartPresenter
{
    /// <summary>
    /// Shared by the two counts that run side by side after a send, so together they are asked to
    /// take one second, not two.
    /// </summary>
    private static readonly TimeSpan ConfirmAnimationDuration = TimeSpan.FromSeconds(1);

    private readonly IUiViewSwitchService _viewSwitchService;
    private readonly ExpansionDeliveryService _deliveryService;
    private readonly IExpansionSendLocomotiveToOrderUseCase _sendLocomotiveUseCase;
    private readonly IExpansionFetchAllDataUseCase _fetchAllDataUseCase;
    private readonly IOpenShopService _openShopService;
    private readonly IExpansionSpeedUpTrainFlow _speedUpTrainFlow;
    private readonly IExpansion _expansion;
    private readonly ExpansionOrdersService _ordersService;
    private readonly IExpansionMapPresenter _mapPresenter;
    private readonly CountableDtoFactory _countableDtoFactory;
    private readonly ExpansionEventInfoFactory _eventInfoFactory;
    private readonly ExpansionCardService _cardService;
    private readonly IExpansionDeliverySchedule _deliverySchedule;
    private readonly IExpansionOrderCollectionProvider _orderCollectionProvider;
    private readonly ITimerService _timerService;
    private readonly ITransferAnimationFeature _transferAnimationFeature;
    private readonly IStoragePresenter _storagePresenter;
    private readonly ICorporationLoaderPresenter _loaderPresenter;

    private readonly ReactiveProperty<bool> _hasCompetitors = new(false);
    private readonly ReactiveProperty<OrderStartTrainsPanelHeaderState> _trainsPanelHeaderState = new(default);
    private readonly ReactiveProperty<OrderStartTrainsPanelState> _trainsPanelState = new(default);
    private readonly ReactiveList<TeamDto> _corporationsList = [];
    private readonly ReactiveList<CountableDto> _currencyList = [];
    /// <summary>
    /// The cards belong to this class, which creates and disposes them. They outlive a closing of
    /// the window and are reused by locomotive Uid for the next order, which is why a kept card is
    /// given its order again through SetOrder.
    /// </summary>
    private readonly ReactiveList<OrderTrainCardDto> _trainsList = [];
    private readonly ReactiveProperty<ExpansionOrderCardDto?> _orderCardDto = new(null);
    private readonly ReactiveProperty<CountableDto?> _storageResourceDto = new(null);
    private readonly ReactiveProperty<TeamDto?> _myTeamDto = new(null);
    /// <summary>
    /// Uids of locomotives whose accepted send is still being animated. While a Uid is here, its
    /// card sorts without regard to its delivery and is not taken out and put back in place.
    /// </summary>
    private readonly HashSet<string> _sendTrainAnimationPlayingLocomotives = [];
    private CancellationTokenSource? _scheduledRefreshCts;
    /// <summary>
    /// Doubles as the flag that a speed-up is under way: SpeedingUp refuses to start while it is
    /// not null.
    /// </summary>
    private CancellationTokenSource? _speedUpTrainCts;
    private IDisposable? _expansionOrderCollectionChangesSubscription;
    /// <summary>
    /// Cancelled on leaving and replaced on entering, because a cancelled source cannot be used
    /// again.
    /// </summary>
    private CancellationTokenSource _animationCTS = new();

    public ExpansionOrderStartPresenter(
        IGlimraQuarrin glimraQuarrin,
        ICorporationAsyncActionSecureRunner runner,
        IUiViewSwitchService viewSwitchService,
        ExpansionDeliveryService deliveryService,
        IExpansionSendLocomotiveToOrderUseCase sendLocomotiveUseCase,
        IExpansionFetchAllDataUseCase fetchAllDataUseCase,
        IOpenShopService openShopService,
        IExpansionSpeedUpTrainFlow speedUpTrainFlow,
        ExpansionOrdersService ordersService,
        IExpansionMapPresenter mapPresenter,
        CountablesPresenterImpl countablesPresenter,
        CountableDtoFactory countableDtoFactory,
        ExpansionEventInfoFactory eventInfoFactory,
        ExpansionCardService cardService,
        IExpansionDeliverySchedule deliverySchedule,
        IExpansionOrderCollectionProvider orderCollectionProvider,
        ITimerService timerService,
        ITransferAnimationFeature transferAnimationFeature,
        IStoragePresenter storagePresenter,
        ICorporationLoaderPresenter loaderPresenter
    )
        : base(glimraQuarrin, runner, viewSwitchService)
    {
        _viewSwitchService = viewSwitchService;
        _deliveryService = deliveryService;
        _sendLocomotiveUseCase = sendLocomotiveUseCase;
        _fetchAllDataUseCase = fetchAllDataUseCase;
        _openShopService = openShopService;
        _speedUpTrainFlow = speedUpTrainFlow;
        _expansion = glimraQuarrin.Expansion;
        _ordersService = ordersService;
        _mapPresenter = mapPresenter;
        _countableDtoFactory = countableDtoFactory;
        _eventInfoFactory = eventInfoFactory;
        _cardService = cardService;
        _deliverySchedule = deliverySchedule;
        _orderCollectionProvider = orderCollectionProvider;
        _timerService = timerService;
        _transferAnimationFeature = transferAnimationFeature;
        _storagePresenter = storagePresenter;
        _loaderPresenter = loaderPresenter;
        _currencyList.Add(countablesPresenter.GetCountable("Hard"));
    }

    public IReactiveList<TeamDto> CorporationsList => _corporationsList;
    public IReactiveList<CountableDto> CurrencyList => _currencyList;
    public IReactiveList<OrderTrainCardDto> TrainsList => _trainsList;
    public IReactiveProperty<OrderStartTrainsPanelHeaderState> TrainsPanelHeaderState => _trainsPanelHeaderState;
    public IReactiveProperty<OrderStartTrainsPanelState> TrainsPanelState => _trainsPanelState;
    public IReactiveProperty<bool> HasCompetitors => _hasCompetitors;
    public ExpansionDriversDto Drivers => _deliveryService.DriversInfo;
    public IReactiveProperty<ExpansionOrderCardDto?> OrderCardDto => _orderCardDto;
    public IReactiveProperty<CountableDto?> StorageResourceDto => _storageResourceDto;
    public IReactiveProperty<TeamDto?> MyTeamDto => _myTeamDto;

    protected override ViewStates ViewState => ViewStates.ExpansionsOrderStartWindow;

    /// <summary>Opens the window on an order; an order that the event does not know opens nothing.</summary>
    public void OpenWindow(string orderId) => Open(orderId).Forget();

    public void SelectTrain(OrderTrainCardDto card)
    {
        // An unavailable card is ignored before the reset, so tapping it keeps the earlier choice.
        // Resetting the cards first leaves just the tapped one asking for confirmation.
        if (card.IsUnavailable.Value)
            return;
        ResetSelectedTrain();
        card.SetConfirm(true);
    }

    public void ConfirmSendTrain(OrderTrainCardDto card) => Launch(ConfirmSendTrain_Secure(card));

    public void SpeedUpTrain(OrderTrainCardDto card) => SpeedingUp(card).Forget();

    public void Close()
    {
        Log.Info("[EXPANSION] Player leave ExpansionOrderStart window");
        // The cards stay in the list after closing, so a confirmation left on one would still be
        // there at the next opening.
        ResetSelectedTrain();
        _viewSwitchService.SwitchToPrevious().Forget();
    }

    public void OpenShop() => _openShopService.OpenShopWithHardCategory("other").Forget();

    public void OnGetResourceClick() => GetResource().Forget();

    protected override void OnEnter()
    {
        base.OnEnter();
        if (MyCorporation is null || ExpansionStage != ExpansionStage.Event)
        {
            ForceLeave();
            return;
        }
        // A replaced order is reported by its old model, but Refresh searches by id: a new model
        // under the same id redraws the window, and a missing one closes it. A reset names no
        // order, so it refreshes without comparing.
        _expansionOrderCollectionChangesSubscription = _orderCollectionProvider.Orders.On(
            onRemove: (order, _) => OnOrderGone(order),
            onReplace: (_, old, _) => OnOrderGone(old),
            onReset: () => Refresh(null)
        );
        Refresh(null);
        _animationCTS = new CancellationTokenSource();
    }

    protected override void OnLeave()
    {
        // Stops what was started for the visible window: the timed refresh, the collection
        // subscription, the send animation and a running speed-up. The train cards are kept, and
        // are released in OnDispose.
        base.OnLeave();
        CancelScheduledRefresh();
        _expansionOrderCollectionChangesSubscription?.Dispose();
        _expansionOrderCollectionChangesSubscription = null;
        _animationCTS.Cancel();
        _speedUpTrainCts?.Cancel();
    }

    protected override void OnDispose()
    {
        foreach (var card in _trainsList)
            card.Dispose();
        _trainsList.Clear();
        CancelScheduledRefresh();
        _speedUpTrainCts?.Cancel();
    }

    protected override void OnMyCorporationChange()
    {
        if (MyCorporation is null)
            ForceLeave();
    }

    protected override void OnExpansionStateChanged()
    {
        if (ExpansionStage != ExpansionStage.Event)
            ForceLeave();
    }

    private async Task Open(string orderId)
    {
        var order = _expansion.Event.FindOrder(orderId);
        if (order is null)
            return;
        // The data is set before the view is switched, so the window has its content when it
        // appears. UpdateTrainsPanel is called directly here because Refresh returns early while
        // the window is not active.
        _orderCardDto.Value = _ordersService.GetCard(order.Id);
        _storageResourceDto.Value = _countableDtoFactory.Get(order.Resource);
        _myTeamDto.Value = _mapPresenter.GetMyTeam();
        UpdateСompetingСorporation(_orderCardDto.Value?.Road);
        if (_cardService.GetOrderDto(order) is { } record)
            UpdateTrainsPanel(record, null);
        _orderCollectionProvider.SetOrderNew(order.Id, false);
        await _viewSwitchService.SwitchTo(ViewStates.ExpansionsOrderStartWindow);
    }

    private void UpdateСompetingСorporation(IRoad? road)
    {
        _corporationsList.Clear();
        if (road is not null)
        {
            foreach (var rival in road.Rivals)
            {
                // The pattern drops both a rival that the map has no team for and the player's own
                // team. With three rivals, one unknown and one the player's own, the list gets one
                // entry and HasCompetitors becomes true; a null road gives an empty list and
                // false.
                if (_mapPresenter.GetTeam(rival.Id) is { MyTeam.Value: false } team)
                    _corporationsList.Add(team);
            }
        }
        _hasCompetitors.Value = _corporationsList.Count > 0;
    }

    private void OnOrderGone(IExpansionOrderModel order)
    {
        if (order.Id == _orderCardDto.Value?.Model.Id)
            Refresh(null);
    }

    /// <summary>
    /// Brings the window in line with the current data. The model held by the card may be out of
    /// date, so the order is looked up again by its id, and the window is left when it is gone. The
    /// locomotive passed in is the one whose state has just changed; UpdateTrainCards treats its
    /// card specially, and null means that there is none.
    /// </summary>
    private void Refresh(ILocomotiveModel? usedLocomotive)
    {
        if (!Active.Value)
            return;
        var card = _orderCardDto.Value;
        var order = card is null ? null : _expansion.Event.FindOrder(card.Model.Id);
        if (order is null)
        {
            ForceLeave();
            return;
        }
        if (_cardService.GetOrderDto(order) is { } record)
            UpdateTrainsPanel(record, usedLocomotive);
        ScheduleRefreshOnFirstDeliveryCompleting().Forget();
    }

    private bool AllDriversBusy => Drivers.AllDriversBusy;

    /// <summary>
    /// Busy with a job that the delivery schedule does not know. A locomotive out on an expansion
    /// delivery is busy too, but gives false here.
    /// </summary>
    private bool IsBusyOnRegionOrder(ILocomotiveModel locomotive) =>
        locomotive.IsBusy && !_deliverySchedule.TryGetDelivery(locomotive.Uid, out _);

    private bool HasDelivery(ILocomotiveModel locomotive, out IExpansionDeliveryModel? delivery) =>
        _deliverySchedule.TryGetDelivery(locomotive.Uid, out delivery) && delivery is not null;

    /// <summary>
    /// A closed order shows just the locomotives that are delivering to it. An open one shows them
    /// all while a driver is free; once the drivers are all busy, those on a delivery for any order
    /// remain. With three locomotives, one of them out, and no free driver, one card is left.
    /// </summary>
    private bool GetLocomotiveVisibility(ILocomotiveModel locomotive, IExpansionOrderModel order)
    {
        if (order.Closed)
            return HasDelivery(locomotive, out var delivery) && delivery!.OrderId == order.Id;
        return !AllDriversBusy || HasDelivery(locomotive, out _);
    }

    /// <summary>
    /// Used for sorting, not for permission to send: a suitable locomotive on an expansion delivery
    /// counts as available and stays in the first group, while one busy with another job goes to
    /// the second.
    /// </summary>
    private bool GetLocomotiveAvailability(ILocomotiveModel locomotive, IExpansionOrderModel order) =>
        order.IsSuitable(locomotive) && (!locomotive.IsBusy || HasDelivery(locomotive, out _));

    /// <summary>
    /// Idle locomotives get the smallest date and so come before those on a delivery, which follow
    /// by start time, the earliest first. One whose send is still animated also gets the smallest
    /// date, so its card does not drop behind the idle ones until the animation is over.
    /// </summary>
    private DateTime GetLocomotiveSortingTime(ILocomotiveModel locomotive)
    {
        if (_sendTrainAnimationPlayingLocomotives.Contains(locomotive.Uid))
            return DateTime.MinValue;
        foreach (var delivery in _deliverySchedule.Deliveries)
        {
            if (delivery.Locomotive?.Uid == locomotive.Uid)
                return delivery.Timer.StartDateTime;
        }
        return DateTime.MinValue;
    }

    private void UpdateTrainsPanel(ExpansionOrderDto orderDto, ILocomotiveModel? usedLocomotive)
    {
        // The count on the order card comes first, and the record's own count serves when there is
        // no card. The cards are updated before the two states are set, so whoever reacts to a
        // state finds the list already in its new form.
        var noResources = (_orderCardDto.Value?.Resource.Count.Value ?? orderDto.Resource.Count.Value) < 1;
        UpdateTrainCards(orderDto, usedLocomotive);
        (_trainsPanelHeaderState.Value, _trainsPanelState.Value) = TrainsPanelStates(
            orderDto.Model,
            _eventInfoFactory.CanParticipateInEvent.Value,
            AllDriversBusy,
            noResources,
            IsBusyOnRegionOrder
        );
    }

    /// <summary>
    /// What the trains panel says of an order. A region where the player has no locomotive at all is told apart from one where
    /// every locomotive that fits is busy with the region's own orders.
    /// </summary>
    internal static (OrderStartTrainsPanelHeaderState Header, OrderStartTrainsPanelState Panel) TrainsPanelStates(
        IExpansionOrderModel order,
        bool canParticipate,
        bool allDriversBusy,
        bool noResources,
        Func<ILocomotiveModel, bool> isBusyOnRegionOrder
    )
    {
        var inRegion = order.Region?.Locomotives ?? (IReadOnlyList<ILocomotiveModel>)[];
        // An order without a region also yields an empty list, but it is not reported as a region
        // without trains.
        var noTrainsInRegion = order.Region is not null && inRegion.Count == 0;
        var hasRarityRestrictions = order.LocomotiveRarities.Count > 0;
        var suitable = inRegion.Where(order.IsSuitable).ToList();
        var noSuitableTrains = suitable.Count == 0;
        // All is true for an empty list, so having no suitable locomotive also counts as having
        // none available. Without rarity restrictions such an order therefore ends at
        // NoAvailableTrains in the panel; with them, NoSuitableTrains is chosen first.
        var noAvailableTrains = suitable.All(isBusyOnRegionOrder);
        var noIdleSuitableTrains = suitable.All(locomotive => locomotive.IsBusy);

        // The first condition that holds wins, so the order of the lines is the priority. With two
        // suitable locomotives, one on a region order and one on a delivery, some are available
        // but none is idle: the header is WaitTrainsArriving and the panel TrainSelection.
        var header =
            !canParticipate ? OrderStartTrainsPanelHeaderState.UnableToSendTrains
            : allDriversBusy ? OrderStartTrainsPanelHeaderState.AllDriversBusy
            : noResources ? OrderStartTrainsPanelHeaderState.NoResources
            : noSuitableTrains || noAvailableTrains ? OrderStartTrainsPanelHeaderState.NoAvailableTrains
            : noIdleSuitableTrains || order.Closed ? OrderStartTrainsPanelHeaderState.WaitTrainsArriving
            : OrderStartTrainsPanelHeaderState.SelectTrain;
        // Busy drivers and missing resources are left to the header, so in those cases the panel
        // can keep the cards in view.
        var panel =
            !canParticipate ? OrderStartTrainsPanelState.UnableToSendTrains
            : noTrainsInRegion ? OrderStartTrainsPanelState.NoTrainsInRegion
            : hasRarityRestrictions && noSuitableTrains ? OrderStartTrainsPanelState.NoSuitableTrains
            : noAvailableTrains ? OrderStartTrainsPanelState.NoAvailableTrains
            : OrderStartTrainsPanelState.TrainSelection;
        return (header, panel);
    }

    /// <summary>
    /// Turns the shown list into the sorted target by single inserts, removals and moves, so
    /// existing cards and their state survive. Cards before index i already match the target. For
    /// cards A, B, C and target B, C, A, the plain path moves B and then C forward; when A is the
    /// used locomotive, A alone is moved to the end.
    /// </summary>
    private void UpdateTrainCards(ExpansionOrderDto orderDto, ILocomotiveModel? usedLocomotive)
    {
        var order = orderDto.Model;
        // Uid is the last key so that locomotives equal in everything else keep the same order
        // from one refresh to the next.
        var target = (order.Region?.Locomotives ?? (IReadOnlyList<ILocomotiveModel>)[])
            .Where(locomotive => GetLocomotiveVisibility(locomotive, order))
            .OrderBy(locomotive => GetLocomotiveAvailability(locomotive, order) ? 0 : 1)
            .ThenBy(GetLocomotiveSortingTime)
            .ThenByDescending(locomotive => locomotive.Capacity)
            .ThenByDescending(locomotive => locomotive.Uid, StringComparer.Ordinal)
            .ToList();
        var used = usedLocomotive?.Uid;
        for (var i = 0; i < target.Count; )
        {
            var locomotive = target[i];
            var j = _trainsList.FindIndex(card => card.Locomotive.Uid == locomotive.Uid);
            if (j < 0)
            {
                _trainsList.Insert(i, new OrderTrainCardDto(_cardService.GetOrderLocomotiveDto(locomotive), orderDto));
                i++;
                continue;
            }
            if (j == i)
            {
                var card = _trainsList[i];
                // The used card is already in its place. Taking it out and putting it back makes
                // the list report a removal and an insertion for it, which is skipped while its
                // send is being animated. Clearing used makes this happen once.
                if (card.Locomotive.Uid == used)
                {
                    if (!_sendTrainAnimationPlayingLocomotives.Contains(card.Locomotive.Uid))
                    {
                        _trainsList.RemoveAt(i);
                        _trainsList.Insert(i, card);
                    }
                    used = null;
                }
                card.SetOrder(orderDto);
                card.UpdateIsAvailable();
                i++;
                continue;
            }
            var current = _trainsList[i];
            var k = target.FindIndex(candidate => candidate.Uid == current.Locomotive.Uid);
            // The card's locomotive is no longer to be shown. The index stays, because the next
            // card has slid into this position and must be compared with the same target.
            if (k < 0)
            {
                _trainsList.RemoveAt(i);
                current.Dispose();
                continue;
            }
            // Since the positions before i are settled, the used card's place k lies further on.
            // It goes there in one move, limited to the end of the shortened list, and the same
            // index is examined again with used cleared, so the loop cannot repeat this step.
            if (current.Locomotive.Uid == used)
            {
                _trainsList.RemoveAt(i);
                _trainsList.Insert(Math.Min(k, _trainsList.Count), current);
                current.SetOrder(orderDto);
                current.UpdateIsAvailable();
                used = null;
                continue;
            }
            var moved = _trainsList[j];
            _trainsList.RemoveAt(j);
            _trainsList.Insert(i, moved);
            moved.SetOrder(orderDto);
            moved.UpdateIsAvailable();
            i++;
        }
        // The first target.Count cards now match the target, so what is left at the end has no
        // locomotive to show. Each card leaves the list before it is disposed.
        while (_trainsList.Count > target.Count)
        {
            var last = _trainsList[^1];
            _trainsList.RemoveAt(_trainsList.Count - 1);
            last.Dispose();
        }
    }

    /// <summary>
    /// Finds the suitable locomotive whose job ends first and refreshes the window at that moment.
    /// Any timed job counts, not just expansion deliveries. That refresh calls this method again,
    /// so one wait follows another for as long as such a job exists.
    /// </summary>
    private async Task ScheduleRefreshOnFirstDeliveryCompleting()
    {
        var card = _orderCardDto.Value;
        if (card is null)
            return;
        var order = card.Model;
        ILocomotiveModel? kept = null;
        ITimerModel? keptTimer = null;
        foreach (var locomotive in order.Region?.Locomotives ?? (IReadOnlyList<ILocomotiveModel>)[])
        {
            if (!locomotive.IsBusy || !order.IsSuitable(locomotive) || string.IsNullOrEmpty(locomotive.JobId))
                continue;
            // A job can be over, its timer gone, a moment before its locomotive shows free: there is nothing to wait for then.
            if (!_timerService.HasTimer(locomotive.JobId))
                continue;
            var timer = _timerService.GetTimer(locomotive.JobId);
            // On equal end times the one found first is kept: with 40, 25 and 25 seconds left, the
            // second locomotive is chosen.
            if (keptTimer is not null && timer.EndDateTime >= keptTimer.EndDateTime)
                continue;
            kept = locomotive;
            keptTimer = timer;
        }
        if (kept is null || keptTimer is null)
            return;
        // A newer refresh replaces the pending wait, so that two of them do not run side by side.
        _scheduledRefreshCts?.Cancel();
        var cancellation = new CancellationTokenSource();
        _scheduledRefreshCts = cancellation;
        try
        {
            var left = keptTimer.TimeLeft;
            // A timer that has already run out gives a negative rest, which is raised to zero.
            await Wait.Seconds((float)Math.Max(left.TotalSeconds, 0), cancellation.Token);
            Refresh(kept);
        }
        catch (OperationCanceledException) { }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        finally
        {
            cancellation.Dispose();
            // Refresh above may already have stored the source of the next wait in the field.
            // Clearing it without this comparison would lose that source, and leaving the window
            // could no longer cancel it.
            if (ReferenceEquals(_scheduledRefreshCts, cancellation))
                _scheduledRefreshCts = null;
        }
    }

    private void CancelScheduledRefresh()
    {
        // Disposal is left to the waiting method, whose finally block runs once the cancelled wait
        // ends.
        _scheduledRefreshCts?.Cancel();
        _scheduledRefreshCts = null;
    }

    private void ResetSelectedTrain()
    {
        foreach (var card in _trainsList)
            card.SetConfirm(false);
    }

    private async Task ConfirmSendTrain_Secure(OrderTrainCardDto card)
    {
        // A locomotive that cannot serve the order, or one still out on a delivery, is not sent.
        if (card.ResourceToSend.Value < 1 || card.IsUnavailable.Value || card.Locomotive.IsBusyOnExpansionDelivery.Value)
            return;
        // Held in a local for the whole send, so the request, the locks and the animation keep to
        // the same order card even if the property changes meanwhile.
        var orderCard = _orderCardDto.Value;
        if (orderCard is null)
            return;
        // Set after the server's answer has been awaited without an exception. A refusal that was
        // dealt with therefore plays no animation, whatever Run returns.
        var sent = false;
        bool done;
        // Both locks span the request and the animation, and are released before the switch to the
        // default view below.
        using (orderCard.PersonalContribution.LockUpdate())
        using (orderCard.ResourceCount.LockUpdate())
        {
            // The card says that its send is under way while the server is asked, also while the notice of a lost
            // connection stands over it and the game asks again.
            card.SetSending(true);
            try
            {
                done = await Run(
                    async token =>
                    {
                        await ConfirmSendTrain(card, orderCard, token);
                        sent = true;
                    },
                    (refusal, token) =>
                    {
                        // A refusal ends the send: the card no longer says that it is under way while the player reads why.
                        card.SetSending(false);
                        return ExceptionsHandler(refusal, token);
                    },
                    "ConfirmSendTrain_Secure"
                );
            }
            finally
            {
                // Covers the ways out that do not pass through the refusal handler; after a
                // refusal it merely repeats the same value.
                card.SetSending(false);
            }
            if (done && sent)
            {
                card.MarkAsSendConfirmed();
                var uid = card.Locomotive.Uid;
                // Must be added before the refresh, which reads the set for sorting and for
                // leaving the card in place. It is removed in the finally block, so a failed
                // animation does not hold the card among the idle ones, and before the last
                // refresh, which then sorts the card by its delivery.
                _sendTrainAnimationPlayingLocomotives.Add(uid);
                try
                {
                    Refresh(card.Locomotive.Model);
                    await PlaySendTrainAnimation(card, orderCard);
                }
                finally
                {
                    _sendTrainAnimationPlayingLocomotives.Remove(uid);
                }
                Refresh(card.Locomotive.Model);
            }
        }
        if (!done)
            await _viewSwitchService.SwitchToDefault();
    }

    private async Task ConfirmSendTrain(OrderTrainCardDto card, ExpansionOrderCardDto orderCard, CancellationToken token)
    {
        // The loader covers the request and closes on failure too. The token goes to the wait and
        // not to SendLocomotive itself.
        using (_loaderPresenter.Open())
        {
            await _sendLocomotiveUseCase
                .SendLocomotive(card.Locomotive.Uid, orderCard.Id, card.ResourceToSend.Value)
                .WaitForComplete(token);
        }
    }

    private async Task ExceptionsHandler(Exception exception, CancellationToken token)
    {
        // The exact type is compared, so a type derived from ExpiredException takes the default
        // path.
        if (exception.GetType() == typeof(ExpiredException))
        {
            await _viewSwitchService.SwitchTo(ViewStates.ExpansionOrderFailedPopup);
            // Waits for the player to close the popup, so the data is fetched and the window
            // redrawn after the message has been read.
            await Wait.Until(() => _viewSwitchService.CurrentStateId != nameof(ViewStates.ExpansionOrderFailedPopup), token);
        }
        else
        {
            await DefaultExceptionHandler(exception, token);
        }
        if (token.IsCancellationRequested)
            return;
        // After a refusal the local data may no longer match the server's, so it is fetched before
        // the redraw. If the order turns out to be gone, Refresh leaves the window.
        await _fetchAllDataUseCase.FetchInfo().WaitForComplete(token);
        if (token.IsCancellationRequested)
            return;
        Refresh(null);
    }

    private async Task PlaySendTrainAnimation(OrderTrainCardDto card, ExpansionOrderCardDto orderCard)
    {
        var from = card.TransferAnimation.GetPosition?.Invoke() ?? Vector3.Zero;
        var to = orderCard.TransferAnimation.GetPosition?.Invoke() ?? Vector3.Zero;
        // Ties the animation to the window: leaving it cancels the source behind this token.
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(_animationCTS.Token);
        try
        {
            await _transferAnimationFeature.Play(
                TransferAnimationType.ThreeIconsLine,
                orderCard.Resource.IconPath,
                from,
                to,
                linked.Token
            );
        }
        catch (OperationCanceledException) { }
        // Starts after the icons have arrived or their flight was cancelled; in the latter case
        // both counts receive a token that is already cancelled. The two run together, and the
        // method ends when both have.
        await Task.WhenAll(
            orderCard.PersonalContribution.PlayAnimation(ConfirmAnimationDuration, linked.Token),
            orderCard.ResourceCount.PlayAnimation(ConfirmAnimationDuration, linked.Token)
        );
    }

    private async Task SpeedingUp(OrderTrainCardDto card)
    {
        // One speed-up at a time for the whole window: a click on another card is dropped as well
        // while the first one runs.
        if (_speedUpTrainCts is not null)
            return;
        var cancellation = new CancellationTokenSource();
        _speedUpTrainCts = cancellation;
        try
        {
            // The card is redrawn when the flow reports success; on false the list stays as it is.
            if (await _speedUpTrainFlow.SpeedUpTrain(card.Locomotive.Uid, "expansion_order_window", cancellation.Token))
                Refresh(card.Locomotive.Model);
        }
        finally
        {
            cancellation.Cancel();
            cancellation.Dispose();
            // Cleared even when the flow throws, since a source left here would block later
            // speed-ups.
            _speedUpTrainCts = null;
        }
    }

    private async Task GetResource()
    {
        // Open stores the resource of the order, so before the first opening a click does nothing.
        if (_storageResourceDto.Value is { } resource)
            await _storagePresenter.Show(resource.Id, "expansion_order", ResourceClickType.Deals, false);
    }
}

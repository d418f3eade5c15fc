/*
 * Connects the orders window to the card lists of OrdersListDataService and to the services that
 * act on an order. A click on a card passes through Guarded, leaves the station, closes the window
 * and only then selects the delivery point or finishes the delivery. Closing also marks new orders
 * as shown and notifies listeners. Alongside this, the presenter follows the event season to
 * publish its id.
 */
using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Tutorial;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Stations;
using Quarrin.Startup.Loading;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.Presenters.Orders;

/// <summary>
/// Opens and closes the orders list and carries out its cards. An open or a collect that is under way ignores a second
/// click on any card, so that one click leaves the list once and collects once.
/// </summary>
public sealed class OrderListPresenter : IOrderListPresenter, IDisposable
{
    private const string ScreenName = "order_card";
    private const string Source = "tap_orders_details";

    private readonly OrdersListDataService _data;
    private readonly IUiViewSwitchService _viewSwitch;
    private readonly INewToPlayerAdapter _newToPlayer;
    private readonly IAllOrdersAdapter _allOrders;
    private readonly IOrderNotificationPresenter _notifications;
    private readonly IDeliveryPointSelection _pointSelection;
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly IStationPresenter _station;
    private readonly ILoadingScreen _loadingScreen;
    private readonly IDeliveryOrdersPresenter _deliveryOrders;
    private readonly IGeneratedOrderPresenter _generatedOrders;
    private readonly IEventPasses _eventPasses;
    /// <summary>
    /// Written only by UpdateEvent, on a change of the season's state and each time the window
    /// opens.
    /// </summary>
    private readonly ReactiveProperty<string> _currentEventId = new();
    /// <summary>
    /// A plain flag without a lock, so it works only as long as clicks arrive on one thread.
    /// </summary>
    private bool _busy;

    public OrderListPresenter(
        OrdersListDataService data,
        IUiViewSwitchService viewSwitch,
        INewToPlayerAdapter newToPlayer,
        IAllOrdersAdapter allOrders,
        IOrderNotificationPresenter notifications,
        IDeliveryPointSelection pointSelection,
        IGlimraQuarrin glimraQuarrin,
        IStationPresenter station,
        ILoadingScreen loadingScreen,
        IDeliveryOrdersPresenter deliveryOrders,
        IGeneratedOrderPresenter generatedOrders,
        IEventPasses eventPasses
    )
    {
        (_data, _viewSwitch, _newToPlayer, _allOrders, _notifications) = (
            data,
            viewSwitch,
            newToPlayer,
            allOrders,
            notifications
        );
        (_pointSelection, _glimraQuarrin, _station, _loadingScreen) = (pointSelection, glimraQuarrin, station, loadingScreen);
        (_deliveryOrders, _generatedOrders, _eventPasses) = (deliveryOrders, generatedOrders, eventPasses);
        // Dispose removes this handler; without that, the season object would keep the presenter
        // reachable and go on calling it.
        _eventPasses.CurrentState.OnChange += UpdateEvent;
    }

    /// <summary>
    /// This and the four lists below belong to the data service, so the presenter passes them on
    /// and does not dispose them.
    /// </summary>
    public IReactiveList<ICountableModel> ActiveDeliveryResources => _data.ActiveDeliveryResources;
    public IReactiveProperty<string> CurrentEventId => _currentEventId;
    public OrderListDto CompletedOrders => _data.CompletedOrders;
    public OrderListDto EventOrders => _data.EventOrders;
    public OrderListDto StoryOrders => _data.StoryOrders;
    public OrderListDto GeneratedOrders => _data.GeneratedOrders;

    public async Task Open()
    {
        // Comes before the switch, so the window appears with the current event id already set.
        UpdateEvent();
        await _viewSwitch.SwitchTo(ViewStates.OrderListWindow);
    }

    /// <summary>
    /// Also runs inside a card's open and collect, so those mark the orders as shown too.
    /// </summary>
    public async Task Close()
    {
        await MarkAllOrdersAsShown();
        await _viewSwitch.SwitchToPrevious();
    }

    public void Update() => _data.UpdateOrders();

    /// <summary>
    /// The task is not awaited, so the caller gets control back before the station and the window
    /// are left.
    /// </summary>
    public void ClickOrder(BaseOrderCardDto card) => Guarded(() => Open(card)).Forget();

    public void CompleteOrder(BaseOrderCardDto card) => Guarded(() => Collect(card)).Forget();

    public void DeleteOrder(BaseOrderCardDto card)
    {
        if (card.OrderModel is not IGeneratedOrder order)
            throw new InvalidOperationException("Unknown order type");
        // ResetOrderClicked is given no order id, so the selection has to be made first.
        _generatedOrders.Select(order.Id);
        _generatedOrders.ResetOrderClicked(WindowSource.OrderList);
    }

    public void Dispose() => _eventPasses.CurrentState.OnChange -= UpdateEvent;

    /// <summary>
    /// A call that finds the flag set is dropped, not queued for later.
    /// </summary>
    private async Task Guarded(Func<Task> action)
    {
        if (_busy)
            return;
        // Set before the first await, so a click that arrives while the action is waiting already
        // sees it.
        _busy = true;
        try
        {
            await action();
        }
        finally
        {
            // Runs after a failure as well; otherwise one exception would block the cards for
            // good.
            _busy = false;
        }
    }

    private async Task Open(BaseOrderCardDto card)
    {
        var order = card.OrderModel;
        await FinalizeStation(order.Region);
        // The window goes back to the previous view before a point is selected, so the selection
        // acts on that view and not on the list.
        await Close();
        switch (order)
        {
            case IGeneratedOrder:
                _pointSelection.SelectGeneratedDeliveryPoint(card.Id.Value, false);
                break;
            case IScenarioOrder:
                _pointSelection.SelectDeliveryPoint(card.Id.Value, false);
                break;
            default:
                throw new InvalidOperationException("Unknown order type");
        }
    }

    /// <summary>
    /// Follows the same path as opening a card, but the finishing call is awaited, so the guard
    /// stays set until the delivery is done.
    /// </summary>
    private async Task Collect(BaseOrderCardDto card)
    {
        var order = card.OrderModel;
        await FinalizeStation(order.Region);
        await Close();
        switch (order)
        {
            case IGeneratedOrder:
                await _deliveryOrders.FinishGeneratedDelivery(order.Id, ScreenName);
                break;
            case IScenarioOrder:
                await _deliveryOrders.FinishDelivery(order.Id, ScreenName);
                break;
            default:
                throw new InvalidOperationException("Unknown order type");
        }
    }

    /// <summary>
    /// The season's Current is read only while the state is InProcess; in other states the id is
    /// empty.
    /// </summary>
    private void UpdateEvent() =>
        _currentEventId.Value = _eventPasses.CurrentState.Value == PassState.InProcess ? _eventPasses.Current.Id : string.Empty;

    private async Task MarkAllOrdersAsShown()
    {
        foreach (var order in _allOrders.AllOrders())
            if (_newToPlayer.IsNew(order.Id))
                await _newToPlayer.MarkAsShown(order.Id);
        // Fired once after the loop, even when no order was new, so a listener hears of each
        // closing and not of each order.
        _notifications.OrderMarkedAsShown.Fire();
    }

    /// <summary>Leaves the station before a map action; the loading screen shows only when the map is of another region.</summary>
    private async Task FinalizeStation(IRegionModel? region)
    {
        // Two missing regions compare as equal and show nothing, while region 2 against an order
        // of region 3 shows the screen. The using declaration accepts null and hides the screen
        // when the method ends, also when leaving the station fails.
        using var loading = _glimraQuarrin.Regions.CurrentRegion?.Id != region?.Id ? _loadingScreen.Show() : null;
        await _station.ExitFromStation(Source);
    }
}

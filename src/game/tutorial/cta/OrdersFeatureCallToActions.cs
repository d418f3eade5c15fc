/*
 * Keeps three order counts for the badge: new, done and their sum. The constructor counts once and
 * then subscribes to finished deliveries, orders marked as shown, delivery point selection and
 * changes of both order lists. Each signal leads to the same full recount in
 * UpdateOrderNotification, so no count is adjusted step by step. Dispose ends all of these
 * subscriptions.
 */
using Quarrin.Adapters.Orders;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Orders;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;
using Tolvek.Core.Api.Utils;
using Tolvek.Rx.Collections;

namespace Quarrin.CallToAction;

/// <summary>Counts new orders and orders waiting to be collected, anew whenever an order, a job or a mark changes.</summary>
public sealed class OrdersFeatureCallToActions : IOrdersCallToAction, IDisposable
{
    private readonly IOrdersAdapter _ordersAdapter;
    private readonly TrackedCount _tracked;
    /// <summary>
    /// Holds the three observable subscriptions; the two collection handlers are removed by hand in
    /// Dispose.
    /// </summary>
    private readonly CompositeDisposable _subscriptions = new();

    public OrdersFeatureCallToActions(
        ICallToActionAnalytics analytics,
        IDeliveryAdapter deliveryAdapter,
        IOrderNotificationPresenter orderNotificationPresenter,
        IOrdersAdapter ordersAdapter,
        IDeliveryPointSelection deliveryPointSelection
    )
    {
        _ordersAdapter = ordersAdapter;
        _tracked = new(analytics, "orders");
        UpdateOrderNotification();
        _subscriptions.Add(deliveryAdapter.DeliveryJobCompleted.Subscribe(UpdateOrderNotification));
        _subscriptions.Add(orderNotificationPresenter.OrderMarkedAsShown.Subscribe(UpdateOrderNotification));
        _subscriptions.Add(deliveryPointSelection.DeliveryPointSelected.Subscribe(UpdateOrderNotification));
        _ordersAdapter.ScenarioOrders.CollectionChanged += OnScenarioOrdersChanged;
        _ordersAdapter.GeneratedOrders.CollectionChanged += OnGeneratedOrdersChanged;
    }

    public int OrderNotificationCount { get; private set; }
    public int OrderNewNotificationCount { get; private set; }
    public int OrderDoneNotificationCount { get; private set; }

    /// <summary>
    /// Public, so a caller can also ask for a recount without waiting for a signal.
    /// </summary>
    public void UpdateOrderNotification()
    {
        // Counted in locals and stored after both lists are done, so the properties never show a
        // half-finished count.
        int fresh = 0,
            done = 0;
        foreach (IBaseDeliveryOrder order in _ordersAdapter.ScenarioOrders)
            Count(order, ref fresh, ref done);
        foreach (IBaseDeliveryOrder order in _ordersAdapter.GeneratedOrders)
            Count(order, ref fresh, ref done);
        OrderNewNotificationCount = fresh;
        OrderDoneNotificationCount = done;
        // Two new orders and one done give 3. Analytics receives only this sum, so a change from
        // one new to one done sends nothing.
        OrderNotificationCount = fresh + done;
        _tracked.Report(OrderNotificationCount);
    }

    public void Dispose()
    {
        _subscriptions.Dispose();
        _ordersAdapter.ScenarioOrders.CollectionChanged -= OnScenarioOrdersChanged;
        _ordersAdapter.GeneratedOrders.CollectionChanged -= OnGeneratedOrdersChanged;
    }

    /// <summary>
    /// The two checks are independent: an order that is both new and completed adds to both counts,
    /// and so 2 to the sum.
    /// </summary>
    private static void Count(IBaseDeliveryOrder order, ref int fresh, ref int done)
    {
        if (order.IsNew)
            fresh++;
        if (order.IsCompleted)
            done++;
    }

    /// <summary>
    /// The two lists have different element types, so each needs its own handler; being named
    /// methods, they can be removed again in Dispose.
    /// </summary>
    private void OnScenarioOrdersChanged(in ReactiveCollectionChangedArgs<IScenarioOrder> args) => UpdateOrderNotification();

    private void OnGeneratedOrdersChanged(in ReactiveCollectionChangedArgs<IGeneratedOrder> args) => UpdateOrderNotification();
}

/*
 * Keeps the order icons of the event map in step with the orders, the running deliveries and the
 * zoom. An owned list view turns the event's order models into OrderDto records, and each record
 * copies its own model's progress whenever that model updates. Deliveries arrive separately: the
 * presenter watches the schedule, looks up the record by order id and gives it the delivery that
 * ends last. Changes of the detailed flag are pushed to the existing records, while new ones read
 * it when created. The presenter owns the records and disposes them after its subscriptions.
 */
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion.Map;

/// <summary>An order's icon on its road: progress, the new flag and the player's latest running delivery.</summary>
public sealed class OrderDto : IDisposable
{
    /// <summary>
    /// Marks an order without a running delivery. It always goes together with a null DeliveryId,
    /// which is the clearer of the two to test.
    /// </summary>
    public static readonly DateTime DEFAULT_DELIVERY_ARRIVAL_TIME = DateTime.UnixEpoch;

    private readonly IExpansionOrderModel _order;
    private readonly ReactiveProperty<bool> _newOrder = new(false);
    private readonly ReactiveProperty<int> _resourceCount = new(0);
    private readonly ReactiveProperty<int> _resourceLimit = new(0);
    /// <summary>
    /// Has no initial value here because it comes from the order in the constructor. Copy does not
    /// touch it, so it keeps that first value.
    /// </summary>
    private readonly ReactiveProperty<string> _roadId;
    private readonly ReactiveProperty<bool> _detailed;
    private readonly ReactiveProperty<string?> _deliveryId = new(null);
    private readonly ReactiveProperty<DateTime> _deliveryArrivalTime = new(DEFAULT_DELIVERY_ARRIVAL_TIME);
    private bool _disposed;

    public OrderDto(IExpansionOrderModel order, bool detailed, IAsyncAssets asyncAssets)
    {
        _order = order;
        _detailed = new(detailed);
        ResourceIcon = asyncAssets.Create<Sprite>(null);
        order.UpdateEvent += OnOrderUpdate;
        // Subscribing alone gives no values, so the current ones are copied once by hand.
        Copy();
        _roadId = new(order.RoadId);
        // An empty icon path is turned into null, the same "no asset" value the property was
        // created with.
        ResourceIcon.SetAssetName(string.IsNullOrEmpty(order.Resource.IconPath) ? null : order.Resource.IconPath);
    }

    public string OrderId => _order.Id;
    public IReactiveProperty<bool> NewOrder => _newOrder;
    public IReactiveProperty<int> ResourceCount => _resourceCount;
    public IReactiveProperty<int> ResourceLimit => _resourceLimit;
    public IReactiveProperty<string> RoadId => _roadId;
    public IAsyncAssetProperty<Sprite> ResourceIcon { get; }
    public IReactiveProperty<bool> Detailed => _detailed;
    public IReactiveProperty<string?> DeliveryId => _deliveryId;
    public IReactiveProperty<DateTime> DeliveryArrivalTime => _deliveryArrivalTime;

    public void SetDetailed(bool detailed) => _detailed.Value = detailed;

    /// <summary>
    /// The time is written before the id, so an observer that reacts to a new DeliveryId already
    /// reads the arrival time belonging to it. Keep this order.
    /// </summary>
    public void SetDelivery(string? deliveryId, DateTime arrivalTime)
    {
        _deliveryArrivalTime.Value = arrivalTime;
        _deliveryId.Value = deliveryId;
    }

    public void ResetDelivery() => SetDelivery(null, DEFAULT_DELIVERY_ARRIVAL_TIME);

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        // The order model can outlive this record; without detaching, it would keep the record
        // reachable and go on updating it.
        _order.UpdateEvent -= OnOrderUpdate;
        ResourceIcon.Dispose();
    }

    private void OnOrderUpdate(IExpansionOrderModel order) => Copy();

    /// <summary>
    /// The limit is written before the count, so an observer of the count sees the matching limit.
    /// If an order goes from 8 of 10 to 15 of 20, that observer reads 15 of 20 and not 15 of 10.
    /// </summary>
    private void Copy()
    {
        _newOrder.Value = _order.New;
        _resourceLimit.Value = _order.ResourceLimit;
        _resourceCount.Value = _order.ResourceCount;
    }
}

/// <summary>The order icons of the event map.</summary>
public interface IExpansionMapOrderPresenter
{
    IReactiveList<OrderDto> OrderDtoCollection { get; }
    void OnOrderClick(string id);
}

public sealed class ExpansionMapOrderPresenter : IExpansionMapOrderPresenter, IDisposable
{
    private readonly IExpansionMapDetailedStateProvider _detailedStateProvider;
    private readonly ExpansionOrderStartPresenter _orderStartPresenter;
    private readonly IExpansionDeliverySchedule _deliverySchedule;
    private readonly OwnedListView<IExpansionOrderModel, OrderDto> _orders;
    private readonly IDisposable _deliveriesSubscription;
    private bool _disposed;

    public ExpansionMapOrderPresenter(
        IGlimraQuarrin glimraQuarrin,
        IExpansionMapDetailedStateProvider detailedStateProvider,
        ExpansionOrderStartPresenter orderStartPresenter,
        IExpansionDeliverySchedule deliverySchedule,
        IAsyncAssets asyncAssets
    )
    {
        _detailedStateProvider = detailedStateProvider;
        _orderStartPresenter = orderStartPresenter;
        _deliverySchedule = deliverySchedule;
        detailedStateProvider.Detailed.OnChange += OnDetailedChange;
        // The factory reads the detailed flag at the moment a record is created, because
        // OnDetailedChange reaches only records already in the list.
        _orders = new(
            glimraQuarrin.Expansion.Event.Orders,
            order => new OrderDto(order, detailedStateProvider.Detailed.Value, asyncAssets)
        );
        // Added and removed deliveries are handled alike: the order's state is worked out again
        // from the schedule. A replacement refreshes two orders, since the old and the new
        // delivery may belong to different ones.
        _deliveriesSubscription = deliverySchedule.Deliveries.On(
            onAdd: (delivery, _) => UpdateOrder(delivery.OrderId),
            onRemove: (delivery, _) => UpdateOrder(delivery.OrderId),
            onReplace: (added, removed, _) =>
            {
                UpdateOrder(removed.OrderId);
                UpdateOrder(added.OrderId);
            },
            onReset: UpdateAll
        );
        // Covers deliveries already in the schedule, which the change callbacks need not report.
        UpdateAll();
    }

    public IReactiveList<OrderDto> OrderDtoCollection => _orders;

    public void OnOrderClick(string id) => _orderStartPresenter.OpenWindow(id);

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        // The zoom and delivery subscriptions end first, so no callback can reach a record that is
        // being disposed. The list view is then stopped, and its records go last.
        _detailedStateProvider.Detailed.OnChange -= OnDetailedChange;
        _deliveriesSubscription.Dispose();
        _orders.Dispose();
        _orders.DisposeRecords();
    }

    private void OnDetailedChange()
    {
        foreach (var record in _orders)
            record.SetDetailed(_detailedStateProvider.Detailed.Value);
    }

    /// <summary>
    /// Scans the schedule again instead of using the changed delivery. When the delivery shown is
    /// removed, the order thereby falls back to the latest of those left, or to none.
    /// </summary>
    private void UpdateOrder(string orderId) =>
        Apply(orderId, _deliverySchedule.Deliveries.Where(delivery => delivery.OrderId == orderId));

    /// <summary>
    /// Groups the deliveries once, so that the whole schedule is not scanned again for each record.
    /// Records without a group are reset, which clears deliveries that have gone since the last
    /// pass.
    /// </summary>
    private void UpdateAll()
    {
        var groups = _deliverySchedule.Deliveries.GroupBy(delivery => delivery.OrderId).ToDictionary(group => group.Key);
        foreach (var record in _orders)
        {
            if (groups.TryGetValue(record.OrderId, out var group))
                Apply(record.OrderId, group);
            else
                record.ResetDelivery();
        }
    }

    private void Apply(string orderId, IEnumerable<IExpansionDeliveryModel> deliveries)
    {
        // A delivery can refer to an order that has no icon in the list; it is then ignored.
        var record = _orders.Find(order => order.OrderId == orderId);
        if (record is null)
            return;
        IExpansionDeliveryModel? latest = null;
        foreach (var delivery in deliveries)
        {
            // Picks the latest end time, and on a tie keeps the first one met. With deliveries
            // ending at 10:00, 12:00 and 12:00, the second is shown.
            if (latest is null || delivery.Timer.EndDateTime > latest.Timer.EndDateTime)
                latest = delivery;
        }
        // An empty sequence ends here with no delivery found, which is how the removal of an
        // order's last delivery clears its icon.
        if (latest is null)
            record.ResetDelivery();
        else
            record.SetDelivery(latest.JobId, latest.Timer.EndDateTime);
    }
}

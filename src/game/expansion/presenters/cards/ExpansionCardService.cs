/*
 * Turns the event's live orders and deliveries into records that several windows can share, and
 * lists the resources those orders need. ExpansionCardService builds order and delivery records
 * through list views over the event's collections, and creates locomotive records on first
 * request. As deliveries come and go, the view's callbacks link them to their locomotive's record,
 * and Tick refreshes their countdowns and prices. ExpansionCountableService follows the same
 * orders on its own and counts how many use each resource, so that a resource is listed once and
 * leaves with its last order.
 */
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Tolvek.Rx.Collections;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion;

/// <summary>The shared records of the event's orders, running deliveries and locomotives; deliveries refresh each frame.</summary>
public sealed class ExpansionCardService : ITickable, IDisposable
{
    private readonly IAsyncAssets _asyncAssets;
    private readonly IExpansionEventModel _event;
    private readonly ICountablesAdapter _countablesAdapter;
    private readonly ICountablesPresenter _countablesPresenter;
    /// <summary>
    /// Keyed by model identity and filled on demand; records stay until Dispose, whether or not the
    /// locomotive is out on a delivery.
    /// </summary>
    private readonly Dictionary<ILocomotiveModel, OrderLocomotiveDto> _locomotivies = new(ReferenceEqualityComparer.Instance);
    private readonly OwnedListView<IExpansionOrderModel, ExpansionOrderDto> _orders;
    private readonly OwnedListView<IExpansionDeliveryModel, ExpansionDeliveryDto> _deliveries;

    public ExpansionCardService(
        IAsyncAssets asyncAssets,
        IGlimraQuarrin glimraQuarrin,
        ICountablesAdapter countablesAdapter,
        ICountablesPresenter countablesPresenter
    )
    {
        _asyncAssets = asyncAssets;
        _event = glimraQuarrin.Expansion.Event;
        _countablesAdapter = countablesAdapter;
        _countablesPresenter = countablesPresenter;
        _orders = new(_event.Orders, CreateOrderDto);
        _deliveries = new(_event.DeliverySchedule.Deliveries, CreateDeliveryDto, added: Link, removed: record => Unlink(record));
    }

    public IReactiveList<ExpansionOrderDto> Orders => _orders;
    public IReactiveList<ExpansionDeliveryDto> Deliveries => _deliveries;

    public ExpansionOrderDto? GetOrderDto(IExpansionOrderModel model) =>
        _orders.Find(record => ReferenceEquals(record.Model, model));

    /// <summary>
    /// Looks up the schedule by locomotive uid, then finds the record that wraps that very model.
    /// Null means no running delivery, or one whose record isn't in the view.
    /// </summary>
    public ExpansionDeliveryDto? GetDeliveryDto(ILocomotiveModel model) =>
        _event.DeliverySchedule.TryGetDelivery(model.Uid, out var delivery) && delivery is not null
            ? _deliveries.Find(record => ReferenceEquals(record.Model, delivery))
            : null;

    public OrderLocomotiveDto GetOrderLocomotiveDto(ILocomotiveModel model)
    {
        if (_locomotivies.TryGetValue(model, out var record))
            return record;
        record = new OrderLocomotiveDto(_asyncAssets, model);
        // The locomotive may already be out when its record is first asked for, and Link acts only
        // as a delivery is added, so the state is read here.
        record.UpdateDelivery(GetDeliveryDto(model));
        _locomotivies[model] = record;
        return record;
    }

    public void Tick()
    {
        for (var index = 0; index < _deliveries.Count; index++)
            _deliveries[index].Update();
    }

    public void Dispose()
    {
        foreach (var record in _locomotivies.Values)
            record.Dispose();
        // Cleared before the delivery view is disposed, so an Unlink raised from there would find
        // no record to touch.
        _locomotivies.Clear();
        _orders.Dispose();
        _deliveries.Dispose();
    }

    private ExpansionOrderDto CreateOrderDto(IExpansionOrderModel order) =>
        new(order, _countablesPresenter.GetCountable(order.Resource.Id));

    private ExpansionDeliveryDto CreateDeliveryDto(IExpansionDeliveryModel delivery) =>
        new(
            _event.FindOrder(delivery.OrderId),
            delivery,
            delivery.Locomotive,
            _countablesAdapter.GetCountable("Hard"),
            _asyncAssets
        );

    private void Link(ExpansionDeliveryDto record)
    {
        if (record.LocomotiveModel is { } locomotive)
            GetOrderLocomotiveDto(locomotive).UpdateDelivery(record);
    }

    /// <summary>
    /// Clears the locomotive's delivery only if it is still this one. When a newer delivery was
    /// linked before the old one was removed, the newer link stays.
    /// </summary>
    private void Unlink(ExpansionDeliveryDto record)
    {
        if (record.LocomotiveModel is { } locomotive && _locomotivies.TryGetValue(locomotive, out var kept))
        {
            if (ReferenceEquals(kept.ExpansionDelivery.Value, record))
                kept.UpdateDelivery(null);
        }
    }
}

/// <summary>The distinct resources that the event's orders ask for, in order of first appearance.</summary>
public sealed class ExpansionCountableService : IReactiveCollectionHandler<IExpansionOrderModel>, IDisposable
{
    private readonly CountablesPresenterImpl _countablesPresenter;
    private readonly ReactiveList<CountableDto> _resources = [];
    /// <summary>
    /// How many current orders ask for each resource; a resource stays in _resources while it has a
    /// count here.
    /// </summary>
    private readonly Dictionary<ICountableModel, int> _resourcesCollection = new(ReferenceEqualityComparer.Instance);
    private readonly IDisposable _subscription;

    public ExpansionCountableService(IGlimraQuarrin glimraQuarrin, CountablesPresenterImpl countablesPresenter)
    {
        _countablesPresenter = countablesPresenter;
        var orders = glimraQuarrin.Expansion.Event.Orders;
        _subscription = orders.Subscribe(this);
        foreach (var order in orders)
            Add(order);
    }

    public IReactiveList<CountableDto> Resources => _resources;

    public void OnAdd(IExpansionOrderModel item, int index) => Add(item);

    public void OnRemove(IExpansionOrderModel item, int index) => Remove(item);

    /// <summary>
    /// The old order goes first, so a resource used by that order alone leaves the list and returns
    /// at its end: with [coal, ore], swapping the only coal order for another gives [ore, coal].
    /// </summary>
    public void OnReplace(IExpansionOrderModel newItem, IExpansionOrderModel oldItem, int index)
    {
        Remove(oldItem);
        Add(newItem);
    }

    // The records are the countables presenter's, shared with every other screen: they are let go, never disposed here.
    public void OnReset()
    {
        _resources.Clear();
        _resourcesCollection.Clear();
    }

    public void Dispose() => _subscription.Dispose();

    private void Add(IExpansionOrderModel order)
    {
        var resource = order.Resource;
        if (_resourcesCollection.TryGetValue(resource, out var count))
        {
            _resourcesCollection[resource] = count + 1;
            return;
        }
        _resourcesCollection[resource] = 1;
        _resources.Add(_countablesPresenter.GetCountable(resource.Id));
    }

    /// <summary>
    /// Lowers the count and drops the resource with its last order. With two coal orders the first
    /// removal takes the count from 2 to 1 and keeps the entry; the second removes it. A resource
    /// that was never counted is ignored.
    /// </summary>
    private void Remove(IExpansionOrderModel order)
    {
        var resource = order.Resource;
        if (!_resourcesCollection.TryGetValue(resource, out var count))
            return;
        if (count - 1 >= 1)
        {
            _resourcesCollection[resource] = count - 1;
            return;
        }
        _resourcesCollection.Remove(resource);
        var index = _resources.FindIndex(record => record.Id == resource.Id);
        if (index < 0)
            return;
        _resources.RemoveAt(index);
    }
}

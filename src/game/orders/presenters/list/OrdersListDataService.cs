/*
 * Mirrors the order collections as cards and asked-for resources. The constructor subscribes to
 * the collections and then loads the orders already there; from then on the handlers add and
 * remove cards through AddOrder and RemoveOrder. UpdateOrders is the pulled half: it refreshes the
 * cards and rebuilds those whose type or rewards have become outdated. Both halves file cards
 * through AddOrder, so one rule decides which list an order belongs to.
 */
using Quarrin.Adapters.Orders;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core.Api.Utils;
using Tolvek.Rx.Collections;

namespace Quarrin.Presenters.Orders;

/// <summary>
/// The four card lists of the orders window and the storage resources that the deliveries ask for. The lists follow the
/// orders at once; card values and cards that no longer fit their order are taken in only by <see cref="UpdateOrders"/>.
/// </summary>
public sealed class OrdersListDataService : IDisposable
{
    private readonly IOrdersAdapter _orders;
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly OrderCardFactory _factory;
    private readonly IDeliveryAdapter _deliveryAdapter;
    private readonly CompositeDisposable _subscriptions = new();
    /// <summary>
    /// A buffer reused by each UpdateOrderList call and emptied at its start.
    /// </summary>
    private readonly List<IBaseDeliveryOrder> _stale = [];

    public OrdersListDataService(
        IOrdersAdapter orders,
        IGlimraQuarrin glimraQuarrin,
        OrderCardFactory factory,
        BaseOrderCardComparer comparer,
        BaseOrderCardEventFilter filter,
        IDeliveryAdapter deliveryAdapter
    )
    {
        (_orders, _glimraQuarrin, _factory, _deliveryAdapter) = (orders, glimraQuarrin, factory, deliveryAdapter);
        // The lists must exist before the subscriptions and loops below, which put cards into
        // them.
        CompletedOrders = new(comparer, filter);
        EventOrders = new(comparer, filter);
        StoryOrders = new(comparer, filter);
        GeneratedOrders = new(comparer, filter);
        _subscriptions.Add(
            orders.ScenarioOrders.Subscribe(
                new ReactiveCollectionHandler<IScenarioOrder>(
                    onAdd: (order, _) => AddOrder(order),
                    onRemove: (order, _) => RemoveOrder(order),
                    onReplace: (order, old, _) =>
                    {
                        // Removal goes first because it works by id across the four lists. If a
                        // replacement had the same id and went to another list, removing
                        // afterwards would take the new card as well.
                        RemoveOrder(old);
                        AddOrder(order);
                    }
                )
            )
        );
        _subscriptions.Add(
            orders.GeneratedOrders.Subscribe(
                new ReactiveCollectionHandler<IGeneratedOrder>(
                    onAdd: (order, _) => AddOrder(order),
                    onRemove: (order, _) => RemoveOrder(order),
                    onReplace: (order, old, _) =>
                    {
                        RemoveOrder(old);
                        AddOrder(order);
                    }
                )
            )
        );
        _subscriptions.Add(
            orders.AllOrders.Subscribe(
                new ReactiveCollectionHandler<IBaseRegionOrder>(
                    onAdd: (order, _) => AddResourceOf(order),
                    onRemove: (order, _) => RemoveResourceOf(order),
                    onReplace: (order, old, _) =>
                    {
                        // Taking the old resource out first lets the next call put it back if the
                        // new order asks for the same one.
                        RemoveResourceOf(old);
                        AddResourceOf(order);
                    },
                    onReset: () => ActiveDeliveryResources.Clear()
                )
            )
        );
        foreach (var order in orders.ScenarioOrders)
            AddOrder(order);
        foreach (var order in orders.GeneratedOrders)
            AddOrder(order);
        foreach (var order in orders.AllOrders)
            AddResourceOf(order);
    }

    public ReactiveList<ICountableModel> ActiveDeliveryResources { get; } = [];
    public OrderListDto CompletedOrders { get; }
    public OrderListDto EventOrders { get; }
    public OrderListDto StoryOrders { get; }
    public OrderListDto GeneratedOrders { get; }

    /// <summary>
    /// CompletedOrders is left out; its cards have an empty UpdatePropertiesImpl.
    /// </summary>
    public void UpdateOrders()
    {
        UpdateOrderList(EventOrders);
        UpdateOrderList(StoryOrders);
        UpdateOrderList(GeneratedOrders);
    }

    public void Dispose()
    {
        // Ends the handlers first, so that no change in the orders can add a card to a list
        // already disposed.
        _subscriptions.Dispose();
        CompletedOrders.Dispose();
        EventOrders.Dispose();
        StoryOrders.Dispose();
        GeneratedOrders.Dispose();
    }

    private void AddOrder(IBaseDeliveryOrder order)
    {
        var card = _factory.Get(order);
        // The order of the cases matters. Completion wins over kind, so a finished event order
        // goes to CompletedOrders, and the event case precedes the story and generated ones, which
        // would match the same order.
        var list = order switch
        {
            { IsCompleted: true } => CompletedOrders,
            IEventOrder and (IScenarioOrder or IGeneratedOrder) => EventOrders,
            IScenarioOrder => StoryOrders,
            IGeneratedOrder => GeneratedOrders,
            _ => null,
        };
        if (list is null)
            card.Dispose();
        else
            list.Add(card);
    }

    /// <summary>
    /// Tries all four lists, because the order may have been completed since its card was filed and
    /// its present state need not tell where the card is. Lists without the id do nothing.
    /// </summary>
    private void RemoveOrder(IBaseDeliveryOrder order)
    {
        CompletedOrders.Remove(order.Id);
        StoryOrders.Remove(order.Id);
        GeneratedOrders.Remove(order.Id);
        EventOrders.Remove(order.Id);
    }

    private void UpdateOrderList(OrderListDto list)
    {
        // Must precede the check, since IsStale reads the IsCompleted value that this refreshes.
        list.UpdateProperties();
        _stale.Clear();
        // Outdated orders are gathered first because removing cards inside this loop would change
        // the list being enumerated, which throws.
        foreach (var card in list.Orders)
            if (IsStale(card))
                _stale.Add(card.OrderModel);
        foreach (var order in _stale)
        {
            list.Remove(order.Id);
            // Files the order by its present state: a completed one moves to CompletedOrders,
            // while an unlocked story order returns to its list with a new card.
            AddOrder(order);
        }
    }

    private bool IsStale(BaseOrderCardDto card)
    {
        // Equal answers mean a mismatch: a reward noted as unavailable that is now available, or
        // one shown that no longer is. This check and the factory's must agree on availability, or
        // the card would be rebuilt at every update.
        foreach (var reward in card.OrderModel.Rewards)
            if (card.NotAvailableRewards.Contains(reward.Id) == _deliveryAdapter.IsRewardAvailable(reward.Id))
                return true;
        // The locked case is the exact opposite of the factory's level test, so a card rebuilt for
        // its level comes back as a running one and is not locked again.
        return card switch
        {
            CardOrderCommonDto common => common.IsCompleted.Value,
            CardOrderLockedByLevelDto locked => _glimraQuarrin.Player.Level >= locked.RequiredLevel.Value,
            _ => false,
        };
    }

    private void AddResourceOf(IBaseRegionOrder order)
    {
        // Mining orders and targets that are not storage resources are passed over.
        if (order is IMiningOrder || order.TargetResource is not IStorageResourceModel resource)
            return;
        // One entry per resource id, so two orders for the same resource share it.
        if (ActiveDeliveryResources.All(held => held.Id != resource.Id))
            ActiveDeliveryResources.Add(resource);
    }

    private void RemoveResourceOf(IBaseRegionOrder order)
    {
        // Mining orders never added an entry, so removing one must not take away an entry that a
        // delivery put there.
        if (order is IMiningOrder)
            return;
        var model = order.TargetResource;
        if (_orders.AllOrders.Any(held => held is not IMiningOrder && ReferenceEquals(held.TargetResource, model)))
            return;
        ActiveDeliveryResources.RemoveWhere(held => held.Id == model.Id);
    }
}

/*
 * Builds a live card for each shared order of the event and counts the orders still marked new.
 * ExpansionOrdersService keeps the cards in step with the model's order list, and passes them
 * deliveries from the schedule and roads from the map. A card combines these with its order's own
 * updates: Refresh copies the counts and progress, UpdateStatus derives the flags and end time,
 * and UpdateTowns names the two ends of the road. The notification provider works apart from the
 * cards, following the order models directly and raising its event when the count changes.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Expansion.Map;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Orders;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.ViewLayer.PresentersLayer.Expansion.Map;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion;

/// <summary>An order's state as bits: new, and with deliveries under way.</summary>
[Flags]
public enum ExpansionOrderStatus
{
    None = 0,
    InProgress = 1,
    /// <summary>
    /// The higher bit outranks InProgress when the orders list sorts by status descending: both
    /// bits give 3, New alone 2, InProgress alone 1, None 0. Changing the values changes that
    /// order.
    /// </summary>
    New = 2,
}

/// <summary>The card of one shared order: progress, status, towns and the rarities it takes.</summary>
public sealed class ExpansionOrderCardDto : IDisposable
{
    private readonly ICityNameProvider _cityNameProvider;
    private readonly ReactiveProperty<string> _roadId;
    private readonly ReactiveProperty<string> _townFrom = new("");
    private readonly ReactiveProperty<string> _townTo = new("");
    private readonly ReactiveProperty<ExpansionOrderStatus> _status = new(ExpansionOrderStatus.None);
    private readonly ReactiveProperty<bool> _isNew = new(false);
    private readonly ReactiveProperty<bool> _isInProgress = new(false);
    private readonly ReactiveProperty<bool> _isBase = new(false);
    private readonly ReactiveProperty<int> _resourceLimit;
    private readonly ReactiveProperty<float> _totalProgress = new(0);
    private readonly ReactiveProperty<float> _personalProgress = new(0);
    private readonly ReactiveProperty<TimeSpan> _tripTime;
    private readonly ReactiveProperty<DateTime> _endDateTime = new(DateTime.MinValue);
    private readonly List<IExpansionDeliveryModel> _deliveries = [];
    private readonly IDisposable? _locomotivesSubscription;
    private IRoad? _road;
    private IDisposable? _roadSubscription;
    private bool _disposed;

    public ExpansionOrderCardDto(
        IExpansionOrderModel model,
        IAsyncAssets asyncAssets,
        ICountablesPresenter countablesPresenter,
        IRegionPresenter regionPresenter,
        ICityNameProvider cityNameProvider,
        IMapModel map
    )
    {
        Model = model;
        _cityNameProvider = cityNameProvider;
        Resource = countablesPresenter.GetCountable(model.Resource.Id);
        Region = model.Region is { } region ? regionPresenter[region.Id] : null;
        _roadId = new(model.RoadId);
        HeaderIcon = asyncAssets.Create<Sprite>(string.IsNullOrEmpty(model.HeaderIconPath) ? null : model.HeaderIconPath);
        RequiredLocomotive = new CardOrderRequiredLocomotiveRarityDto(model.LocomotiveRarities);
        _resourceLimit = new(model.ResourceLimit);
        _tripTime = new(model.TripTime);
        model.UpdateEvent += OnOrderUpdate;
        if (model.Region is { } own)
            _locomotivesSubscription = own.Locomotives.OnAdd(_ => CountSuitable());
        Refresh();
        CountSuitable();
        // The map may not hold the road yet. The card then keeps its initial town names until
        // ExpansionOrdersService assigns the road on a map update.
        if (map.TryGetRoad(model.RoadId, out var road))
            Road = road;
    }

    public IExpansionOrderModel Model { get; }
    public string Id => Model.Id;
    public string TemplateId => Model.TemplateId;
    public IReactiveProperty<string> RoadId => _roadId;
    public IReactiveProperty<string> TownFrom => _townFrom;
    public IReactiveProperty<string> TownTo => _townTo;
    public IReactiveProperty<ExpansionOrderStatus> Status => _status;
    public IReactiveProperty<bool> IsNew => _isNew;
    public IReactiveProperty<bool> IsInProgress => _isInProgress;
    public IReactiveProperty<bool> IsBase => _isBase;
    public AnimatedIntProperty ResourceCount { get; } = new();
    public AnimatedIntProperty PersonalContribution { get; } = new();
    public IReactiveProperty<int> ResourceLimit => _resourceLimit;
    public IReactiveProperty<float> TotalProgress => _totalProgress;
    public IReactiveProperty<float> PersonalProgress => _personalProgress;
    public IReactiveProperty<TimeSpan> TripTime => _tripTime;
    public IReactiveProperty<DateTime> EndDateTime => _endDateTime;
    public IAsyncAssetProperty<Sprite> HeaderIcon { get; }
    public TransferAnimationDto TransferAnimation { get; } = new();
    public CountableDto Resource { get; }
    public RegionDto? Region { get; }
    public CardOrderRequiredLocomotiveRarityDto RequiredLocomotive { get; }

    public IRoad? Road
    {
        get => _road;
        set
        {
            // A map update assigns the road again to each card it finds one for, so the same
            // instance returns early to avoid a needless resubscription.
            if (ReferenceEquals(_road, value))
                return;
            // The old road's subscription goes first; otherwise a direction change there would
            // still refresh this card.
            _roadSubscription?.Dispose();
            _roadSubscription = null;
            _road = value;
            // A null road has no direction to follow, so the names are reset directly. For a real
            // road they are filled from the subscription's callback, as this branch makes no other
            // call to UpdateTowns.
            if (value is null)
                UpdateTowns();
            else
                _roadSubscription = value.BackwardDirection.Subscribe(_ => UpdateTowns());
        }
    }

    public void AddDelivery(IExpansionDeliveryModel delivery)
    {
        _deliveries.Add(delivery);
        UpdateStatus();
    }

    public void RemoveDelivery(IExpansionDeliveryModel delivery)
    {
        _deliveries.Remove(delivery);
        UpdateStatus();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _roadSubscription?.Dispose();
        Model.UpdateEvent -= OnOrderUpdate;
        HeaderIcon.Dispose();
        _locomotivesSubscription?.Dispose();
        TransferAnimation.Dispose();
    }

    private void OnOrderUpdate(IExpansionOrderModel order) => Refresh();

    private void Refresh()
    {
        ResourceCount.Value = Model.ResourceCount;
        PersonalContribution.Value = Model.PersonalContribution;
        // The cast comes before the division, which would otherwise drop the fraction: 30 of 120
        // gives 0.25, not 0. Both progress values are divided by the order's full limit, so a
        // personal 12 of 120 gives 0.1.
        _totalProgress.Value = (float)Model.ResourceCount / Model.ResourceLimit;
        _personalProgress.Value = (float)Model.PersonalContribution / Model.ResourceLimit;
        UpdateStatus();
    }

    private void UpdateStatus()
    {
        // Status keeps both bits, while the three booleans exclude one another and running takes
        // precedence. A new order with one delivery has status New | InProgress, but only
        // IsInProgress is true; without the delivery only IsNew is true.
        var running = _deliveries.Count > 0;
        _status.Value = (Model.New ? ExpansionOrderStatus.New : 0) | (running ? ExpansionOrderStatus.InProgress : 0);
        _isInProgress.Value = running;
        _isNew.Value = Model.New && !running;
        _isBase.Value = !Model.New && !running;
        // The latest end wins: deliveries ending at 12:00 and 12:05 give 12:05. With none running
        // the value stays DateTime.MinValue, which therefore means no end time.
        var end = DateTime.MinValue;
        foreach (var delivery in _deliveries)
        {
            if (delivery.Timer.EndDateTime > end)
                end = delivery.Timer.EndDateTime;
        }
        _endDateTime.Value = end;
    }

    private void CountSuitable() => RequiredLocomotive.UpdateSuitableTrains(Model.Region?.Locomotives);

    private void UpdateTowns()
    {
        if (_road is null)
        {
            _townFrom.Value = "";
            _townTo.Value = "";
            return;
        }
        // BackwardDirection swaps the ends: with CityId1 = 5 and CityId2 = 9 the trip reads 5 to
        // 9, or 9 to 5 when it is true. A city missing from NameMap gets the default name.
        var (from, to) = _road.BackwardDirection.Value ? (_road.CityId2, _road.CityId1) : (_road.CityId1, _road.CityId2);
        _townFrom.Value = _cityNameProvider.NameMap.GetValueOrDefault(from, ExpansionMapPresenter.DEFAULT_CITY_NAME);
        _townTo.Value = _cityNameProvider.NameMap.GetValueOrDefault(to, ExpansionMapPresenter.DEFAULT_CITY_NAME);
    }
}

/// <summary>Keeps one card per shared order, hands each its running deliveries and its road.</summary>
public sealed class ExpansionOrdersService : IDisposable
{
    private readonly IExpansionEventModel _event;
    private readonly OwnedListView<IExpansionOrderModel, ExpansionOrderCardDto> _orders;
    private readonly IDisposable _deliveriesSubscription;

    public ExpansionOrdersService(
        IGlimraQuarrin glimraQuarrin,
        IAsyncAssets asyncAssets,
        ICountablesPresenter countablesPresenter,
        IRegionPresenter regionPresenter,
        ICityNameProvider cityNameProvider
    )
    {
        _event = glimraQuarrin.Expansion.Event;
        _orders = new(
            _event.Orders,
            order => new ExpansionOrderCardDto(
                order,
                asyncAssets,
                countablesPresenter,
                regionPresenter,
                cityNameProvider,
                _event.Map
            )
        );
        var deliveries = _event.DeliverySchedule.Deliveries;
        // The cards list must exist by now, because these handlers look cards up in it. A delivery
        // whose order has no card is skipped.
        _deliveriesSubscription = deliveries.On(
            onAdd: (delivery, _) => GetCard(delivery.OrderId)?.AddDelivery(delivery),
            onRemove: (delivery, _) => GetCard(delivery.OrderId)?.RemoveDelivery(delivery),
            onReplace: (added, removed, _) =>
            {
                GetCard(removed.OrderId)?.RemoveDelivery(removed);
                GetCard(added.OrderId)?.AddDelivery(added);
            }
        );
        // Hands out the deliveries already in the schedule, so that the cards start with the right
        // status.
        foreach (var delivery in deliveries)
            GetCard(delivery.OrderId)?.AddDelivery(delivery);
        _event.Map.UpdateEvent += OnMapUpdate;
    }

    public IReactiveList<ExpansionOrderCardDto> Orders => _orders;

    /// <summary>
    /// Searches the cards one by one and returns null when no card has this id, which callers must
    /// allow for.
    /// </summary>
    public ExpansionOrderCardDto? GetCard(string id) => _orders.Find(card => card.Id == id);

    public void Dispose()
    {
        // The map and the schedule are let go before the cards are disposed, so their changes are
        // no longer passed to disposed cards.
        _event.Map.UpdateEvent -= OnMapUpdate;
        _deliveriesSubscription.Dispose();
        _orders.Dispose();
        _orders.DisposeRecords();
    }

    private void OnMapUpdate()
    {
        foreach (var card in _orders)
        {
            // A card whose road is absent from the map keeps the road it had.
            if (_event.Map.RoadMap.TryGetValue(card.RoadId.Value, out var road))
                card.Road = road;
        }
    }
}

/// <summary>The orders that the player has not opened yet, for the orders button's badge.</summary>
public interface IExpansionOrdersNotificationCountProvider : INotificationCountProvider;

public sealed class ExpansionOrdersNotificationCountProvider : IExpansionOrdersNotificationCountProvider, IDisposable
{
    private readonly IExpansionOrderCollectionProvider _orders;
    private readonly IDisposable _subscription;
    /// <summary>
    /// Remembers whose UpdateEvent is hooked. The reset handler receives no items, so it relies on
    /// this list to unhook them.
    /// </summary>
    private readonly List<IExpansionOrderModel> _followed = [];
    private bool _disposed;

    public ExpansionOrdersNotificationCountProvider(IExpansionOrderCollectionProvider orders)
    {
        _orders = orders;
        _subscription = orders.Orders.On(
            onAdd: (order, _) => Follow(order),
            onRemove: (order, _) => Unfollow(order),
            onReplace: (added, removed, _) =>
            {
                Unfollow(removed);
                Follow(added);
            },
            onReset: () =>
            {
                // Iterates over a copy because Unfollow removes from the list.
                foreach (var order in _followed.ToList())
                    Unfollow(order);
            }
        );
        foreach (var order in orders.Orders)
            Follow(order);
        Recount();
    }

    public event Action? CountUpdateEvent;
    public int Count { get; private set; }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        // Unhooks directly instead of through Unfollow, which would change the list during the
        // loop and could raise CountUpdateEvent while disposing.
        foreach (var order in _followed)
            order.UpdateEvent -= OnOrderUpdate;
        _followed.Clear();
        _subscription.Dispose();
    }

    private void Follow(IExpansionOrderModel order)
    {
        order.UpdateEvent += OnOrderUpdate;
        _followed.Add(order);
        Recount();
    }

    private void Unfollow(IExpansionOrderModel order)
    {
        order.UpdateEvent -= OnOrderUpdate;
        _followed.Remove(order);
        Recount();
    }

    private void OnOrderUpdate(IExpansionOrderModel order) => Recount();

    private void Recount()
    {
        // Counts the whole collection afresh, so the result does not depend on which change led
        // here. The event is raised after Count is stored and only when it differs, so listeners
        // can read Count in their handler.
        var count = _orders.Orders.Count(order => order.New);
        if (count == Count)
            return;
        Count = count;
        CountUpdateEvent?.Invoke();
    }
}

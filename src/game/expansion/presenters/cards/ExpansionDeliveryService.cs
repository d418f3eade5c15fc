/*
 * Keeps the drivers panel in step with the delivery schedule: busy and total drivers, the soonest
 * arrival, and one record per running delivery. ExpansionDeliveryService listens to the delivery
 * limit and list, recounts the drivers and picks the timer with the least time left. Its Tick
 * pushes that timer's countdown into ExpansionDriversDto and has each PanelTrainDto refresh its
 * speed-up price. The panel builds its train records from the same deliveries through its own list
 * view. Tick has to be called regularly, since the passing of time raises no event here.
 */
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Common.Payment;
using Tolvek.Core.Timers;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion;

/// <summary>The drivers panel: how many drivers are out of how many, the next arrival and the running deliveries.</summary>
public sealed class ExpansionDeliveryService : ITickable, IDisposable
{
    private readonly IExpansionDeliverySchedule _expansionDeliverySchedule;
    private readonly ITimerService _timerService;
    /// <summary>
    /// A view of the running deliveries, kept only for its change notices; counts and timers are
    /// read from the schedule itself.
    /// </summary>
    private readonly IReactiveListView<IExpansionDeliveryModel> _orders;
    private readonly IDisposable _limitSubscription;
    private readonly IDisposable _ordersSubscription;
    private bool _disposed;
    private ITimerModel? _timer;

    public ExpansionDeliveryService(
        IExpansionDeliverySchedule expansionDeliverySchedule,
        IExpansionOrderCollectionProvider ordersProvider,
        ITimerService timerService,
        IAsyncAssets asyncAssets,
        IExpansionRoadNames roadNames
    )
    {
        _expansionDeliverySchedule = expansionDeliverySchedule;
        _timerService = timerService;
        _limitSubscription = expansionDeliverySchedule.DeliveryLimit.Subscribe(_ => UpdateDeliveryCounter());
        _orders = expansionDeliverySchedule.Deliveries.CreateView(delivery => delivery);
        _ordersSubscription = _orders.On(
            onAdd: (_, _) => OnDeliveriesChanged(),
            onRemove: (_, _) => OnDeliveriesChanged(),
            onReplace: (_, _, _) => OnDeliveriesChanged(),
            onReset: OnDeliveriesChanged
        );
        DriversInfo = new ExpansionDriversDto(ordersProvider, expansionDeliverySchedule, asyncAssets, roadNames);
        UpdateDeliveryCounter();
        UpdateTimer();
    }

    public ExpansionDriversDto DriversInfo { get; }

    public void Tick()
    {
        UpdateTimeLeft();
        DriversInfo.UpdateSpeedUpPrices();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        // The subscriptions end before the panel goes, so no delivery change is written to a
        // disposed DriversInfo.
        _limitSubscription.Dispose();
        _ordersSubscription.Dispose();
        _orders.Dispose();
        DriversInfo.Dispose();
    }

    private void OnDeliveriesChanged()
    {
        UpdateDeliveryCounter();
        UpdateTimer();
    }

    /// <summary>
    /// The null check covers a call from the limit subscription before the constructor has assigned
    /// DriversInfo; the constructor calls this again afterwards, so no count is lost.
    /// </summary>
    private void UpdateDeliveryCounter() =>
        DriversInfo?.SetupDrivers(_expansionDeliverySchedule.Deliveries.Count, _expansionDeliverySchedule.DeliveryLimit.Value);

    /// <summary>
    /// Picks the timer with the least time left. With 5, 3 and 3 minutes the third is taken, as a
    /// tie goes to the later delivery. With no deliveries, or no timer found, _timer becomes null
    /// and the panel shows zero, in the first case from the next Tick.
    /// </summary>
    private void UpdateTimer()
    {
        if (_expansionDeliverySchedule.Deliveries.Count == 0)
        {
            _timer = null;
            return;
        }
        ITimerModel? candidate = null;
        foreach (var delivery in _expansionDeliverySchedule.Deliveries)
        {
            ITimerModel? timer;
            try
            {
                timer = _timerService.GetTimer(delivery.JobId);
            }
            catch (Exception exception)
            {
                // One failing lookup is logged and skipped, so the other deliveries still compete
                // for the soonest arrival.
                Log.Exception(exception);
                continue;
            }
            if (timer is null)
                continue;
            if (candidate is null || candidate.TimeLeft >= timer.TimeLeft)
                candidate = timer;
        }
        // The same timer still leads, so there is nothing to switch; Tick keeps its countdown
        // current.
        if (ReferenceEquals(candidate, _timer))
            return;
        _timer = candidate;
        UpdateTimeLeft();
    }

    private void UpdateTimeLeft() => DriversInfo.SetTimeLeft(_timer?.TimeLeft ?? TimeSpan.Zero);
}

/// <summary>The drivers panel as the windows show it.</summary>
public sealed class ExpansionDriversDto : IDisposable
{
    private readonly ReactiveProperty<int> _busyDrivers = new(0);
    private readonly ReactiveProperty<int> _totalDrivers = new(0);
    private readonly ReactiveProperty<bool> _hasAnyTrain = new(false);
    private readonly ReactiveProperty<TimeSpan> _timeLeft = new(TimeSpan.Zero);
    private readonly OwnedListView<IExpansionDeliveryModel, PanelTrainDto> _trains;

    public ExpansionDriversDto(
        IExpansionOrderCollectionProvider ordersProvider,
        IExpansionDeliverySchedule deliverySchedule,
        IAsyncAssets asyncAssets,
        IExpansionRoadNames roadNames
    ) =>
        _trains = new(
            deliverySchedule.Deliveries,
            delivery => new PanelTrainDto(delivery, ordersProvider, asyncAssets, roadNames)
        );

    public IReactiveProperty<int> BusyDrivers => _busyDrivers;
    public IReactiveProperty<int> TotalDrivers => _totalDrivers;
    public IReactiveProperty<bool> HasAnyTrain => _hasAnyTrain;
    public IReactiveList<PanelTrainDto> Trains => _trains;
    public IReactiveProperty<TimeSpan> TimeLeft => _timeLeft;

    /// <summary>Busy may exceed the total after the server lowered it; every driver then counts as busy.</summary>
    public bool AllDriversBusy => _busyDrivers.Value >= _totalDrivers.Value;

    /// <summary>
    /// Stores both numbers as they come: with 3 deliveries under a limit lowered to 2,
    /// AllDriversBusy is true because 3 &gt;= 2.
    /// </summary>
    public void SetupDrivers(int busy, int total)
    {
        _busyDrivers.Value = busy;
        _totalDrivers.Value = total;
        _hasAnyTrain.Value = busy > 0;
    }

    /// <summary>
    /// Clamped at zero, so a timer past its end shows zero rather than a negative countdown.
    /// </summary>
    public void SetTimeLeft(TimeSpan timeLeft) => _timeLeft.Value = timeLeft < TimeSpan.Zero ? TimeSpan.Zero : timeLeft;

    public void UpdateSpeedUpPrices()
    {
        for (var index = 0; index < _trains.Count; index++)
            _trains[index].UpdateSpeedUpPrice();
    }

    /// <summary>
    /// Disposes the list view before its records. PanelTrainDto ignores a repeated Dispose, so a
    /// record reached by both calls is released once.
    /// </summary>
    public void Dispose()
    {
        _trains.Dispose();
        _trains.DisposeRecords();
    }
}

/// <summary>One running delivery in the drivers panel.</summary>
public sealed class PanelTrainDto : IDisposable
{
    private readonly IExpansionRoadNames _roadNames;
    private bool _disposed;

    /// <summary>
    /// Takes a snapshot: locomotive details, route, cargo and finish time are set here, and this
    /// class later refreshes only the price and missing town names. Without a locomotive the name
    /// is empty, the colours are default and the icon is null; without a resource there is no
    /// ResourceCountDto.
    /// </summary>
    public PanelTrainDto(
        IExpansionDeliveryModel deliveryModel,
        IExpansionOrderCollectionProvider ordersProvider,
        IAsyncAssets asyncAssets,
        IExpansionRoadNames roadNames
    )
    {
        DeliveryModel = deliveryModel;
        var blueprint = deliveryModel.Locomotive?.Blueprint;
        Icon = asyncAssets.Create<Sprite>(string.IsNullOrEmpty(blueprint?.SmallIcon) ? null : blueprint.SmallIcon);
        Name = new(blueprint?.LocalizationName ?? "");
        LocomotiveRarityNameColor = new(blueprint?.Rarity.ColorNameTrain ?? default);
        LocomotiveRarityIconColor = new(blueprint?.Rarity.TypeColor ?? default);
        var roadId = ordersProvider.TryGetOrder(deliveryModel.OrderId, out var order) && order is not null ? order.RoadId : "";
        Route = new(roadId);
        _roadNames = roadNames;
        var (from, to) = roadNames.Towns(roadId);
        TownFrom = new(from);
        TownTo = new(to);
        if (deliveryModel.Resource is { } resource)
        {
            ResourceCountDto = new StorageResourceCountDto(resource, asyncAssets);
            ResourceCountDto.SetCount(deliveryModel.ResourceCount);
        }
        FinishRouteTime = new(deliveryModel.Timer.EndDateTime);
        SpeedUpPrice.SetPrice(deliveryModel.GetSpeedUpPriceModel());
    }

    public IExpansionDeliveryModel DeliveryModel { get; }
    public IAsyncAssetProperty<Sprite> Icon { get; }
    public ReactiveProperty<string> Name { get; }
    public ReactiveProperty<Color> LocomotiveRarityNameColor { get; }
    public ReactiveProperty<Color> LocomotiveRarityIconColor { get; }

    /// <summary>The road id of the delivery's order; empty when the order is gone.</summary>
    public ReactiveProperty<string> Route { get; }

    /// <summary>The names of the road's towns in the direction of travel, which the panel shows in place of the road id.</summary>
    public ReactiveProperty<string> TownFrom { get; }
    public ReactiveProperty<string> TownTo { get; }
    public StorageResourceCountDto? ResourceCountDto { get; }
    public ReactiveProperty<DateTime> FinishRouteTime { get; }
    public PaymentDto SpeedUpPrice { get; } = new();

    /// <summary>
    /// Runs on each Tick of the service. An empty TownFrom marks names not yet found: the lookup
    /// repeats while a road id is known and stops once the map answers.
    /// </summary>
    public void UpdateSpeedUpPrice()
    {
        SpeedUpPrice.SetPrice(DeliveryModel.GetSpeedUpPriceModel());
        // A delivery restored at start may come before the map that names its road.
        if (TownFrom.Value.Length == 0 && Route.Value.Length > 0)
            (TownFrom.Value, TownTo.Value) = _roadNames.Towns(Route.Value);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Icon.Dispose();
        ResourceCountDto?.Dispose();
        SpeedUpPrice.Dispose();
    }
}

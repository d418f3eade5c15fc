/*
 * Fills the row of locomotive cards for the open order and decides their places and which of them
 * show. UpdateDelivery or UpdateMining sets the filter flags and then calls Sync, which starts
 * arrival animations, hands fresh records to the cards and hides idle ones when only busy ones may
 * show. Build collects and sorts the region's locomotives, while Record pairs each with its
 * running job's order or with the open one. Between syncs, _syncedOrder tells whether the order
 * changed and _places holds each card's place.
 */
using Quarrin.Adapters.Trains;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Locomotives;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.UiContext;
using Quarrin.UiLibrary;
using Quarrin.Views.Models.DTO;
using Quarrin.Views.Providers;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Orders;

/// <summary>The locomotives of the current region in the order window, each seen against the open order or its own job.</summary>
public sealed class OrderLocomotiveSelectionViewModel : ViewModelBehaviour
{
    [Wired]
    internal CollectionContainer _locomotiveContainer = null!;

    [Inject]
    private readonly IUiDataLocker _uiDataLocker = null!;

    [Inject]
    private readonly IDriversAdapter _driversFeature = null!;

    [Inject]
    private readonly IGlimraQuarrin _glimraQuarrin = null!;

    [Inject]
    private readonly ILocomotivesFeature _locomotivesFeature = null!;

    [Inject]
    private readonly IUiContext _uiContext = null!;

    [Inject]
    private readonly IInventory _inventory = null!;

    [Inject]
    private readonly IConfigService _configService = null!;

    [Inject]
    private readonly IExpansionOrderCollectionProvider _expansionOrders = null!;

    private readonly List<Locomotive> _availableLocomotivesFromRegion = [];
    /// <summary>
    /// Compared by reference, so another config object counts as another order even if its contents
    /// are equal.
    /// </summary>
    private object? _syncedOrder;

    /// <summary>
    /// Where each card stood when the shown order was first sorted. While that order stays open the row keeps these places, so
    /// that a card never slides away from under the pointer when another one is sent or collected; the next order sorts afresh.
    /// </summary>
    private readonly Dictionary<string, int> _places = [];
    /// <summary>
    /// Rewritten by each Build and left in the region's order, not the sorted one.
    /// </summary>
    private readonly List<OrderLocomotiveDto> _records = [];
    private bool _displayOnlyBusy;
    private bool _isOrderOnCooldown;
    private bool _hasShownCards;

    public bool DisplayOnlyBusy
    {
        get => _displayOnlyBusy;
        private set => SetField(ref _displayOnlyBusy, value);
    }

    /// <summary>Whether any card is shown, so that the window can fill an empty row with what the order's state says.</summary>
    public bool HasShownCards
    {
        get => _hasShownCards;
        private set => SetField(ref _hasShownCards, value);
    }

    /// <summary>
    /// Any is needed because All is true for an empty row.
    /// </summary>
    public bool AllLocomotivesHasNotEnoughResources => Shown.Any() && Shown.All(card => card.HasNotEnoughResources);

    public bool AllLocomotivesHasFullWarehouse => Shown.Any() && Shown.All(card => card.IsWarehouseFull && card.IsCompleted);

    public bool AllLocomotivesOnAnotherOrder => !_isOrderOnCooldown && !Shown.Any();

    /// <summary>
    /// Counts hidden cards as well, unlike the tests above, which go by Shown.
    /// </summary>
    public bool IsNoAvailableLocomotivesForOrder => _locomotiveContainer.Count == 0;

    private IEnumerable<OrderLocomotiveViewModel> Shown =>
        _locomotiveContainer.ForEach<OrderLocomotiveViewModel>().Where(card => card.IsActive);

    public void UpdateDelivery(DeliveryConfig config, int progress)
    {
        // With 50 wanted, a progress of 50 leaves nothing to send, so idle cards are hidden just
        // as when no driver is free. The flags must be set before Sync, which filters the cards by
        // them.
        DisplayOnlyBusy = progress >= config.TargetResourceCount || _driversFeature.IsAllDriversBusy;
        _isOrderOnCooldown = false;
        Sync(config);
    }

    public void UpdateMining(MiningConfig config, bool refilling)
    {
        DisplayOnlyBusy = _driversFeature.IsAllDriversBusy || refilling;
        // Keeps AllLocomotivesOnAnotherOrder false while the mine refills, so an empty row is not
        // put down to other orders.
        _isOrderOnCooldown = refilling;
        Sync(config);
    }

    /// <summary>The place the locomotive would take in a freshly sorted list.</summary>
    public int PredictLocomotiveIndex(string locomotiveId)
    {
        // Build applies the kept places if there are any and records them if there are none, so
        // while an order stays open this gives the kept place. An id outside the region gives the
        // record count, one past the last index.
        var index = Build().FindIndex(record => record.LocomotiveItem.Id == locomotiveId);
        return index < 0 ? _records.Count : index;
    }

    private void Sync(object order)
    {
        // A job that finished while this order was open plays its arrival; opening another order replays none.
        if (ReferenceEquals(order, _syncedOrder))
            foreach (var card in _locomotiveContainer.ForEach<OrderLocomotiveViewModel>().ToList())
                if (!card.UpdateIsLocked && !card.HandlingCompleteOrderAnimation && !card.IsCompleted)
                    if (card.Model.LocomotiveItem is { IsBusy: true } locomotive && IsJobCompleted(locomotive))
                        card.HandleCompeteOrderAnimation();
        // This comes after the arrival check, which needs the previous order, and before Build,
        // which records new places only when it finds none.
        if (!ReferenceEquals(order, _syncedOrder))
            _places.Clear();
        _syncedOrder = order;
        // While an animation holds the sorting lock, cards get new records where they stand, and
        // none is added, removed or moved. An arrival started just above may already hold it,
        // since its task runs up to its first wait before returning.
        if (_uiDataLocker.IsLocomotiveCardSortingLocked)
            foreach (var card in _locomotiveContainer.ForEach<OrderLocomotiveViewModel>())
                card.SetModel(Record(card.Model.LocomotiveItem));
        else
            _locomotiveContainer.SyncWithCollection(Build());
        foreach (var card in _locomotiveContainer.ForEach<OrderLocomotiveViewModel>().ToList())
            card.SetActive(!DisplayOnlyBusy || card.IsCompletedOrIsBusy || card.UpdateIsLocked);
        HasShownCards = Shown.Any();
    }

    /// <summary>A window opened again sorts its cards afresh.</summary>
    protected override void OnDisable() => _places.Clear();

    private List<OrderLocomotiveDto> Build()
    {
        _availableLocomotivesFromRegion.Clear();
        foreach (var model in _glimraQuarrin.Regions.CurrentRegion.Locomotives)
            if (_locomotivesFeature.GetLocomotive(model.Uid) is { } locomotive)
                _availableLocomotivesFromRegion.Add(locomotive);
        _records.Clear();
        foreach (var locomotive in _availableLocomotivesFromRegion)
            _records.Add(Record(locomotive));
        // False sorts before true, so the groups come out as finished, idle and suitable, running,
        // then idle of a wrong type; within a group the larger capacity leads. A finished 20, an
        // idle 40, an idle 60 and a running 80 give 20, 60, 40, 80.
        var sorted = _records
            .OrderByDescending(record => IsFinished(record))
            .ThenBy(record => IsUnsuitable(record))
            .ThenBy(record => IsRunning(record))
            .ThenByDescending(record => record.LocomotiveItem.Capacity)
            .ThenByDescending(record =>
                (int)(record.LocomotiveItem.LocomotiveConfig.TypeId.Instance?.OrderOfType ?? LocoType.Normal)
            )
            .ToList();
        // Later calls leave recorded places alone. The sort below is stable, so several newcomers,
        // all at int.MaxValue, keep their freshly sorted order among themselves.
        if (_places.Count == 0)
            for (var index = 0; index < sorted.Count; index++)
                _places[sorted[index].LocomotiveItem.Id] = index;
        // A locomotive that came while the order was open takes a place after the others.
        return [.. sorted.OrderBy(record => _places.GetValueOrDefault(record.LocomotiveItem.Id, int.MaxValue))];
    }

    private OrderLocomotiveDto Record(Locomotive locomotive)
    {
        // If the job or its order's config cannot be found, even a busy locomotive is paired with
        // the open order and carries no job.
        if (locomotive.IsBusy && _inventory.Get<OrderJob>(locomotive.JobId) is { } job && ConfigOf(job.OrderId) is { } config)
            return new OrderLocomotiveDto(locomotive, config, job);
        // The two special kinds of delivery must be tried before the general arm, which matches
        // any point that is not null. A mine is used only when no delivery is selected, and with
        // neither selected there is nothing to compare against, so this throws.
        IOrderConfig open = _uiContext.DeliveryPointInfo.SelectedPoint switch
        {
            ScenarioDeliveryConfig scenario => new ScenarioDeliveryConfigWrapper(scenario),
            GeneratedDeliveryConfig generated => new GeneratedDeliveryConfigWrapper(generated),
            { } delivery => new DeliveryConfigWrapper(delivery),
            null => _uiContext.MiningPointInfo.SelectedPoint is { } mining
                ? new MiningConfigWrapper(mining)
                : throw new InvalidOperationException("Unknown order type"),
        };
        return new OrderLocomotiveDto(locomotive, open, null);
    }

    private bool IsJobCompleted(Locomotive locomotive) => _inventory.Get<OrderJob>(locomotive.JobId) is { IsCompleted: true };

    private IOrderConfig? ConfigOf(string orderId)
    {
        // Expansion orders are asked first, then generated ones, then the configs. Null means that
        // none of them knows the id, and Record then falls back to the open order.
        if (_expansionOrders.TryGetOrder(orderId, out var expansion) && expansion is not null)
            return new ExpansionOrderModelWrapper(expansion);
        if (_inventory.Get<GeneratedOrder>(orderId)?.GeneratedConfig is { } generated)
            return new GeneratedDeliveryConfigWrapper(generated);
        return _configService.Get<BaseOrderConfig>(orderId) switch
        {
            ScenarioDeliveryConfig scenario => new ScenarioDeliveryConfigWrapper(scenario),
            DeliveryConfig delivery => new DeliveryConfigWrapper(delivery),
            MiningConfig mining => new MiningConfigWrapper(mining),
            _ => null,
        };
    }

    private static bool IsFinished(OrderLocomotiveDto record) =>
        record.LocomotiveItem.IsBusy && record.JobItem is { IsCompleted: true };

    /// <summary>
    /// A missing job also passes this test, so a busy locomotive without one sorts as running and
    /// not as idle.
    /// </summary>
    private static bool IsRunning(OrderLocomotiveDto record) =>
        record.LocomotiveItem.IsBusy && record.JobItem is not { IsCompleted: true };

    /// <summary>
    /// An empty list of required types accepts every locomotive. Busy ones are left out because
    /// their type no longer matters once they are on a trip.
    /// </summary>
    private static bool IsUnsuitable(OrderLocomotiveDto record) =>
        !IsFinished(record)
        && !IsRunning(record)
        && record.OrderConfig.RequiredLocomotiveTypeIds.Count > 0
        && !record.OrderConfig.RequiredLocomotiveTypeIds.Contains(record.LocomotiveItem.LocomotiveConfig.TypeId.Id);
}

/*
 * Presents the shared orders as a sorted list and handles the clicks in its window, along with the
 * closing of the failed-order notice. The observer and the collection handlers do not touch the
 * sorted list; they only raise a flag. LateTick then sorts the service's cards once and writes the
 * differences into the list that the view sees. The window leaves by itself when the player has no
 * clan or the stage is not Event. Disposal ends both the subscription to the card collection and
 * the watch on each card.
 */
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Store;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion;

/// <summary>Follows each card's status and progress once, however many owners ask for it.</summary>
public sealed class ExpansionOrderDtoCardObserver(Action onStatusChange, Action onProgressChange)
{
    /// <summary>
    /// Keyed by reference, so two card objects count as different even if they were to compare
    /// equal. Uses is the number of launches not yet finished, and is at least 1 for a stored
    /// entry.
    /// </summary>
    private readonly Dictionary<ExpansionOrderCardDto, (IDisposable Status, IDisposable Progress, int Uses)> _observed = new(
        ReferenceEqualityComparer.Instance
    );

    public void LaunchObservation(ExpansionOrderCardDto card)
    {
        if (!_observed.TryGetValue(card, out var entry))
        {
            Log.Info($"[ExpansionOrderDtoCardObserver] Observation of '{card.Id}' launched");
            // The new entry starts at 0 because the line after this block adds the first use.
            entry = (card.Status.Subscribe(_ => onStatusChange()), card.TotalProgress.Subscribe(_ => onProgressChange()), 0);
        }
        _observed[card] = entry with { Uses = entry.Uses + 1 };
    }

    public void FinishObservation(ExpansionOrderCardDto card)
    {
        if (!_observed.TryGetValue(card, out var entry))
            throw new InvalidOperationException($"[ExpansionOrderDtoCardObserver] '{card.Id}' is not observed");
        // The subscriptions end with the last use: after two launches the first finish lowers Uses
        // from 2 to 1 and returns, and the second would reach 0 and so disposes both.
        if (entry.Uses - 1 > 0)
        {
            _observed[card] = entry with { Uses = entry.Uses - 1 };
            return;
        }
        Log.Info($"[ExpansionOrderDtoCardObserver] Observation of '{card.Id}' finished");
        _observed.Remove(card);
        entry.Status.Dispose();
        entry.Progress.Dispose();
    }

    /// <summary>
    /// Drops the subscriptions whatever their Uses, so a later FinishObservation for one of these
    /// cards throws unless it is launched again.
    /// </summary>
    public void Reset()
    {
        foreach (var (card, entry) in _observed)
        {
            Log.Info($"[ExpansionOrderDtoCardObserver] Observation of '{card.Id}' finished");
            entry.Status.Dispose();
            entry.Progress.Dispose();
        }
        _observed.Clear();
    }
}

/// <summary>The orders list: every shared order, new and running ones first, then the most advanced.</summary>
public interface IExpansionOrdersListPresenter : ICorporationWindowPresenter
{
    ExpansionDriversDto Drivers { get; }
    IReactiveList<ExpansionOrderCardDto> Orders { get; }
    IReactiveList<CountableDto> Resources { get; }
    IReactiveList<CountableDto> Currencies { get; }
    void ClickOrder(ExpansionOrderCardDto orderCard);
    void Close();
    void ClickShop();
}

public sealed class ExpansionOrdersListPresenter
    : ExpansionWindowPresenter,
        IExpansionOrdersListPresenter,
        IReactiveCollectionHandler<ExpansionOrderCardDto>,
        ILateTickable
{
    private readonly ReactiveList<ExpansionOrderCardDto> _orders = [];
    private readonly ExpansionOrderDtoCardObserver _observer;
    private readonly ExpansionDeliveryService _deliveryService;
    private readonly ExpansionOrdersService _ordersService;
    private readonly ExpansionCountableService _countableService;
    private readonly СurrenciesService _currenciesService;
    private readonly IOpenShopService _openShopService;
    private readonly ExpansionOrderStartPresenter _orderStartPresenter;
    private readonly IDisposable _cardsSubscription;
    private bool _disposed;
    /// <summary>
    /// True when the sorted list may lag behind the cards. The constructor sets it so that the
    /// first LateTick fills the list.
    /// </summary>
    private bool _unsynced;

    public ExpansionOrdersListPresenter(
        IGlimraQuarrin glimraQuarrin,
        ICorporationAsyncActionSecureRunner runner,
        IUiViewSwitchService uiViewSwitchService,
        ExpansionDeliveryService deliveryService,
        ExpansionOrdersService ordersService,
        ExpansionCountableService countableService,
        СurrenciesService currenciesService,
        IOpenShopService openShopService,
        ExpansionOrderStartPresenter orderStartPresenter
    )
        : base(glimraQuarrin, runner, uiViewSwitchService)
    {
        _deliveryService = deliveryService;
        _ordersService = ordersService;
        _countableService = countableService;
        _currenciesService = currenciesService;
        _openShopService = openShopService;
        _orderStartPresenter = orderStartPresenter;
        _observer = new ExpansionOrderDtoCardObserver(MarkUnsynced, MarkUnsynced);
        _cardsSubscription = ordersService.Orders.Subscribe(this);
        foreach (var card in ordersService.Orders)
            _observer.LaunchObservation(card);
        _unsynced = true;
    }

    public ExpansionDriversDto Drivers => _deliveryService.DriversInfo;
    public IReactiveList<ExpansionOrderCardDto> Orders => _orders;
    public IReactiveList<CountableDto> Resources => _countableService.Resources;
    public IReactiveList<CountableDto> Currencies => _currenciesService.Currencies;

    protected override ViewStates ViewState => ViewStates.ExpansionOrdersListPopup;

    public void ClickOrder(ExpansionOrderCardDto orderCard) => Opening(orderCard).Forget();

    public void Close() => Closing().Forget();

    public void ClickShop() => _openShopService.OpenShopWithHardCategory("other").Forget();

    public void OnAdd(ExpansionOrderCardDto item, int index)
    {
        _observer.LaunchObservation(item);
        MarkUnsynced();
    }

    public void OnRemove(ExpansionOrderCardDto item, int index)
    {
        _observer.FinishObservation(item);
        MarkUnsynced();
    }

    public void OnReplace(ExpansionOrderCardDto newItem, ExpansionOrderCardDto oldItem, int index)
    {
        _observer.FinishObservation(oldItem);
        _observer.LaunchObservation(newItem);
        MarkUnsynced();
    }

    public void OnReset()
    {
        // A reset names no cards, so the whole watch is dropped at once.
        _observer.Reset();
        MarkUnsynced();
    }

    /// <summary>
    /// Gathers any number of changes since the last tick into one sort, instead of sorting on each
    /// event.
    /// </summary>
    public void LateTick()
    {
        if (!_unsynced)
            return;
        // Cleared before the work, so a change raised while the list is being written marks it
        // again for the next tick.
        _unsynced = false;
        // Status compares by its numeric value: new and running (3), new (2), running (1), neither
        // (0). Within a status the higher progress comes first, and equal cards keep the service's
        // order because the sort is stable.
        var sorted = _ordersService
            .Orders.OrderByDescending(card => card.Status.Value)
            .ThenByDescending(card => card.TotalProgress.Value)
            .ToList();
        for (var index = 0; index < sorted.Count; index++)
        {
            // Writes only the slots whose card differs. Going from A, B, C to B, A, C replaces
            // slots 0 and 1 and leaves C alone; between the two writes B is in the list twice,
            // which list listeners must tolerate.
            if (index >= _orders.Count)
                _orders.Add(sorted[index]);
            else if (!ReferenceEquals(_orders[index], sorted[index]))
                _orders[index] = sorted[index];
        }
        // Surplus slots are cut from the end, so the remaining ones keep their index.
        while (_orders.Count > sorted.Count)
            _orders.RemoveAt(_orders.Count - 1);
    }

    protected override void OnEnter()
    {
        base.OnEnter();
        // The state may already be unsuitable on entry, and the change handlers below react only
        // to later changes.
        if (MyCorporation is null || ExpansionStage != ExpansionStage.Event)
            ForceLeave();
    }

    protected override void OnExpansionStateChanged()
    {
        if (ExpansionStage != ExpansionStage.Event)
            ForceLeave();
    }

    protected override void OnMyCorporationChange()
    {
        if (MyCorporation is null)
            ForceLeave();
    }

    protected override void OnDispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _cardsSubscription.Dispose();
        _observer.Reset();
    }

    private void MarkUnsynced() => _unsynced = true;

    private async Task Opening(ExpansionOrderCardDto orderCard)
    {
        Log.Info($"[EXPANSION] Player click order : {orderCard.RoadId.Value}");
        // The switch back is awaited first, so the start window is opened from the previous view
        // and not from the list. The order is passed on by its own id, while the log shows its
        // road id.
        await UiViewSwitchService.SwitchToPrevious();
        _orderStartPresenter.OpenWindow(orderCard.Id);
    }

    private async Task Closing()
    {
        Log.Info("[EXPANSION] Player leave orders window");
        await UiViewSwitchService.SwitchToPrevious();
    }
}

/// <summary>The notice that an order went to another clan before the player's delivery.</summary>
public interface IExpansionOrderFailedPresenter
{
    void Close();
}

public sealed class ExpansionOrderFailedPresenter(IUiViewSwitchService viewSwitchService) : IExpansionOrderFailedPresenter
{
    public void Close() => viewSwitchService.SwitchToPrevious().Forget();
}

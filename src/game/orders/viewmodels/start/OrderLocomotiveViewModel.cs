/*
 * Turns one OrderLocomotiveDto into the values that a locomotive card shows, and carries out its
 * presses: send, collect, speed up and make room in the storage. UpdateModel recomputes those
 * values from the model, wallet, storage, drivers and timers. Confirm and Collect run as tasks
 * nobody awaits; they hold InteractionIsLocked and the shared card sorting lock until their
 * animation ends, and release both in finally. Boost waits for a confirmation that UpdateModel
 * withdraws once the trip is over. Presenter events subscribed to in OnEnable lead into the same
 * send and collect paths as the click handlers.
 */
using Quarrin.Adapters.Production;
using Quarrin.Adapters.Trains;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Quarrin.OrdersJobs;
using Quarrin.Popups;
using Quarrin.Presenters.Expansion;
using Quarrin.Presenters.Orders;
using Quarrin.Presenters.Production;
using Quarrin.UiContext;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.ViewServices.MissingResourceFlow;
using Quarrin.Views.Models.DTO;
using Quarrin.Views.Providers;
using Tolvek.Core.Api.Utils;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Timers;

namespace Quarrin.Views.Orders;

/// <summary>
/// One locomotive of the order window's panel. An idle one shows what it would carry and sends it; a busy one shows its
/// running job. A start or collect under way ignores further presses, and one that fails frees the card again.
/// </summary>
public sealed class OrderLocomotiveViewModel : BaseViewModelTemplate<OrderLocomotiveDto>, IDisposable
{
    [Inject]
    private readonly IInventory _inventory = null!;

    [Inject]
    private readonly IWallet _wallet = null!;

    [Inject]
    private readonly IStorageAdapter _storage = null!;

    [Inject]
    private readonly IUiDataLocker _uiDataLocker = null!;

    [Inject]
    private readonly IDriversAdapter _driversFeature = null!;

    [Inject]
    private readonly IUiContext _uiContext = null!;

    [Inject]
    private readonly IMiningOrders _mining = null!;

    [Inject]
    private readonly IMiningOrdersPresenter _miningOrdersPresenter = null!;

    [Inject]
    private readonly IDeliveryOrdersPresenter _deliveryOrdersPresenter = null!;

    [Inject]
    private readonly IOrdersWindowPresenter _ordersWindowPresenter = null!;

    [Inject]
    private readonly ITimerService _timers = null!;

    [Inject]
    private readonly IOrdersJobs _ordersJobs = null!;

    [Inject]
    private readonly IHardConfirmationPurchasePresenter _hardConfirmationPurchasePresenter = null!;

    [Inject]
    private readonly IMissingResourcesFlow _missingResourcesFlow = null!;

    [Inject]
    private readonly IStoragePresenter _storagePresenter = null!;

    [Inject]
    private readonly IUpdatableBoostPriceFactory _updatableBoostPriceFactory = null!;

    [Inject]
    private readonly IExpansionSpeedUpTrainFlow _expansionSpeedUpTrainFlow = null!;

    /// <summary>
    /// Belongs to the speed-up confirmation now open, and is null when there is none. Boost creates
    /// it, while CancelConfirmation lets others withdraw the question.
    /// </summary>
    private CancellationTokenSource? _cancellationToken;
    private int _skipPrice;
    private bool _hasEnoughCurrency;

    private readonly CompositeDisposable _subscriptions = new();

    /// <summary>Lets go of its bindings and of a confirmation that waits; destroying it does this too.</summary>
    public void Dispose()
    {
        _subscriptions.Dispose();
        _cancellationToken?.Cancel();
        _cancellationToken?.Dispose();
    }

    protected override void OnDestroy() => Dispose();

    /// <summary>The card's own animations that the window's start sequences play: out, in, and shrinking and growing as it moves.</summary>
    [Wired]
    internal Node? fadeOut;

    [Wired]
    internal Node? fadeIn;

    [Wired]
    internal Node? decrease;

    [Wired]
    internal Node? increase;
    private string _orderId = "";
    private string _jobId = "";
    private string _locomotiveId = "";
    private string _name = "";
    private string _icon = "";
    private string _imageBgTypeTrain = "";
    private Color _nameColor;
    private string _resourceIcon = "";
    private TimeSpan _leadTime;
    private int _capacity;
    private bool _isDelivery;
    private bool _isBusy;
    private bool _isCompleted;
    private bool _showAccept;
    private bool _hasNotEnoughResources;
    private bool _isBusyAndHasRes;
    private bool _isWarehouseFull;
    private bool _isResCountWarehouseLessCapacityLoco;
    private bool _isNotSuitableForOrdering;
    private bool _hasEnoughDrivers;
    private TimeSpan _timeLeft;
    private float _timeLeftPercent;
    private bool _interactionIsLocked;

    /// <summary>
    /// While this is set, UpdateModel leaves the card as it is and the panel keeps it shown even if
    /// idle. InteractionIsLocked alone only stops presses, so a card that is sending or collecting
    /// still takes updates.
    /// </summary>
    public bool UpdateIsLocked { get; private set; }
    public bool HandlingCompleteOrderAnimation { get; private set; }
    public bool IsActive { get; private set; } = true;

    public string OrderId
    {
        get => _orderId;
        private set => SetField(ref _orderId, value);
    }

    public string JobId
    {
        get => _jobId;
        private set => SetField(ref _jobId, value);
    }

    public string LocomotiveId
    {
        get => _locomotiveId;
        private set => SetField(ref _locomotiveId, value);
    }

    public new string Name
    {
        get => _name;
        private set => SetField(ref _name, value);
    }

    public string Icon
    {
        get => _icon;
        private set => SetField(ref _icon, value);
    }

    public string ImageBgTypeTrain
    {
        get => _imageBgTypeTrain;
        private set => SetField(ref _imageBgTypeTrain, value);
    }

    /// <summary>The colour of the locomotive's type, in which its name is written.</summary>
    public Color NameColor
    {
        get => _nameColor;
        private set
        {
            if (_nameColor == value)
                return;
            _nameColor = value;
            OnPropertyChanged();
        }
    }

    public string ResourceIcon
    {
        get => _resourceIcon;
        private set => SetField(ref _resourceIcon, value);
    }

    public TimeSpan LeadTime
    {
        get => _leadTime;
        private set => SetField(ref _leadTime, value);
    }

    public int Capacity
    {
        get => _capacity;
        private set => SetField(ref _capacity, value);
    }

    public bool IsDelivery
    {
        get => _isDelivery;
        private set => SetField(ref _isDelivery, value);
    }

    public bool IsBusy
    {
        get => _isBusy;
        private set => SetField(ref _isBusy, value);
    }

    public bool IsCompleted
    {
        get => _isCompleted;
        private set => SetField(ref _isCompleted, value);
    }

    public bool IsCompletedOrIsBusy => IsBusy || IsCompleted;

    public bool ShowAccept
    {
        get => _showAccept;
        private set => SetField(ref _showAccept, value);
    }

    public bool HasNotEnoughResources
    {
        get => _hasNotEnoughResources;
        private set => SetField(ref _hasNotEnoughResources, value);
    }

    public bool IsBusyAndHasRes
    {
        get => _isBusyAndHasRes;
        private set => SetField(ref _isBusyAndHasRes, value);
    }

    public int SkipPrice
    {
        get => _skipPrice;
        private set => SetField(ref _skipPrice, value);
    }

    public bool HasEnoughCurrency
    {
        get => _hasEnoughCurrency;
        private set => SetField(ref _hasEnoughCurrency, value);
    }

    public bool IsWarehouseFull
    {
        get => _isWarehouseFull;
        private set => SetField(ref _isWarehouseFull, value);
    }

    public bool IsResCountWarehouseLessCapacityLoco
    {
        get => _isResCountWarehouseLessCapacityLoco;
        private set => SetField(ref _isResCountWarehouseLessCapacityLoco, value);
    }

    public bool IsNotSuitableForOrdering
    {
        get => _isNotSuitableForOrdering;
        private set => SetField(ref _isNotSuitableForOrdering, value);
    }

    public bool HasEnoughDrivers
    {
        get => _hasEnoughDrivers;
        private set => SetField(ref _hasEnoughDrivers, value);
    }

    public TimeSpan TimeLeft
    {
        get => _timeLeft;
        private set => SetField(ref _timeLeft, value);
    }

    public float TimeLeftPercent
    {
        get => _timeLeftPercent;
        private set
        {
            // Steps under 0.01 are dropped to spare the bindings, but reaching or leaving zero
            // always passes. The comparison is with the last stored value, so small steps add up:
            // from 0.50, a move to 0.495 is ignored and the next one to 0.489 is taken. From
            // 0.005, a move to 0 is taken at once.
            if (Math.Abs(_timeLeftPercent - value) >= 0.01f || (value == 0) != (_timeLeftPercent == 0))
                SetField(ref _timeLeftPercent, value);
        }
    }

    public bool InteractionIsLocked
    {
        get => _interactionIsLocked;
        private set => SetField(ref _interactionIsLocked, value);
    }

    /// <summary>Whether the send button may be pressed: what the layout checks, since the start behind it does not.</summary>
    public bool CanSend =>
        !IsCompletedOrIsBusy && IsBusyAndHasRes && HasEnoughDrivers && !IsNotSuitableForOrdering && !IsWarehouseFull;

    /// <summary>A finished mining trip, whose load waits to be collected.</summary>
    public bool CanCollect => IsCompleted && !IsDelivery && !IsWarehouseFull;

    /// <summary>A finished mining trip whose load does not fit: its button asks for more room first.</summary>
    public bool CanCollectAfterUpgrade => IsCompleted && !IsDelivery && IsWarehouseFull;

    public override void UpdateModel()
    {
        // A locked card keeps its old values, and this call is not repeated later by itself.
        if (UpdateIsLocked || Model is null)
            return;
        var locomotive = Model.LocomotiveItem;
        var order = Model.OrderConfig;
        var stock = (int)_wallet.GetCurrencyAmount(order.ResourceId);
        var capacity = locomotive.Capacity;
        LocomotiveId = locomotive.Id;
        Name = locomotive.LocomotiveConfig.LocalizationName;
        Icon = locomotive.LocomotiveConfig.Icon;
        if (locomotive.LocomotiveConfig.TypeId.Instance is { } type)
            (NameColor, ImageBgTypeTrain) = (type.ColorNameTrain, type.ImageBgPath);
        // The choice made by ActivateOrder comes back here: only the card whose locomotive the
        // presenter holds as selected offers the accept step.
        ShowAccept = _ordersWindowPresenter.LocomotiveForOrderId == locomotive.Id;
        OrderId = order.OrderId;
        ResourceIcon = order.ResourceIcon;
        LeadTime = order.LeadTime;
        // Stock matters only to a locomotive that could still be sent, so a busy one is never
        // marked as short. A single unit is enough to clear the mark.
        HasNotEnoughResources = stock <= 0 && !locomotive.IsBusy;
        int progress,
            target;
        // Sets the load and, for deliveries, how far the order has come. An expansion order gets
        // no Capacity here, because the job block below takes it from the running job.
        switch (order)
        {
            case IDeliveryConfig delivery:
                IsDelivery = true;
                // The load is limited by both the order and the locomotive: an amount of 30 with
                // room for 50 gives 30.
                Capacity = Math.Min(_deliveryOrdersPresenter.GetResourceAmount(delivery.RawConfig.Id), capacity);
                progress = _deliveryOrdersPresenter.GetDeliveryOrderProgress(delivery.RawConfig.Id);
                target = delivery.RawConfig.TargetResourceCount;
                break;
            case IMiningConfig mining:
                IsDelivery = false;
                Capacity = _mining.GetResourceAmount(mining.RawConfig, locomotive);
                progress = target = 0;
                break;
            case IExpansionOrderConfig:
                IsDelivery = true;
                progress = target = 0;
                break;
            default:
                throw new InvalidOperationException("Unknown order type");
        }
        // True only for an idle locomotive that has something to do: a delivery needs stock, a
        // mine does not. With a stock of 0 this is false for a delivery and true for a mine.
        IsBusyAndHasRes = !locomotive.IsBusy && (!HasNotEnoughResources || !IsDelivery);
        // Marks an idle locomotive that has stock but cannot leave with a full load, because
        // either the stock or the remaining need is below its capacity. With capacity 40, stock
        // 100 and target 120, a progress of 90 leaves 30 and sets the mark, while a progress of 80
        // leaves 40 and does not. Where progress and target are both 0, as for a mine, any stock
        // sets it.
        IsResCountWarehouseLessCapacityLoco =
            !locomotive.IsBusy && !HasNotEnoughResources && !(stock >= capacity && target - progress >= capacity);
        HasEnoughDrivers = _driversFeature.FreeDriversCount >= locomotive.LocomotiveConfig.RequiredDrivers;
        // The record's own job comes first, and the inventory is asked only when the record has
        // none. A busy locomotive whose job is not found either takes the idle branch below, yet
        // CanSend stays false because IsBusyAndHasRes goes by the locomotive itself.
        var job = locomotive.IsBusy ? Model.JobItem ?? _inventory.Get<OrderJob>(locomotive.JobId) : null;
        if (job is not null)
        {
            JobId = job.Id;
            // Replaces the load worked out above with the one the job really carries.
            Capacity = job.ResourceAmount;
            IsBusy = !job.IsCompleted;
            IsCompleted = job.IsCompleted;
            // A job without a timer is shown with no time left, so the timer is asked for only
            // after HasTimer has confirmed it.
            TimeLeft = job.IsCompleted || !_timers.HasTimer(job.Id) ? TimeSpan.Zero : _timers.GetTimer(job.Id).TimeLeft;
            // A fraction of the order's lead time, not a percentage: 30 seconds left of 120 give
            // 0.25. A lead time of zero would divide by zero, so it gives 0.
            TimeLeftPercent = LeadTime.TotalSeconds > 0 ? (float)(TimeLeft.TotalSeconds / LeadTime.TotalSeconds) : 0;
            // A finished trip has nothing left to speed up, so an open question is withdrawn.
            // While the trip runs, the price and whether it can be paid are refreshed with each
            // update instead.
            if (job.IsCompleted)
                CancelConfirmation();
            else
            {
                // A free boost carries no "Hard" entry at all.
                SkipPrice = _ordersJobs.GetOrderJobBoostPrice(job).Countable.GetValueOrDefault("Hard");
                HasEnoughCurrency = _ordersJobs.CanBoostOrderJob(job);
            }
        }
        else
        {
            // JobId, TimeLeft and SkipPrice keep their last values here, so they mean something
            // only while IsCompletedOrIsBusy is true.
            IsBusy = false;
            IsCompleted = false;
            // A delivery's job is gone the moment its trip ends: its confirmation must not stay open.
            CancelConfirmation();
        }
        // A mined load that would not fit the storage would be lost, so the load is what counts: the job's when busy.
        IsWarehouseFull =
            !IsDelivery
            && _storage.IsResource(order.ResourceId)
            && _storage.TotalCount + (job?.ResourceAmount ?? Capacity) > _storage.TotalCapacity;
        // Reads IsBusy and IsCompleted, so it has to follow the job block that sets them. An empty
        // list of required types suits any locomotive.
        IsNotSuitableForOrdering =
            !IsCompletedOrIsBusy
            && order.RequiredLocomotiveTypeIds.Count > 0
            && !order.RequiredLocomotiveTypeIds.Contains(locomotive.LocomotiveConfig.TypeId.Id);
        // These four are computed and have no setter to announce a change, so it is announced
        // here, once everything they read is up to date. A new computed property that is bound to
        // the layout needs its own line here.
        OnPropertyChanged(nameof(IsCompletedOrIsBusy));
        OnPropertyChanged(nameof(CanSend));
        OnPropertyChanged(nameof(CanCollect));
        OnPropertyChanged(nameof(CanCollectAfterUpgrade));
    }

    /// <summary>The card tap: picks this locomotive for the order.</summary>
    public void ActivateOrder()
    {
        if (!InteractionIsLocked)
            _ordersWindowPresenter.SelectLocomotive(LocomotiveId);
    }

    public void ConfirmClickHandler() => Confirm().Forget();

    public void CollectClickHandler() => Collect().Forget();

    public void BoostClickHandler()
    {
        if (InteractionIsLocked || Model?.LocomotiveItem is not { IsBusy: true } locomotive)
            return;
        var job = Model.JobItem ?? _inventory.Get<OrderJob>(locomotive.JobId);
        // Expansion trips have their own speed-up flow. They are picked out first because a
        // running one would also pass the second test and end up in Boost.
        if (job.IsExpansionDelivery())
            _expansionSpeedUpTrainFlow.SpeedUpTrain(locomotive.Id, "region_order_window", CancellationToken.None).Forget();
        else if (job is { IsCompleted: false })
            Boost(job).Forget();
    }

    public void ShowStorageIsFullPopup() => OfferStorage().Forget();

    public void SetActive(bool active)
    {
        // The panel reads IsActive to tell which cards count as shown, so cards should be shown
        // and hidden through this method and not through the node.
        IsActive = active;
        Node.SetActive(active);
    }

    /// <summary>
    /// Stops presses and updates together. Unlocking does not refresh the card, so it shows its old
    /// values until UpdateModel runs again.
    /// </summary>
    public void SetLockCard(bool locked) => InteractionIsLocked = UpdateIsLocked = locked;

    /// <summary>The panel saw this card's job finish: the card plays its arrival, then takes its place in the list.</summary>
    public void HandleCompeteOrderAnimation() => PlayCompletion().Forget();

    protected override void OnEnable()
    {
        // A card that was disabled while locked starts free when it is enabled again.
        InteractionIsLocked = UpdateIsLocked = false;
        _subscriptions.Add(_miningOrdersPresenter.MiningTrainRunning.Subscribe(OnTrainRunning));
        _subscriptions.Add(_deliveryOrdersPresenter.DeliveryTrainRunning.Subscribe(OnTrainRunning));
        _subscriptions.Add(_miningOrdersPresenter.MiningResourcesCollected.Subscribe(OnMiningResourcesCollected));
    }

    protected override void OnDisable()
    {
        _subscriptions.Dispose();
        // A hidden card must not leave a purchase question open behind it.
        CancelConfirmation();
    }

    // The price shown keeps falling with the time left while the player decides; without the money it offers more instead.
    private async Task Boost(OrderJob job)
    {
        // The handle has to outlive whichever popup is shown, since both display the price that it
        // belongs to. The finally block releases it whether the player confirms, declines, lacks
        // the money or the call fails.
        var handle = _updatableBoostPriceFactory.GetBoostPrice(TimeLeft, out var price);
        try
        {
            // Holding exactly the price is enough: 20 against a price of 20 goes on to the
            // confirmation, 19 leads to the offer.
            if (_wallet.GetCurrencyAmount("Hard") < SkipPrice)
            {
                await _missingResourcesFlow.ShowNotEnoughCurrencyPopup("Hard", price, "OrderLocomotive", false);
                return;
            }
            // The source is kept twice on purpose. Through the field CancelConfirmation can reach
            // it, and through the local this method can still dispose it after the field has been
            // cleared or replaced.
            var confirmation = _cancellationToken = new CancellationTokenSource();
            var confirmed = await _hardConfirmationPurchasePresenter.Show(price, confirmation.Token, HardPurchase.SpeedUp(Name));
            confirmation.Dispose();
            // A later Boost may have put its own source into the field during the wait, and that
            // one must stay reachable, so the field is cleared only if it still holds ours.
            if (_cancellationToken == confirmation)
                _cancellationToken = null;
            if (confirmed)
                OrdersJobsEvents.ConfirmBoostOrderJob.Fire(job);
        }
        finally
        {
            handle.Dispose();
        }
    }

    private async Task OfferStorage()
    {
        var upgraded = await _storagePresenter.ShowWarehouseFullPopup();
        // IsWarehouseFull must be worked out again before it is tested, because an upgrade may
        // still leave too little room. With 95 stored and a load of 10, a capacity of 110 lets the
        // load be collected at once, while 104 leaves the card waiting.
        UpdateModel();
        if (upgraded && !IsWarehouseFull)
            await Collect();
    }

    private async Task PlayCompletion()
    {
        if (Model is null)
            return;
        // Tells the panel's Sync that this arrival is already playing. Without it, a sync during
        // the animation could start the same one again.
        HandlingCompleteOrderAnimation = true;
        // Held while the card plays, so that the panel refreshes cards in place and does not move
        // them. The unlock sits in finally because a lock left behind by a failed animation would
        // keep the row from being sorted or filled again.
        _uiDataLocker.LockLocomotiveCardSortingByAnimation();
        try
        {
            switch (Model.OrderConfig)
            {
                case IDeliveryConfig:
                    if (Animations<DeliveryOrderAnimationService>() is { } delivery)
                        await delivery.PlayAnimation(this);
                    break;
                case IMiningConfig:
                    if (Animations<MiningOrderAnimationService>() is { } mining)
                        await mining.PlayAnimation(this);
                    break;
                case IExpansionOrderConfig:
                    // A clan delivery leaves nothing to collect here: its card simply shows the trip as done.
                    break;
                default:
                    throw new InvalidOperationException("Unknown order type");
            }
        }
        finally
        {
            _uiDataLocker.UnlockLocomotiveCardSortingByAnimation();
            HandlingCompleteOrderAnimation = false;
        }
    }

    private void CancelConfirmation()
    {
        var confirmation = _cancellationToken;
        // Cleared before Cancel, because cancelling can run the waiting code straight away, and
        // that code should find the field already empty. With no confirmation open nothing
        // happens. The source is not disposed here, as Boost does that after its wait.
        _cancellationToken = null;
        confirmation?.Cancel();
    }

    private void OnTrainRunning(string locomotiveId)
    {
        // The presenter names a locomotive and every enabled card hears it, so only the matching
        // card sends itself. If its send is already under way, Confirm returns at once.
        if (locomotiveId == LocomotiveId)
            ConfirmClickHandler();
    }

    private void OnMiningResourcesCollected(string id)
    {
        if (id == LocomotiveId)
            CollectClickHandler();
    }

    private async Task Confirm()
    {
        if (InteractionIsLocked || Model is null)
            return;
        // Taken before the first wait, so that a second press or a presenter event arriving
        // meanwhile finds the card locked.
        InteractionIsLocked = true;
        _uiDataLocker.LockLocomotiveCardSortingByAnimation();
        try
        {
            // Read before the wait, because UpdateModel can rewrite Capacity while the order
            // starts, and the animation must show the load that was sent.
            var sent = Capacity;
            // The start is awaited first, so a failed one skips both the tutorial step and the
            // animation and goes straight to finally. Only deliveries and mines are sent from
            // here: the panel pairs a locomotive with an expansion order only when it already has
            // a job for it.
            switch (Model.OrderConfig)
            {
                case IDeliveryConfig delivery:
                    await _deliveryOrdersPresenter.StartDelivery(Model.OrderConfig.OrderId, LocomotiveId);
                    _deliveryOrdersPresenter.TutorialDeliveryStarted();
                    if (Animations<DeliveryOrderAnimationService>() is { } deliveryAnimation)
                        await deliveryAnimation.PlayAnimation(ClickData(delivery, sent));
                    break;
                case IMiningConfig mining:
                    await _miningOrdersPresenter.StartMining(Model.OrderConfig.OrderId, LocomotiveId);
                    _miningOrdersPresenter.TutorialMiningTrainRuned();
                    if (Animations<MiningOrderAnimationService>() is { } miningAnimation)
                        await miningAnimation.PlaySendingAnimation(ClickData(mining, sent));
                    break;
                default:
                    throw new InvalidOperationException("Unknown order type");
            }
        }
        finally
        {
            _uiDataLocker.UnlockLocomotiveCardSortingByAnimation();
            InteractionIsLocked = false;
        }
    }

    /// <summary>
    /// A load of the resource that the open point stores flies into its storage counter; a load of another one, as from a
    /// locomotive that came back from another mine, into a counter of its own.
    /// </summary>
    private async Task PlayCollect(IMiningConfig mining, int collected)
    {
        // The open point decides which resource's storage counter is on view, which need not match
        // the load. The mine is tried first, then the delivery, and with neither open there is no
        // counter to aim at, so this throws.
        BaseOrderConfig shown =
            (BaseOrderConfig?)_uiContext.MiningPointInfo.SelectedPoint
            ?? _uiContext.DeliveryPointInfo.SelectedPoint
            ?? throw new InvalidOperationException("Unknown order type");
        var source = new EventSourceData(mining.ResourceId, shown.Resource.ResourceId);
        var data = ClickData(mining, collected) with { TargetResourceId = source.CardResourceId };
        // A load of coal collected while an iron mine is open gives two different ids and goes to
        // the second service. Either animation is skipped if its service is not found.
        if (source.CardResourceId == source.StorageResourceId)
        {
            if (Animations<MiningOrderAnimationService>() is { } own)
                await own.PlayAnimation(data, source);
        }
        else if (Animations<MiningOrderAnotherResourceAnimationService>() is { } other)
            await other.PlayAnimation(data, source);
    }

    private EventClickData ClickData(IOrderConfig order, int amount)
    {
        // Only a delivery has progress to report. Other orders give 0 of 0, and the check for a
        // zero target below keeps that from becoming a division by zero.
        var (progress, target) = order is IDeliveryConfig delivery
            ? (_deliveryOrdersPresenter.GetDeliveryOrderProgress(delivery.RawConfig.Id), delivery.RawConfig.TargetResourceCount)
            : (0, 0);
        // The cast comes before the division because whole numbers would lose the fraction: 30 of
        // 120 must give 0.25, not 0.
        return new(
            Node,
            ResourceIcon,
            amount,
            order.OrderId,
            this,
            progress,
            target == 0 ? 0 : (float)progress / target,
            order.ResourceId
        );
    }

    /// <summary>
    /// The animation services sit on the node of the start window above the card. Outside such a
    /// window, or in one without the service, this gives null and callers go on without an
    /// animation.
    /// </summary>
    private T? Animations<T>()
        where T : Component => Node.GetInParent<OrderStartWindow>()?.Node.Get<T>();

    private async Task Collect()
    {
        // The job has to come with the record, as the inventory is not asked here. A card without
        // one has nothing to collect and returns quietly, before any lock is taken.
        if (InteractionIsLocked || Model?.JobItem is not { } job)
            return;
        // Taken now: collecting can move the card on to another order before its animation plays.
        if (Model.OrderConfig is not IMiningConfig mining)
            throw new InvalidOperationException("Unknown order type");
        InteractionIsLocked = true;
        _uiDataLocker.LockLocomotiveCardSortingByAnimation();
        try
        {
            // Read before CollectMining, so that the animation shows the load as it stood before
            // it was taken from the job.
            var collected = job.ResourceAmount;
            _miningOrdersPresenter.CollectMining(job.Id);
            // The rest runs in a later frame, so whatever collecting changes within this one is in
            // place before the tutorial step and the animation.
            await Wait.NextFrame();
            _miningOrdersPresenter.TutorialMiningJobCollected();
            await PlayCollect(mining, collected);
        }
        finally
        {
            _uiDataLocker.UnlockLocomotiveCardSortingByAnimation();
            InteractionIsLocked = false;
        }
    }
}

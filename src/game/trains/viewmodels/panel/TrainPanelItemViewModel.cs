/*
 * Presents one order job as a card and carries out the player's actions on it. UpdateModel copies
 * job, locomotive and order data into bound properties, and the click handlers start tasks that
 * they do not await: collecting the load, confirming a paid boost, or opening a popup for missing
 * money or a full storage. Collect holds the shared card block, which stops the panel from syncing
 * its list until the animation ends. A waiting boost confirmation is tied to a token source that
 * is cancelled when the job completes or the card is disabled or destroyed.
 */
using Quarrin.Adapters.Production;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Locomotives;
using Quarrin.Model.Items;
using Quarrin.OrdersJobs;
using Quarrin.Popups;
using Quarrin.Presenters.Orders;
using Quarrin.Presenters.Production;
using Quarrin.Presenters.Trains;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.ViewServices.MissingResourceFlow;
using Quarrin.Views.Models.DTO;
using Quarrin.Views.Orders;

namespace Quarrin.Views.Trains.Panel;

/// <summary>
/// One running job in the train panel: its locomotive, cargo and region, with a countdown while it runs and a collect button
/// once a mining trip is home. A collect under way ignores further presses, and one that fails frees the list again.
/// </summary>
public sealed class TrainPanelItemViewModel : BaseViewModelTemplate<OrderJob>, IDisposable
{
    private const string Hard = "Hard";

    [Inject]
    private readonly IGlimraQuarrin _glimraQuarrin = null!;

    [Inject]
    private readonly IStorageAdapter _storage = null!;

    [Inject]
    private readonly ICardBlockService _blockService = null!;

    [Inject]
    private readonly ILocomotivesFeature _locomotives = null!;

    [Inject]
    private readonly IOrdersJobs _ordersJobs = null!;

    [Inject]
    private readonly IMiningOrdersPresenter _miningOrdersPresenter = null!;

    [Inject]
    private readonly IStoragePresenter _storagePresenter = null!;

    [Wired]
    internal TrainPanelItemAnimationService? animationService;

    [Inject]
    private readonly IHardConfirmationPurchasePresenter _hardConfirmationPurchasePresenter = null!;

    [Inject]
    private readonly IMissingResourcesFlow _missingResourceFlow = null!;

    [Inject]
    private readonly IUpdatableBoostPriceFactory _updatableBoostPriceFactory = null!;

    /// <summary>
    /// Source of the latest boost confirmation. Boost creates it and gives it up after the popup
    /// returns; CancelConfirmation takes it away early.
    /// </summary>
    private CancellationTokenSource? _cancellationToken;

    /// <summary>Stops a confirmation that waits and lets go of its source; destroying it does this too.</summary>
    public void Dispose()
    {
        _cancellationToken?.Cancel();
        _cancellationToken?.Dispose();
    }

    protected override void OnDestroy() => Dispose();

    private IDisposable? _subscription;
    private string _trainIcon = "";
    private string _trainName = "";
    private string _trainType = "";
    private Color _trainTypeColor;
    private string _characterIcon = "";
    private string _resourceIcon = "";
    private string _resourceIconBg = "";
    private int _resourceCount;
    private bool _isStorageNotFull;
    private bool _isCompleted;
    private bool _isHaveMoney;
    private string _jobId = "";
    private string _orderId = "";
    private TimeSpan _timeLeft;
    private bool _isDelivery;
    private int _skipPrice;
    private bool _isCollecting;
    private bool _isCurrentRegion;
    private string _trainRegionLocalizationKey = "";
    private string _trainRegionIconPath = "";

    public string TrainIcon
    {
        get => _trainIcon;
        private set => SetField(ref _trainIcon, value);
    }
    public string TrainName
    {
        get => _trainName;
        private set => SetField(ref _trainName, value);
    }
    public string TrainType
    {
        get => _trainType;
        private set => SetField(ref _trainType, value);
    }
    public Color TrainTypeColor
    {
        get => _trainTypeColor;
        private set => SetField(ref _trainTypeColor, value);
    }
    public string CharacterIcon
    {
        get => _characterIcon;
        private set => SetField(ref _characterIcon, value);
    }
    public string ResourceIcon
    {
        get => _resourceIcon;
        private set => SetField(ref _resourceIcon, value);
    }
    public string ResourceIconBg
    {
        get => _resourceIconBg;
        private set => SetField(ref _resourceIconBg, value);
    }
    public int ResourceCount
    {
        get => _resourceCount;
        private set => SetField(ref _resourceCount, value);
    }
    public bool IsStorageNotFull
    {
        get => _isStorageNotFull;
        private set => SetField(ref _isStorageNotFull, value);
    }
    public bool IsCompleted
    {
        get => _isCompleted;
        private set => SetField(ref _isCompleted, value);
    }
    public bool IsHaveMoney
    {
        get => _isHaveMoney;
        private set => SetField(ref _isHaveMoney, value);
    }
    public string JobId
    {
        get => _jobId;
        private set => SetField(ref _jobId, value);
    }
    public string OrderId
    {
        get => _orderId;
        private set => SetField(ref _orderId, value);
    }
    public TimeSpan TimeLeft
    {
        get => _timeLeft;
        private set => SetField(ref _timeLeft, value);
    }
    public bool IsDelivery
    {
        get => _isDelivery;
        private set => SetField(ref _isDelivery, value);
    }
    public int SkipPrice
    {
        get => _skipPrice;
        private set => SetField(ref _skipPrice, value);
    }
    public bool IsCollecting
    {
        get => _isCollecting;
        private set => SetField(ref _isCollecting, value);
    }
    public bool IsCurrentRegion
    {
        get => _isCurrentRegion;
        private set => SetField(ref _isCurrentRegion, value);
    }

    public string TrainRegionLocalizationKey
    {
        get => _trainRegionLocalizationKey;
        private set => SetField(ref _trainRegionLocalizationKey, value);
    }

    public string TrainRegionIconPath
    {
        get => _trainRegionIconPath;
        private set => SetField(ref _trainRegionIconPath, value);
    }

    /// <summary>A finished mining trip whose load fits the storage: what the collect button needs.</summary>
    public bool CanCollect => IsCompleted && !IsDelivery && IsStorageNotFull && !IsCollecting;

    /// <summary>A finished mining trip whose load would not fit.</summary>
    public bool IsStorageFull => IsCompleted && !IsDelivery && !IsStorageNotFull;

    public bool IsRunning => !IsCompleted;

    public override void UpdateModel()
    {
        // An inactive card, a missing job or a job whose locomotive is gone keeps the values shown
        // last.
        if (!Node.ActiveInHierarchy || Model is not { } job || _locomotives.GetLocomotiveFromJob(job) is not { } locomotive)
            return;
        var order = _ordersJobs.GetOrderConfig(_ordersJobs.GetRawOrderConfigByJob(job));
        JobId = job.Id;
        OrderId = job.OrderId;
        TrainIcon = locomotive.LocomotiveConfig.SmallIcon;
        TrainName = locomotive.LocomotiveConfig.LocalizationName;
        TrainType = locomotive.LocomotiveTypeConfig.LocalizationName;
        TrainTypeColor = locomotive.LocomotiveTypeConfig.Color;
        ResourceIcon = order.ResourceIcon;
        ResourceIconBg = order.ResourceBackground;
        ResourceCount = job.ResourceAmount;
        IsCompleted = job.IsCompleted;
        // Only storage resources are measured against the capacity; others count as fitting. With
        // 80 of 100 taken, a load of 20 gives 100 and fits, while 21 does not. ResourceCount has
        // to be assigned before this line.
        IsStorageNotFull =
            !_storage.IsResource(order.ResourceId) || ResourceCount + _storage.TotalCount <= _storage.TotalCapacity;
        switch (order)
        {
            case IDeliveryConfig delivery:
                IsDelivery = true;
                CharacterIcon = delivery.RawConfig.Person?.IconHud ?? "";
                break;
            case IMiningConfig:
                IsDelivery = false;
                break;
            // An order that is neither delivery nor mining stops the refresh here, so a new kind
            // of order needs its own case.
            default:
                throw new InvalidOperationException("Unknown order type");
        }
        IsCurrentRegion = _glimraQuarrin.Regions.CurrentRegion.Id == order.RegionId;
        TrainRegionLocalizationKey = order.RegionLocalizationName;
        TrainRegionIconPath = order.RegionIconPath;
        // Time, price and affordability are asked for only while the job runs; a finished card
        // keeps their last values. Completion also cancels an open boost confirmation, as there is
        // nothing left to speed up.
        if (!job.IsCompleted)
        {
            TimeLeft = _ordersJobs.GetOrderJobTimeLeft(job);
            // A free boost carries no "Hard" entry at all.
            SkipPrice = _ordersJobs.GetOrderJobBoostPrice(job).Countable.GetValueOrDefault(Hard);
            IsHaveMoney = _ordersJobs.CanBoostOrderJob(job);
        }
        else
            CancelConfirmation();
        // These three are computed and have no setter to report a change, so it is raised by hand
        // once their inputs are set.
        OnPropertyChanged(nameof(CanCollect));
        OnPropertyChanged(nameof(IsStorageFull));
        OnPropertyChanged(nameof(IsRunning));
    }

    public void CollectClickHandler() => Collect().Forget();

    public void BoostClickHandler()
    {
        if (Model is { IsCompleted: false } job)
            Boost(job).Forget();
    }

    public void ShowNotEnoughMoneyPopupClicked() => NotEnoughMoney().Forget();

    public void ShowStorageIsFullPopup() => ShowStorageFull().Forget();

    protected override void OnEnable()
    {
        // Fills JobId before the subscription, whose handler compares against it.
        UpdateModel();
        PlayIdle();
        _subscription = _miningOrdersPresenter.MiningResourcesCollected.Subscribe(OnMiningResourcesCollected);
    }

    // A delivery's job is gone the moment its trip ends, and its card with it: its confirmation must not stay open.
    protected override void OnDisable()
    {
        _subscription?.Dispose();
        _subscription = null;
        CancelConfirmation();
    }

    protected override void Update()
    {
        // While the block holds, TrainCardPanel does not sync the cards, so they refresh
        // themselves here, finished ones included. Without a block only running jobs are refreshed
        // here.
        if (_blockService.IsBlocked || Model is { IsCompleted: false })
            UpdateModel();
    }

    public Task<bool> PlayCollect() => animationService?.PlayCollect() ?? Task.FromResult(false);

    private void PlayIdle()
    {
        // Under a block nothing is reset, because a collect may still be under way and
        // IsCollecting would be cleared in the middle of it.
        if (_blockService.IsBlocked)
            return;
        IsCollecting = false;
        animationService?.PlayIdle();
    }

    private void OnMiningResourcesCollected(string jobId)
    {
        // The event carries the id of any collected job, so the card reacts to its own only. If it
        // comes while this card is already collecting, Collect ignores it.
        if (jobId == JobId)
            CollectClickHandler();
    }

    // A second press while one runs is ignored, and the list is freed even when the collect fails.
    private async Task Collect()
    {
        if (IsCollecting || Model is not { IsCompleted: true } job)
            return;
        // Set before CollectMining, so that an event raised from within that call cannot start a
        // second collect.
        IsCollecting = true;
        OnPropertyChanged(nameof(CanCollect));
        // From here the panel keeps its cards, so this one stays until its flight is over, even if
        // the job leaves the active list.
        _blockService.SetBlock(true);
        try
        {
            var flight = new EventClickData(Node, ResourceIcon, job.ResourceAmount, job.OrderId, this, 0, 0, job.ResourceId);
            _miningOrdersPresenter.CollectMining(job.Id);
            if (Node.GetInParent<TrainCardAnimationService>() is { } panel)
                await panel.PlayAnimation(flight, this);
        }
        finally
        {
            // The block must be lifted first: PlayIdle returns early under it and would leave
            // IsCollecting true, so that later presses would be ignored.
            _blockService.SetBlock(false);
            PlayIdle();
            OnPropertyChanged(nameof(CanCollect));
        }
        // Reached only when the collect and its animation did not throw; the finally block lets an
        // exception pass on.
        _miningOrdersPresenter.TutorialMiningJobCollected();
    }

    // The price shown keeps falling with the time left while the player decides.
    private async Task Boost(OrderJob job)
    {
        // The local keeps this call's own source, as the field can be cleared or replaced while
        // the popup is open.
        var confirmation = _cancellationToken = new CancellationTokenSource();
        // The handle belongs to this call and is disposed in the finally block, whether the popup
        // returns or throws.
        var handle = _updatableBoostPriceFactory.GetBoostPrice(TimeLeft, out var price);
        try
        {
            var confirmed = await _hardConfirmationPurchasePresenter.Show(
                price,
                confirmation.Token,
                HardPurchase.SpeedUp(TrainName)
            );
            // Disposed once the popup no longer needs the token. The field is then cleared,
            // because cancelling a disposed source throws, but only if it still holds this source
            // and not that of a later boost.
            confirmation.Dispose();
            if (_cancellationToken == confirmation)
                _cancellationToken = null;
            // Boosts the job taken at the press, even if the card shows another one by now.
            if (confirmed)
                OrdersJobsEvents.ConfirmBoostOrderJob.Fire(job);
        }
        finally
        {
            handle.Dispose();
        }
    }

    private void CancelConfirmation()
    {
        // The field is emptied before Cancel, because Cancel can run waiting code at once, and
        // Boost must then find that the field no longer holds its source.
        var confirmation = _cancellationToken;
        _cancellationToken = null;
        confirmation?.Cancel();
    }

    private async Task NotEnoughMoney()
    {
        var handle = _updatableBoostPriceFactory.GetBoostPrice(TimeLeft, out var price);
        try
        {
            await _missingResourceFlow.ShowNotEnoughCurrencyPopup(Hard, price, "driver_panel", false);
        }
        finally
        {
            handle.Dispose();
        }
    }

    private async Task ShowStorageFull()
    {
        var upgraded = await _storagePresenter.ShowWarehouseFullPopup();
        // Update does not refresh a finished card without a block, so the new capacity is read
        // here. With 95 of 100 taken and a load of 10, growing to 105 starts the collect, while
        // 104 does not.
        UpdateModel();
        if (upgraded && IsStorageNotFull)
            CollectClickHandler();
    }
}

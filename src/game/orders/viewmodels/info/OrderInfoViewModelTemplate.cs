/*
 * Fills the bindable description of one order from its saved item and its config. UpdateModel
 * finds the config through GetBaseOrderConfig, sets what all orders share, then leaves the rest to
 * ShowDelivery or ShowMining, which rely on flags set before them. The view can pass from one
 * order to another, so values of the other kind may still hold old content, and IsDeliveryOrder
 * tells which ones apply. The click methods look the order up again and hand it to the map
 * selections or presenters; selecting from the list and finishing first leave the station through
 * FinalizeStation.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Locomotives;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Model.ViewCollectionData;
using Quarrin.NewToPlayer;
using Quarrin.Presenters.Orders;
using Quarrin.Presenters.Stations;
using Quarrin.Presenters.Store;
using Quarrin.Profile;
using Quarrin.ResourceTransition;
using Quarrin.Startup.Loading;
using Quarrin.UiContext;
using Quarrin.UiLibrary;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Views.Orders;

/// <summary>
/// One order's description over its saved item: what it asks for and how far it has come, who gives it or which point mines it,
/// its rewards, the locomotives that suit it, and the buttons that open, finish or reward it.
/// </summary>
public sealed class OrderInfoViewModelTemplate : BaseViewModelTemplate<Order>
{
    /// <summary>
    /// The smallest change of ProgressPercent that is published, a tenth of a percent.
    /// </summary>
    private const float ProgressStep = 0.001f;
    private const string UnknownOrderType = "Unknown order type";

    [Inject]
    private readonly IConfigService _configService = null!;

    [Inject]
    private readonly INewToPlayerFeature _newItemsProvider = null!;

    [Inject]
    private readonly IMiningOrders _mining = null!;

    [Inject]
    private readonly ILocomotivesFeature _locomotives = null!;

    [Inject]
    private readonly IUiContext _uiContext = null!;

    [Inject]
    private readonly IPlayerFeature _playerFeature = null!;

    [Inject]
    private readonly IStationPresenter _stationPresenter = null!;

    [Inject]
    private readonly IOpenShopService _shopPresenter = null!;

    [Inject]
    private readonly IDeliveryOrdersPresenter _deliveryOrdersPresenter = null!;

    [Inject]
    private readonly ILoadingScreen _loadingScreen = null!;

    [Inject]
    private readonly IGlimraQuarrin _glimraQuarrin = null!;

    [Inject]
    private readonly IOrderListPresenter _orderListPresenter = null!;

    [Inject]
    private readonly IDeliveryPointSelection _deliveryPointSelection = null!;

    [Inject]
    private readonly IMiningPointSelection _miningPointSelection = null!;

    [Wired]
    internal CollectionContainer? rewardsContainer;

    /// <summary>
    /// Takes the rewards of a completed delivery; if it is not wired, they go to rewardsContainer.
    /// </summary>
    [Wired]
    internal CollectionContainer? rewardsContainerComplete;

    [Wired]
    internal CollectionContainer? locomotiveTypeContainer;

    /// <summary>
    /// Passed to the presenter when a delivery is finished.
    /// </summary>
    [Wired]
    internal string screen = "order_card";

    /// <summary>
    /// Passed to the station presenter as the source of the exit.
    /// </summary>
    [Wired]
    internal string source = "tap_orders_details";

    /// <summary>
    /// When true, each UpdateModel reloads the delivery's progress. When false, it is loaded once
    /// for each newly shown order, so that an animation can count Progress up without being
    /// overwritten.
    /// </summary>
    [Wired]
    internal bool updateProgressEveryFrame;

    private readonly List<BaseRewardData> _rewards = [];
    /// <summary>
    /// The required types after the first, which is shown through SuitableTrainsIconColor instead.
    /// </summary>
    private readonly List<LocomotiveTypeConfig> _otherTypes = [];

    private string _orderId = "";
    private string _orderName = "";
    private TimeSpan _leadTime;
    private TimeSpan _timeLeftForOrderTimer;
    private string _resourceName = "";
    private string _resourceIcon = "";
    private string _resourceBgIcon = "";
    private Color _resourceColor;
    private string _regionIcon = "";
    private string _manufactureName = "";
    private string _manufactureIcon = "";
    private string _manufactureBg = "";
    private string _manufactureDesc = "";
    private int _resourceAmount;
    private int _progress;
    private float _progressPercent;
    private int _step;
    private int _totalStep;
    private bool _isDeliveryOrder;
    private bool _isCompleted;
    private bool _isProgressFull;
    /// <summary>
    /// Id of the delivery whose progress was last loaded. Null forces a reload at the next
    /// UpdateModel.
    /// </summary>
    private string? _progressShownFor;
    private bool _isProcessed;
    private bool _isProcessedAndRunning;
    private bool _isNewOrder;
    private bool _isShowPlus;
    private string _iconCharacter = "";
    private string _nameCharacter = "";
    private bool _hasRequiredTrain;
    private Color _suitableTrainsIconColor;
    private int _suitableTrainsAmount;
    private bool _hasSuitableTrains;
    private int _requiredLevel;
    private bool _isLockedByLevel;
    private bool _isLeadTimeShown;
    private bool _isSuitableLocomotiveCountShown;

    public string OrderId
    {
        get => _orderId;
        private set => SetField(ref _orderId, value);
    }
    public string OrderName
    {
        get => _orderName;
        private set => SetField(ref _orderName, value);
    }
    public TimeSpan LeadTime
    {
        get => _leadTime;
        private set => SetField(ref _leadTime, value);
    }

    /// <summary>
    /// Written only for a mining order whose resources are refilling; at other times it keeps its
    /// last value.
    /// </summary>
    public TimeSpan TimeLeftForOrderTimer
    {
        get => _timeLeftForOrderTimer;
        private set => SetField(ref _timeLeftForOrderTimer, value);
    }

    public string ResourceName
    {
        get => _resourceName;
        private set => SetField(ref _resourceName, value);
    }
    public string ResourceIcon
    {
        get => _resourceIcon;
        private set => SetField(ref _resourceIcon, value);
    }
    public string ResourceBgIcon
    {
        get => _resourceBgIcon;
        private set => SetField(ref _resourceBgIcon, value);
    }

    public Color ResourceColor
    {
        get => _resourceColor;
        private set => SetColour(ref _resourceColor, value);
    }

    public string RegionIcon
    {
        get => _regionIcon;
        private set => SetField(ref _regionIcon, value);
    }
    public string ManufactureName
    {
        get => _manufactureName;
        private set => SetField(ref _manufactureName, value);
    }
    public string ManufactureIcon
    {
        get => _manufactureIcon;
        private set => SetField(ref _manufactureIcon, value);
    }
    public string ManufactureBg
    {
        get => _manufactureBg;
        private set => SetField(ref _manufactureBg, value);
    }
    public string ManufactureDesc
    {
        get => _manufactureDesc;
        private set => SetField(ref _manufactureDesc, value);
    }
    public int ResourceAmount
    {
        get => _resourceAmount;
        private set => SetField(ref _resourceAmount, value);
    }

    /// <summary>The start animations count it up, so it is written from outside too.</summary>
    public int Progress
    {
        get => _progress;
        set => SetField(ref _progress, value);
    }

    public float ProgressPercent
    {
        get => _progressPercent;
        set
        {
            // The comparison is with the last published value, so small steps add up: with a
            // target of 5000 one unit is 0.0002, and the bar moves only after about five of them.
            if (MathF.Abs(_progressPercent - value) < ProgressStep)
                return;
            _progressPercent = value;
            OnPropertyChanged();
        }
    }

    public int Step
    {
        get => _step;
        private set => SetField(ref _step, value);
    }
    public int TotalStep
    {
        get => _totalStep;
        private set => SetField(ref _totalStep, value);
    }
    public bool IsDeliveryOrder
    {
        get => _isDeliveryOrder;
        private set => SetField(ref _isDeliveryOrder, value);
    }
    public bool IsCompleted
    {
        get => _isCompleted;
        private set => SetField(ref _isCompleted, value);
    }
    public bool IsProgressFull
    {
        get => _isProgressFull;
        private set => SetField(ref _isProgressFull, value);
    }
    public bool IsProcessed
    {
        get => _isProcessed;
        private set => SetField(ref _isProcessed, value);
    }

    /// <summary>
    /// True with a job under way, but also without one once some progress is saved.
    /// </summary>
    public bool IsProcessedAndRunning
    {
        get => _isProcessedAndRunning;
        private set => SetField(ref _isProcessedAndRunning, value);
    }

    public bool IsNewOrder
    {
        get => _isNewOrder;
        private set => SetField(ref _isNewOrder, value);
    }

    /// <summary>Set by the start window while the stock is short of what the order still needs.</summary>
    public bool IsShowPlus
    {
        get => _isShowPlus;
        set => SetField(ref _isShowPlus, value);
    }

    public string IconCharacter
    {
        get => _iconCharacter;
        private set => SetField(ref _iconCharacter, value);
    }
    public string NameCharacter
    {
        get => _nameCharacter;
        private set => SetField(ref _nameCharacter, value);
    }
    public bool HasRequiredTrain
    {
        get => _hasRequiredTrain;
        private set => SetField(ref _hasRequiredTrain, value);
    }

    public Color SuitableTrainsIconColor
    {
        get => _suitableTrainsIconColor;
        private set => SetColour(ref _suitableTrainsIconColor, value);
    }

    public int SuitableTrainsAmount
    {
        get => _suitableTrainsAmount;
        private set => SetField(ref _suitableTrainsAmount, value);
    }

    /// <summary>
    /// An order that asks for no type counts as suited even when SuitableTrainsAmount is 0.
    /// </summary>
    public bool HasSuitableTrains
    {
        get => _hasSuitableTrains;
        private set => SetField(ref _hasSuitableTrains, value);
    }
    public int RequiredLevel
    {
        get => _requiredLevel;
        private set => SetField(ref _requiredLevel, value);
    }
    public bool IsLockedByLevel
    {
        get => _isLockedByLevel;
        private set => SetField(ref _isLockedByLevel, value);
    }
    public bool IsLeadTimeShown
    {
        get => _isLeadTimeShown;
        private set => SetField(ref _isLeadTimeShown, value);
    }

    public bool IsSuitableLocomotiveCountShown
    {
        get => _isSuitableLocomotiveCountShown;
        private set => SetField(ref _isSuitableLocomotiveCountShown, value);
    }

    /// <summary>
    /// Gives the config behind Model, or null after logging an error when there is no model, so
    /// callers have to handle null.
    /// </summary>
    public BaseOrderConfig? GetBaseOrderConfig()
    {
        if (Model is null)
        {
            Log.Error("Trying get order config but order model is null. Check logic!!!");
            return null;
        }
        // A generated order carries its own config; the others are looked up in the config service
        // by their id.
        return Model is GeneratedOrder generated ? generated.GeneratedConfig : _configService.Get<BaseOrderConfig>(Model.Id);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The next showing then starts from the saved progress, even if it is the same order that
        // an animation had counted up.
        _progressShownFor = null;
    }

    /// <summary>
    /// Refreshes the values from config, saved item and presenters. Without a config it returns
    /// early and leaves the last content. The level lock and the train requirement are set before
    /// the switch and the train count, which read them.
    /// </summary>
    public override void UpdateModel()
    {
        if (GetBaseOrderConfig() is not { } config)
            return;
        var resource = config.Resource;
        OrderId = config.Id;
        LeadTime = config.LeadTime;
        IsLockedByLevel = _playerFeature.Level < config.RequiredLevel;
        ResourceName = resource.ResourceId;
        ResourceIcon = resource.ResourceIcon;
        ResourceBgIcon = resource.ResourceBackground;
        ResourceColor = resource.ResourceNameColor;
        // Shows the stricter of the two levels: an order for level 5 with a resource for level 8
        // shows 8.
        RequiredLevel = Math.Max(config.RequiredLevel, resource.RequiredPlayerLevel);
        IsProcessed = Model.Jobs.Count > 0;
        IsProcessedAndRunning = IsProcessed || Model.Progress > 0;

        var types = config.RequiredLocomotiveTypes;
        // A null array and an empty one both mean that any locomotive will do.
        HasRequiredTrain = types is { Length: > 0 };
        // Without a requirement the colour and the type list stay as they were, so they mean
        // something only while HasRequiredTrain is true.
        if (HasRequiredTrain)
        {
            SuitableTrainsIconColor = types[0].Color;
            _otherTypes.Clear();
            _otherTypes.AddRange(types.Skip(1));
            locomotiveTypeContainer?.SyncWithCollection(_otherTypes);
        }
        IsNewOrder = _newItemsProvider.IsNew(OrderId);
        var region = config.Region.Instance;
        RegionIcon = region.IconPath;

        switch (config)
        {
            case DeliveryConfig delivery:
                ShowDelivery(delivery);
                break;
            case MiningConfig mining:
                ShowMining(mining);
                break;
            default:
                throw new InvalidOperationException(UnknownOrderType);
        }

        // With required types, only locomotives of those types in the order's region count;
        // without them, all that the player has obtained there.
        SuitableTrainsAmount = HasRequiredTrain
            ? _locomotives.GetLocomotivesCountOfTypes(types, region)
            : _locomotives.GetObtainedRegionLocomotives(region.Id).Count;
        HasSuitableTrains = !HasRequiredTrain || SuitableTrainsAmount != 0;
    }

    /// <summary>
    /// Rebuilds the reward list and leaves out what is not available for the season pass.
    /// IsCompleted picks the container, so it must be up to date before the call.
    /// </summary>
    public void FillRewards(IReadOnlyDictionary<RewardConfig, int> rewards)
    {
        _rewards.Clear();
        foreach (var (reward, amount) in rewards)
            if (_deliveryOrdersPresenter.IsAvailableForSeasonPass(reward.Id))
                _rewards.Add(RewardFactory.Create(reward, amount));
        var container = IsCompleted && rewardsContainerComplete is not null ? rewardsContainerComplete : rewardsContainer;
        container?.SyncWithCollection(_rewards);
    }

    /// <summary>
    /// Takes scenario deliveries and mining orders; any other config, and a missing model, throws.
    /// </summary>
    public void SelectOrderClicked()
    {
        switch (GetBaseOrderConfig())
        {
            case ScenarioDeliveryConfig delivery:
                _deliveryPointSelection.SelectDeliveryPoint(delivery.Id, true);
                break;
            case MiningConfig mining:
                _miningPointSelection.SelectMiningPoint(mining.Id, true);
                break;
            default:
                throw new InvalidOperationException(UnknownOrderType);
        }
    }

    /// <summary>
    /// Returns at once; closing the list, leaving the station and selecting the point go on in
    /// SelectFromList.
    /// </summary>
    public void SelectOrderFromList() => SelectFromList().Forget();

    public void FinishOrderAsyncClicked() => Finish().Forget();

    /// <summary>
    /// Goes by the delivery point selected in the UI context, not by Model, and does nothing when
    /// none is selected.
    /// </summary>
    public void ShowOrderRewardsPopupClicked()
    {
        if (_uiContext.DeliveryPointInfo.SelectedPoint is { } delivery)
            _deliveryOrdersPresenter.ShowDeliveryRewards(delivery.Id);
    }

    public void ShowHardWindowClicked() => _shopPresenter.OpenShopWithHardCategory("other").Forget();

    /// <summary>
    /// Asks for the way to the resource that the order needs, by an event that carries the resource
    /// id.
    /// </summary>
    public void PlusClicked()
    {
        if (GetBaseOrderConfig() is { } config)
            ResourceTransitionFeatureEvents.ShowTransitionToOrderResource.Fire(config.Resource.ResourceId);
    }

    /// <summary>Leaves the station before a map action; the loading screen shows only when the map is of another region.</summary>
    public async Task FinalizeStation(string regionId)
    {
        // The region is compared before the exit; null means that the map stays in the current
        // region and there is no screen to take down.
        var loading = _glimraQuarrin.Regions.CurrentRegion.Id != regionId ? _loadingScreen.Show() : null;
        try
        {
            await _stationPresenter.ExitFromStation(source);
        }
        finally
        {
            // A failed exit must not leave the loading screen up for good.
            loading?.Dispose();
        }
    }

    private void ShowDelivery(DeliveryConfig delivery)
    {
        IsDeliveryOrder = true;
        OrderName = delivery.GroupId;
        Step = delivery.NumberInGroup;
        TotalStep = delivery.GroupMembersCount;
        ResourceAmount = delivery.TargetResourceCount;
        IsCompleted = _deliveryOrdersPresenter.IsDeliveryOrderCompleted(delivery.Id);
        // Goes by the saved progress, not by Progress, so it is true at 10 of 10 even while an
        // animation is still counting up to it.
        IsProgressFull = Model.Progress >= delivery.TargetResourceCount;
        // Lead time and locomotive count only matter while goods are still to be delivered and the
        // level allows it, so both share one condition.
        IsSuitableLocomotiveCountShown = IsLeadTimeShown = !IsProgressFull && !IsLockedByLevel;
        // The start animations count the progress up between frames, but a newly shown order starts from its own progress,
        // not from what the last order's count-up left.
        if (updateProgressEveryFrame || _progressShownFor != delivery.Id)
        {
            _progressShownFor = delivery.Id;
            Progress = _deliveryOrdersPresenter.GetDeliveryOrderProgress(delivery.Id);
            // Uses the Progress set just before: 30 of 120 give 0.25. A target of 0 gives 0, since
            // the float division would yield NaN or infinity.
            ProgressPercent = delivery.TargetResourceCount == 0 ? 0 : (float)Progress / delivery.TargetResourceCount;
        }
        IconCharacter = delivery.Person?.Icon ?? "";
        NameCharacter = delivery.Person?.Name ?? "";
        // Comes after IsCompleted is set, which decides the container that gets the rewards.
        FillRewards(delivery.RewardConfigs);
    }

    private void ShowMining(MiningConfig mining)
    {
        // Clears the flags that an earlier delivery may have left in this view; steps, progress
        // and rewards are not touched.
        IsDeliveryOrder = IsCompleted = IsProgressFull = false;
        IsSuitableLocomotiveCountShown = IsLeadTimeShown = !IsLockedByLevel;
        ManufactureName = mining.ManufactoryPoint;
        ManufactureIcon = mining.ManufactoryIcon;
        ManufactureBg = mining.ManufactoryBackground;
        ManufactureDesc = mining.ManufactoryDescriptionKey;
        if (_mining.OrderRefillResources(mining))
            TimeLeftForOrderTimer = _mining.GetRefillTimeLeft(mining);
    }

    private async Task SelectFromList()
    {
        // The config is read before the first await, so the selection stays with the order that
        // was clicked even if Model changes while the list closes.
        var config = GetBaseOrderConfig();
        await _orderListPresenter.Close();
        // The station is left before the point is selected, because the selection acts on the map.
        // If the exit fails, nothing is selected.
        await FinalizeStation(config?.Region.Instance.Id ?? "");
        switch (config)
        {
            case ScenarioDeliveryConfig delivery:
                _deliveryPointSelection.SelectDeliveryPoint(delivery.Id, true);
                break;
            case MiningConfig mining:
                _miningPointSelection.SelectMiningPoint(mining.Id, true);
                break;
            // Generated deliveries have a selection call of their own, so they are told apart from
            // scenario ones here.
            case GeneratedDeliveryConfig generated:
                _deliveryPointSelection.SelectGeneratedDeliveryPoint(generated.Id, true);
                break;
            default:
                throw new InvalidOperationException(UnknownOrderType);
        }
    }

    private async Task Finish()
    {
        // Generated orders are dealt with first, since they finish through another presenter call
        // and carry their region in their own config.
        if (Model is GeneratedOrder generated)
        {
            await FinalizeStation(generated.GeneratedConfig.Region.Instance.Id);
            await _deliveryOrdersPresenter.FinishGeneratedDelivery(generated.Id, screen);
            return;
        }
        if (GetBaseOrderConfig() is not DeliveryConfig delivery)
            throw new InvalidOperationException(UnknownOrderType);
        // The exit is awaited first, so a failed one throws before the delivery is finished.
        await FinalizeStation(delivery.RegionId);
        await _deliveryOrdersPresenter.FinishDelivery(delivery.Id, screen);
    }

    /// <summary>
    /// Stores a colour and raises the change only when it differs. CallerMemberName fills in the
    /// calling property's name, which has to be passed on, or the change would not be reported
    /// under that property.
    /// </summary>
    private void SetColour(ref Color field, Color value, [System.Runtime.CompilerServices.CallerMemberName] string? name = null)
    {
        if (field.Equals(value))
            return;
        field = value;
        OnPropertyChanged(name);
    }
}

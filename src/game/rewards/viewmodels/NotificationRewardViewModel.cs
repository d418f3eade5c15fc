using Quarrin.Presenters.Rewards;
using Quarrin.Presenters.SeasonPass;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Api.Utils;

namespace Quarrin.ViewModels.Rewards;

/// <summary>The popup of a notice (a station, region, resource, driver, pass or exchange): it shows the state view of its kind.</summary>
public sealed class NotificationRewardViewModel : StatefulWidget<NotificationRewardDto>
{
    [Inject]
    private readonly INotificationRewardPresenter _presenter = null!;

    protected override void OnEnable()
    {
        if (_presenter.RewardDto is { } record)
            SetModel(record);
    }

    public override void UpdateModel()
    {
        switch (Model)
        {
            case StationUnlockedRewardDto:
                Select<StationUnlockedRewardViewModel>();
                break;
            case RegionUnlockedRewardDto:
                Select<RegionUnlockedRewardViewModel>();
                break;
            case ResourcePointRewardDto:
                Select<ResourcePointRewardViewModel>();
                break;
            case ResourceUnlockedRewardDto:
                Select<ResourceUnlockedRewardViewModel>();
                break;
            case DriverAvailableRewardDto:
                Select<DriverAvailableRewardViewModel>();
                break;
            case BattlePassPremiumRewardDto:
                Select<BattlePassPremiumRewardViewModel>();
                break;
            case SeasonPassOpenPremiumDto:
                Select<SeasonPassPremiumOpenRewardViewModel>();
                break;
            case EventPassUnclaimedRewardDto:
                Select<EventPassRewardViewModel>();
                break;
            case EventPassCompensationUnclaimedRewardDto:
                Select<CompensationViewModel>();
                break;
            case ExpansionCompensationUnclaimedRewardDto:
                Select<ExpansionCompensationViewModel>();
                break;
        }
    }

    private void Select<T>()
        where T : NotificationStateViewModel => SelectState<T>(state => state.Setup(Model));
}

/// <summary>One kind of notice. Its claim collects it and moves on; a second press while that runs, or after, does nothing.</summary>
public abstract class NotificationStateViewModel : BaseViewModelStateTemplate
{
    private readonly ClaimGuard _guard = new();
    private NotificationRewardDto? _record;
    private string _icon = "";

    [Inject]
    private protected readonly IRewardPresenter _rewardPresenter = null!;

    public string IconPath
    {
        get => _icon;
        protected set => SetField(ref _icon, value);
    }

    public void Setup(NotificationRewardDto record)
    {
        _record = record;
        _guard.Reset();
        Show(record);
    }

    protected virtual void Show(NotificationRewardDto record) { }

    public void ClaimReward() => Claim().Forget();

    public Task Claim() =>
        _guard.Run(async () =>
        {
            if (_record is { } record)
                await Collect(record);
        });

    private protected virtual async Task Collect(NotificationRewardDto record)
    {
        await _rewardPresenter.Claim(record);
        await _rewardPresenter.ShowNextRewards();
    }
}

/// <summary>A notice whose lists follow its record: each set-up lets go of the last record's lists first.</summary>
public abstract class ListedNotificationStateViewModel : NotificationStateViewModel, IDisposable
{
    private CompositeDisposable _bindings = new();

    protected sealed override void Show(NotificationRewardDto record)
    {
        _bindings.Dispose();
        _bindings = new();
        Bind(new SubscriptionHandler(_bindings, this), record);
    }

    private protected abstract void Bind(SubscriptionHandler handler, NotificationRewardDto record);

    /// <summary>Lets go of the record's lists; its destruction does this too.</summary>
    public void Dispose() => _bindings.Dispose();

    protected override void OnDestroy() => Dispose();
}

public sealed class StationUnlockedRewardViewModel : NotificationStateViewModel;

public sealed class RegionUnlockedRewardViewModel : NotificationStateViewModel
{
    protected override void Show(NotificationRewardDto record) => IconPath = ((RegionUnlockedRewardDto)record).IconPath;
}

public sealed class ResourcePointRewardViewModel : NotificationStateViewModel
{
    private string _name = "";
    private string _header = "";
    private string _description = "";
    private bool _hasProductionResources;

    [Wired]
    internal CollectionContainer _productionResources = null!;

    /// <remarks>Named apart from the component's own name, which the engine reads.</remarks>
    public string RewardName
    {
        get => _name;
        private set => SetField(ref _name, value);
    }

    public string Header
    {
        get => _header;
        private set => SetField(ref _header, value);
    }

    public string Description
    {
        get => _description;
        private set => SetField(ref _description, value);
    }

    public bool HasProductionResources
    {
        get => _hasProductionResources;
        private set => SetField(ref _hasProductionResources, value);
    }

    protected override void Show(NotificationRewardDto record)
    {
        var point = (ResourcePointRewardDto)record;
        (IconPath, RewardName, Header, Description) = (point.IconPath, point.Name, point.Header, point.Description);
        HasProductionResources = point.ProductionResources.Count > 0;
        _productionResources.SyncWithCollection(point.ProductionResources);
    }
}

/// <summary>One resource that a new resource point produces.</summary>
public sealed class ResourceRewardViewModel : BaseViewModelTemplate<ResourceRewardDto>
{
    private string _icon = "";
    private string _background = "";

    public string IconPath
    {
        get => _icon;
        private set => SetField(ref _icon, value);
    }

    public string BackgroundIconPath
    {
        get => _background;
        private set => SetField(ref _background, value);
    }

    public override void UpdateModel()
    {
        if (Model is not { } resource)
            return;
        IconPath = resource.IconPath;
        BackgroundIconPath = resource.BackgroundPath;
    }
}

/// <summary>A resource the player can now make; where it comes from, when it comes from somewhere.</summary>
public sealed class ResourceUnlockedRewardViewModel : NotificationStateViewModel
{
    private string _name = "";
    private string _background = "";
    private bool _hasSource;
    private string _sourceName = "";
    private string _sourceIcon = "";

    /// <remarks>Named apart from the component's own name, which the engine reads.</remarks>
    public string RewardName
    {
        get => _name;
        private set => SetField(ref _name, value);
    }

    public string IconBackgroundPath
    {
        get => _background;
        private set => SetField(ref _background, value);
    }

    public bool HasProductionSource
    {
        get => _hasSource;
        private set => SetField(ref _hasSource, value);
    }

    public string ProductionSourceName
    {
        get => _sourceName;
        private set => SetField(ref _sourceName, value);
    }

    public string ProductionSourceIcon
    {
        get => _sourceIcon;
        private set => SetField(ref _sourceIcon, value);
    }

    /// <remarks>Without a source the last source's name and icon stay, hidden by the layout.</remarks>
    protected override void Show(NotificationRewardDto record)
    {
        var resource = (ResourceUnlockedRewardDto)record;
        (IconPath, RewardName, IconBackgroundPath) = (resource.IconPath, resource.Name, resource.IconBackgroundPath);
        HasProductionSource = resource.Source is not null;
        if (resource.Source is { } source)
            (ProductionSourceName, ProductionSourceIcon) = (source.Name, source.IconPath);
    }
}

/// <summary>A driver that can be hired, and what the hire is paid with.</summary>
public sealed class DriverAvailableRewardViewModel : NotificationStateViewModel
{
    private string _paymentIcon = "";
    private bool _isResourcePayment;

    public string PaymentIconPath
    {
        get => _paymentIcon;
        private set => SetField(ref _paymentIcon, value);
    }

    public bool IsResourcePayment
    {
        get => _isResourcePayment;
        private set => SetField(ref _isResourcePayment, value);
    }

    protected override void Show(NotificationRewardDto record)
    {
        var driver = (DriverAvailableRewardDto)record;
        (PaymentIconPath, IsResourcePayment) = (driver.PriceIconPath, driver.IsResourcePrice);
    }
}

public sealed class BattlePassPremiumRewardViewModel : NotificationStateViewModel;

/// <summary>The season pass's premium notice, which the season pass's own presenter claims and moves on from.</summary>
public sealed class SeasonPassPremiumOpenRewardViewModel : NotificationStateViewModel
{
    [Inject]
    private readonly ISeasonPassOpenPremiumRewardPresenter _seasonPassPresenter = null!;

    private protected override Task Collect(NotificationRewardDto record) =>
        _seasonPassPresenter.ClaimReward((SeasonPassOpenPremiumDto)record);
}

/// <summary>The event pass's premium notice, whose ticket picture arrives as it loads.</summary>
public sealed class EventPassRewardViewModel : ListedNotificationStateViewModel
{
    [Wired]
    internal Image _ticket = null!;

    private protected override void Bind(SubscriptionHandler handler, NotificationRewardDto record) =>
        handler.Bind(((EventPassUnclaimedRewardDto)record).TicketIcon, _ticket);
}

/// <summary>An event pass's leftovers exchanged: what went, an arrow, and what came in their place.</summary>
public sealed class CompensationViewModel : ListedNotificationStateViewModel
{
    [Wired]
    internal CollectionContainer _compensation = null!;

    private protected override void Bind(SubscriptionHandler handler, NotificationRewardDto record) =>
        handler.Bind(((EventPassCompensationUnclaimedRewardDto)record).Compensation, _compensation);
}

/// <summary>A clan season's leftovers exchanged: what is taken, and what is given for it.</summary>
public sealed class ExpansionCompensationViewModel : ListedNotificationStateViewModel
{
    [Wired]
    internal CollectionContainer _resourcesToAdd = null!;

    [Wired]
    internal CollectionContainer _resourcesToRemove = null!;

    private protected override void Bind(SubscriptionHandler handler, NotificationRewardDto record)
    {
        var exchange = (ExpansionCompensationUnclaimedRewardDto)record;
        handler.Bind(exchange.ResourcesToAdd, _resourcesToAdd);
        handler.Bind(exchange.ResourcesToRemove, _resourcesToRemove);
    }
}

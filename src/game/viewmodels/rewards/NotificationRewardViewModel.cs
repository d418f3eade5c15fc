/*
 * Fills the popup for one notice with the state view that matches the type of the notice's record.
 * On enable the widget takes the presenter's record as its model; UpdateModel then picks a state
 * by type and passes the record to that state's Setup. Setup stores the record, rearms the claim
 * guard and calls Show, which a kind overrides when it has icons, texts or lists to fill. Setup
 * must run before a claim, because Claim collects nothing without a stored record. A claim goes to
 * the reward presenter first and then asks it for the next reward.
 */
using Quarrin.Presenters.Rewards;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Api.Utils;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Rewards;

/// <summary>The popup of a notice (a station, region, resource, driver, pass or exchange): it shows the state view of its kind.</summary>
public sealed class NotificationRewardViewModel : StatefulWidget<NotificationRewardDto>
{
    [Inject]
    private readonly INotificationRewardPresenter _presenter = null!;

    protected override void OnEnable()
    {
        // With no record waiting, the model is left alone and no state is selected here.
        if (_presenter.RewardDto is { } record)
            SetModel(record);
    }

    public override void UpdateModel()
    {
        // Each case must name the state whose Show casts to that same record type; a wrong pair
        // compiles but throws InvalidCastException on display. A null model or an unlisted type
        // matches no case, so no state is selected.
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

    /// <summary>
    /// The model is handed over in the selection callback, so the state gets its record as part of
    /// being selected.
    /// </summary>
    private void Select<T>()
        where T : NotificationStateViewModel => SelectState<T>(state => state.Setup(Model));
}

/// <summary>One kind of notice. Its claim collects it and moves on; a second press while that runs, or after, does nothing.</summary>
public abstract class NotificationStateViewModel : BaseViewModelStateTemplate
{
    /// <summary>
    /// Shared by each claim of this state, and reset in Setup because one state object can serve
    /// several notices in turn.
    /// </summary>
    private readonly ClaimGuard _guard = new();
    private NotificationRewardDto? _record;
    private string _icon = "";
    private string _name = "";
    private string _text = "";
    private string _detail = "";
    private bool _hasDetail;

    [Inject]
    private protected readonly IRewardPresenter _rewardPresenter = null!;

    public string IconPath
    {
        get => _icon;
        protected set => SetField(ref _icon, value);
    }

    public string RewardName
    {
        get => _name;
        protected set => SetField(ref _name, value);
    }

    public string Description
    {
        get => _text;
        protected set => SetField(ref _text, value);
    }

    public string Detail
    {
        get => _detail;
        protected set => SetField(ref _detail, value);
    }

    public bool HasDetail
    {
        get => _hasDetail;
        protected set => SetField(ref _hasDetail, value);
    }

    /// <summary>
    /// The record is stored and the guard reset before Show runs, so a claim made from then on
    /// collects this notice and not the previous one.
    /// </summary>
    public void Setup(NotificationRewardDto record)
    {
        _record = record;
        _guard.Reset();
        Show(record);
    }

    /// <summary>
    /// Empty by default, for kinds whose view needs nothing from the record.
    /// </summary>
    protected virtual void Show(NotificationRewardDto record) { }

    public void ClaimReward() => Claim().Forget();

    public Task Claim() =>
        _guard.Run(async () =>
        {
            // The record is copied to a local, so a Setup during the awaits cannot change which
            // notice is being collected.
            if (_record is { } record)
                await Collect(record);
        });

    /// <summary>
    /// The order matters: the next reward is requested after the claim has completed, and a claim
    /// that throws never gets that far.
    /// </summary>
    private protected virtual async Task Collect(NotificationRewardDto record)
    {
        await _rewardPresenter.Claim(record);
        await _rewardPresenter.ShowNextRewards();
    }
}

/// <summary>A notice whose lists follow its record: each set-up lets go of the last record's lists first.</summary>
public abstract class ListedNotificationStateViewModel : NotificationStateViewModel
{
    private CompositeDisposable _bindings = new();

    /// <summary>
    /// Sealed so that a subclass cannot skip the release of the old bindings; it supplies its lists
    /// through Bind instead.
    /// </summary>
    protected sealed override void Show(NotificationRewardDto record)
    {
        _bindings.Dispose();
        // The disposed composite is not used again; the new one collects what Bind subscribes for
        // this record.
        _bindings = new();
        Bind(new SubscriptionHandler(_bindings, this), record);
    }

    private protected abstract void Bind(SubscriptionHandler handler, NotificationRewardDto record);

    /// <summary>
    /// Releases the bindings of the last record shown, which no further Show would dispose.
    /// </summary>
    protected override void OnDestroy() => _bindings.Dispose();
}

/// <summary>
/// Takes nothing from the record for display, but still needs Setup so that its claim has a record
/// to collect.
/// </summary>
public sealed class StationUnlockedRewardViewModel : NotificationStateViewModel;

public sealed class RegionUnlockedRewardViewModel : NotificationStateViewModel
{
    protected override void Show(NotificationRewardDto record) => IconPath = ((RegionUnlockedRewardDto)record).IconPath;
}

public sealed class ResourcePointRewardViewModel : NotificationStateViewModel
{
    [Wired]
    internal CollectionContainer _productionResources = null!;

    protected override void Show(NotificationRewardDto record)
    {
        var point = (ResourcePointRewardDto)record;
        (IconPath, RewardName, Description, Detail) = (point.IconPath, point.Name, point.Description, point.Header);
        // Detail holds the header of the produced resources, so a point that produces none turns
        // it off.
        HasDetail = point.ProductionResources.Count > 0;
        // Synced for an empty list too, so the container follows this point and not an earlier
        // one.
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
        // Without a model both paths keep their last values.
        if (Model is not { } resource)
            return;
        IconPath = resource.IconPath;
        BackgroundIconPath = resource.BackgroundPath;
    }
}

public sealed class ResourceUnlockedRewardViewModel : NotificationStateViewModel
{
    protected override void Show(NotificationRewardDto record)
    {
        var resource = (ResourceUnlockedRewardDto)record;
        (IconPath, RewardName) = (resource.IconPath, resource.Name);
        // Without a source, Detail keeps its earlier text, so a view has to go by HasDetail and
        // not by whether Detail is empty.
        HasDetail = resource.Source is not null;
        if (resource.Source is { } source)
            Detail = source.Name;
    }
}

public sealed class DriverAvailableRewardViewModel : NotificationStateViewModel
{
    /// <summary>
    /// The picture for this notice is the record's price icon.
    /// </summary>
    protected override void Show(NotificationRewardDto record) => IconPath = ((DriverAvailableRewardDto)record).PriceIconPath;
}

public sealed class BattlePassPremiumRewardViewModel : NotificationStateViewModel;

public sealed class SeasonPassPremiumOpenRewardViewModel : NotificationStateViewModel;

public sealed class EventPassRewardViewModel : NotificationStateViewModel
{
    protected override void Show(NotificationRewardDto record) => IconPath = ((EventPassUnclaimedRewardDto)record).TicketIcon;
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
        // Both lists come from one record and share one handler, so the next Show releases them
        // together.
        var exchange = (ExpansionCompensationUnclaimedRewardDto)record;
        handler.Bind(exchange.ResourcesToAdd, _resourcesToAdd);
        handler.Bind(exchange.ResourcesToRemove, _resourcesToRemove);
    }
}

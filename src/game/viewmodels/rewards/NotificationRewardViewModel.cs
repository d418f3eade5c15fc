using Quarrin.Presenters.Rewards;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Rewards;

/// <summary>The popup of a notice (a station, region, resource, driver, pass or exchange): it shows the state view of its kind.</summary>
public sealed class NotificationRewardViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly INotificationRewardPresenter _presenter = null!;

    [Wired]
    internal NotificationStateViewModel[] _states = [];

    protected override void OnEnable()
    {
        if (_presenter.RewardDto is not { } record)
            return;
        if (_states.FirstOrDefault(state => state.Accepts(record)) is not { } shown)
            return;
        foreach (var state in _states)
            state.Node.SetActive(state == shown);
        shown.Setup(record);
    }
}

/// <summary>One kind of notice. Its claim collects it and moves on; a second press while that runs, or after, does nothing.</summary>
public abstract class NotificationStateViewModel : ViewModelBehaviour
{
    private readonly ClaimGuard _guard = new();
    private NotificationRewardDto? _record;
    private string _icon = "";
    private string _name = "";
    private string _text = "";
    private string _detail = "";
    private bool _hasDetail;

    [Inject]
    private readonly IRewardPresenter _rewardPresenter = null!;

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

    public abstract bool Accepts(NotificationRewardDto record);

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
            if (_record is not { } record)
                return;
            await _rewardPresenter.Claim(record);
            await _rewardPresenter.ShowNextRewards();
        });
}

public sealed class StationUnlockedRewardViewModel : NotificationStateViewModel
{
    public override bool Accepts(NotificationRewardDto record) => record is StationUnlockedRewardDto;
}

public sealed class RegionUnlockedRewardViewModel : NotificationStateViewModel
{
    public override bool Accepts(NotificationRewardDto record) => record is RegionUnlockedRewardDto;

    protected override void Show(NotificationRewardDto record) => IconPath = ((RegionUnlockedRewardDto)record).IconPath;
}

public sealed class ResourcePointRewardViewModel : NotificationStateViewModel
{
    public override bool Accepts(NotificationRewardDto record) => record is ResourcePointRewardDto;

    protected override void Show(NotificationRewardDto record)
    {
        var point = (ResourcePointRewardDto)record;
        (IconPath, RewardName, Description) = (point.IconPath, point.Name, point.Description);
        HasDetail = point.ProductionResources.Count > 0;
        Detail = point.Header;
    }
}

public sealed class ResourceUnlockedRewardViewModel : NotificationStateViewModel
{
    public override bool Accepts(NotificationRewardDto record) => record is ResourceUnlockedRewardDto;

    protected override void Show(NotificationRewardDto record)
    {
        var resource = (ResourceUnlockedRewardDto)record;
        (IconPath, RewardName) = (resource.IconPath, resource.Name);
        HasDetail = resource.Source is not null;
        if (resource.Source is { } source)
            Detail = source.Name;
    }
}

public sealed class DriverAvailableRewardViewModel : NotificationStateViewModel
{
    public override bool Accepts(NotificationRewardDto record) => record is DriverAvailableRewardDto;

    protected override void Show(NotificationRewardDto record) => IconPath = ((DriverAvailableRewardDto)record).PriceIconPath;
}

public sealed class BattlePassPremiumRewardViewModel : NotificationStateViewModel
{
    public override bool Accepts(NotificationRewardDto record) => record is BattlePassPremiumRewardDto;
}

public sealed class SeasonPassPremiumOpenRewardViewModel : NotificationStateViewModel
{
    public override bool Accepts(NotificationRewardDto record) => record is SeasonPassOpenPremiumDto;
}

public sealed class EventPassRewardViewModel : NotificationStateViewModel
{
    public override bool Accepts(NotificationRewardDto record) => record is EventPassUnclaimedRewardDto;

    protected override void Show(NotificationRewardDto record) => IconPath = ((EventPassUnclaimedRewardDto)record).TicketIcon;
}

/// <summary>An exchange of what was left of an event: what went, and what came in its place.</summary>
public sealed class CompensationViewModel : NotificationStateViewModel
{
    public override bool Accepts(NotificationRewardDto record) =>
        record is EventPassCompensationUnclaimedRewardDto or ExpansionCompensationUnclaimedRewardDto;

    protected override void Show(NotificationRewardDto record)
    {
        var (gone, got) = record switch
        {
            EventPassCompensationUnclaimedRewardDto pass => (pass.Resources, (IReadOnlyList<CompensationEntryDto>)[pass.Result]),
            ExpansionCompensationUnclaimedRewardDto expansion => (expansion.ResourcesToRemove, expansion.ResourcesToAdd),
            _ => ([], []),
        };
        RewardName = string.Join("  ", gone.Select(entry => $"<sprite={entry.IconPath}> {entry.Amount:N0}"));
        Detail = string.Join("  ", got.Select(entry => $"<sprite={entry.IconPath}> +{entry.Amount:N0}"));
        HasDetail = got.Count > 0;
    }
}

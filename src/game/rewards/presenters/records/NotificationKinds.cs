using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Tolvek.Rx.Collections;

namespace Quarrin.Presenters.Rewards;

public sealed class StationUnlockedRewardDto(IStationUnlockedUnclaimedRewardModel model) : NotificationRewardDto(model);

public sealed class RegionUnlockedRewardDto(IRegionUnlockedUnclaimedRewardModel model) : NotificationRewardDto(model)
{
    public string IconPath => model.IconPath;
}

public sealed class DriverAvailableRewardDto(IAvailableDriverUnclaimedRewardModel model) : NotificationRewardDto(model)
{
    public string PriceIconPath => model.PriceIconPath;
    public bool IsResourcePrice => model.IsResourcePrice;
}

public sealed record ResourceRewardDto(string IconPath, string BackgroundPath);

public sealed class ResourcePointRewardDto(IResourcePointUnclaimedRewardModel model) : NotificationRewardDto(model)
{
    public string Header => model.Header;
    public string Name => model.Name;
    public string IconPath => model.IconPath;
    public string Description => model.Description;
    public IReadOnlyList<ResourceRewardDto> ProductionResources { get; } =
    [.. model.ProductionResources.Select(resource => new ResourceRewardDto(resource.IconPath, resource.BackgroundPath))];
}

public sealed record ResourceProductionSourceDto(string Name, string IconPath);

public sealed class ResourceUnlockedRewardDto(IResourceUnlockedUnclaimedRewardModel model) : NotificationRewardDto(model)
{
    public string Name => model.Name;
    public string IconPath => model.IconPath;
    public string IconBackgroundPath => model.IconBackgroundPath;
    public ResourceProductionSourceDto? Source { get; } = model.Source is { } source ? new(source.Name, source.IconPath) : null;
}

public sealed class BattlePassPremiumRewardDto(IBattlePassPremiumUnclaimedRewardModel model) : NotificationRewardDto(model);

public sealed class SeasonPassOpenPremiumDto(ISeasonPassPremiumOpenUnclaimedRewardModel model) : NotificationRewardDto(model);

/// <summary>The event pass's premium notice; disposing it lets go of its ticket picture.</summary>
public sealed class EventPassUnclaimedRewardDto(IEventPassPremiumUnclaimedRewardModel model, IAsyncAssets asyncAssets)
    : NotificationRewardDto(model),
        IDisposable
{
    public IAsyncAssetProperty<Sprite> TicketIcon { get; } = asyncAssets.Create<Sprite>(model.TicketIcon);

    public void Dispose() => TicketIcon.Dispose();
}

/// <summary>A resource given up in an exchange, with how much of it went.</summary>
public sealed class CompensationResourceDto(CountableDto countable, int amount)
{
    public CountableDto Countable => countable;
    public int Amount => amount;
}

/// <summary>Stands between what was given up and what came in its place.</summary>
public sealed class CompensationArrowDto;

/// <summary>What an exchange turned into.</summary>
public sealed class ResultCountableDto(string iconPath, int amount)
{
    public string IconPath => iconPath;
    public int Amount => amount;
}

public sealed class EventPassCompensationUnclaimedRewardDto : NotificationRewardDto
{
    private readonly ReactiveList<object> _compensation = new([]);

    public EventPassCompensationUnclaimedRewardDto(
        IEventPassCompensationUnclaimedRewardModel model,
        ICountablesPresenter countablesPresenter
    )
        : base(model)
    {
        foreach (var resource in model.CompensationResources)
            _compensation.Add(new CompensationResourceDto(countablesPresenter.GetCountable(resource.Id), resource.Amount));
        _compensation.Add(new CompensationArrowDto());
        _compensation.Add(
            new ResultCountableDto(countablesPresenter.GetCountable(model.Compensation.Id).IconPath, model.Compensation.Amount)
        );
    }

    /// <summary>What was given up, one entry each, an arrow, then what it was turned into.</summary>
    public IReactiveList<object> Compensation => _compensation;
}

public sealed class ExpansionCompensationUnclaimedRewardDto : NotificationRewardDto
{
    private readonly ReactiveList<CountableValueDto> _toRemove = new([]);
    private readonly ReactiveList<CountableValueDto> _toAdd = new([]);

    public ExpansionCompensationUnclaimedRewardDto(
        IExpansionCompensationUnclaimedRewardModel model,
        IAsyncAssets asyncAssets,
        ICountablesPresenter countablesPresenter
    )
        : base(model)
    {
        foreach (var resource in model.ResourcesToRemove)
            _toRemove.Add(Entry(resource, countablesPresenter));
        foreach (var resource in model.ResourcesToAdd)
        {
            var entry = Entry(resource, countablesPresenter);
            if (!string.IsNullOrEmpty(resource.RewardIcon))
                entry.SetIcon(asyncAssets, resource.RewardIcon);
            _toAdd.Add(entry);
        }
    }

    public IReactiveList<CountableValueDto> ResourcesToRemove => _toRemove;
    public IReactiveList<CountableValueDto> ResourcesToAdd => _toAdd;

    private static CountableValueDto Entry(ICompensationUnclaimedResource resource, ICountablesPresenter countablesPresenter)
    {
        var entry = new CountableValueDto(countablesPresenter.GetCountable(resource.Id));
        entry.SetValue(resource.Amount);
        return entry;
    }
}

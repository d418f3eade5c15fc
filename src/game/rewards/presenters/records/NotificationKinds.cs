/*
 * Wraps unclaimed-reward models as the records that notice popups show. Each kind has its own
 * sealed type, because NotificationRewardViewModel picks the state view by a switch on the
 * record's runtime type. Plain texts, paths and flags are read from the model at each call, while
 * lists, the production source and pictures are built once with the record. The two exchange
 * records turn the model's entries into reactive lists, with names and icons looked up by id
 * through ICountablesPresenter. The disposable records own a picture from construction on, so
 * whoever drops them must call Dispose.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.Presenters.Rewards;

/// <summary>
/// Adds nothing to its base: the type alone tells the popup which view to select, so it can't be
/// merged with the other empty kinds.
/// </summary>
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
    /// <summary>
    /// Copied once when the record is made, so later changes to the model's list don't reach it. An
    /// empty list makes the view set HasProductionResources to false.
    /// </summary>
    public IReadOnlyList<ResourceRewardDto> ProductionResources { get; } =
    [.. model.ProductionResources.Select(resource => new ResourceRewardDto(resource.IconPath, resource.BackgroundPath))];
}

public sealed record ResourceProductionSourceDto(string Name, string IconPath);

public sealed class ResourceUnlockedRewardDto(IResourceUnlockedUnclaimedRewardModel model) : NotificationRewardDto(model)
{
    public string Name => model.Name;
    public string IconPath => model.IconPath;
    public string IconBackgroundPath => model.IconBackgroundPath;
    /// <summary>
    /// Null when the model has no source, which the view turns into HasProductionSource being
    /// false.
    /// </summary>
    public ResourceProductionSourceDto? Source { get; } = model.Source is { } source ? new(source.Name, source.IconPath) : null;
}

public sealed class BattlePassPremiumRewardDto(IBattlePassPremiumUnclaimedRewardModel model) : NotificationRewardDto(model);

/// <summary>
/// Kept apart from the battle pass kind because its claim casts to this type and goes through the
/// season pass's own presenter.
/// </summary>
public sealed class SeasonPassOpenPremiumDto(ISeasonPassPremiumOpenUnclaimedRewardModel model) : NotificationRewardDto(model);

/// <summary>The event pass's premium notice; disposing it lets go of its ticket picture.</summary>
public sealed class EventPassUnclaimedRewardDto(IEventPassPremiumUnclaimedRewardModel model, IAsyncAssets asyncAssets)
    : NotificationRewardDto(model),
        IDisposable
{
    public IAsyncAssetProperty<Sprite> TicketIcon { get; } = asyncAssets.Create<Sprite>(model.TicketIcon);

    public void Dispose() => TicketIcon.Dispose();
}

/// <summary>One entry of an exchange's list: a resource given up, the arrow, or what came in their place.</summary>
public abstract class BaseCompensationDto
{
    /// <summary>
    /// Only a given-up resource sets this, to its countable's id. The arrow and the result keep the
    /// default, so it doesn't identify every entry of a list.
    /// </summary>
    public string Id { get; protected init; } = "";
}

/// <summary>A resource given up in an exchange, with how much of it went.</summary>
public sealed class CompensationResourceDto : BaseCompensationDto
{
    private readonly ReactiveProperty<int> _amount = new();

    public CompensationResourceDto(CountableDto resource, int amount)
    {
        Resource = resource;
        Id = resource.Id;
        _amount.Value = amount;
    }

    public CountableDto Resource { get; }
    public IReactiveProperty<int> Amount => _amount;
}

/// <summary>Stands between what was given up and what came in its place.</summary>
public sealed class CompensationArrowDto : BaseCompensationDto;

/// <summary>What an exchange turned into; disposing it lets go of its picture.</summary>
public sealed class ResultCountableDto : BaseCompensationDto, IDisposable
{
    private readonly ReactiveProperty<int> _amount = new();

    public ResultCountableDto(IAsyncAssets asyncAssets, string iconPath, int amount)
    {
        Icon = asyncAssets.Create<Sprite>(iconPath);
        _amount.Value = amount;
    }

    public IAsyncAssetProperty<Sprite> Icon { get; }
    public IReactiveProperty<int> Amount => _amount;

    /// <summary>
    /// Changes the amount on the same entry, so a bound text follows without the list being
    /// rebuilt.
    /// </summary>
    public void SetAmount(int amount) => _amount.Value = amount;

    public void Dispose() => Icon.Dispose();
}

/// <summary>An exchange at a pass's end; disposing it lets go of the picture of what came.</summary>
public sealed class EventPassCompensationUnclaimedRewardDto : NotificationRewardDto, IDisposable
{
    private readonly ReactiveList<BaseCompensationDto> _compensation = new([]);
    /// <summary>
    /// Also the last entry of the list; kept here so that Dispose reaches it without a search or a
    /// cast.
    /// </summary>
    private readonly ResultCountableDto _result;

    public EventPassCompensationUnclaimedRewardDto(
        IEventPassCompensationUnclaimedRewardModel model,
        IAsyncAssets asyncAssets,
        ICountablesPresenter countablesPresenter
    )
        : base(model)
    {
        // The order of these additions is the order of the list. Two given-up resources give four
        // entries: resource, resource, arrow, result. With none given up, the arrow and the result
        // remain.
        foreach (var resource in model.CompensationResources)
            _compensation.Add(new CompensationResourceDto(countablesPresenter.GetCountable(resource.Id), resource.Amount));
        _compensation.Add(new CompensationArrowDto());
        // The countable only lends its icon path; the amount comes from the exchange.
        _result = new ResultCountableDto(
            asyncAssets,
            countablesPresenter.GetCountable(model.Compensation.Id).IconPath,
            model.Compensation.Amount
        );
        _compensation.Add(_result);
    }

    /// <summary>What was given up, one entry each, an arrow, then what it was turned into.</summary>
    public IReactiveList<BaseCompensationDto> Compensation => _compensation;

    /// <summary>
    /// The result's picture is the only one created here. The given-up entries show countables
    /// obtained from the presenter, so they aren't disposed.
    /// </summary>
    public void Dispose() => _result.Dispose();
}

/// <summary>
/// An exchange shown as two separate lists, so unlike the event pass's it needs no arrow entry and
/// no common base type for its entries.
/// </summary>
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
            // Only added resources can bring an icon of their own. Null or empty skips this step
            // and leaves the entry as Entry made it.
            if (!string.IsNullOrEmpty(resource.RewardIcon))
                entry.SetIcon(asyncAssets, resource.RewardIcon);
            _toAdd.Add(entry);
        }
    }

    public IReactiveList<CountableValueDto> ResourcesToRemove => _toRemove;
    public IReactiveList<CountableValueDto> ResourcesToAdd => _toAdd;

    /// <summary>
    /// Makes a new value record around the countable at each call, so an id found in both lists
    /// gets two entries, each with its own amount.
    /// </summary>
    private static CountableValueDto Entry(ICompensationUnclaimedResource resource, ICountablesPresenter countablesPresenter)
    {
        var entry = new CountableValueDto(countablesPresenter.GetCountable(resource.Id));
        entry.SetValue(resource.Amount);
        return entry;
    }
}

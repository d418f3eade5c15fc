/*
 * Wraps unclaimed-reward models as DTOs, one class per kind of notice, each handing its model to
 * the NotificationRewardDto base. Plain texts, icon paths and flags are read from the model on
 * every access, while lists and nested records are built once in the constructor. The two
 * compensation classes also take an iconOf function, which turns a resource id into an icon path
 * while the object is being built.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;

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

/// <summary>
/// Header, Name, IconPath and Description follow the model, but ProductionResources is a list made
/// at construction, so resources added to the model later do not appear in it.
/// </summary>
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
    /// <summary>
    /// Stays null when the model has no source, so readers must check it before using its name or
    /// icon.
    /// </summary>
    public ResourceProductionSourceDto? Source { get; } = model.Source is { } source ? new(source.Name, source.IconPath) : null;
}

public sealed class BattlePassPremiumRewardDto(IBattlePassPremiumUnclaimedRewardModel model) : NotificationRewardDto(model);

public sealed class SeasonPassOpenPremiumDto(ISeasonPassPremiumOpenUnclaimedRewardModel model) : NotificationRewardDto(model);

/// <summary>The event pass's premium notice; disposing it lets go of its ticket picture.</summary>
public sealed class EventPassUnclaimedRewardDto(IEventPassPremiumUnclaimedRewardModel model)
    : NotificationRewardDto(model),
        IDisposable
{
    /// <summary>
    /// Copied from the model at construction, unlike the forwarded paths of the other notices, so
    /// that Dispose can blank it here without touching the model.
    /// </summary>
    public string TicketIcon { get; private set; } = model.TicketIcon;

    public void Dispose() => TicketIcon = "";
}

public sealed record CompensationEntryDto(string Id, string IconPath, int Amount);

/// <summary>
/// Every icon comes from iconOf, for the given-up resources and the result alike, because only id
/// and amount are taken from the model's entries.
/// </summary>
public sealed class EventPassCompensationUnclaimedRewardDto(
    IEventPassCompensationUnclaimedRewardModel model,
    Func<string, string> iconOf
) : NotificationRewardDto(model)
{
    /// <summary>What was given up, one entry each, then what it was turned into.</summary>
    public IReadOnlyList<CompensationEntryDto> Resources { get; } =
    [
        .. model.CompensationResources.Select(resource => new CompensationEntryDto(
            resource.Id,
            iconOf(resource.Id),
            resource.Amount
        )),
    ];
    public CompensationEntryDto Result { get; } =
        new(model.Compensation.Id, iconOf(model.Compensation.Id), model.Compensation.Amount);
}

/// <summary>
/// Keeps removed and added resources in two separate lists, each in the model's order and each
/// built through Entry.
/// </summary>
public sealed class ExpansionCompensationUnclaimedRewardDto(
    IExpansionCompensationUnclaimedRewardModel model,
    Func<string, string> iconOf
) : NotificationRewardDto(model)
{
    public IReadOnlyList<CompensationEntryDto> ResourcesToRemove { get; } =
    [.. model.ResourcesToRemove.Select(resource => Entry(resource, iconOf))];
    public IReadOnlyList<CompensationEntryDto> ResourcesToAdd { get; } =
    [.. model.ResourcesToAdd.Select(resource => Entry(resource, iconOf))];

    /// <summary>
    /// An icon carried by the resource itself wins; iconOf is asked only when RewardIcon is null or
    /// empty. Static, with iconOf passed in, because property initializers cannot call instance
    /// methods.
    /// </summary>
    private static CompensationEntryDto Entry(ICompensationUnclaimedResource resource, Func<string, string> iconOf) =>
        new(resource.Id, string.IsNullOrEmpty(resource.RewardIcon) ? iconOf(resource.Id) : resource.RewardIcon, resource.Amount);
}

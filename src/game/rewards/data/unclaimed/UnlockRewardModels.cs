/*
 * Display models for unlocked stations, regions and resources, for resource points and for
 * drivers. Those built on UnclaimedRewardModel pass the saved item to that base and add display
 * values that the creator must set in the object initializer, since they are required and
 * init-only. The last two classes wrap another model of the same interface and forward to it.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;
using Quarrin.GameLogicLayer.Features.Rewards.Models;
using Quarrin.Model.Items;

namespace Quarrin.DataLayer.Rewards.Models;

public sealed class StationUnlockedUnclaimedRewardModel(UnclaimedRewardItem entity)
    : UnclaimedRewardModel(entity),
        IStationUnlockedUnclaimedRewardModel;

public sealed class RegionUnlockedUnclaimedRewardModel(UnclaimedRewardItem entity)
    : UnclaimedRewardModel(entity),
        IRegionUnlockedUnclaimedRewardModel
{
    public required string IconPath { get; init; }
}

public sealed class ResourceUnlockedUnclaimedRewardModel(UnclaimedRewardItem entity)
    : UnclaimedRewardModel(entity),
        IResourceUnlockedUnclaimedRewardModel
{
    public required string Name { get; init; }
    public required string IconPath { get; init; }
    public required string IconBackgroundPath { get; init; }
    /// <summary>
    /// Hides the base's string Source with the model of what produces the resource, so the value a
    /// caller gets depends on the type it reads through.
    /// </summary>
    public new required IResourceProductionSourceModel Source { get; init; }

    /// <summary>
    /// Readers that hold the object as IUnclaimedRewardModel still get the base's string here, not
    /// the production source.
    /// </summary>
    string IUnclaimedRewardModel.Source => base.Source;
}

public sealed class ResourcePointUnclaimedRewardModel(UnclaimedRewardItem entity)
    : UnclaimedRewardModel(entity),
        IResourcePointUnclaimedRewardModel
{
    public required string Header { get; init; }
    public required string Name { get; init; }
    public required string IconPath { get; init; }
    public required string Description { get; init; }
    public required IReadOnlyList<IResourcePointProductionModel> ProductionResources { get; init; }
}

public sealed class AvailableDriverUnclaimedRewardModel(UnclaimedRewardItem entity)
    : UnclaimedRewardModel(entity),
        IAvailableDriverUnclaimedRewardModel
{
    public required string PriceIconPath { get; init; }
    public required bool IsResourcePrice { get; init; }
}

public sealed class TemporaryDriverUnclaimedRewardModel(UnclaimedRewardItem entity)
    : UnclaimedRewardModel(entity),
        ITemporaryDriverUnclaimedRewardModel
{
    public required string RewardIcon { get; init; }
    public required string RewardName { get; init; }
}

/// <summary>
/// Holds the given model and asks it on each read, so nothing is copied at construction.
/// </summary>
public sealed class ResourcePointProductionModel(IResourcePointProductionModel model) : IResourcePointProductionModel
{
    public string IconPath => model.IconPath;
    public string BackgroundPath => model.BackgroundPath;
}

/// <summary>
/// Forwards in the same way: a later change in the wrapped model's name or icon shows here too.
/// </summary>
public sealed class ResourceProductionSourceModel(IResourceProductionSourceModel model) : IResourceProductionSourceModel
{
    public string Name => model.Name;
    public string IconPath => model.IconPath;
}

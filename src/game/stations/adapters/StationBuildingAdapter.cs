/*
 * Stands between the station's presenters and IStationBuildingProvider. Lookups pass through, with
 * entities wrapped in models that show only their id. Build does more: it buys through the
 * provider, reports the purchase to the game tasks, and then fires BuildingBuilt.
 */
using Quarrin.CustomEvents;
using Quarrin.GameLogicLayer.Adapters.GameTasks;
using Quarrin.GameLogicLayer.Features.Stations;

namespace Quarrin.GameLogicLayer.Adapters;

public interface IStationBuildingAdapter
{
    IStationSectorModel? GetFirstEmptyStationSector();
    int GetEmptySlotCount();
    bool IsSectorFree(string sectorId);
    IStationSectorModel GetStationSectorModel(string id);
    IStationBuildingModel GetStationBuildingModel(string id);

    /// <summary>Carries the sector's id.</summary>
    CustomEvent<string> BuildingBuilt { get; }
    Task Build(string sectorId, string buildingConfigId);
    bool IsBuiltOnStation(string buildingConfigId);
}

/// <summary>Buys buildings, counts them towards the player's tasks and announces them.</summary>
public sealed class StationBuildingAdapter(IStationBuildingProvider stationBuildingProvider, IGameTaskAction gameTaskAction)
    : IStationBuildingAdapter
{
    public CustomEvent<string> BuildingBuilt { get; } = new();

    /// <summary>
    /// Null when the provider finds no empty sector. Each call wraps the entity in a new model, so
    /// compare models by Id and not by reference.
    /// </summary>
    public IStationSectorModel? GetFirstEmptyStationSector() =>
        stationBuildingProvider.GetFirstEmptyStationSector() is { } sector ? new StationSectorModel(sector) : null;

    public int GetEmptySlotCount() => stationBuildingProvider.GetEmptySlotCount();

    public bool IsSectorFree(string sectorId) => stationBuildingProvider.IsSectorFree(sectorId);

    public IStationSectorModel GetStationSectorModel(string id) =>
        new StationSectorModel(stationBuildingProvider.GetStationSectorEntity(id));

    public IStationBuildingModel GetStationBuildingModel(string id) =>
        new StationBuildingModel(stationBuildingProvider.GetStationBuildingEntity(id));

    public async Task Build(string sectorId, string buildingConfigId)
    {
        // The answer picks the task to credit: BuildFactory for a one-of-a-kind building,
        // BuildBuildings for the rest.
        var isSingle = await stationBuildingProvider.Build(sectorId, buildingConfigId);
        if (isSingle)
            await gameTaskAction.BuildFactory(buildingConfigId);
        else
            await gameTaskAction.BuildBuildings(buildingConfigId);
        // Comes last, so listeners hear of the building after its task is counted; if either await
        // throws, they hear nothing.
        BuildingBuilt.Fire(sectorId);
    }

    /// <summary>
    /// A building of this config that is not yet built does not count. The provider's list is
    /// searched at once and not kept, as its next call refills it.
    /// </summary>
    public bool IsBuiltOnStation(string buildingConfigId) =>
        stationBuildingProvider
            .GetStationBuildingEntities()
            .Any(building => building.IsBuilt && building.ConfigId == buildingConfigId);
}

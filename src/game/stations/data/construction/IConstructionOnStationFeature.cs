using Quarrin.Model.Configs;
using Quarrin.Model.Items;

namespace Quarrin.Presenters.Stations;

/// <summary>Buys buildings into sectors, puts stored ones back, moves them and stores them.</summary>
public interface IConstructionOnStationFeature
{
    IReadOnlyList<StationBuildingConfig> GetHouseConfigs();

    IReadOnlyList<StationBuildingConfig> GetFactoryConfigs();

    Task<StationBuilding> Build(string sectorId, string buildingConfigId);

    Task<StationBuilding> Spawn(StationSector sector, StationBuildingConfig config);

    Task Remove(StationBuilding building);

    Task<StationBuilding> Replace(StationSector from, StationSector to);
}

using Quarrin.Model.Configs;
using Quarrin.Model.Items;

namespace Quarrin.Presenters.Stations;

/// <summary>Puts buildings into sectors, moves them and stores them.</summary>
public interface IConstructionOnStationFeature
{
    Task<StationBuilding> Spawn(StationSector sector, StationBuildingConfig config);

    Task Remove(StationBuilding building);

    Task<StationBuilding> Replace(StationSector from, StationSector to);
}

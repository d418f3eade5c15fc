using Quarrin.GameLogicLayer.Features.Stations;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;

namespace Quarrin.DataLayer.Station;

/// <summary>An opened sector, read through to its saved item.</summary>
public sealed class StationSectorEntity(StationSector item) : IStationSectorEntity
{
    private readonly StationSector _item = item;

    public string Id => _item.Id;
}

/// <summary>A building, read through to its saved item.</summary>
public sealed class StationBuildingEntity(StationBuilding item) : IStationBuildingEntity
{
    private readonly StationBuilding _item = item;

    public string Id => _item.Id;
    public string ConfigId => _item.BuildingConfigId;
    public bool IsBuilt => _item.IsBuilt;
}

/// <summary>A building's row, read through to the configuration.</summary>
public sealed class StationBuildingConfigEntity(StationBuildingConfig item) : IStationBuildingConfigEntity
{
    private readonly StationBuildingConfig _item = item;

    public string Id => _item.Id;
    public bool IsSingle => _item.IsSingle;
}

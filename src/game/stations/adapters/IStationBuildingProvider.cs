namespace Quarrin.GameLogicLayer.Features.Stations;

/// <summary>Reads the station's sectors and buildings, and buys new buildings.</summary>
public interface IStationBuildingProvider
{
    IStationBuildingConfigEntity GetStationBuildingConfig(string id);
    IStationSectorEntity? GetFirstEmptyStationSector();
    int GetEmptySlotCount();

    /// <summary>Whether the sector is opened and holds no building.</summary>
    bool IsSectorFree(string sectorId);
    IStationSectorEntity GetStationSectorEntity(string id);
    IStationBuildingEntity GetStationBuildingEntity(string id);

    /// <summary>The next call refills the same list.</summary>
    IReadOnlyList<IStationBuildingEntity> GetStationBuildingEntities();

    /// <summary>Answers whether the building is one of a kind.</summary>
    Task<bool> Build(string sectorId, string buildingConfigId);
}

public interface IStationSectorEntity
{
    string Id { get; }
}

public interface IStationBuildingEntity
{
    string Id { get; }
    string ConfigId { get; }
    bool IsBuilt { get; }
}

public interface IStationBuildingConfigEntity
{
    string Id { get; }
    bool IsSingle { get; }
}

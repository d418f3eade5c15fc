using Quarrin.GameLogicLayer.Features.Stations;

namespace Quarrin.GameLogicLayer.Adapters;

public interface IStationSectorModel
{
    string Id { get; }
}

public interface IStationBuildingModel
{
    string Id { get; }
}

/// <summary>A sector as presenters see it.</summary>
public sealed class StationSectorModel(IStationSectorEntity entity) : IStationSectorModel
{
    public string Id => entity.Id;
}

/// <summary>A building as presenters see it.</summary>
public sealed class StationBuildingModel(IStationBuildingEntity entity) : IStationBuildingModel
{
    public string Id => entity.Id;
}

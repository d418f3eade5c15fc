using Quarrin.GameLogicLayer.Features.Stations;

namespace Quarrin.GameLogicLayer.Adapters;

public interface IStationAdapter
{
    bool IsAvailable { get; }
}

/// <summary>Tells presenters whether the station is switched on.</summary>
public sealed class StationAdapter(IStationProvider stationProvider) : IStationAdapter
{
    public bool IsAvailable => stationProvider.IsAvailable;
}

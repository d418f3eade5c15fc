namespace Quarrin.GameLogicLayer.Features.Stations;

/// <summary>Tells whether the station is switched on.</summary>
public interface IStationProvider
{
    bool IsAvailable { get; }
}

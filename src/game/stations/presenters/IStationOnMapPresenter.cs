namespace Quarrin.ViewLayer.PresentersLayer.Station;

/// <summary>Whether the station can be entered from the map.</summary>
public interface IStationOnMapPresenter
{
    bool IsAvailable { get; }
}

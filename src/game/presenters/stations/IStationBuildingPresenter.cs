namespace Quarrin.Presenters.Stations;

/// <summary>Buys a building into the station.</summary>
public interface IStationBuildingPresenter
{
    Task BuildToEmptySlot(string buildingId);
}

namespace Quarrin.Presenters.Stations;

/// <summary>The station view, which the player enters from the map and leaves again.</summary>
public interface IStationPresenter
{
    bool IsEnabled { get; }

    Task EnterToStation(string source);

    Task ExitFromStation(string source);

    Task SelectSector(string sectorId);

    Task GoToDefaultModeAsync();

    /// <summary>Lets go of the selected sector, as a tap on the people panel does.</summary>
    void ClearSelection() { }
}

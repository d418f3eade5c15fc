namespace Quarrin.Presenters.Stations;

/// <summary>The station view, which the player enters from the map and leaves again.</summary>
public interface IStationPresenter
{
    bool IsEnabled { get; }

    Task ExitFromStation(string source);

    Task EnterToStation(string source);

    Task SelectSector(string sectorId);

    Task GoToDefaultModeAsync();

    /// <summary>Back to the default mode with nothing selected, at once.</summary>
    void ClearSelection();
}

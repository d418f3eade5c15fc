namespace Quarrin.Presenters.Stations;

public enum StationMode
{
    Default = 0,
    Edit = 1,
    Replace = 2,
}

/// <summary>Whether the station shows its buildings, edits a sector or moves a building.</summary>
public interface IStationModePresenter
{
    StationMode CurrentMode { get; }

    void SwitchTo(StationMode mode);
}

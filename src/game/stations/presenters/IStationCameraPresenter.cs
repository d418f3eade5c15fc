namespace Quarrin.Presenters.Stations;

/// <summary>Points the station's camera and keeps the view state in step with the station's mode.</summary>
public interface IStationCameraPresenter
{
    Task SwitchCameraToEditMode(string sectorId);

    Task SwitchCameraToReplaceMode();

    /// <summary>An empty id means the view over the whole station.</summary>
    Task SwitchCameraToDefaultMode(string? focusId);

    Task FocusCameraOnPoint(string? focusId);
}

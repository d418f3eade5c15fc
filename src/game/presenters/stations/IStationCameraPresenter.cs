/*
 * Declares the camera moves for editing one sector, replacing buildings and focusing a point.
 */
namespace Quarrin.Presenters.Stations;

/// <summary>Points the station's camera.</summary>
public interface IStationCameraPresenter
{
    Task SwitchCameraToEditMode(string sectorId);

    Task SwitchCameraToReplaceMode();

    Task FocusCameraOnPoint(string focusId);
}

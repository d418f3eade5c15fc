/*
 * Passes presenters' camera requests on to the zoom processor and the station and observation
 * states, and holds no state of its own. Presenters and the camera module each have their own
 * observation type, so the two mapping methods translate between them on the way in and on the way
 * out.
 */
using Quarrin.CameraModule.States;
using Quarrin.CameraModule.States.StatesData;
using Quarrin.CameraModule.States.TrainObservation;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Engine.World;
using PresenterObservationType = Quarrin.ViewLayer.PresentersLayer.TrainObservationPresenters.ObservationType;

namespace Quarrin.ViewLayer.ViewServices.CameraService;

/// <summary>Lets presenters reach the camera without knowing the camera module.</summary>
public sealed class CameraServiceImpl(
    ICameraZoomProcessor zoomProcessor,
    IStationCameraState stationCameraState,
    IObservationCameraState observationCameraState
) : ICameraService
{
    public void LockZoom() => zoomProcessor.LockZoom();

    public void UnlockZoom() => zoomProcessor.UnlockZoom();

    /// <summary>
    /// The returned task comes straight from the station state, so the caller waits for the focus
    /// itself.
    /// </summary>
    public Task ActivateStationFocusState(string focusCameraName) =>
        stationCameraState.ActivateStationFocusState(new FocusDataWithCamera(focusCameraName, KeepPositionAfterFocus: true));

    public void ActivateStationEditCameraState() => stationCameraState.ActivateStationEditCameraState();

    public Task SelectToObservation(VirtualCamera sideCamera, VirtualCamera aboveCamera, PresenterObservationType type)
    {
        ObservationType cameraType;
        // An unknown type is reported through the returned task, not thrown at the call, so a
        // caller that awaits later meets the failure in the same place as failures of the
        // observation itself.
        try
        {
            cameraType = GetCameraObservationType(type);
        }
        catch (ArgumentOutOfRangeException failure)
        {
            return Task.FromException(failure);
        }
        return observationCameraState.SelectToObservation(sideCamera, aboveCamera, cameraType);
    }

    /// <summary>
    /// Here the caller names no type: the camera state chooses one, and its answer is translated
    /// once the selection has finished. A failure in either step surfaces through the task.
    /// </summary>
    public async Task<PresenterObservationType> SelectToObservation(VirtualCamera sideCamera, VirtualCamera aboveCamera) =>
        GetPresenterObservationType(await observationCameraState.SelectToObservation(sideCamera, aboveCamera));

    public Task Exit(VirtualCamera camera) => observationCameraState.Exit(camera);

    /// <summary>
    /// Matches members by name rather than casting numbers, so the two enums need not share values
    /// or order. A member added to one must be added to both mappings, or it throws here.
    /// </summary>
    public static ObservationType GetCameraObservationType(PresenterObservationType type) =>
        type switch
        {
            PresenterObservationType.Side => ObservationType.Side,
            PresenterObservationType.Above => ObservationType.Above,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "UnknownType"),
        };

    public static PresenterObservationType GetPresenterObservationType(ObservationType type) =>
        type switch
        {
            ObservationType.Side => PresenterObservationType.Side,
            ObservationType.Above => PresenterObservationType.Above,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown ObservationType"),
        };
}

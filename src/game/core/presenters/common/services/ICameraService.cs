using Tolvek.Engine.World;
using PresenterObservationType = Quarrin.ViewLayer.PresentersLayer.TrainObservationPresenters.ObservationType;

namespace Quarrin.ViewLayer.PresentersLayer.Services;

/// <summary>What presenters may ask of the map camera.</summary>
public interface ICameraService
{
    void LockZoom();
    void UnlockZoom();
    Task ActivateStationFocusState(string focusCameraName);
    void ActivateStationEditCameraState();
    Task SelectToObservation(VirtualCamera sideCamera, VirtualCamera aboveCamera, PresenterObservationType type);
    Task<PresenterObservationType> SelectToObservation(VirtualCamera sideCamera, VirtualCamera aboveCamera);
    Task Exit(VirtualCamera camera);
}

/// <summary>Names the camera that watches a train, for analytics.</summary>
public interface IObservationCameraService
{
    string ObservationCameraName(PresenterObservationType type);
}

/*
 * Side observation is split in two by the live camera's name: "Side" if the name contains that
 * word in this exact case, otherwise "Obstacle", also when no camera is live. Any other type gives
 * its own name.
 */
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Camera.Api;
using PresenterObservationType = Quarrin.ViewLayer.PresentersLayer.TrainObservationPresenters.ObservationType;

namespace Quarrin.ViewLayer.ViewServices.CameraService;

/// <summary>Labels the camera that watches a train by the live camera's name.</summary>
public sealed class ObservationCameraService(ICameraModuleExt cameraModuleExt) : IObservationCameraService
{
    public string ObservationCameraName(PresenterObservationType type) =>
        type == PresenterObservationType.Side
            ? cameraModuleExt.ActiveCamera?.Name.Contains("Side", StringComparison.Ordinal) == true
                ? "Side"
                : "Obstacle"
            : type.ToString();
}

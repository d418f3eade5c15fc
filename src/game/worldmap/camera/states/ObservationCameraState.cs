/*
 * Watches a train with one of two cameras and leaves it again for a region camera. Both selecting
 * requests pass through Serve, which runs the switch and hands its result or exception to the
 * caller's task. _lastSelected carries the watched camera from a finished switch to Exit, which
 * uses its control point to place the region camera. Leaving goes through IRegionCameraState
 * rather than a direct switch.
 */
using Quarrin.CameraModule.Core;
using Quarrin.CameraModule.States.Region;
using Quarrin.CameraModule.Utils;
using Quarrin.Model.CameraModels;
using Tolvek.Core.Camera.Api;
using Tolvek.Engine.World;

namespace Quarrin.CameraModule.States.TrainObservation;

/// <summary>Follows a train with its side or its above camera; the player can still zoom.</summary>
public sealed class ObservationCameraState(
    ICameraModule cameraModule,
    ICameraModuleExt cameraModuleExt,
    ObservationCameraSettings settings,
    CameraZoomProcessor zoomProcessor,
    IRegionCameraState regionCamera
) : BaseCameraState(CameraType.NoCamera)
{
    private VirtualCamera? _lastSelected;

    public void DefineCamera(ObservationRequestEvent request) =>
        Serve(
            request.Task,
            async () =>
            {
                // Read before the switch, while the camera the player came from is still active;
                // with no active camera or zoom extension the zoom counts as 0.
                var type = SelectObservationTypeByZoom(GetZoomValueFromCurrentCamera());
                await SelectCamera(request.SideCamera, request.AboveCamera, type);
                return type;
            }
        );

    public void SelectCamera(ObservationRequestByTypeEvent request) =>
        Serve(
            request.Task,
            async () =>
            {
                await SelectCamera(request.SideCamera, request.AboveCamera, request.Type);
                return request.Type;
            }
        );

    public void HandleExit(ObservationRequestExitEvent request) => Exit(request).Forget();

    /// <summary>
    /// The lower bound belongs to a range and the upper doesn't, and the first match wins. With
    /// Side for 0 to 0.5 and Above for 0.5 to 1, a zoom of 0.5 gives Above, and a zoom of 1 matches
    /// neither and falls back to Above.
    /// </summary>
    public ObservationType SelectObservationTypeByZoom(float zoom) =>
        settings.GameplayZoomRanges.FirstOrDefault(range => range.minZoom <= zoom && zoom < range.maxZoom)?.type
        ?? ObservationType.Above;

    private float GetZoomValueFromCurrentCamera() => cameraModuleExt.ActiveCamera?.GetZoomExtension()?.CurrentZoom ?? 0;

    private Task SelectCamera(VirtualCamera side, VirtualCamera above, ObservationType type) =>
        type switch
        {
            ObservationType.Above => SwitchCamera(above),
            ObservationType.Side => SwitchCamera(side),
            _ => Task.FromException(new InvalidOperationException("Unknown observation camera type")),
        };

    private async Task SwitchCamera(VirtualCamera camera)
    {
        camera.GetZoomExtension()?.SetDefaultZoom();
        await cameraModule.SwitchCameraAsync(camera, zoomProcessor);
        _lastSelected = camera;
    }

    private async Task Exit(ObservationRequestExitEvent request)
    {
        // Copied before activation, so the region view opens where the train was last watched;
        // without a finished switch the camera keeps its own place.
        if (_lastSelected is { } last)
            request.Camera.CopyControlPointPositionFrom(last);
        await regionCamera.Activate(request.Camera);
        request.Task.TrySetResult(true);
        _lastSelected = null;
    }

    // A failed step fails its request too, so that nobody waits for it for ever.
    private static void Serve(TaskCompletionSource<ObservationType> completion, Func<Task<ObservationType>> step) =>
        Run(completion, step).Forget();

    private static async Task Run(TaskCompletionSource<ObservationType> completion, Func<Task<ObservationType>> step)
    {
        try
        {
            completion.TrySetResult(await step());
        }
        catch (Exception failure)
        {
            completion.TrySetException(failure);
            throw;
        }
    }
}

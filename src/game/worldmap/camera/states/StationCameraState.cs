/*
 * Puts the station camera at the requested or default pose and hands it to the player with the
 * move, zoom and border processors.
 */
using Quarrin.CameraModule.Components;
using Quarrin.CameraModule.Core;
using Quarrin.CameraModule.Utils;
using Quarrin.Model.CameraModels;
using Tolvek.Core.Camera.Api;
using Tolvek.Engine.World;

namespace Quarrin.CameraModule.States;

/// <summary>The station's own camera, which the player drags and zooms like the map's.</summary>
public sealed class StationCameraState(
    ICameraModule cameraModule,
    CameraZoomProcessor zoomProcessor,
    CameraBorderProcessor borderProcessor,
    CameraMoveProcessor moveProcessor
) : BaseCameraState(CameraType.Station)
{
    public const string CameraName = "StationCamera";

    public override void OnEnter(object? argument) => Place(argument as StationCameraRequestStateEvent).Forget();

    private async Task Place(StationCameraRequestStateEvent? request)
    {
        // Inactive cameras are searched but filtered out, and First throws when no active one
        // bears the name, so the camera must be up before entry.
        var camera = Scenes
            .FindAll<VirtualCamera>(includeInactive: true)
            .First(camera => camera.Node.ActiveInHierarchy && camera.Name == CameraName);
        var damping = camera.Node.Get<DampingController>();
        // Damping stays off until the next frame, so the camera jumps to the pose instead of
        // easing towards it.
        damping?.Disable();
        var data = request?.CameraData ?? camera.Node.Get<StationCameraDefaultData>()!.DefaultCameraData;
        camera.GetControlPointProvider()!.ControlPoint.Node.Position = data.Position;
        camera.GetZoomExtension()!.SetZoom(data.Zoom);
        cameraModule.SwitchCamera(CameraName, moveProcessor, zoomProcessor, borderProcessor);

        await Wait.NextFrame();
        damping?.Enable();
    }
}

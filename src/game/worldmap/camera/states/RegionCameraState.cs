using Quarrin.CameraModule.Core;
using Quarrin.Model.CameraModels;
using Tolvek.Core.Camera.Api;

namespace Quarrin.CameraModule.States.Region;

/// <summary>Gives the player a named region camera, and completes when the glide to it has ended.</summary>
public sealed class RegionCameraState(
    ICameraModule cameraModule,
    CameraZoomProcessor zoomProcessor,
    CameraBorderProcessor borderProcessor,
    CameraMoveProcessor moveProcessor
) : BaseCameraState(CameraType.Gameplay)
{
    public override void OnEnter(object? argument) => Switch((RegionCameraRequestEvent)argument!).Forget();

    private async Task Switch(RegionCameraRequestEvent request)
    {
        await cameraModule.SwitchCameraAsync(request.CameraName, moveProcessor, zoomProcessor, borderProcessor);
        request.Tcs.TrySetResult(true);
    }
}

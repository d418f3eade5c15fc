using Quarrin.CameraModule.Core;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.CameraModels;
using Tolvek.Core.Camera.Api;

namespace Quarrin.CameraModule.States;

/// <summary>The player's own view of the region: its camera, which they drag and zoom, held inside the borders.</summary>
public sealed class GameplayCameraState(
    ICameraModule cameraModule,
    IRegions regions,
    CameraZoomProcessor zoomProcessor,
    CameraBorderProcessor borderProcessor,
    CameraMoveProcessor moveProcessor
) : BaseCameraState(CameraType.Gameplay)
{
    public override void OnEnter(object? argument) => SwitchCamera();

    public void SwitchCamera() =>
        cameraModule.SwitchCamera(regions.CurrentRegion.CameraId, moveProcessor, zoomProcessor, borderProcessor);
}

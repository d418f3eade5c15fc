using Quarrin.CameraModule.Components;
using Quarrin.CameraModule.Utils;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.CameraModels;
using Tolvek.Core.Camera.Api;
using Tolvek.Core.Camera.FSM;
using Tolvek.Engine.World;

namespace Quarrin.CameraModule.States;

/// <summary>Puts the region camera at a place and zoom without a glide, then hands it to the player.</summary>
public sealed class GameplayPresetCameraState(ICameraModule cameraModule, IRegions regions) : BaseCameraState(CameraType.Gameplay)
{
    private GameplayRequestPresetStateEvent? _preset;

    public override void OnEnter(object? argument) => Place((GameplayRequestPresetStateEvent)argument!).Forget();

    public override void UpdateState(float delta, IEventRouter router) => router.Raise(new GameplayRequestStateEvent());

    public override void OnExit() => _preset = null;

    private async Task Place(GameplayRequestPresetStateEvent preset)
    {
        _preset = preset;
        var cameraId = regions.CurrentRegion.CameraId;
        // The region's camera is not up while another view, such as the depot, holds the screen: there is nothing to place then.
        var camera = Scenes
            .FindAll<VirtualCamera>(includeInactive: true)
            .FirstOrDefault(camera => camera.Node.ActiveInHierarchy && camera.Name == cameraId);
        if (camera is null)
            return;
        var damping = camera.Node.Get<DampingController>();
        damping?.Disable();
        if (camera.GetControlPointProvider() is { } provider)
            provider.ControlPoint.Node.Position = preset.Position;
        camera.GetZoomExtension()?.SetZoom(preset.Zoom);
        cameraModule.SwitchCamera(cameraId);

        await Wait.NextFrame();
        damping?.Enable();
    }
}

using Tolvek.Core.Camera;
using Tolvek.Core.Camera.Api;
using Tolvek.Core.Optional.SceneTouching;
using Tolvek.Engine.World;

namespace Quarrin.ViewLayer.ViewServices.CameraService;

/// <summary>Turns a click on the map into a click on the nearest object under the pointer that reacts to one.</summary>
public sealed class SceneObjectSelector : Component, IPointerClickHandler
{
    [Inject]
    private readonly ICameraModule _mapCameraProvider = null!;

    [Wired]
    internal LayerMask touchMask = LayerMask.All;

    private readonly RayHit[] _sceneRaycastsResult = new RayHit[30];

    /// <summary>A press that became a drag moved the map, and one held on an object was a long press, so neither release is a tap.</summary>
    public void OnPointerClick(PointerEvent pointer)
    {
        if (!pointer.Dragging && Node.Get<TouchHandlers>() is not { WasLongTouch: true })
            OnSceneClick(pointer.Position);
    }

    public void OnSceneClick(Vector2 screenPoint)
    {
        var ray = _mapCameraProvider.ScreenPointToRay(screenPoint);
        var count = Picking.Raycast(ray, _sceneRaycastsResult, touchMask, float.MaxValue);
        for (var i = 0; i < count; i++)
        {
            if (_sceneRaycastsResult[i].Collider.Node.GetInParent<ISceneTouchHandler>() is { } handler)
            {
                handler.OnClick();
                return;
            }
        }
    }
}

/*
 * Copies the rig's pose when the rig announces a change and again in LateUpdate, which also
 * catches moves made directly on the rig's node. The subscription lasts only while this component
 * is enabled.
 */
namespace Tolvek.Core.Camera.Components;

/// <summary>Keeps its node on the camera root's position and rotation.</summary>
public sealed class FollowCameraRootComponent : Component
{
    private CameraModuleRoot? _parameters;

    protected override void Awake() => _parameters = Scenes.Find<CameraModuleRoot>();

    protected override void OnEnable()
    {
        _parameters?.OnTransformChanged += Follow;
        Follow();
    }

    protected override void LateUpdate() => Follow();

    protected override void OnDisable() => _parameters?.OnTransformChanged -= Follow;

    private void Follow()
    {
        // Covers both a scene without a rig and a rig destroyed earlier.
        if (_parameters.IsAlive())
            (Node.Position, Node.Rotation) = (_parameters.Position, _parameters.Rotation);
    }
}

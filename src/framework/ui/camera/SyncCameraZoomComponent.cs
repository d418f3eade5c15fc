/*
 * Copies the zoom of the scene's CameraModuleRoot into the mixing camera's Value: once on
 * enabling, at each OnZoomChanged while enabled, and again in LateUpdate.
 */
namespace Tolvek.Core.Camera.Components;

/// <summary>Feeds the camera root's zoom into the <see cref="LerpMixingCamera"/> on its node.</summary>
public sealed class SyncCameraZoomComponent : Component
{
    private LerpMixingCamera? _lerpMixingCamera;
    private CameraModuleRoot _parameters = null!;

    protected override void Awake()
    {
        _lerpMixingCamera = Node.Get<LerpMixingCamera>();
        _parameters =
            Scenes.Find<CameraModuleRoot>()
            ?? throw new InvalidOperationException($"{Node.Path} needs a {nameof(CameraModuleRoot)}.");
    }

    protected override void OnEnable()
    {
        _parameters.OnZoomChanged += Sync;
        Sync();
    }

    protected override void LateUpdate() => Sync();

    protected override void OnDisable() => _parameters.OnZoomChanged -= Sync;

    /// <summary>
    /// Without a LerpMixingCamera on the node the assignment is skipped, whereas a missing root has
    /// already thrown in Awake.
    /// </summary>
    private void Sync() => _lerpMixingCamera?.Value = _parameters.Zoom;
}

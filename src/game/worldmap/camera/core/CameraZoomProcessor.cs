/*
 * Adds the current zoom step to the rig of the camera being processed, unless zooming is locked.
 * The rig's zoom extension is looked up once per camera and then served from the cache.
 */
using Quarrin.CameraModule.Components;
using Quarrin.CameraModule.States;
using Tolvek.Core.Camera.Api;
using Tolvek.Core.Optional.SceneTouching;
using Tolvek.Engine.World;

namespace Quarrin.CameraModule.Core;

/// <summary>Zooms the live camera's rig by each zoom step, between its two ends.</summary>
public sealed class CameraZoomProcessor(IZoomInputService zoomInputService) : BaseCameraProcessor, ICameraZoomProcessor
{
    private readonly CameraCache<CameraRigZoomExtension> _extensions = new();
    /// <summary>
    /// A plain flag, not a count: one unlock ends any number of locks.
    /// </summary>
    private bool _zoomLocked;

    public void LockZoom() => _zoomLocked = true;

    public void UnlockZoom() => _zoomLocked = false;

    public override void Apply(VirtualCamera targetCamera, ICameraPoints controlPoints)
    {
        if (_zoomLocked)
            return;

        if (!_extensions.TryGet(targetCamera, out var extension))
        {
            // A camera without the extension is not cached, so it is looked up again on the next
            // pass.
            if (targetCamera.Node.Get<CameraRigZoomExtension>() is not { } found)
                return;
            _extensions.Add(targetCamera, extension = found);
        }

        if (!extension.IsAlive() || !zoomInputService.IsZoomProcess)
            return;
        // The sum is held between 0 and 1: a step of 0.1 from 0.95 stops at 1.
        extension.SetZoom(Math.Clamp(extension.CurrentZoom + zoomInputService.ZoomAxis, 0, 1));
    }
}

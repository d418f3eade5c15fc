/*
 * Looks up the control point and zoom components on a virtual camera's own node, and lets one
 * camera start from the place another is looking at.
 */
using Quarrin.CameraModule.Components;
using Tolvek.Engine.World;

namespace Quarrin.CameraModule.Utils;

/// <summary>Finds the rig components of a virtual camera.</summary>
public static class CameraExtensions
{
    public static CameraRigControlPointProvider? GetControlPointProvider(this VirtualCamera camera) =>
        camera.Node.Get<CameraRigControlPointProvider>();

    public static CameraRigZoomExtension? GetZoomExtension(this VirtualCamera camera) =>
        camera.Node.Get<CameraRigZoomExtension>();

    /// <summary>
    /// Needs a control point provider on both cameras; if either lacks one, nothing moves and an
    /// error is logged.
    /// </summary>
    public static void CopyControlPointPositionFrom(this VirtualCamera to, VirtualCamera from)
    {
        if (to.GetControlPointProvider() is { } target && from.GetControlPointProvider() is { } source)
            target.ControlPoint.Node.Position = source.ControlPoint.Node.Position;
        else
            Log.Error("Not found control point on " + from.Name);
    }
}

/*
 * Moves the control point to the wired position and then applies the wired zoom, once, in Start;
 * the zoom is meant to lie between 0 and 1.
 */
using Tolvek.Core.Camera.Components;

namespace Quarrin.CameraModule.Components;

/// <summary>The pose that a camera takes when its scene starts.</summary>
public sealed class SetupCameraOnStart : Component
{
    [Wired]
    internal CameraControlPoint controlPoint = null!;

    [Wired]
    internal CameraRigZoomExtension zoom = null!;

    [Wired]
    internal Vector3 targetPosition;

    [Wired]
    internal float zoomValue;

    protected override void Start()
    {
        controlPoint.Node.Position = targetPosition;
        zoom.SetZoom(zoomValue);
    }
}

namespace Quarrin.CameraModule.Components;

/// <summary>The zoom that an unfocus camera hands on to the region camera.</summary>
public sealed class CameraRigFixedZoomProvider : Component
{
    [Wired]
    internal float zoomValue = 0.5f;

    public float ZoomValue => zoomValue;
}

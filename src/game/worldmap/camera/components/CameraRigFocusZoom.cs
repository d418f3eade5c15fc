namespace Quarrin.CameraModule.Components;

/// <summary>The zoom that a focus camera shows, and that the station camera takes over from it.</summary>
public sealed class CameraRigFocusZoom : Component
{
    [Wired]
    internal float zoomValue = 0.5f;

    public float ZoomValue => zoomValue;
}

using Tolvek.Core.Camera.Components;

namespace Quarrin.CameraModule.Components;

/// <summary>Names the scene point that a virtual camera follows, which the camera processors move.</summary>
public sealed class CameraRigControlPointProvider : Component
{
    [Wired]
    internal CameraControlPoint controlPoint = null!;

    public CameraControlPoint ControlPoint => controlPoint;
}

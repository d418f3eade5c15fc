/*
 * Casts a screen position through the camera module onto a fixed plane.
 */
using Tolvek.Core.Camera;
using Tolvek.Core.Camera.Api;

namespace Quarrin.CameraModule.Utils;

/// <summary>Finds the point of a plane under a screen position.</summary>
public interface ISpaceCaster
{
    Vector3 GetWorldPoint(Vector2 screenPosition);
}

public sealed class PlaneCaster(Vector3 normal, float distance, ICameraModule cameraModule) : ISpaceCaster
{
    /// <summary>
    /// The distance is counted against the normal: with an upward normal, 2 means the plane at
    /// height -2.
    /// </summary>
    private readonly GroundPlane _plane = GroundPlane.Normalized(normal, distance);

    public Vector3 GetWorldPoint(Vector2 screenPosition) => _plane.Cut(cameraModule.ScreenPointToRay(screenPosition));
}

using Tolvek.Engine.World;

namespace Quarrin.CameraModule.Utils;

/// <summary>A plane that rays from the camera are cut with; the map's ground is the plane through the origin facing up.</summary>
public readonly record struct GroundPlane(Vector3 Normal, float Distance)
{
    public static GroundPlane Ground { get; } = new(Vector3.UnitY, 0);

    public static GroundPlane Normalized(Vector3 normal, float distance) =>
        new(normal.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(normal), distance);

    /// <summary>Where the ray meets the plane, also behind its origin; a ray along the plane gives its origin.</summary>
    public Vector3 Cut(Ray ray)
    {
        var denominator = Vector3.Dot(Normal, ray.Direction);
        var t = MathF.Abs(denominator) < 8 * float.Epsilon ? 0 : -(Vector3.Dot(Normal, ray.Origin) + Distance) / denominator;
        return ray.Origin + t * ray.Direction;
    }
}

namespace Quarrin.Trains;

/// <summary>Where a rail point lies in the world; an ignored one is off the route.</summary>
public readonly record struct PointLocationDTO(Vector3 Position, Quaternion Rotation, bool IsIgnore = false)
{
    public static PointLocationDTO Empty => new(Vector3.Zero, Quaternion.Identity, true);
}

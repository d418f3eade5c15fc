namespace Quarrin.Content.Regions;

/// <summary>A place on the map and a heading, in degrees clockwise from north.</summary>
public readonly record struct Pose(Vector2 At, float Heading)
{
    public Vector2 Forward => new(MathF.Sin(float.DegreesToRadians(Heading)), MathF.Cos(float.DegreesToRadians(Heading)));
    public Vector2 Right => new Pose(At, Heading + 90).Forward;

    public static Pose Facing(Vector2 at, Vector2 direction) =>
        new(at, float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Y)));

    public Pose Moved(float right, float forward = 0) => this with { At = At + Right * right + Forward * forward };

    /// <summary>Where a circular curve ends that turns right by <paramref name="degrees"/>, or left when they are negative.</summary>
    public Pose Turned(float degrees, float radius)
    {
        var toCentre = MathF.CopySign(radius, degrees);
        return (Moved(toCentre) with { Heading = Heading + degrees }).Moved(-toCentre);
    }
}

/// <summary>Between places on the map and points in the world.</summary>
public static class MapPlaces
{
    public static Vector3 AtHeight(this Vector2 place, float height) => new(place.X, height, place.Y);

    public static Vector2 OnMap(this Vector3 point) => new(point.X, point.Z);
}

namespace Tolvek.Engine.World;

/// <summary>Where a camera stands, where it looks, and its vertical field of view in degrees.</summary>
public readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    public const float DefaultFieldOfView = 27;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>Half the height of the picture at a distance of 1.</summary>
    public float Spread => MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    /// <summary>Looks at a point from a distance, <paramref name="pitch"/> degrees from above, facing <paramref name="yaw"/> degrees right of +z.</summary>
    public static CameraPose Orbit(
        Vector3 target,
        float distance,
        float pitch,
        float yaw = 0,
        float fieldOfView = DefaultFieldOfView
    )
    {
        var rotation = Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), 0);
        return new(target - Vector3.Transform(Vector3.UnitZ, rotation) * distance, rotation, fieldOfView);
    }

    public static CameraPose Lerp(CameraPose from, CameraPose to, float t) =>
        new(
            Vector3.Lerp(from.Position, to.Position, t),
            Quaternion.Slerp(from.Rotation, to.Rotation, t),
            float.Lerp(from.FieldOfView, to.FieldOfView, t)
        );

    /// <summary>A world point with the camera at the origin: x to its right, y above it, z in front of it.</summary>
    public Vector3 ToView(Vector3 world) => Vector3.Transform(world - Position, Quaternion.Conjugate(Rotation));

    /// <summary>The ray through a point of the picture, from (0, 0) at the bottom left to (1, 1).</summary>
    public Ray RayThrough(Vector2 viewport, float aspect) =>
        new(
            Position,
            Vector3.Transform(new Vector3((viewport * 2 - Vector2.One) * new Vector2(aspect, 1) * Spread, 1), Rotation)
        );
}

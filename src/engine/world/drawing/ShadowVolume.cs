namespace Tolvek.Engine.World;

/// <summary>The box that a shadow map covers, in the sun's own space, where light travels along z.</summary>
public readonly record struct ShadowVolume(Vector3 SunDirection, Bounds Box)
{
    /// <summary>Shadows end this many times farther away than what the camera looks at.</summary>
    private const float Reach = 3;

    /// <summary>From the world to the cube from -1 to 1.</summary>
    public Matrix4x4 ToClip =>
        SunSpace(SunDirection) * Matrix4x4.CreateTranslation(-Box.Center) * Matrix4x4.CreateScale(Vector3.One / Box.Extents);

    public float Width => MathF.Max(Box.Size.X, Box.Size.Y);

    /// <summary>Covers what the frame shows and all that can shade it; null when there is nothing to shade.</summary>
    public static ShadowVolume? Fit(WorldFrame frame, Vector3 sunDirection)
    {
        if (!frame.HasShadows || frame.Items.Count == 0)
            return null;

        var toSun = SunSpace(sunDirection);
        var viewProjection = frame.ViewProjection;
        Bounds? shown = null;
        var all = frame.Items[0].Bounds;
        foreach (var item in frame.Items)
        {
            all = all.Including(item.Bounds);
            if (WorldFrame.IsInside(item.Bounds, viewProjection))
                shown = shown?.Including(item.Bounds) ?? item.Bounds;
        }
        if (shown is not { } world)
            return null;

        Bounds seen = SeenSlab(frame, world, toSun),
            limit = world.Transformed(toSun),
            depth = all.Transformed(toSun);
        var min = Vector3.Max(seen.Min, limit.Min) with { Z = depth.Min.Z };
        var max = Vector3.Min(seen.Max, limit.Max) with { Z = limit.Max.Z };
        return new(sunDirection, Bounds.Between(min - new Vector3(0.1f), max + new Vector3(0.1f)));
    }

    public ShadowVolume Widened(float factor) => this with { Box = Box with { Size = Box.Size * factor } };

    public bool Covers(ShadowVolume other) => Box.Contains(other.Box.Min) && Box.Contains(other.Box.Max);

    /// <summary>The part of the camera's pyramid between the lowest and the highest thing in it.</summary>
    private static Bounds SeenSlab(WorldFrame frame, Bounds world, in Matrix4x4 toSun)
    {
        var pose = frame.Pose;
        var far = Reach * MathF.Max(pose.Position.Y - world.Min.Y, 10) / MathF.Max(-pose.Forward.Y, 0.25f);
        var slab = world with { Size = new(1e6f, world.Size.Y, 1e6f) };
        Bounds? seen = null;
        for (var corner = 0; corner < 4; corner++)
        {
            var ray = pose.RayThrough(new(corner & 1, corner >> 1), frame.Aspect);
            if (!slab.Clip(ray.Origin, ray.Direction, out var enter, out var leave))
                (enter, leave) = (far, far);
            var part = Bounds.Between(
                Vector3.Transform(ray.GetPoint(Math.Clamp(enter, 0, far)), toSun),
                Vector3.Transform(ray.GetPoint(MathF.Min(leave, far)), toSun)
            );
            seen = seen?.Including(part) ?? part;
        }
        return seen!.Value;
    }

    private static Matrix4x4 SunSpace(Vector3 direction) =>
        Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, direction, MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
}

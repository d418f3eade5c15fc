using Tolvek.Engine.Animation;

namespace Tolvek.Engine.World;

/// <summary>Everything a renderer needs for one picture of the world. The window and the software renderer both draw from this.</summary>
public sealed class WorldFrame
{
    /// <summary>From the upper left and a little behind the usual camera.</summary>
    public static readonly Vector3 DefaultSunDirection = Vector3.Normalize(new(0.55f, -0.75f, 0.36f));

    public List<DrawItem> Items { get; } = [];
    public CameraPose Pose { get; set; }
    public float Aspect { get; set; } = 1;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 2000;
    public Vector3 SunDirection { get; set; } = DefaultSunDirection;
    public Vector3 SunLight { get; set; } = Rgb(Sun.Daylight);
    public bool HasShadows { get; set; } = true;
    public Vector3 Ambient { get; set; } = Rgb(Lighting.DaylightAmbient);
    public Vector3 FogColor { get; set; }
    public float FogDensity { get; set; }
    public Vector4 SkyTop { get; set; }
    public Vector4 SkyBottom { get; set; }

    /// <summary>From the world to clip space, where z runs from -w to w and w is the distance in front of the camera.</summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            var view =
                Matrix4x4.CreateTranslation(-Pose.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Pose.Rotation));
            var depth = FarClip - NearClip;
            return view
                * new Matrix4x4
                {
                    M11 = 1 / (Pose.Spread * Aspect),
                    M22 = 1 / Pose.Spread,
                    M33 = (FarClip + NearClip) / depth,
                    M34 = 1,
                    M43 = -2 * FarClip * NearClip / depth,
                };
        }
    }

    /// <summary>Takes the loaded scenes as the camera sees them now.</summary>
    public void Capture(Camera camera)
    {
        (Pose, Aspect, NearClip, FarClip) = (camera.Pose, camera.Aspect, camera.NearClip, camera.FarClip);
        var sun = Sun.Current;
        SunDirection = sun?.Node.Forward ?? DefaultSunDirection;
        SunLight = sun is null ? Vector3.Zero : Rgb(sun.Color) * sun.Intensity;
        HasShadows = sun is { CastsShadows: true };
        Ambient = Rgb(Lighting.Ambient);
        FogColor = Rgb(Lighting.FogColor);
        FogDensity = Lighting.FogEnabled ? Lighting.FogDensity : 0;
        SkyTop = new(Rgb(Lighting.Sky?.Zenith ?? camera.Background), 1);
        SkyBottom = new(Rgb(Lighting.Sky?.Horizon ?? camera.Background), 1);

        Items.Clear();
        foreach (var renderer in MeshRenderer.Active)
        {
            if (
                renderer.Mesh is { TriangleCount: > 0 } mesh
                && renderer.Tint.A > 0
                && camera.CullingMask.Contains(renderer.Node.Layer)
            )
                Items.Add(DrawItem.Of(renderer, mesh));
        }
        for (var i = 0; i < ParticleEffect.Active.Count; i++)
        {
            if (camera.CullingMask.Contains(ParticleEffect.Active[i].Node.Layer))
                Puff.AddTo(Items, ParticleEffect.Active[i]);
        }
    }

    /// <summary>Lists what the camera can see in drawing order: solid things from near to far, then see-through ones from far to near.</summary>
    public void ListVisible(List<(float Order, int Item)> visible)
    {
        visible.Clear();
        var viewProjection = ViewProjection;
        for (var i = 0; i < Items.Count; i++)
        {
            var item = Items[i];
            if (!IsInside(item.Bounds, viewProjection))
                continue;
            var distance = Vector3.Distance(item.Bounds.Center, Pose.Position) + 1;
            visible.Add((item.IsSeeThrough ? 1 / distance : -1 / distance, i));
        }
        visible.Sort();
    }

    /// <summary>
    /// Leaves out of the visible list what lies wholly behind the opaque parts of the interface, in a picture of that many pixels:
    /// it would be drawn only to be painted over. Shadows are another matter, since what casts them may lie anywhere.
    /// </summary>
    public void LeaveOutHidden(List<(float Order, int Item)> visible, Ui.OpaqueTiles covered, int width, int height)
    {
        if (!covered.Any)
            return;
        var viewProjection = ViewProjection;
        var kept = 0;
        for (var i = 0; i < visible.Count; i++)
        {
            var each = visible[i];
            if (OnScreen(Items[each.Item].Bounds, viewProjection, width, height) is not { } pixels || !covered.Covers(pixels))
                visible[kept++] = each;
        }
        visible.RemoveRange(kept, visible.Count - kept);
    }

    /// <summary>
    /// The pixels, from the top left, that the box may touch in a picture of that size, a pixel wider all round for the edges;
    /// none when part of it lies behind the eye.
    /// </summary>
    public static SkiaSharp.SKRectI? OnScreen(Bounds bounds, in Matrix4x4 toClip, int width, int height)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var corner = 0; corner < 8; corner++)
            corners[corner] = bounds.Corner(corner);
        return OnScreen(corners, toClip, width, height);
    }

    /// <summary>The pixels that a shape with these corners may touch, as for a box.</summary>
    public static SkiaSharp.SKRectI? OnScreen(ReadOnlySpan<Vector3> corners, in Matrix4x4 toClip, int width, int height)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var clip = Vector4.Transform(new Vector4(corner, 1), toClip);
            if (clip.W <= 1e-4f)
                return null;
            var point = new Vector2(clip.X, clip.Y) / clip.W;
            (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
        }
        // From -1..1 upwards to pixels downwards.
        float left = (low.X + 1) / 2 * width,
            right = (high.X + 1) / 2 * width,
            top = (1 - high.Y) / 2 * height,
            bottom = (1 - low.Y) / 2 * height;
        return new SkiaSharp.SKRectI(
            (int)MathF.Floor(Math.Max(left, -1)) - 1,
            (int)MathF.Floor(Math.Max(top, -1)) - 1,
            (int)MathF.Ceiling(Math.Min(right, width + 1)) + 1,
            (int)MathF.Ceiling(Math.Min(bottom, height + 1)) + 1
        );
    }

    /// <summary>False only when the box lies wholly beyond one side of the clip space.</summary>
    public static bool IsInside(Bounds bounds, in Matrix4x4 toClip)
    {
        var columns = Matrix4x4.Transpose(toClip);
        for (var side = 0; side < 6; side++)
        {
            var plane = columns.W + columns[side / 2] * (side % 2 * 2 - 1);
            if (Vector4.Dot(plane, new(bounds.Center, 1)) + Vector3.Dot(Vector3.Abs(plane.AsVector3()), bounds.Extents) < 0)
                return false;
        }
        return true;
    }

    internal static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);
}

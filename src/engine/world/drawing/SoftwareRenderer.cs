/*
 * Turns a WorldFrame into a bitmap on the processor. The Portrait methods build a frame around one
 * model or mesh, place camera and sun to suit it, then call Draw. Draw paints the sky, renders the
 * shadow map and rasterizes the visible items in the frame's order. Light is worked out at each
 * triangle corner, but shadow is looked up at each pixel, where Surface mixes the corners into the
 * shared pixel array.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tolvek.Engine.World;

/// <summary>Draws meshes into a bitmap without a window, lit as the window's shader lights them.</summary>
public static class SoftwareRenderer
{
    /// <summary>
    /// A 300 by 200 picture is drawn at 600 by 400; the linear shrink at the end averages four
    /// pixels into one, which smooths edges.
    /// </summary>
    private const int Oversampling = 2;
    private static readonly Vector3 LampLight = new(1, 0.8f, 0.5f);

    /// <summary>A model in daylight on a clear background, filling the picture. The default angle shows the front (+z) and the right side.</summary>
    public static SKBitmap Portrait(Node model, int width, int height, float yaw = -125, float pitch = 16)
    {
        var frame = new WorldFrame();
        foreach (var renderer in model.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer is { Enabled: true, Mesh: { } mesh } && IsShownWithin(renderer.Node, model))
                frame.Items.Add(new(mesh, renderer.Node.WorldMatrix, new(WorldFrame.Rgb(renderer.Tint), renderer.Tint.A)));
        }
        return Portrait(frame, width, height, yaw, pitch);
    }

    public static SKBitmap Portrait(Mesh mesh, int width, int height, float yaw = -125, float pitch = 16) =>
        Portrait(new WorldFrame { Items = { new(mesh, Matrix4x4.Identity, Vector4.One) } }, width, height, yaw, pitch);

    /// <summary>
    /// Uses the frame's Aspect as it stands, so it must already equal width / height or the picture
    /// is stretched.
    /// </summary>
    public static SKBitmap Draw(WorldFrame frame, int width, int height)
    {
        int columns = width * Oversampling,
            rows = height * Oversampling;
        var pixels = new uint[columns * rows];
        for (var y = 0; y < rows; y++)
            pixels.AsSpan(y * columns, columns).Fill(Pack(Vector4.Lerp(frame.SkyTop, frame.SkyBottom, (float)y / rows)));

        // The map matches the longer side of the enlarged picture, within limits: 600 by 400 gives
        // 600 texels a side, 200 by 200 gives 256.
        var shadows = ShadowVolume.Fit(frame, frame.SunDirection) is { } volume
            ? new SoftwareShadows(frame, volume, Math.Clamp(Math.Max(columns, rows), 256, 2048))
            : null;
        var raster = new Raster(columns, rows);
        List<(float Order, int Item)> visible = [];
        frame.ListVisible(visible);
        foreach (var (_, index) in visible)
            DrawMesh(frame, frame.Items[index], raster, shadows, pixels);

        using var large = new SKBitmap(columns, rows, SKColorType.Rgba8888, SKAlphaType.Premul);
        MemoryMarshal.AsBytes(pixels.AsSpan()).CopyTo(large.GetPixelSpan());
        return large.Resize(new SKSizeI(width, height), new SKSamplingOptions(SKFilterMode.Linear));
    }

    /// <summary>
    /// The climb stops at the root before reading its state, so a model that is itself inactive is
    /// still drawn, without its inactive children. The node must lie under the root, or the climb
    /// runs out of parents.
    /// </summary>
    private static bool IsShownWithin(Node node, Node root) =>
        node == root || (node.ActiveSelf && IsShownWithin(node.Parent!, root));

    private static SKBitmap Portrait(WorldFrame frame, int width, int height, float yaw, float pitch)
    {
        var pose = CameraPose.Orbit(Vector3.Zero, 0, pitch, yaw, fieldOfView: 16);
        frame.Aspect = (float)width / height;

        // Each side of the picture is a plane, pushed in until it touches the model; the camera stands where they meet.
        var spread = new Vector2(frame.Aspect, 1) * pose.Spread * 0.94f;
        // In view space, the largest X - spread * Z fixes the right plane and the smallest X +
        // spread * Z the left; Y works alike. The 0.94 narrows the planes to leave a small margin.
        Vector2 high = new(float.MinValue),
            low = new(float.MaxValue);
        foreach (var item in frame.Items)
            for (var i = 0; i < item.Mesh.VertexCount; i++)
            {
                var point = pose.ToView(Vector3.Transform(item.Mesh.Position(i), item.Transform));
                high = Vector2.Max(high, new Vector2(point.X, point.Y) - spread * point.Z);
                low = Vector2.Min(low, new Vector2(point.X, point.Y) + spread * point.Z);
            }
        // With points at X = -1 and 1, Z = 0 and a spread of 0.5, high is 1, low is -1 and back is
        // -2: at distance 2 the view reaches 1 to each side. The smaller of the two values stands
        // farther back, so both axes fit.
        var back = (low - high) / (2 * spread);
        frame.Pose = pose with
        {
            Position = Vector3.Transform(new Vector3((low + high) / 2, MathF.Min(back.X, back.Y)), pose.Rotation),
        };
        // Turned with the camera, so the light comes from the viewer's upper left at any yaw.
        frame.SunDirection = Vector3.Transform(Vector3.Normalize(new(0.35f, -0.6f, 0.7f)), pose.Rotation);
        return Draw(frame, width, height);
    }

    private static void DrawMesh(WorldFrame frame, in DrawItem item, Raster raster, SoftwareShadows? shadows, uint[] pixels)
    {
        var toClip = item.Transform * frame.ViewProjection;
        var mesh = item.Mesh;
        // Mirroring reverses a triangle's winding; taking the corners as 0, 2, 1 restores it.
        var (second, third) = item.IsMirrored ? (2, 1) : (1, 2);
        var shader = new Surface
        {
            Pixels = pixels,
            Shadows = shadows,
            Alpha = item.Tint.W,
        };
        // See-through surfaces leave no depth, so they cannot hide what is drawn after them.
        raster.WritesDepth = !item.IsSeeThrough;
        for (var i = 0; i < mesh.VertexCount; i += 3)
        {
            MeshVertex a = mesh.Vertex(i),
                b = mesh.Vertex(i + second),
                c = mesh.Vertex(i + third);
            (shader.A, shader.B, shader.C) = (
                Light(frame, item, a, shadows),
                Light(frame, item, b, shadows),
                Light(frame, item, c, shadows)
            );
            raster.Draw(
                Vector4.Transform(a.Position, toClip),
                Vector4.Transform(b.Position, toClip),
                Vector4.Transform(c.Position, toClip),
                ref shader
            );
        }
    }

    private static LitVertex Light(WorldFrame frame, in DrawItem item, in MeshVertex vertex, SoftwareShadows? shadows)
    {
        var position = Vector3.Transform(vertex.Position, item.Transform);
        var normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, item.Transform));
        var shade = frame.Ambient * (0.88f + 0.12f * normal.Y);
        // Each lamp fades evenly to nothing at its radius. Lamps add to the shaded part, so sun
        // shadows leave them alone.
        for (var i = 0; i < item.LampCount; i++)
            shade +=
                LampLight
                * MathF.Max(
                    0,
                    1 - Vector3.Distance(position, item.LampPositions[i].AsVector3()) / MathF.Max(item.LampRadii[i], 1e-4f)
                );
        var sun = frame.SunLight * MathF.Max(0, -Vector3.Dot(normal, frame.SunDirection));

        var haze = frame.FogDensity * Vector3.Distance(position, frame.Pose.Position);
        var clear = MathF.Exp(-haze * haze);
        var color =
            vertex.Color.AsVector3() * item.Tint.AsVector3() * float.Lerp(1, item.VerticalLight, MathF.Max(normal.Y, 0)) * clear;
        var glow = vertex.Color.W;
        // The sun's share stays separate so that Surface can scale it per pixel. At full glow,
        // ambient, lamps and sun no longer matter.
        return new(
            color * Vector3.Lerp(shade, Vector3.One, glow) + frame.FogColor * (1 - clear),
            color * sun * (1 - glow),
            shadows?.Locate(position, normal) ?? default
        );
    }

    private static uint Pack(Vector4 color)
    {
        // Adding a half makes the cast round: 0.5 becomes 128.
        var bytes = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }

    private static Vector4 Unpack(uint pixel) => new Vector4(pixel & 255, pixel >> 8 & 255, pixel >> 16 & 255, pixel >> 24) / 255;

    /// <summary>A corner's colour in shadow, what the sun adds to it, and its place in the shadow map.</summary>
    private readonly record struct LitVertex(Vector3 Shaded, Vector3 Sunny, Vector3 Place);

    private struct Surface : IPixelShader
    {
        public LitVertex A,
            B,
            C;
        public uint[] Pixels;
        public SoftwareShadows? Shadows;
        public float Alpha;

        public readonly void Shade(int pixel, Vector3 weights)
        {
            var sunlit = Shadows?.Sunlit(A.Place * weights.X + B.Place * weights.Y + C.Place * weights.Z) ?? 1;
            var color = new Vector4(
                (A.Shaded + A.Sunny * sunlit) * weights.X
                    + (B.Shaded + B.Sunny * sunlit) * weights.Y
                    + (C.Shaded + C.Sunny * sunlit) * weights.Z,
                1
            );
            // Alpha blends too: 0.25 over a clear pixel gives a quarter of the colour and alpha
            // 0.25, premultiplied as the bitmap expects.
            Pixels[pixel] = Pack(Alpha < 1 ? Vector4.Lerp(Unpack(Pixels[pixel]), Vector4.Min(color, Vector4.One), Alpha) : color);
        }
    }
}

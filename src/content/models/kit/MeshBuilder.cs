using System.Runtime.CompilerServices;
using Tolvek.Engine.World;

namespace Quarrin.Content.Models.Kit;

/// <summary>
/// Builds a flat-shaded mesh from painted shapes: <c>new MeshBuilder().Paint(0xB5482F).Box(0, 0, 0, 4, 2, 3).ToNode("Shed")</c>.
/// This file holds paint, placing and single faces; the solids are in <see cref="Shapes"/> and <see cref="Sweeps"/>.
/// </summary>
public sealed class MeshBuilder
{
    // The corners made so far are the first of the array; it is lent, and given back as it grows.
    private FaceVertex[] _vertices = [];
    private int _count;
    private Matrix4x4 _transform = Matrix4x4.Identity;
    private bool _mirrored;
    private Vector4 _paint = new(1, 1, 1, 0);
    private float _speckle;

    /// <summary>Snow that settles on what faces up: faces steeper than this share of upright keep their paint.</summary>
    public float? SnowAbove { get; init; }

    public static readonly Color Snow = Color.Hex(0xF2F5FA);

    private bool _sheltered;

    /// <summary>
    /// Builds with a builder whose corners are given back for other meshes once <paramref name="make"/> is done, which must
    /// keep only what it has made of them, not the builder.
    /// </summary>
    internal static T Lent<T>(Func<MeshBuilder, T> make, float? snowAbove = null)
    {
        var builder = new MeshBuilder { SnowAbove = snowAbove };
        try
        {
            return make(builder);
        }
        finally
        {
            // A builder used again after this starts empty, never on an array that another may have taken.
            var vertices = builder._vertices;
            (builder._vertices, builder._count) = ([], 0);
            if (vertices.Length > 0)
                MeshScratch<FaceVertex>.Return(vertices);
        }
    }

    public int TriangleCount => _count / 3;

    /// <summary>The colour of what follows. Speckle varies each face's brightness by that share; glow makes it shine by itself.</summary>
    public MeshBuilder Paint(Color color, float speckle = 0, float glow = 0)
    {
        (_paint, _speckle) = (new(color.R, color.G, color.B, glow), speckle);
        return this;
    }

    public MeshBuilder Paint(uint rgb, float speckle = 0, float glow = 0) => Paint(Color.Hex(rgb), speckle, glow);

    /// <summary>Builds somewhere else: scaled, then turned by <paramref name="yaw"/> degrees to the right, then moved.</summary>
    public MeshBuilder At(Vector3 position, Action<MeshBuilder> build, float yaw = 0, float scale = 1) =>
        Within(
            Matrix4x4.CreateScale(scale)
                * Matrix4x4.CreateRotationY(float.DegreesToRadians(yaw))
                * Matrix4x4.CreateTranslation(position),
            build
        );

    public MeshBuilder At(float x, float y, float z, Action<MeshBuilder> build, float yaw = 0, float scale = 1) =>
        At(new Vector3(x, y, z), build, yaw, scale);

    /// <summary>Builds at a point, turned by Euler angles in degrees. A pitch (x) of 90 lays what stands upright along +z.</summary>
    public MeshBuilder Turned(Vector3 position, Vector3 euler, Action<MeshBuilder> build)
    {
        var radians = Vector3.DegreesToRadians(euler);
        return Within(
            Matrix4x4.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z) * Matrix4x4.CreateTranslation(position),
            build
        );
    }

    /// <summary>Builds once as written and once mirrored from right to left.</summary>
    public MeshBuilder BothSides(Action<MeshBuilder> build) =>
        Within(Matrix4x4.Identity, build).Within(Matrix4x4.CreateScale(-1, 1, 1), build);

    public MeshBuilder Repeat(int count, Vector3 step, Action<MeshBuilder> build)
    {
        for (var i = 0; i < count; i++)
            At(step * i, build);
        return this;
    }

    /// <summary>Builds several times, evenly turned about the vertical axis.</summary>
    public MeshBuilder Around(int count, Action<MeshBuilder> build)
    {
        for (var i = 0; i < count; i++)
            At(Vector3.Zero, build, yaw: 360f * i / count);
        return this;
    }

    /// <summary>Builds under any transform. Paint that is chosen inside ends with it.</summary>
    public MeshBuilder Within(Matrix4x4 transform, Action<MeshBuilder> build)
    {
        var outer = (_transform, _mirrored, _paint, _speckle);
        _transform = transform * _transform;
        _mirrored = _transform.GetDeterminant() < 0;
        build(this);
        (_transform, _mirrored, _paint, _speckle) = outer;
        return this;
    }

    /// <summary>Builds what snow does not settle on: what glows, what is decked out, what is swept clear.</summary>
    public MeshBuilder Sheltered(Action<MeshBuilder> build)
    {
        var outer = _sheltered;
        _sheltered = true;
        build(this);
        _sheltered = outer;
        return this;
    }

    /// <summary>Copies a finished mesh in, with its own colours.</summary>
    public MeshBuilder Add(Mesh mesh)
    {
        for (var i = 0; i < mesh.VertexCount; i += 3)
        {
            MeshVertex a = mesh.Vertex(i),
                b = mesh.Vertex(i + 1),
                c = mesh.Vertex(i + 2);
            Emit(a.Position, b.Position, c.Position, a.Color, b.Color, c.Color);
        }
        return this;
    }

    /// <summary>A flat convex face, seen from the side on which its corners run clockwise.</summary>
    public MeshBuilder Face(params ReadOnlySpan<Vector3> corners)
    {
        var brightness = 1 + _speckle * (Noise.Hash(_count, 0) * 2 - 1);
        var color = _paint * new Vector4(brightness, brightness, brightness, 1);
        for (var i = 2; i < corners.Length; i++)
            Emit(corners[0], corners[i - 1], corners[i], color, color, color);
        return this;
    }

    /// <summary>A triangle whose colour runs between those of its corners.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color atA, Color atB, Color atC)
    {
        var brightness = 1 + _speckle * (Noise.Hash(_count, 0) * 2 - 1);
        Emit(a, b, c, Painted(atA), Painted(atB), Painted(atC));
        return this;

        Vector4 Painted(Color color) => new(new Vector3(color.R, color.G, color.B) * brightness, _paint.W);
    }

    public Mesh ToMesh() => Mesh.Flat(Vertices);

    private ReadOnlySpan<FaceVertex> Vertices => _vertices.AsSpan(0, _count);

    public Node ToNode(string name, bool isStatic = false) =>
        new Node(name).With(new MeshRenderer(ToMesh()) { IsStatic = isStatic });

    /// <summary>Scenery that stands still, cut into squares so that only those in view are drawn.</summary>
    public Node ToChunks(string name, float chunkSize = 32, bool castsShadows = true)
    {
        // Each square's triangles, by where their first corner stands, in the order the squares are first met.
        var squares = new Dictionary<(int X, int Z), List<int>>();
        var order = new List<(int X, int Z)>();
        var vertices = Vertices;
        for (var first = 0; first < vertices.Length; first += 3)
        {
            var at = vertices[first].Position;
            var square = ((int)MathF.Floor(at.X / chunkSize), (int)MathF.Floor(at.Z / chunkSize));
            if (!squares.TryGetValue(square, out var triangles))
            {
                squares.Add(square, triangles = []);
                order.Add(square);
            }
            triangles.Add(first);
        }
        var largest = squares.Count == 0 ? 0 : squares.Values.Max(triangles => triangles.Count) * 3;
        var gathered = MeshScratch<FaceVertex>.Rent(largest);
        try
        {
            var chunks = new Node[order.Count];
            for (var i = 0; i < order.Count; i++)
            {
                var triangles = squares[order[i]];
                for (var t = 0; t < triangles.Count; t++)
                    vertices.Slice(triangles[t], 3).CopyTo(gathered.AsSpan(t * 3));
                chunks[i] = new Node($"Chunk {order[i].X},{order[i].Z}").With(
                    new MeshRenderer(Mesh.Flat(gathered.AsSpan(0, triangles.Count * 3)))
                    {
                        IsStatic = true,
                        CastsShadows = castsShadows,
                    }
                );
            }
            return new Node(name, chunks);
        }
        finally
        {
            MeshScratch<FaceVertex>.Return(gathered);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Emit(Vector3 a, Vector3 b, Vector3 c, Vector4 atA, Vector4 atB, Vector4 atC)
    {
        (a, b, c) = (Vector3.Transform(a, _transform), Vector3.Transform(b, _transform), Vector3.Transform(c, _transform));
        if (_mirrored)
            (b, c, atB, atC) = (c, b, atC, atB);
        // The mesh works the normal out again from these places; a triangle without one is left out.
        if (!(Vector3.Cross(b - a, c - a).LengthSquared() > 1e-14f))
            return;
        if (SnowAbove is { } flatness && !_sheltered && Vector3.Normalize(Vector3.Cross(b - a, c - a)).Y > flatness)
            (atA, atB, atC) = (Snowed(atA), Snowed(atB), Snowed(atC));
        if (_count + 3 > _vertices.Length)
            Grow();
        _vertices[_count] = new(a, atA);
        _vertices[_count + 1] = new(b, atB);
        _vertices[_count + 2] = new(c, atC);
        _count += 3;
    }

    /// <summary>Twice the room, in a lent array; the one outgrown is given back.</summary>
    private void Grow()
    {
        var grown = MeshScratch<FaceVertex>.Rent(Math.Max(_vertices.Length * 2, 48));
        Vertices.CopyTo(grown);
        if (_vertices.Length > 0)
            MeshScratch<FaceVertex>.Return(_vertices);
        _vertices = grown;
    }

    private static Vector4 Snowed(Vector4 paint) => Vector4.Lerp(paint, new(Snow.R, Snow.G, Snow.B, paint.W), 0.88f);
}

using System.Runtime.InteropServices;

namespace Tolvek.Engine.World;

/// <summary>A corner of a triangle. The colour's alpha is its glow: at 1 it shines by itself, whatever the light.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector4 Color);

/// <summary>A corner of a flat-shaded triangle, whose normal is that of its face and so need not be kept.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct FaceVertex(Vector3 Position, Vector4 Color);

/// <summary>Triangles with vertex colours, three vertices each, clockwise when seen from outside. It never changes once made.</summary>
public sealed class Mesh
{
    // A mesh keeps either its vertices whole or, when each is lit by its face, only their places and colours: the normal is
    // worked out again from the same three places, to the same bits, whenever a vertex is asked for. The corners that
    // triangles share are kept once, with each vertex an index into them; a flat mesh whose every triangle has one colour, as
    // most painted shapes do, keeps that colour once for the triangle and its corners by place alone.
    private readonly MeshVertex[]? _vertices;
    private readonly Vector3[]? _corners;
    private readonly Vector4[]? _cornerColors;
    private readonly Vector4[]? _faceColors;
    private readonly ushort[]? _shortIndices;
    private readonly int[]? _indices;

    public Mesh(MeshVertex[] vertices)
    {
        _vertices = vertices;
        (VertexCount, Bounds) = Measure(vertices.Length, i => vertices[i].Position);
    }

    private Mesh(ReadOnlySpan<FaceVertex> faces)
    {
        if (faces.Length % 3 != 0)
            throw new ArgumentException("A mesh needs three vertices for each triangle.", "vertices");
        var byFace = IsColoredByFace(faces);
        if (byFace)
        {
            _faceColors = new Vector4[faces.Length / 3];
            for (var i = 0; i < _faceColors.Length; i++)
                _faceColors[i] = faces[i * 3].Color;
        }
        // A corner is the same corner only with the same bits, so that every vertex reads back exactly as it was given.
        var found = new Dictionary<(Vector3, Vector4), int>(BitwiseCorner.Instance);
        var corners = new List<Vector3>();
        var colors = byFace ? null : new List<Vector4>();
        var indices = new int[faces.Length];
        for (var i = 0; i < faces.Length; i++)
        {
            var key = (faces[i].Position, byFace ? default : faces[i].Color);
            if (!found.TryGetValue(key, out var index))
            {
                found[key] = index = corners.Count;
                corners.Add(key.Position);
                colors?.Add(key.Item2);
            }
            indices[i] = index;
        }
        _corners = [.. corners];
        _cornerColors = colors?.ToArray();
        if (corners.Count <= ushort.MaxValue + 1)
        {
            _shortIndices = new ushort[indices.Length];
            for (var i = 0; i < indices.Length; i++)
                _shortIndices[i] = (ushort)indices[i];
        }
        else
            _indices = indices;
        VertexCount = faces.Length;
        Bounds = faces.Length == 0 ? default : Enclose(_corners);
    }

    /// <summary>A flat-shaded mesh: each vertex takes the normal of its triangle, which must not be degenerate.</summary>
    public static Mesh Flat(FaceVertex[] vertices) => new((ReadOnlySpan<FaceVertex>)vertices);

    /// <inheritdoc cref="Flat(FaceVertex[])"/>
    public static Mesh Flat(ReadOnlySpan<FaceVertex> vertices) => new(vertices);

    public int VertexCount { get; }
    public int TriangleCount => VertexCount / 3;
    public Bounds Bounds { get; }

    /// <summary>The unit normal of a triangle whose corners run clockwise when seen from the side that it faces.</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Normalize(Vector3.Cross(b - a, c - a));

    public Vector3 Position(int index) => _vertices?[index].Position ?? _corners![Corner(index)];

    public MeshVertex Vertex(int index)
    {
        if (_vertices is not null)
            return _vertices[index];
        var first = index - index % 3;
        return new(Position(index), FaceNormal(Position(first), Position(first + 1), Position(first + 2)), FlatColor(index));
    }

    /// <summary>Writes every vertex, normal included, into a span of at least <see cref="VertexCount"/>.</summary>
    public void CopyVertices(Span<MeshVertex> into)
    {
        if (_vertices is not null)
        {
            _vertices.CopyTo(into);
            return;
        }
        for (var i = 0; i < VertexCount; i += 3)
        {
            Vector3 a = Position(i),
                b = Position(i + 1),
                c = Position(i + 2);
            var normal = FaceNormal(a, b, c);
            into[i] = new(a, normal, FlatColor(i));
            into[i + 1] = new(b, normal, FlatColor(i + 1));
            into[i + 2] = new(c, normal, FlatColor(i + 2));
        }
    }

    public MeshVertex[] CopyVertices()
    {
        var vertices = new MeshVertex[VertexCount];
        CopyVertices(vertices);
        return vertices;
    }

    public (Vector3 A, Vector3 B, Vector3 C) Triangle(int index) =>
        (Position(index * 3), Position(index * 3 + 1), Position(index * 3 + 2));

    private int Corner(int index) => _shortIndices?[index] ?? _indices![index];

    private Vector4 FlatColor(int index) => _faceColors?[index / 3] ?? _cornerColors![Corner(index)];

    private static bool IsColoredByFace(ReadOnlySpan<FaceVertex> faces)
    {
        for (var i = 0; i < faces.Length; i += 3)
            if (faces[i + 1].Color != faces[i].Color || faces[i + 2].Color != faces[i].Color)
                return false;
        return true;
    }

    /// <summary>Tells corners apart by their bits, so that a corner at -0 is not taken for one at 0.</summary>
    private sealed class BitwiseCorner : IEqualityComparer<(Vector3, Vector4)>
    {
        public static readonly BitwiseCorner Instance = new();

        public bool Equals((Vector3, Vector4) x, (Vector3, Vector4) y) =>
            Bits(x.Item1.X) == Bits(y.Item1.X)
            && Bits(x.Item1.Y) == Bits(y.Item1.Y)
            && Bits(x.Item1.Z) == Bits(y.Item1.Z)
            && Bits(x.Item2.X) == Bits(y.Item2.X)
            && Bits(x.Item2.Y) == Bits(y.Item2.Y)
            && Bits(x.Item2.Z) == Bits(y.Item2.Z)
            && Bits(x.Item2.W) == Bits(y.Item2.W);

        public int GetHashCode((Vector3, Vector4) corner)
        {
            var (place, color) = corner;
            return HashCode.Combine(
                Bits(place.X),
                Bits(place.Y),
                Bits(place.Z),
                Bits(color.X),
                Bits(color.Y),
                Bits(color.Z),
                Bits(color.W)
            );
        }

        private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);
    }

    private static Bounds Enclose(Vector3[] points)
    {
        Vector3 min = points[0],
            max = min;
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return Bounds.Between(min, max);
    }

    private static (int, Bounds) Measure(int count, Func<int, Vector3> position)
    {
        if (count % 3 != 0)
            throw new ArgumentException("A mesh needs three vertices for each triangle.", "vertices");
        if (count == 0)
            return (0, default);
        Vector3 min = position(0),
            max = min;
        for (var i = 1; i < count; i++)
        {
            var point = position(i);
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        }
        return (count, Bounds.Between(min, max));
    }
}

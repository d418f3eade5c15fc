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
    // worked out again from the same three places, to the same bits, whenever a vertex is asked for. A flat mesh whose every
    // triangle has one colour, as most painted shapes do, keeps that colour once for the triangle.
    private readonly MeshVertex[]? _vertices;
    private readonly Vector3[]? _positions;
    private readonly Vector4[]? _colors;
    private readonly bool _isColoredByFace;

    public Mesh(MeshVertex[] vertices)
    {
        _vertices = vertices;
        (VertexCount, Bounds) = Measure(vertices.Length, i => vertices[i].Position);
    }

    private Mesh(ReadOnlySpan<FaceVertex> faces)
    {
        if (faces.Length % 3 != 0)
            throw new ArgumentException("A mesh needs three vertices for each triangle.", "vertices");
        var positions = new Vector3[faces.Length];
        for (var i = 0; i < faces.Length; i++)
            positions[i] = faces[i].Position;
        _isColoredByFace = IsColoredByFace(faces);
        _colors = new Vector4[_isColoredByFace ? faces.Length / 3 : faces.Length];
        for (var i = 0; i < _colors.Length; i++)
            _colors[i] = faces[_isColoredByFace ? i * 3 : i].Color;
        _positions = positions;
        (VertexCount, Bounds) = Measure(positions.Length, i => positions[i]);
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

    public Vector3 Position(int index) => _vertices?[index].Position ?? _positions![index];

    public MeshVertex Vertex(int index)
    {
        if (_vertices is not null)
            return _vertices[index];
        var first = index - index % 3;
        var positions = _positions!;
        return new(positions[index], FaceNormal(positions[first], positions[first + 1], positions[first + 2]), FlatColor(index));
    }

    /// <summary>Writes every vertex, normal included, into a span of at least <see cref="VertexCount"/>.</summary>
    public void CopyVertices(Span<MeshVertex> into)
    {
        if (_vertices is not null)
        {
            _vertices.CopyTo(into);
            return;
        }
        var positions = _positions!;
        for (var i = 0; i < positions.Length; i += 3)
        {
            Vector3 a = positions[i],
                b = positions[i + 1],
                c = positions[i + 2];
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

    private Vector4 FlatColor(int index) => _colors![_isColoredByFace ? index / 3 : index];

    private static bool IsColoredByFace(ReadOnlySpan<FaceVertex> faces)
    {
        for (var i = 0; i < faces.Length; i += 3)
            if (faces[i + 1].Color != faces[i].Color || faces[i + 2].Color != faces[i].Color)
                return false;
        return true;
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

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
    // The colours, of the triangles or of the corners, are few in a painted shape: each distinct one is kept once, and every
    // triangle or corner holds a byte that names it, while there are no more than a byte names.
    private readonly MeshVertex[]? _vertices;
    private readonly Vector3[]? _corners;
    private readonly bool _isColoredByFace;
    private readonly Vector4[]? _colors;
    private readonly byte[]? _colorIndices;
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
        var byFace = _isColoredByFace = IsColoredByFace(faces);
        if (byFace)
        {
            // The colours are gathered in a lent array: only those that are kept are copied out of it.
            var faceColors = MeshScratch<Vector4>.Rent(faces.Length / 3);
            for (var i = 0; i < faces.Length / 3; i++)
                faceColors[i] = faces[i * 3].Color;
            (_colors, _colorIndices) = Paint(faceColors.AsSpan(0, faces.Length / 3));
            MeshScratch<Vector4>.Return(faceColors);
        }
        // A corner is the same corner only with the same bits, so that every vertex reads back exactly as it was given. The
        // table holds, for each corner, the first vertex that has it; it is open addressed, as meshes are made by the thousand.
        var tableSize = Math.Max(16, (int)BitOperations.RoundUpToPowerOf2((uint)faces.Length * 2));
        var slots = MeshScratch<int>.Rent(tableSize);
        var firsts = MeshScratch<int>.Rent(faces.Length);
        var indices = MeshScratch<int>.Rent(faces.Length);
        var count = 0;
        try
        {
            // Only the table's own size of a longer lent array is used.
            var mask = tableSize - 1;
            Array.Clear(slots, 0, tableSize);
            for (var i = 0; i < faces.Length; i++)
            {
                var slot = Hash(faces[i], !byFace) & mask;
                while (slots[slot] != 0 && !IsSame(faces[slots[slot] - 1], faces[i], !byFace))
                    slot = (slot + 1) & mask;
                if (slots[slot] == 0)
                {
                    slots[slot] = i + 1;
                    firsts[count] = i;
                    indices[i] = count++;
                }
                else
                    indices[i] = indices[slots[slot] - 1];
            }
            _corners = new Vector3[count];
            for (var corner = 0; corner < count; corner++)
                _corners[corner] = faces[firsts[corner]].Position;
            if (!byFace)
            {
                var cornerColors = MeshScratch<Vector4>.Rent(count);
                for (var corner = 0; corner < count; corner++)
                    cornerColors[corner] = faces[firsts[corner]].Color;
                (_colors, _colorIndices) = Paint(cornerColors.AsSpan(0, count));
                MeshScratch<Vector4>.Return(cornerColors);
            }
        }
        finally
        {
            MeshScratch<int>.Return(slots);
            MeshScratch<int>.Return(firsts);
        }
        if (count <= ushort.MaxValue + 1)
        {
            _shortIndices = new ushort[faces.Length];
            for (var i = 0; i < faces.Length; i++)
                _shortIndices[i] = (ushort)indices[i];
        }
        else
            _indices = indices.AsSpan(0, faces.Length).ToArray();
        MeshScratch<int>.Return(indices);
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

    private Vector4 FlatColor(int index)
    {
        var at = _isColoredByFace ? index / 3 : Corner(index);
        return _colors![_colorIndices is null ? at : _colorIndices[at]];
    }

    /// <summary>
    /// The distinct colours, each the first with its bits, and for each colour given the byte that names it; or the colours as
    /// they are, when a byte cannot name them all.
    /// </summary>
    private static (Vector4[] Colors, byte[]? Indices) Paint(ReadOnlySpan<Vector4> colors)
    {
        const int MostColors = byte.MaxValue + 1;
        // Open addressed by the colour's bits, at most half full.
        Span<short> slots = stackalloc short[MostColors * 2];
        slots.Clear();
        Span<Vector4> distinct = stackalloc Vector4[MostColors];
        var indices = new byte[colors.Length];
        var count = 0;
        for (var i = 0; i < colors.Length; i++)
        {
            var color = colors[i];
            var slot = Hash(color) & (slots.Length - 1);
            while (slots[slot] != 0 && !IsSame(distinct[slots[slot] - 1], color))
                slot = (slot + 1) & (slots.Length - 1);
            if (slots[slot] == 0)
            {
                if (count == MostColors)
                    return (colors.ToArray(), null);
                distinct[count] = color;
                slots[slot] = (short)++count;
            }
            indices[i] = (byte)(slots[slot] - 1);
        }
        return (distinct[..count].ToArray(), indices);

        static int Hash(Vector4 color) =>
            (int)(
                (uint)(Bits(color.X) * 31 + Bits(color.Y)) * 0x9E3779B1u
                ^ (uint)(Bits(color.Z) * 31 + Bits(color.W)) * 0x85EBCA77u
            ) >>> 7;

        static bool IsSame(Vector4 a, Vector4 b) =>
            Bits(a.X) == Bits(b.X) && Bits(a.Y) == Bits(b.Y) && Bits(a.Z) == Bits(b.Z) && Bits(a.W) == Bits(b.W);
    }

    private static bool IsColoredByFace(ReadOnlySpan<FaceVertex> faces)
    {
        for (var i = 0; i < faces.Length; i += 3)
            if (faces[i + 1].Color != faces[i].Color || faces[i + 2].Color != faces[i].Color)
                return false;
        return true;
    }

    private static int Hash(in FaceVertex vertex, bool withColor)
    {
        var hash = Mix(Mix(Mix(0x165667B1u, vertex.Position.X), vertex.Position.Y), vertex.Position.Z);
        if (withColor)
            hash = Mix(Mix(Mix(Mix(hash, vertex.Color.X), vertex.Color.Y), vertex.Color.Z), vertex.Color.W);
        hash ^= hash >> 15;
        hash *= 0x2C1B3C6Du;
        return (int)(hash ^ (hash >> 13));

        static uint Mix(uint hash, float value) =>
            BitOperations.RotateLeft(hash ^ (uint)BitConverter.SingleToInt32Bits(value) * 0x9E3779B1u, 13) * 5 + 0xE6546B64u;
    }

    private static bool IsSame(in FaceVertex a, in FaceVertex b, bool withColor) =>
        Bits(a.Position.X) == Bits(b.Position.X)
        && Bits(a.Position.Y) == Bits(b.Position.Y)
        && Bits(a.Position.Z) == Bits(b.Position.Z)
        && (
            !withColor
            || (
                Bits(a.Color.X) == Bits(b.Color.X)
                && Bits(a.Color.Y) == Bits(b.Color.Y)
                && Bits(a.Color.Z) == Bits(b.Color.Z)
                && Bits(a.Color.W) == Bits(b.Color.W)
            )
        );

    private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);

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

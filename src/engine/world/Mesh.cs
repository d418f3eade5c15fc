using System.Runtime.InteropServices;

namespace Tolvek.Engine.World;

/// <summary>A corner of a triangle. The colour's alpha is its glow: at 1 it shines by itself, whatever the light.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector4 Color);

/// <summary>Triangles with vertex colours, three vertices each, clockwise when seen from outside. It never changes once made.</summary>
public sealed class Mesh
{
    private readonly MeshVertex[] _vertices;

    public Mesh(MeshVertex[] vertices)
    {
        if (vertices.Length % 3 != 0)
            throw new ArgumentException("A mesh needs three vertices for each triangle.", nameof(vertices));
        _vertices = vertices;
        if (vertices.Length == 0)
            return;

        Vector3 min = vertices[0].Position,
            max = min;
        foreach (var vertex in vertices)
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        Bounds = Bounds.Between(min, max);
    }

    public ReadOnlySpan<MeshVertex> Vertices => _vertices;
    public int TriangleCount => _vertices.Length / 3;
    public Bounds Bounds { get; }

    public (Vector3 A, Vector3 B, Vector3 C) Triangle(int index) =>
        (_vertices[index * 3].Position, _vertices[index * 3 + 1].Position, _vertices[index * 3 + 2].Position);
}

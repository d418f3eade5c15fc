using System.Runtime.InteropServices;
using Tolvek.Engine.World;

namespace Quarrin.Desktop.Rendering;

/// <summary>
/// A vertex as the graphics card keeps it: its place in full, its normal in ten bits an axis and its colour in half floats, 24
/// bytes where the engine's vertex takes 40. A GL that draws on the processor keeps every buffer in the process's memory, where
/// a region's meshes are the largest part. Both kinds of rounding stay below what a colour channel of the window can show.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct CardVertex
{
    public const int NormalOffset = 12;
    public const int ColorOffset = 16;

    public readonly Vector3 Position;
    public readonly uint Normal;
    public readonly Half Red;
    public readonly Half Green;
    public readonly Half Blue;
    public readonly Half Glow;

    private CardVertex(in MeshVertex vertex)
    {
        Position = vertex.Position;
        Normal = PackNormal(vertex.Normal);
        (Red, Green, Blue, Glow) = ((Half)vertex.Color.X, (Half)vertex.Color.Y, (Half)vertex.Color.Z, (Half)vertex.Color.W);
    }

    public static void Pack(ReadOnlySpan<MeshVertex> vertices, Span<CardVertex> into)
    {
        for (var i = 0; i < vertices.Length; i++)
            into[i] = new(vertices[i]);
    }

    /// <summary>x, y and z as signed ten-bit fractions from the lowest bits up, the top two bits left at zero.</summary>
    internal static uint PackNormal(Vector3 normal)
    {
        static uint Axis(float value) => (uint)(int)MathF.Round(Math.Clamp(value, -1, 1) * 511) & 0x3FF;
        return Axis(normal.X) | Axis(normal.Y) << 10 | Axis(normal.Z) << 20;
    }
}

/*
 * Finds how far a place is from the nearest of many shapes without measuring them all. Nearness
 * files each Footprint under the grid cells that it can matter to, and a query then measures only
 * the shapes in its own cell. The grid is 80 cells of 14 centred on the origin, so shapes are
 * expected within 560 units of it on both axes.
 */
using System.Runtime.CompilerServices;

namespace Quarrin.Content.Regions;

/// <summary>A rectangle on the map with a rounded margin. With no width it is a stretch of line, with no size at all a disc.</summary>
internal readonly record struct Footprint(Vector2 Centre, Vector2 Forward, Vector2 HalfSize, float Margin)
{
    public static Footprint Box(Vector2 centre, Vector2 size, float yaw = 0) =>
        new(centre, new Pose(centre, yaw).Forward, size / 2, 0);

    /// <summary>
    /// Each stretch has length but no width, and its margin gives it round ends that close the
    /// bends. Neighbouring points must differ, as a step of zero has no direction.
    /// </summary>
    public static IEnumerable<Footprint> Along(IEnumerable<Vector2> path, float width) =>
        path.Zip(
            path.Skip(1),
            (a, b) => new Footprint((a + b) / 2, Vector2.Normalize(b - a), new(0, Vector2.Distance(a, b) / 2), width / 2)
        );

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Distance(Vector2 place)
    {
        var offset = place - Centre;
        var local = new Vector2(offset.X * Forward.Y - offset.Y * Forward.X, Vector2.Dot(offset, Forward));
        // A place 3 beyond one side and 4 beyond the other is 5 away. Inside a box the result is
        // 0, and inside a margin it is negative.
        return Vector2.Max(Vector2.Abs(local) - HalfSize, Vector2.Zero).Length() - Margin;
    }
}

/// <summary>Tells quickly how far a place is from the nearest of many footprints, up to <see cref="Reach"/>.</summary>
internal sealed class Nearness
{
    public const float Reach = 16;
    private const int Cells = 80;
    private const float CellSize = 14;

    private readonly List<Footprint>?[,] _near = new List<Footprint>?[Cells, Cells];

    public Nearness(IEnumerable<Footprint> footprints)
    {
        foreach (var footprint in footprints)
        {
            var extent = new Vector2(footprint.HalfSize.Length() + footprint.Margin + Reach);
            var (first, last) = (Cell(footprint.Centre - extent), Cell(footprint.Centre + extent));
            for (var x = first.X; x <= last.X; x++)
            for (var z = first.Z; z <= last.Z; z++)
            {
                // 0.71 of a cell is just over half its diagonal, so a shape within reach of any
                // spot in the cell passes this test at the centre.
                if (
                    footprint.Distance(new Vector2(x + 0.5f - Cells / 2, z + 0.5f - Cells / 2) * CellSize)
                    < Reach + CellSize * 0.71f
                )
                    (_near[x, z] ??= []).Add(footprint);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 place)
    {
        var (x, z) = Cell(place);
        var nearest = Reach;
        if (_near[x, z] is { } footprints)
        {
            foreach (var footprint in footprints)
                nearest = MathF.Min(nearest, footprint.Distance(place));
        }
        return nearest;
    }

    /// <summary>
    /// A place off the grid falls into the nearest edge cell instead of outside the array.
    /// </summary>
    private static (int X, int Z) Cell(Vector2 place) =>
        (
            Math.Clamp((int)(place.X / CellSize + Cells / 2), 0, Cells - 1),
            Math.Clamp((int)(place.Y / CellSize + Cells / 2), 0, Cells - 1)
        );
}

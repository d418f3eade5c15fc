/*
 * Builds the ground and the water surface of a region. The constructor lays a net of corners, each
 * shifted a little and given its height and colour by Ground; Build then has Chunks call Chunk for
 * each square of the net, which splits cells into triangles. Triangle chooses land, water and foam
 * by the heights of the corners. Neighbouring squares read the same corners and so meet without
 * gaps, and the net must be complete before the first square is built.
 */
using Quarrin.Content.Models.Kit;

namespace Quarrin.Content.Regions;

/// <summary>Land and water as one net of triangles: fine within the borders, and ever coarser out to the horizon.</summary>
internal sealed class TerrainMesh
{
    private const float Cell = 2.3f;
    private const float Horizon = 900;
    private const int CellsPerChunk = 14;
    private const float SnowLine = 25;

    private static readonly Color Snow = Color.Hex(0xF2F4F8);
    private static readonly Color Foam = Color.Hex(0xD5F0EC);

    private readonly LandPalette _palette;
    private readonly Corner[,] _net;

    private TerrainMesh(Ground ground)
    {
        _palette = ground.Plan.Palette;
        float[] xs = Axis(ground.Plan.Min.X, ground.Plan.Max.X),
            zs = Axis(ground.Plan.Min.Y, ground.Plan.Max.Y);
        _net = new Corner[xs.Length, zs.Length];
        // Each column is filled by one thread alone, so the array needs no lock.
        Parallel.For(
            0,
            xs.Length,
            column =>
            {
                for (var row = 0; row < zs.Length; row++)
                {
                    var jitter = new Vector2(Noise.Hash(column, row, 1) - 0.5f, Noise.Hash(column, row, 2) - 0.5f);
                    // A hash from 0 to 1 shifts a corner by at most 0.52 on each axis, too little
                    // to fold a cell of 2.3. The height is asked for after the shift, so that the
                    // corner lies on the land.
                    var place = new Vector2(xs[column], zs[row]) + jitter * Cell * 0.45f;
                    var point = place.AtHeight(ground.Height(place));
                    _net[column, row] = new(point, ground.Colour(point));
                }
            }
        );
    }

    public static Node Build(Ground ground)
    {
        var terrain = new TerrainMesh(ground);
        // The extra square takes the remainder: 109 corners fill 7 squares and part of an eighth.
        // Chunks drops one that stays empty. The last argument lets high squares cast shadows, but
        // not the huge outer ones.
        return Chunks.Build(
            "Terrain",
            terrain._net.GetLength(0) / CellsPerChunk + 1,
            terrain._net.GetLength(1) / CellsPerChunk + 1,
            terrain.Chunk,
            mesh => mesh.Bounds.Center.Y + mesh.Bounds.Extents.Y > 5 && mesh.Bounds.Extents.Length() < 50
        );
    }

    private static float[] Axis(float min, float max)
    {
        // Runs from 4 cells before the border to at least 3 beyond it: a span of 231 gives 109
        // marks, from min - 9.2 to min + 239.2.
        List<float> marks = [.. Enumerable.Range(-4, (int)((max - min) / Cell) + 9).Select(i => min + i * Cell)];
        // Each round adds a mark at both ends, the first 2.3 away and each later step 1.35 times
        // as long.
        for (var step = Cell; marks[^1] < max + Horizon; step *= 1.35f)
            marks = [marks[0] - step, .. marks, marks[^1] + step];
        return [.. marks];
    }

    /// <summary>The part of a flat polygon that lies below a height, or above it when the sign is -1.</summary>
    private static List<Vector3> Clip(List<Vector3> polygon, float height, int sign)
    {
        List<Vector3> kept = [];
        for (var i = 0; i < polygon.Count; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Count]);
            if ((height - a.Y) * sign >= 0)
                kept.Add(a);
            // Strictly opposite sides mean that the heights differ, so the division is valid, and
            // that a corner kept above is not added twice. From 0 to 2 with a height of 0.5, the
            // cut lies at 0.25.
            if ((height - a.Y) * (height - b.Y) < 0)
                kept.Add(Vector3.Lerp(a, b, (height - a.Y) / (b.Y - a.Y)));
        }
        return kept;
    }

    private void Chunk(MeshBuilder mesh, int chunkX, int chunkZ)
    {
        // Stops before the net's last corner, since each cell also reads the next one.
        for (var x = chunkX * CellsPerChunk; x < Math.Min((chunkX + 1) * CellsPerChunk, _net.GetLength(0) - 1); x++)
        for (var z = chunkZ * CellsPerChunk; z < Math.Min((chunkZ + 1) * CellsPerChunk, _net.GetLength(1) - 1); z++)
        {
            var (a, b, c, d) = (_net[x, z], _net[x, z + 1], _net[x + 1, z + 1], _net[x + 1, z]);
            // Splitting along the more level diagonal keeps banks and ridges from looking sawn.
            if (MathF.Abs(a.At.Y - c.At.Y) > MathF.Abs(b.At.Y - d.At.Y))
                (a, b, c, d) = (b, c, d, a);
            Triangle(mesh, a, b, c);
            Triangle(mesh, a, c, d);
            if (a.At.Y < Waters.Level - 1.2f && Noise.Hash(x, z, 3) < 0.07f)
                Ripple(mesh, a, 0.6f + Noise.Hash(x, z, 4));
        }
    }

    private void Triangle(MeshBuilder mesh, Corner a, Corner b, Corner c)
    {
        var isWet = MathF.Min(a.At.Y, MathF.Min(b.At.Y, c.At.Y)) < Waters.Level;
        var top = MathF.Max(a.At.Y, MathF.Max(b.At.Y, c.At.Y));
        if (top > Waters.Level)
            Land(mesh, a, b, c);
        if (!isWet)
            return;

        mesh.Paint(Color.White, 0.018f).Triangle(Surface(a.At), Surface(b.At), Surface(c.At), Water(a), Water(b), Water(c));
        const float foamDepth = 0.2f;
        // Foam marks ground from 0.2 below the water to 0.05 above it. Clipping has to come before
        // Surface, which overwrites the heights that it cuts by.
        if (top > Waters.Level - foamDepth)
            mesh.Paint(Foam)
                .Face([
                    .. Clip(Clip([a.At, b.At, c.At], Waters.Level + 0.05f, 1), Waters.Level - foamDepth, -1)
                        .Select(point => Surface(point, 0.04f)),
                ]);
    }

    private void Land(MeshBuilder mesh, Corner a, Corner b, Corner c)
    {
        // 1 on level ground and 0 on a sheer face.
        var upright = Vector3.Normalize(Vector3.Cross(b.At - a.At, c.At - a.At)).Y;
        var middle = (a.At + b.At + c.At) / 3;
        // With noise at 0.5, level ground turns white above 21.5, but a face with upright at 0.5
        // only above 25.5. Snow is tested first, so it also covers rock, which needs a slope of
        // more than about 42 degrees.
        if (middle.Y + upright * 8 + Noise.Patches(middle.X, middle.Z, 6, 9) * 5 > SnowLine + 7)
            mesh.Paint(Snow, 0.02f).Face(a.At, b.At, c.At);
        else if (upright < 0.74f && middle.Y > 1.2f)
            mesh.Paint(Color.Lerp(_palette.Rock, _palette.Earth, 0.35f * Noise.Patches(middle.X, middle.Y * 6, 9, 10)), 0.06f)
                .Face(a.At, b.At, c.At);
        else
            mesh.Paint(Color.White, 0.022f).Triangle(a.At, b.At, c.At, a.Colour, b.Colour, c.Colour);
    }

    private void Ripple(MeshBuilder mesh, Corner corner, float length)
    {
        var at = Surface(corner.At, 0.04f);
        mesh.Paint(Color.Lerp(Water(corner), Foam, 0.4f))
            .Face(
                at - Vector3.UnitX * length,
                at + Vector3.UnitZ * 0.16f,
                at + Vector3.UnitX * length,
                at - Vector3.UnitZ * 0.16f
            );
    }

    /// <summary>
    /// The root makes the colour change fastest near the shore: 1.5 deep is halfway to Deep, 6 all
    /// the way. Corners above the water count as depth 0, which keeps the root real.
    /// </summary>
    private Color Water(Corner corner) =>
        Color.Lerp(_palette.Shallows, _palette.Deep, MathF.Sqrt(MathF.Max(Waters.Level - corner.At.Y, 0) / 6));

    private static Vector3 Surface(Vector3 point, float lift = 0) => point with { Y = Waters.Level + lift };

    private readonly record struct Corner(Vector3 At, Color Colour);
}

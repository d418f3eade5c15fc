using Quarrin.Content.Models.Kit;
using Quarrin.Content.Regions;
using static Quarrin.Content.Models.Kit.Paints;

namespace Quarrin.Content.Composition;

/// <summary>
/// The land round the station's yard, made as the regions' land is: level where the yard, the platform and the tracks lie, rising
/// into wooded hills beyond, with the station's own building on the platform beside its lots.
/// </summary>
internal static class StationGrounds
{
    private const float Cell = 3.2f;
    private const float Level = -0.3f;

    private static readonly Color Grass = Color.Hex(0x5FA03C);
    private static readonly Color Meadow = Color.Hex(0x9CC252);
    private static readonly Color Earth = Color.Hex(0xBFA46E);
    private static readonly Color Rock = Color.Hex(0x958C84);

    /// <summary>The level ground that the yard, platform, tracks and station building need, as the half sizes of a box.</summary>
    private static readonly (Vector2 Min, Vector2 Max) Flat = (new(-74, -48), new(74, 30));

    /// <summary>The land from far off to far off, cut into chunks so that only those in view are drawn.</summary>
    public static Node Land(float yardHalfWidth, float yardHalfDepth) =>
        MeshBuilder.Lent(mesh => Land(mesh, yardHalfWidth, yardHalfDepth));

    private static Node Land(MeshBuilder mesh, float yardHalfWidth, float yardHalfDepth)
    {
        const int across = 96,
            deep = 70;
        var origin = new Vector2(-across * Cell / 2, -60);
        var corners = new Vector3[across + 1, deep + 1];
        for (var x = 0; x <= across; x++)
        for (var z = 0; z <= deep; z++)
        {
            var jitter = new Vector2(Noise.Hash(x, z, 21) - 0.5f, Noise.Hash(x, z, 22) - 0.5f) * Cell * 0.4f;
            var place = origin + new Vector2(x, z) * Cell + jitter;
            corners[x, z] = place.AtHeight(Height(place));
        }
        for (var x = 0; x < across; x++)
        for (var z = 0; z < deep; z++)
        {
            var (a, b, c, d) = (corners[x, z], corners[x, z + 1], corners[x + 1, z + 1], corners[x + 1, z]);
            if (MathF.Abs(a.Y - c.Y) > MathF.Abs(b.Y - d.Y))
                (a, b, c, d) = (b, c, d, a);
            Face(mesh, a, b, c, yardHalfWidth, yardHalfDepth);
            Face(mesh, a, c, d, yardHalfWidth, yardHalfDepth);
        }
        return mesh.ToChunks("Land", chunkSize: 48, castsShadows: false);
    }

    /// <summary>Where trees stand in clumps on the slopes and along the edges of the level ground.</summary>
    public static IEnumerable<(Vector3 At, int Seed)> Woods()
    {
        for (var x = -140f; x <= 140; x += 5.5f)
        for (var z = -40f; z <= 110; z += 5.5f)
        {
            var (column, row) = ((int)(x * 7), (int)(z * 7));
            var place = new Vector2(x + (Noise.Hash(column, row, 31) - 0.5f) * 4, z + (Noise.Hash(column, row, 32) - 0.5f) * 4);
            var edge = Outside(place);
            if (edge < 3 || Noise.Patches(place.X, place.Y, 22, 33) < 0.5f - MathF.Min(edge, 30) / 120)
                continue;
            yield return (place.AtHeight(Height(place) - 0.2f), column * 31 + row);
        }
    }

    /// <summary>The platform along the yard's side of the tracks, the station building at its end and a canopy over it.</summary>
    public static Node Platform(float trackZ, float yardHalfWidth)
    {
        var platformZ = trackZ + 3.4f;
        const float length = 140;
        var building = new Vector3(-yardHalfWidth - 12, 0, trackZ + 13);
        var mesh = new MeshBuilder()
            .Paint(Architecture.Paving, 0.04f)
            .Box(0, -0.3f, platformZ, length, 0.4f, 3.4f)
            .Paint(Trim.Shade(0.92f))
            .Box(0, 0.08f, trackZ + 1.8f, length, 0.05f, 0.3f)
            .Paint(Stone.Shade(0.85f), 0.05f)
            .Box(0, -0.3f, trackZ + 1.66f, length, 0.38f, 0.1f)
            .At(building, Landmarks.Station.Build)
            .At(yardHalfWidth + 5, 0, platformZ + 3, tower => tower.WaterTower(), scale: 1.4f)
            .At(yardHalfWidth + 11, 0, platformZ + 2, Landmarks.SignalBox.Build)
            .At(building.X, 0, platformZ, Canopy)
            .At(0, 0.1f, platformZ - 0.6f, lamps => lamps.Row(9, 12, lamp => lamp.Lamp()).Crowd(10, 60, 0.4f, 0))
            .At(yardHalfWidth - 3, 0.1f, platformZ + 0.4f, crates => crates.Crate().At(1, 0, 0.3f, c => c.Crate(0.7f)))
            .At(-yardHalfWidth + 1, 0.1f, platformZ + 0.5f, barrels => barrels.Barrel().At(0.8f, 0, 0.2f, b => b.Barrel()));
        return mesh.ToNode("Platform", isStatic: true);
    }

    /// <summary>The tracks along the platform: ballast, sleepers and rails, as on the regions' lines.</summary>
    public static Node Tracks(float from, float to, params float[] zs)
    {
        var mesh = new MeshBuilder();
        foreach (var z in zs)
            mesh.At(0, -0.38f, 0, track => track.Track([new(from, 0, z), new(0, 0, z), new(to, 0, z)]));
        return mesh.ToNode("Tracks", isStatic: true);
    }

    /// <summary>A lot waiting for a building: a lawn in a kerb of stone.</summary>
    public static Node Lot(float size) =>
        new MeshBuilder()
            .Paint(Color.Lerp(Grass, Meadow, 0.55f), 0.07f)
            .Box(0, -0.1f, 0, size, 0.2f, size)
            .Paint(Stone.Shade(1.1f), 0.05f)
            .Around(4, kerb => kerb.Box(0, -0.1f, -size / 2 + 0.2f, size, 0.32f, 0.4f))
            .ToNode("Lot", isStatic: true);

    /// <summary>The yard between and round the lots: gravel paths in a border of paving.</summary>
    public static Node Yard(float halfWidth, float halfDepth) =>
        new MeshBuilder()
            .Paint(Architecture.Paving.Shade(0.95f), 0.04f)
            .Box(0, -0.32f, 0, 2 * halfWidth + 3, 0.2f, 2 * halfDepth + 3)
            .Paint(Ballast.Shade(1.12f), 0.06f)
            .Box(0, -0.3f, 0, 2 * halfWidth + 1.4f, 0.2f, 2 * halfDepth + 1.4f)
            .ToNode("Yard", isStatic: true);

    private static void Canopy(MeshBuilder mesh)
    {
        const float length = 22;
        mesh.Paint(Iron.Shade(1.3f))
            .Row(7, length / 6, post => post.Box(0, 0, 0.6f, 0.16f, 3.2f, 0.16f))
            .Paint(Slate.Shade(1.1f), 0.02f)
            .Roof(0, 3.2f, 0.4f, length + 1, 0.7f, 4.4f)
            .Paint(Trim)
            .Box(0, 3.05f, -1.8f, length + 1, 0.22f, 0.1f);
    }

    private static void Face(MeshBuilder mesh, Vector3 a, Vector3 b, Vector3 c, float yardHalfWidth, float yardHalfDepth)
    {
        var middle = (a + b + c) / 3;
        var upright = Vector3.Normalize(Vector3.Cross(b - a, c - a)).Y;
        if (upright < 0.72f && middle.Y > 2)
        {
            mesh.Paint(Color.Lerp(Rock, Earth, 0.3f * Noise.Patches(middle.X, middle.Z, 9, 40)), 0.06f).Face(a, b, c);
            return;
        }
        var colour = Color.Lerp(Grass, Meadow, Noise.Step(0.35f, 0.75f, Noise.Patches(middle.X, middle.Z, 14, 41)));
        // Bare, trodden earth round the yard and the platform, as round the regions' buildings.
        var fromYard = MathF.Max(
            MathF.Abs(middle.X) - yardHalfWidth,
            MathF.Max(middle.Z - yardHalfDepth, -middle.Z - yardHalfDepth - 16)
        );
        colour = Color.Lerp(
            colour,
            Earth,
            0.65f * (1 - Noise.Step(1, 6 + 4 * Noise.Patches(middle.X, middle.Z, 5, 42), fromYard))
        );
        mesh.Paint(colour, 0.03f).Face(a, b, c);
    }

    /// <summary>How far a place lies outside the level ground.</summary>
    private static float Outside(Vector2 place) =>
        MathF.Max(MathF.Max(Flat.Min.X - place.X, place.X - Flat.Max.X), MathF.Max(Flat.Min.Y - place.Y, place.Y - Flat.Max.Y));

    private static float Height(Vector2 place)
    {
        var outside = Outside(place);
        if (outside <= 0)
            return Level;
        var rise = Noise.Step(0, 34, outside);
        // The hills behind the yard stand higher than those at its sides, and the land before the tracks stays low.
        var behind =
            place.Y > Flat.Max.Y ? 1
            : place.Y < Flat.Min.Y ? 0.25f
            : 0.7f;
        return Level + rise * behind * (4 + 22 * Noise.Hills(place.X, place.Y, 46, 43));
    }
}

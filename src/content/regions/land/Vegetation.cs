/*
 * Scatters plants and stones over a grid of spots that reaches beyond the region's edges. Build
 * splits the grid into chunks, Chunk keeps the spots of its own layer, and Spot moves each one off
 * the grid, weighs room, height and woodland, and picks at most one thing to plant there. The
 * planting methods draw around the origin, since Spot has already placed, turned and scaled the
 * mesh. Choices come from hashes of the grid numbers, so a spot keeps its plant between builds.
 */
using Quarrin.Content.Models.Kit;
using Tolvek.Engine.World;

namespace Quarrin.Content.Regions;

/// <summary>Trees, bushes, boulders and flowers. Every spot belongs to one of three layers, which add up with the quality.</summary>
internal sealed class Vegetation(Ground ground, QualityLevel layer)
{
    private const float Spacing = 2.7f;
    private const int SpotsPerChunk = 12;
    private const float Overhang = 24;
    private const float TreeLine = 13;

    /// <summary>Only the tops of crowns hold snow; a fir's tiers are too steep, so it gets caps of its own.</summary>
    private const float TreeSnowAbove = 0.62f;

    private static readonly Color[] Petals = [Color.Hex(0xFFF6E2), Color.Hex(0xF5D547), Color.Hex(0xE2604F), Color.Hex(0xB79AE0)];

    private readonly LandPalette _palette = ground.Plan.Palette;

    public Node Build()
    {
        // The land is widened by 24 on both sides, which Spot undoes by starting 24 before Min.
        // Land 200 wide gives 248 / 32.4 = 7.65, cut to 7, and the one added below covers the
        // rest.
        var chunks = (ground.Plan.Max - ground.Plan.Min + new Vector2(2 * Overhang)) / (Spacing * SpotsPerChunk);
        return Chunks.Build(
            $"Trees {layer}",
            (int)chunks.X + 1,
            (int)chunks.Y + 1,
            Chunk,
            _ => true,
            ground.Plan.Snow ? TreeSnowAbove : null
        );
    }

    /// <summary>Woods hold thousands of trees, so these leave out every face that cannot be seen from above.</summary>
    private static void Spike(MeshBuilder mesh, float bottom, float top, float radius, int sides)
    {
        for (var i = 0; i < sides; i++)
            mesh.Face(Rim(i), Rim(i + 1), new(0, top, 0));

        // The turn depends on the bottom, so tiers one unit apart are 40 degrees out of line. The
        // corner numbered sides falls on corner 0, which closes the ring.
        Vector3 Rim(int corner) => (new Pose(default, 360f * corner / sides + bottom * 40).Forward * radius).AtHeight(bottom);
    }

    private void Chunk(MeshBuilder mesh, int chunkX, int chunkZ)
    {
        for (var x = chunkX * SpotsPerChunk; x < (chunkX + 1) * SpotsPerChunk; x++)
        for (var z = chunkZ * SpotsPerChunk; z < (chunkZ + 1) * SpotsPerChunk; z++)
        {
            // The hash leaves the layer out of its input, so builds for the three levels divide
            // the same grid, about 55, 25 and 20 percent, and never plant a spot twice.
            if (
                layer
                == Noise.Hash(x, z, 50) switch
                {
                    < 0.55f => QualityLevel.Low,
                    < 0.8f => QualityLevel.Medium,
                    _ => QualityLevel.High,
                }
            )
                Spot(mesh, x, z);
        }
    }

    private void Spot(MeshBuilder mesh, int x, int z)
    {
        // A spot moves at most 0.8 * 2.7 = 2.16 within its cell, which keeps neighbours in a row
        // at least 0.54 apart.
        var place =
            ground.Plan.Min
            - new Vector2(Overhang)
            + new Vector2(x + Noise.Hash(x, z, 51) * 0.8f, z + Noise.Hash(x, z, 52) * 0.8f) * Spacing;
        var (luck, seed) = (Noise.Hash(x, z, 53), x * 1000 + z);
        var room = ground.WildRoom(place);
        if (room < 0.6f)
            return;

        var height = ground.Height(place);
        // Growth comes from woodland or from height above 3.5, whichever is stronger. The second
        // Step has its edges reversed, so the result fades out between heights 10 and 16.
        var fertility =
            MathF.Max(ground.Woodland(place) * 0.85f, Noise.Step(3.5f, 7, height) * 0.45f)
            * Noise.Step(TreeLine + 3, TreeLine - 3, height);
        // Height favours firs: at 10 it adds 0.6 towards the threshold, while the hash mixes both
        // kinds along the border of a patch.
        var isConifer =
            Noise.Patches(place.X, place.Y, 34, 54) + height * 0.06f + place.Y * 0.0012f + Noise.Hash(seed, 4) * 0.3f
            > 1.15f - ground.Plan.Conifers;
        // The order of the arms matters. Low luck gives trees, and the 0.022 lets a few stand on
        // barren ground; the arms after that have only a lower bound, so the highest must come
        // first. Luck of 0.97 is a bush below height 13, and above it falls through to nothing, as
        // flowers need a height under 4.
        Action<MeshBuilder, int>? plant = luck switch
        {
            _ when luck < fertility + 0.022f && room > 1.8f && !ground.Hides(place, 4) && height < TreeLine + 3 => isConifer
                ? Fir
                : Broadleaf,
            > 0.988f => Stones,
            > 0.955f when height < TreeLine => Bush,
            > 0.87f when height < 4 && fertility < 0.1f && Noise.Patches(place.X, place.Y, 16, 55) > 0.5f => Flowers,
            _ => null,
        };
        if (plant is not null)
            mesh.At(
                place.AtHeight(height),
                here => plant(here, seed),
                Noise.Hash(seed, 2) * 360,
                0.8f + Noise.Hash(seed, 3) * 0.5f
            );
    }

    private void Fir(MeshBuilder mesh, int seed)
    {
        Spike(mesh.Paint(Paints.Timber), -0.8f, 3, 0.3f, 3);
        for (var tier = 0; tier < 3; tier++)
            Spike(
                mesh.Paint(_palette.Needles.Shade(0.82f + 0.3f * Noise.Hash(seed, 1) + 0.12f * tier)),
                0.6f + tier,
                2.7f + tier * 0.9f,
                1.35f - tier * 0.32f,
                6
            );
        if (!ground.Plan.Snow)
            return;
        // The caps end 0.05 above the points of their tiers, so that the needles do not poke
        // through at the top.
        for (var tier = 0; tier < 3; tier++)
            Spike(mesh.Paint(MeshBuilder.Snow, 0.03f), 1.5f + tier * 0.95f, 2.75f + tier * 0.9f, 0.8f - tier * 0.2f, 6);
    }

    private void Broadleaf(MeshBuilder mesh, int seed)
    {
        var leaves = Leaves(seed);
        Spike(mesh.Paint(Paints.Timber), -0.6f, 3.4f, 0.32f, 4);
        mesh.Paint(leaves, 0.04f).Lump(0, 2.4f, 0, 1.45f, seed, 0.9f + 0.3f * Noise.Hash(seed, 6), 0.12f);
        if (seed % 3 == 0)
            mesh.Paint(leaves.Shade(1.1f), 0.04f).Lump(0.9f, 1.7f, 0.3f, 0.9f, seed + 1, 0.9f, 0.12f);
    }

    private void Bush(MeshBuilder mesh, int seed) => mesh.Bush(seed, Leaves(seed));

    private void Stones(MeshBuilder mesh, int seed) =>
        mesh.Boulder(seed, _palette.Rock.Shade(1.1f)).Lump(0.9f, 0.1f, 0.3f, 0.4f, seed + 1);

    private static void Flowers(MeshBuilder mesh, int seed)
    {
        // Spot makes the seed as x * 1000 + z, so dividing by 5000 gives neighbouring columns one
        // colour, five at a time: x = 23 gives 4 and the first petal colour, x = 25 gives 5 and
        // the second.
        mesh.Paint(Petals[seed / 5000 % Petals.Length]);
        for (var i = 0; i < 5; i++)
            mesh.At(
                Noise.Hash(seed, i, 1) * 2 - 1,
                0,
                Noise.Hash(seed, i, 2) * 2 - 1,
                flower => Spike(flower, 0.08f, 0.28f, 0.22f, 4)
            );
    }

    private Color Leaves(int seed) =>
        _palette.Leaves[(int)(Noise.Hash(seed, 5) * _palette.Leaves.Length)].Shade(0.88f + 0.24f * Noise.Hash(seed, 1));
}

/*
 * Builds a town as a grid of blocks counted from the lowest corner of its area. Build sizes the
 * grid and hands Block to Chunks.Build; Block lays streets along two of its edges, fills two rows
 * of lots through Plot and sets lamps at the kerb. Street and Plot ask ground for room first, so
 * streets break off and houses give way to trees or nothing where it is short. A plot's variety
 * comes from hashes of its position, so it does not depend on the order in which blocks are built.
 */
using Quarrin.Content.Models.Kit;
using static Quarrin.Content.Models.Kit.Paints;

namespace Quarrin.Content.Regions;

/// <summary>Fills a town's area with streets and with houses that grow taller towards its middle, leaving room for track and landmarks.</summary>
internal sealed class TownMesh(Ground ground, TownPlan town)
{
    private const float Lot = 5.4f;
    private const float BlockDepth = 12;
    private const int LotsPerBlock = 4;
    private const float StreetWidth = 2.6f;

    private static readonly Color[] CottageWalls =
    [
        Plaster,
        Trim,
        Color.Hex(0xE5C07B),
        Color.Hex(0xA9C4CF),
        Brick,
        Color.Hex(0xDDA98A),
    ];
    private static readonly Color[] CityWalls =
    [
        Brick,
        Color.Hex(0x8C5340),
        Color.Hex(0xC9774E),
        Plaster,
        Color.Hex(0xCFAE7C),
        Color.Hex(0x9DA8AE),
    ];
    private static readonly Color[] Roofs = [Tile, Slate, Color.Hex(0x8A4B35), Tile, Color.Hex(0x4E7F6E)];

    private readonly Vector2 _corner = town.At - town.Size / 2;

    public Node Build() =>
        Chunks.Build(
            "Town",
            (int)(town.Size.X / Lot) / (LotsPerBlock + 1) + 1,
            (int)(town.Size.Y / BlockDepth),
            Block,
            _ => true,
            ground.Plan.SnowAbove
        );

    private void Block(MeshBuilder mesh, int blockX, int blockZ)
    {
        var west = blockX * (LotsPerBlock * Lot + StreetWidth);
        var lots = Math.Min(LotsPerBlock, (int)((town.Size.X - west) / Lot));
        var origin = _corner + new Vector2(west, blockZ * BlockDepth);
        var length = lots * Lot + StreetWidth;
        // Build counts a column as five lots, or 27, though it is only 4 * 5.4 + 2.6 = 24.2 wide,
        // so the last column can be too narrow. A town 28 wide gets two columns, and the second
        // has 28 - 24.2 = 3.8 left, which holds no lot.
        if (lots <= 0)
            return;

        Street(mesh, origin, Vector2.UnitX, length);
        Street(mesh, origin, Vector2.UnitY, BlockDepth);
        for (var lot = 0; lot < lots; lot++)
        {
            var x = StreetWidth / 2 + (lot + 0.5f) * Lot;
            Plot(mesh, origin + new Vector2(x, 3.7f));
            Plot(mesh, origin + new Vector2(x, 8.4f));
            var kerb = origin + new Vector2(x + Lot / 2, 1.3f);
            if (lot % 2 == 0 && ground.Room(kerb) > 1)
                mesh.At(kerb.AtHeight(0), lamp => lamp.Lamp());
        }
    }

    private void Street(MeshBuilder mesh, Vector2 start, Vector2 direction, float length)
    {
        // Rounding up keeps a slab no longer than the street is wide: 24.2 / 2.6 gives 10 slabs of
        // 2.42.
        var slabs = (int)MathF.Ceiling(length / StreetWidth);
        mesh.Paint(town.Storeys > 2 ? Color.Hex(0xB9AF9E) : ground.Plan.Palette.Earth.Shade(1.05f), 0.025f);
        // The street along y skips its first slab, because the one along x already covers the
        // crossing.
        for (var i = direction.X > 0 ? 0 : 1; i < slabs; i++)
        {
            var from = start + direction * (length * i / slabs - StreetWidth / 2);
            var to = from + direction * length / slabs;
            // The extra 0.03 lifts streets along x to 0.08, so they do not share a plane with the
            // others where they overlap.
            if (ground.Room((from + to) / 2) > 0.8f)
                mesh.Ribbon([from.AtHeight(0.05f + direction.X * 0.03f), to.AtHeight(0.05f + direction.X * 0.03f)], StreetWidth);
        }
    }

    private void Plot(MeshBuilder mesh, Vector2 place)
    {
        var seed = (int)(place.X * 7) * 1000 + (int)place.Y;
        // This is 0 in the middle, 1 halfway along an edge and about 1.41 in a corner.
        var outskirts = ((place - town.At) / (town.Size / 2)).Length();
        var room = ground.Room(place);
        if (room < 2.6f || Noise.Hash(seed, 1) < 0.06f + 0.3f * Noise.Step(0.8f, 1.3f, outskirts))
        {
            if (room > 1.5f)
                mesh.At(place.AtHeight(0), tree => tree.Tree(seed, Pick(ground.Plan.Palette.Leaves, seed, 2)), scale: 0.9f);
            return;
        }

        // With 4 storeys planned, the middle starts from 4.4 and the edge from 2.8, shifted by up
        // to 0.9 either way. The cap below is then 4 + 4 / 4 = 5; for 3 it stays 3, as the
        // division drops the remainder.
        var storeys = Math.Max(1, (int)MathF.Round(town.Storeys * (1.1f - 0.4f * outskirts) + Noise.Hash(seed, 3) * 1.8f - 0.9f));
        storeys = Math.Min(storeys, town.Storeys + town.Storeys / 4);
        // Takes off storeys until ground no longer reports something hidden behind the eaves; the
        // last storey stays whatever the answer.
        while (storeys > 1 && ground.Hides(place + Vector2.UnitY, MeshBuilder.Eaves(storeys) + 1))
            storeys--;
        mesh.At(
            place.AtHeight(0),
            house =>
            {
                if (storeys > 2)
                    house.TownHouse(Lot - 0.3f, 4, storeys, Pick(CityWalls, seed, 4), Pick(Roofs, seed, 5), seed);
                else if (Noise.Hash(seed, 6) < 0.3f)
                    house.At(
                        Vector3.Zero,
                        gable => gable.House(3.9f, 3.5f, storeys, Pick(CottageWalls, seed, 4), Pick(Roofs, seed, 5)),
                        yaw: 90
                    );
                else
                    house.House(4 + Noise.Hash(seed, 7) * 0.6f, 3.3f, storeys, Pick(CottageWalls, seed, 4), Pick(Roofs, seed, 5));
            }
        );
    }

    private static Color Pick(Color[] colours, int seed, int salt) => colours[(int)(Noise.Hash(seed, salt) * colours.Length)];
}

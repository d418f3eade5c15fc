/*
 * Defines mining, quarrying, timber and brickmaking scenery, with the private helpers that draw
 * their repeated pieces. Each public property makes a new Landmark whose callback draws into the
 * builder it receives; heaps and pits differ only in the colour passed to Heap or Pit. Portal
 * returns the builder so that both adits can go on chaining from it, while Log and Spokes return
 * nothing and are called as separate steps or as callbacks. Chimney and Rotor positions are typed
 * in separately from the shapes they match, so moving a stack or wheel means editing both.
 */
using Quarrin.Content.Models.Kit;
using static Quarrin.Content.Models.Kit.Paints;

namespace Quarrin.Content.Regions;

internal static partial class Landmarks
{
    /// <summary>
    /// The boards end at x 1.6 either side, on Portal's posts, which span 1.25 to 1.75. Their z
    /// values differ by the board thickness of 0.1, so they cross without cutting into each other.
    /// </summary>
    public static Landmark BoardedAdit =>
        new(
            new(9, 8),
            Footing.Yard,
            mesh =>
                Portal(mesh)
                    .Paint(Plank, 0.1f)
                    .Beam(new(-1.6f, 0.5f, -2.2f), new(1.6f, 2.3f, -2.2f), 0.1f, 0.4f)
                    .Beam(new(-1.6f, 2.2f, -2.3f), new(1.6f, 0.7f, -2.3f), 0.1f, 0.4f)
                    .At(1.4f, 0, -3.6f, stone => stone.Boulder(3))
                    .At(-1.8f, 0, -3.2f, stone => stone.Boulder(4))
        );

    /// <summary>
    /// Sleepers step from z -2.2 to -5.2, and the rails, 3.6 long and centred on -3.6, cover that
    /// run. Rails start at 0.08, the height of a sleeper. The wagon widens upwards to a rim at 0.3
    /// + 0.8 = 1.1, where its load is centred.
    /// </summary>
    public static Landmark Adit =>
        new(
            new(9, 8),
            Footing.Yard,
            mesh =>
                Portal(mesh)
                    .Paint(Timber)
                    .Repeat(6, new(0, 0, -0.6f), sleeper => sleeper.Box(0, 0, -2.2f, 1.3f, 0.08f, 0.22f))
                    .Paint(Iron.Shade(1.5f))
                    .Row(2, 0.8f, rail => rail.Box(0, 0.08f, -3.6f, 0.1f, 0.1f, 3.6f))
                    .Taper(0, 0.3f, -4, 0.9f, 0.8f, 1.2f, 1.2f, 1.6f)
                    .Paint(Iron)
                    .Lump(0, 1.1f, -4, 0.55f, 1, 0.6f)
                    .At(2.3f, 0, -3, lamp => lamp.Lamp())
                    .Person(-1.5f, 0, -3.8f, 1)
        );

    /// <summary>
    /// Four quarter turns of one side make the tower. Its legs lean in from 1.5 to 0.9 and end at
    /// height 7, where the platform starts and the two slanting stays also meet it.
    /// </summary>
    public static Landmark Headframe =>
        new(
            new(6, 5),
            Footing.Yard,
            mesh =>
                mesh.Paint(Stone)
                    .Box(0, 0, 0, 3.6f, 0.4f, 3.6f)
                    .Paint(Iron)
                    .Box(0, 0.4f, 0, 1.4f, 1.6f, 1.4f)
                    .Box(-1.2f, 2, 0, 0.06f, 6.4f, 0.06f)
                    .Paint(0xB8402E)
                    .Around(
                        4,
                        side =>
                            side.Beam(new(1.5f, 0, 1.5f), new(0.9f, 7, 0.9f), 0.26f)
                                .Beam(new(-1.5f, 0.5f, 1.5f), new(1.2f, 3.6f, 1.2f), 0.13f)
                                .Beam(new(1.2f, 3.6f, 1.2f), new(-0.9f, 6.8f, 0.9f), 0.13f)
                                .Box(0, 3.5f, 1.2f, 2.4f, 0.16f, 0.16f)
                    )
                    .Box(0, 7, 0, 2.8f, 0.22f, 2.4f)
                    .Beam(new(4, 0, 0.9f), new(0.9f, 7, 0.9f), 0.24f)
                    .Beam(new(4, 0, -0.9f), new(0.9f, 7, -0.9f), 0.24f)
                    .Box(0, 7.2f, 0.35f, 0.3f, 1.4f, 0.3f)
        )
        {
            // Each spoke carries its own piece of rim, 1.02 wide at 1.1 to 1.26 from the hub.
            // Eight of them, 45 degrees apart, nearly close an octagon, so changing the count or
            // radius calls for a new width. One paint serves all, so it is set once before Spokes.
            Rotor = (
                new(0, 8.5f, 0),
                wheel =>
                    Spokes(
                        wheel.Paint(Iron),
                        8,
                        spoke => spoke.Box(0, 0, 0, 0.09f, 1.2f, 0.09f).Box(0, 1.1f, 0, 1.02f, 0.16f, 0.24f)
                    )
            ),
        };

    public static Landmark EngineHouse =>
        new(
            new(8, 5),
            Footing.Yard,
            mesh => mesh.At(-0.6f, 0, 0, house => house.House(5.4f, 4, 2, Brick, Slate)).Smokestack(3.1f, 0.8f, 9)
        )
        {
            // Smokestack takes x, z and then height, while this point is x, height, z; hence 3.1,
            // 0.8, 9 becomes 3.1, 9, 0.8.
            Chimney = new(3.1f, 9, 0.8f),
        };

    /// <summary>
    /// The two back walls meet at x 1 with heights of 2.6 and 1.4, which gives the broken outline.
    /// The arch stands at z 1.5, just ahead of the wall face at 1.55.
    /// </summary>
    public static Landmark Ruin =>
        new(
            new(7, 5),
            Footing.Yard,
            mesh =>
                mesh.Paint(Brick.Shade(0.8f), 0.08f)
                    .Box(-1, 0, 1.8f, 4, 2.6f, 0.5f)
                    .Box(1.9f, 0, 1.8f, 1.8f, 1.4f, 0.5f)
                    .Box(-2.8f, 0, 0.3f, 0.55f, 1.8f, 3)
                    .Box(1.6f, 0, -1.6f, 2.6f, 0.7f, 0.5f)
                    .Paint(Iron)
                    .Arch(-1, 0.9f, 1.5f, 0.9f, 1.3f)
                    .Paint(Timber)
                    .Beam(new(-2.6f, 2, 0.4f), new(1, 0.1f, -0.6f), 0.25f)
                    .At(0.6f, 0, 0.5f, bush => bush.Bush(2))
                    .At(-1.4f, 0, -1.6f, stone => stone.Boulder(5))
        );

    /// <summary>
    /// The stack is built upwards from 0 through 4.4 and 7 to 7.4, and Chimney repeats that last
    /// height over the same x of -2. The glowing arch lies at z -2.44 because the brick block in
    /// front of the furnace ends at -2.4.
    /// </summary>
    public static Landmark Furnace =>
        new(
            new(9, 6),
            Footing.Yard,
            mesh =>
                mesh.Paint(Stone.Shade(1.1f), 0.06f)
                    .Taper(-2, 0, 0, 4.4f, 4.4f, 4.4f, 3.2f, 3.2f)
                    .Paint(Brick)
                    .Cylinder(-2, 4.4f, 0, 1.3f, 2.6f, 8, 0.9f)
                    .Paint(Iron)
                    .Cylinder(-2, 7, 0, 1.05f, 0.4f, 8)
                    .Paint(Brick)
                    .Box(-2, 0, -2, 2.2f, 2.2f, 0.8f)
                    .Paint(0xFF8A24, glow: 1)
                    .Arch(-2, 0.1f, -2.44f, 1.3f, 1.7f)
                    .At(2.4f, 0, 0, house => house.House(4, 3.6f, 1, Brick, Slate))
                    .Paint(Steel, 0.08f)
                    .Row(4, 0.5f, pig => pig.Box(2, 0, -2.8f, 0.35f, 0.3f, 1))
        )
        {
            Chimney = new(-2, 7.4f, 0),
        };

    /// <summary>
    /// The hopper widens from 0.8 to 3 as it rises, so its narrow mouth hangs at 1.8, between the
    /// legs.
    /// </summary>
    public static Landmark Tipple =>
        new(
            new(5, 5),
            Footing.Yard,
            mesh =>
                mesh.Paint(Timber)
                    .Around(
                        4,
                        leg => leg.Box(1.5f, 0, 1.5f, 0.3f, 3.4f, 0.3f).Beam(new(-1.5f, 0.3f, 1.5f), new(1.5f, 3, 1.5f), 0.14f)
                    )
                    .Paint(Iron.Shade(1.5f))
                    .Taper(0, 1.8f, 0, 0.8f, 1.5f, 0.8f, 3, 3)
                    .At(0, 3.8f, 0, bin => bin.House(3.6f, 3.4f, 1, Plank, Tile))
        );

    public static Landmark CoalHeap => Heap(0x33353C);
    public static Landmark OreHeap => Heap(0x9C5236);
    public static Landmark CopperHeap => Heap(0x4FA08A);
    public static Landmark ClayHeap => Heap(0xC9774A);
    public static Landmark SandHeap => Heap(0xEBD08A);
    /// <summary>
    /// The clay and sand pits repeat the hex values of their heaps, so a colour change has to be
    /// made in both places to keep them matching.
    /// </summary>
    public static Landmark ClayPit => Pit(0xC9774A);
    public static Landmark SandPit => Pit(0xEBD08A);

    /// <summary>
    /// The boom and the thin cable both end at (0, 4.2, 3.2), and the arm ends inside the bucket at
    /// height 2. These points are separate literals and must move together.
    /// </summary>
    public static Landmark SteamShovel =>
        new(
            new(4, 4),
            Footing.Yard,
            mesh =>
                mesh.Paint(Iron)
                    .Row(2, 1.8f, tread => tread.Box(0, 0, 0, 0.6f, 0.7f, 3))
                    .Cylinder(0.4f, 2.4f, -0.9f, 0.2f, 1.2f, 6)
                    .Paint(0xE0A22E)
                    .Box(0, 0.7f, -0.2f, 2.1f, 1.7f, 2.8f)
                    .Beam(new(0, 1, 1), new(0, 4.2f, 3.2f), 0.4f)
                    .Paint(Glass)
                    .Panel(0, 1.5f, -1.64f, 1.4f, 0.6f)
                    .Paint(Tile)
                    .Box(0, 2.4f, -0.2f, 2.4f, 0.16f, 3.1f)
                    .Paint(Iron)
                    .Beam(new(0, 3.2f, 2), new(0, 2, 4), 0.22f)
                    .Beam(new(0, 2.5f, -0.6f), new(0, 4.2f, 3.2f), 0.07f)
                    .Box(0, 1.3f, 4.1f, 1.1f, 0.9f, 1)
        )
        {
            Chimney = new(0.4f, 3.6f, -0.9f),
        };

    public static Landmark Kiln =>
        new(
            new(9, 6),
            Footing.Yard,
            mesh =>
                mesh.Row(
                        2,
                        4.4f,
                        kiln =>
                            kiln.Paint(Brick, 0.05f)
                                .Lathe(0, 0, 0.6f, [new(2, 0), new(2, 1.8f), new(1.4f, 3.4f), new(0.6f, 4.6f), new(0.55f, 6)])
                                .Paint(Iron)
                                .Cylinder(0, 1.6f, 0.6f, 2.05f, 0.16f)
                                .Cylinder(0, 6, 0.6f, 0.62f, 0.2f)
                                .Paint(0xFF8A24, glow: 1)
                                .Arch(0, 0, -1.36f, 0.9f, 1.3f)
                    )
                    .Paint(Tile, 0.08f)
                    .Row(4, 1.6f, stack => stack.Box(0, 0, -2.8f, 1.1f, 0.7f, 0.8f))
        )
        {
            // Row centres its two kilns at x -2.2 and 2.2. This point marks the right-hand one
            // only, at 6 + 0.2, the top of its iron collar.
            Chimney = new(2.2f, 6.2f, 0.6f),
        };

    public static Landmark Stumps =>
        new(
            new(10, 9),
            Footing.Lawn,
            mesh =>
            {
                // For hashes from 0 to 1 the stumps spread over x -5 to 5 and z -4.5 to 4.5,
                // exactly the 10 by 9 size given above.
                for (var i = 0; i < 11; i++)
                    mesh.At(
                        Noise.Hash(i, 7) * 10 - 5,
                        0,
                        Noise.Hash(i, 8) * 9 - 4.5f,
                        stump =>
                            stump
                                .Paint(Timber)
                                .Cylinder(0, 0, 0, 0.45f, 0.5f, 6, 0.34f)
                                .Paint(Plank.Shade(1.2f))
                                .Cylinder(0, 0.5f, 0, 0.3f, 0.03f, 6)
                    );
                mesh.At(0, 0, 0, log => Log(log, 0, 0.4f), 60);
            }
        );

    public static Landmark LogPile =>
        new(
            new(5, 5),
            Footing.Yard,
            mesh =>
            {
                // Layers hold 5, 4 and 3 logs. Dividing by 2f shifts each layer half a log, so
                // layer 1 starts at (0 - 2 + 0.5) * 0.82 = -1.23, in the hollow between the logs
                // at -1.64 and -0.82. Integer division would lose that half step and leave layer 1
                // off centre.
                for (var layer = 0; layer < 3; layer++)
                for (var i = 0; i < 5 - layer; i++)
                    Log(mesh, (i - 2 + layer / 2f) * 0.82f, 0.4f + layer * 0.7f);
            }
        );

    /// <summary>
    /// Mirroring and a half turn put one post at each corner, at 3 and 2, half of the 6 by 4 house.
    /// </summary>
    public static Landmark LogCabin =>
        new(
            new(8, 6),
            Footing.Yard,
            mesh =>
                mesh.House(6, 4, 1, Timber.Shade(1.2f), Color.Hex(0x4E7F6E))
                    .Paint(Timber)
                    .Around(2, side => side.BothSides(corner => corner.Cylinder(3, 0, 2, 0.25f, 1.8f, 6)))
                    .Crowd(2, 5, -3, 0)
        )
        {
            Chimney = new(1.7f, 4.1f, 0.55f),
        };

    /// <summary>
    /// The log rests on the bench, whose top is at 0.8. Turned to lie along x and scaled by 0.8, it
    /// reaches from 3.4 to 6.6, so it stops short of the blade at x 2.3.
    /// </summary>
    public static Landmark Sawmill =>
        new(
            new(13, 7),
            Footing.Yard,
            mesh =>
                mesh.At(-2.6f, 0, 0.6f, mill => mill.House(6.4f, 4.6f, 2, Color.Hex(0xA8452F), Slate))
                    .Smokestack(-6.2f, 2, 8)
                    .Paint(Timber)
                    .Box(3.6f, 0, -1.6f, 6, 0.8f, 1.2f)
                    .At(
                        3.6f,
                        0,
                        1.2f,
                        shed =>
                            shed.Row(3, 2.6f, post => post.Box(0, 0, -1.2f, 0.2f, 2.8f, 0.2f))
                                .Paint(Slate)
                                .Roof(0, 2.8f, 0, 6.2f, 1, 3.2f)
                    )
                    .At(5, 0.8f, -1.6f, log => Log(log, 0, 0.3f), 90, 0.8f)
                    .Paint(Plank.Shade(1.15f), 0.08f)
                    .Repeat(4, new(0, 0.22f, 0), board => board.Box(-2, 0, -3.2f, 3.4f, 0.17f, 1.1f))
        )
        {
            // Each tooth is a whole 1.4 square centred on the hub. A square repeats every 90
            // degrees, so turns of 0, 120 and 240 look like 0, 30 and 60, and three squares give a
            // ring of twelve points.
            Chimney = new(-6.2f, 8, 2),
            Rotor = (
                new(2.3f, 1, -1.6f),
                blade => Spokes(blade.Paint(Steel.Shade(1.3f)), 3, tooth => tooth.Box(0, -0.7f, 0, 1.4f, 1.4f, 0.05f))
            ),
        };

    /// <summary>
    /// Draws the hillside and timbered mouth shared by both adits. The opening is no hole but a
    /// dark box, whose front at z -1.9 sits 0.2 behind the posts at -2.1. The posts rise to 2.9 and
    /// so run into the lintel, which starts at 2.8.
    /// </summary>
    private static MeshBuilder Portal(MeshBuilder mesh) =>
        mesh.Paint(Stone.Shade(0.95f), 0.07f)
            .Lump(0, 1.4f, 2.8f, 4.8f, 2, 0.95f, 0.1f)
            .Lump(-3.6f, 0.6f, 0.6f, 2.6f, 3)
            .Lump(3.7f, 0.6f, 0.9f, 2.8f, 4)
            .Paint(Iron.Shade(0.4f))
            .Box(0, 0, -0.6f, 2.8f, 2.8f, 2.6f)
            .Paint(Timber, 0.08f)
            .Row(2, 3, post => post.Box(0, 0, -0.6f, 0.5f, 2.9f, 3))
            .Box(0, 2.8f, -0.6f, 4.2f, 0.5f, 3.2f);

    private static Landmark Heap(uint colour) =>
        new(
            new(5, 5),
            Footing.Yard,
            mesh =>
            {
                mesh.Paint(colour, 0.12f).Cone(-0.5f, 0, 0.3f, 2.6f, 2.3f, 9).Cone(1.5f, 0, -0.8f, 1.7f, 1.4f, 7);
                // Seven lumps at steps of 52 degrees nearly fill the circle (7 * 52 = 364). The
                // index also feeds the hashes and the last argument of Lump, so that neighbours
                // differ in distance and size.
                for (var i = 0; i < 7; i++)
                    mesh.At(
                        Vector3.Zero,
                        lump => lump.Lump(0, 0.2f, 2.2f + Noise.Hash(i, 3), 0.25f + Noise.Hash(i, 4) * 0.3f, i),
                        i * 52
                    );
            }
        );

    /// <summary>A quarry whose terraces open to the front.</summary>
    private static Landmark Pit(uint colour) =>
        new(
            new(19, 15),
            Footing.Yard,
            mesh =>
            {
                // Thirteen points from -105 to 105 degrees trace the innermost wall, with the
                // remaining 150 degrees left open. Hashing roughens the radius of 5, and the arc
                // is centred on (0, 0, -3).
                List<Vector3> face =
                [
                    .. Enumerable
                        .Range(0, 13)
                        .Select(i =>
                            (new Pose(default, i * 17.5f - 105).Forward * (5 + Noise.Hash(i, 1) * 0.8f)).AtHeight(0)
                            - new Vector3(0, 0, 3)
                        ),
                ];
                mesh.Paint(Color.Hex(colour).Shade(0.9f)).Cylinder(0, 0, -2.6f, 6, 0.08f, 12);
                for (var step = 0; step < 3; step++)
                {
                    // Reach counts towards the centre, so negative values push later terraces
                    // outwards: 0, -1.5 and -3, at heights of 1.1, 2.2 and 3.3. A top is 1.9 deep,
                    // so the next terrace, 1.5 further out, overlaps it and leaves no gap.
                    var (reach, height) = (-1.5f * step, 1.1f * (step + 1));
                    mesh.Paint(Color.Hex(colour).Shade(1 - 0.07f * (step % 2)), 0.06f)
                        .Loft([
                            .. Enumerable
                                .Range(step, face.Count - 2 * step)
                                .Select(i =>
                                {
                                    // Uses the same centre as the shift applied to the face
                                    // points; if one moves without the other, the terraces skew.
                                    var inward = Vector3.Normalize(new Vector3(0, 0, -3) - face[i]);
                                    // The first and last sections of a terrace drop to 0.1, which
                                    // ramps its ends to the ground. Each step also skips one more
                                    // point at both ends, leaving 13, 11 and 9 sections.
                                    var top = Vector3.UnitY * (i == step || i == face.Count - 1 - step ? 0.1f : height);
                                    return new[]
                                    {
                                        face[i] + inward * reach + top,
                                        face[i] + inward * (reach - 1.9f) + top,
                                        face[i] + inward * (reach - 3),
                                        face[i] + inward * (reach + 0.6f),
                                    };
                                }),
                        ]);
                }
            }
        );

    /// <summary>
    /// Here y is the height of the log's axis, so 0.4 with a radius of 0.42 rests it on the ground.
    /// The pale inner rod is thinner but 0.04 longer at each end, so it shows only as the cut
    /// faces.
    /// </summary>
    private static void Log(MeshBuilder mesh, float x, float y) =>
        mesh.Paint(Timber, 0.1f)
            .Rod(new(x, y, -2), new(x, y, 2), 0.42f, 6)
            .Paint(Plank.Shade(1.25f))
            .Rod(new(x, y, -2.04f), new(x, y, 2.04f), 0.33f, 6);

    /// <summary>
    /// Repeats one piece around the z axis, so callers draw it from the hub in the x-y plane, and a
    /// count of 0 draws nothing. The 360f keeps the division in floating point: 8 spokes give 0,
    /// 45, 90 and so on.
    /// </summary>
    private static void Spokes(MeshBuilder mesh, int count, Action<MeshBuilder> build)
    {
        for (var i = 0; i < count; i++)
            mesh.Turned(Vector3.Zero, new(0, 0, 360f * i / count), build);
    }
}

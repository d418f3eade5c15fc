/*
 * Build looks up a design by id, runs its method on a fresh mesh and puts a plume on each chimney
 * top listed beside it. Every design begins with Yard, directly or through Garden, and then adds
 * its parts in paint order, since a colour holds for the shapes that follow it. The parts are
 * placed by plain numbers that depend on each other, so moving a wall also means moving the doors,
 * windows, roofs and smoke points that belong to it.
 */
using Quarrin.Content.Models.Kit;
using Tolvek.Engine.Animation;
using static Quarrin.Content.Models.Kit.Paints;

namespace Quarrin.Content.Models;

/// <summary>The houses and factories that stand on the station's sectors. Each fits 9 by 9 around its pivot and faces -z.</summary>
public static class StationBuildingModels
{
    private static readonly Color Fire = Color.Hex(0xFF8A2A);
    private static readonly Color Verdigris = Color.Hex(0x4E9384);

    /// <summary>
    /// The smoke points are written as x, y, z and must be kept in step with the geometry by hand:
    /// (3.2, 8.5, 2.8) belongs to the call of Chimney with x 3.2, z 2.8 and height 8.5.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Build, Vector3[] Chimneys)> Designs = new()
    {
        ["little_house_building"] = (LittleHouse, []),
        ["big_house_building"] = (BigHouse, []),
        ["row_house_building"] = (RowHouse, []),
        ["boarding_house_building"] = (BoardingHouse, []),
        ["town_hall_building"] = (TownHall, []),
        ["smelting_plant_building"] = (SmeltingPlant, [new(3.2f, 8.5f, 2.8f), new(-2.2f, 6.4f, 1.2f)]),
        ["iron_mill_building"] = (IronMill, [new(-3.4f, 7, 3.4f)]),
        ["wood_factory_building"] = (WoodFactory, [new(-3.2f, 5.4f, 3.2f)]),
        ["brickworks_building"] = (Brickworks, [new(-2, 6.2f, 1.5f), new(2, 6.2f, 1.5f)]),
    };

    /// <summary>
    /// These are the ids that Build accepts.
    /// </summary>
    public static IEnumerable<string> Ids => Designs.Keys;

    /// <summary>A factory's chimneys smoke under the child "Smoke", which can be switched off while it stands idle.</summary>
    public static Node Build(string id)
    {
        // An unknown id throws KeyNotFoundException.
        var (build, chimneys) = Designs[id];
        // The node is made for houses too, without children, so callers find "Smoke" under every
        // model. Each chimney gets a new effect from Plume.
        var smoke = new Node(
            "Smoke",
            [.. chimneys.Select(top => new Node("Chimney") { LocalPosition = top, LocalEuler = new(-90, 0, 0) }.With(Plume()))]
        );
        return new Node("Model", new MeshBuilder().At(Vector3.Zero, build).ToNode("Walls"), smoke);
    }

    /// <summary>
    /// At 2.5 puffs a second that live 2 to 2.8 seconds, about 5 to 7 are in the air over each
    /// chimney. The acceleration bends them sideways, by about 2 units in x after 2.8 seconds.
    /// </summary>
    private static ParticleEffect Plume() =>
        new()
        {
            Loop = true,
            RateOverTime = 2.5f,
            Shape = EmitterShape.Cone(8),
            Lifetime = (2, 2.8f),
            StartSpeed = (1.2f, 1.6f),
            StartSize = (1, 1.7f),
            Acceleration = new(0.5f, 0, 0.15f),
            Palette = [Color.White, Color.Hex(0xDDE1E6)],
        };

    /// <summary>
    /// The front wall stands at z = 0.8 - 1.8 = -1, and the garden path, which ends at -0.95, runs
    /// just into it.
    /// </summary>
    private static void LittleHouse(MeshBuilder mesh) =>
        Garden(mesh)
            .At(-0.8f, 0, 0.8f, house => house.House(4.4f, 3.6f, 1, Color.Hex(0xF6E3B8), Tile))
            .At(2.9f, 0, 2.2f, tree => tree.Tree(3), scale: 0.9f)
            .At(2.4f, 0, -2.2f, bush => bush.Bush(1))
            .At(-3, 0, -2.6f, bush => bush.Bush(2, Color.Hex(0xE07A9A)));

    /// <summary>
    /// The two columns end at 1.8, where the porch roof begins. That roof reaches back to z = -1.5
    /// + 0.75 = -0.75, slightly into the front wall at -0.8.
    /// </summary>
    private static void BigHouse(MeshBuilder mesh) =>
        Garden(mesh)
            .At(0, 0, 1.2f, house => house.House(6.6f, 4, 2, Color.Hex(0xF0C987), Slate))
            .Paint(Trim)
            .BothSides(side => side.Cylinder(1.2f, 0, -2, 0.1f, 1.8f, 6))
            .Paint(Slate)
            .Taper(0, 1.8f, -1.5f, 3, 0.4f, 1.5f, 2.4f, 0.6f)
            .BothSides(side => side.At(2.9f, 0, -2.4f, bush => bush.Bush(4)));

    private static void RowHouse(MeshBuilder mesh)
    {
        Yard(mesh, Stone);
        Color[] walls = [Brick, Color.Hex(0xF6E3B8), Color.Hex(0x7FB2A0)];
        for (var i = 0; i < walls.Length; i++)
        {
            // The houses stand at x = -2.7, 0 and 2.7. Turned by 90 degrees, each takes 2.6 along
            // x, which leaves a gap of 0.1 and fills -4 to 4.
            var x = (i - 1) * 2.7f;
            // A local for each turn, so the lambda does not depend on the loop variable, which
            // changes.
            var wall = walls[i];
            mesh.At(x, 0, 0.6f, house => house.House(5, 2.6f, 2, wall, Slate), yaw: 90)
                .Paint(Timber)
                .Box(x + 0.65f, 0, -1.95f, 0.8f, 1.5f, 0.2f)
                .Paint(Stone)
                .Box(x + 0.65f, 0, -2.4f, 1.1f, 0.25f, 0.8f);
        }
    }

    /// <summary>
    /// The block's centre is z = 0.6, and the windows are placed inside an At with that centre so
    /// that the half turn of Around lands them on the back wall. Each of its two passes draws one
    /// long wall and, at 90 degrees, one end, which makes four. The window distances -2.7 and -3.4
    /// are half of the depth 5.4 and of the width 6.8.
    /// </summary>
    private static void BoardingHouse(MeshBuilder mesh) =>
        Yard(mesh, Stone)
            .Paint(Brick)
            .Box(0, 0, 0.6f, 6.8f, 4.9f, 5.4f)
            .Paint(Trim)
            .Repeat(3, new(0, Props.Storey, 0), course => course.Box(0, 1.72f, 0.6f, 6.95f, 0.12f, 5.55f))
            .At(
                0,
                0,
                0.6f,
                block =>
                    block.Around(
                        2,
                        side =>
                            side.Repeat(
                                3,
                                new(0, Props.Storey, 0),
                                row =>
                                    row.Windows(0.62f, -2.7f, 6.8f, 5)
                                        .At(Vector3.Zero, end => end.Windows(0.62f, -3.4f, 5.4f, 4), yaw: 90)
                            )
                    )
            )
            .Paint(Verdigris)
            .Taper(0, 4.9f, 0.6f, 7.2f, 1.4f, 5.8f, 5.6f, 4.2f)
            .Paint(Brick)
            .BothSides(side => side.Box(2, 6.3f, 1.4f, 0.6f, 0.8f, 0.9f))
            .Paint(Timber)
            .Box(0, 0, -2.15f, 1.1f, 1.6f, 0.2f)
            .Paint(0xE8B84A)
            .Taper(0, 1.6f, -2.7f, 2.2f, 0.4f, 1.4f, 1.8f, 0.6f);

    /// <summary>
    /// Heights build on each other: the base ends at 0.4, the columns at 3.4, the beam and the
    /// walls at 3.7, where both roofs start, and the tower at 6.8 under its dome. The clock belongs
    /// to the tower's front at z = 1.2 - 0.9 = 0.3: its face lies at 0.22 and the hands are centred
    /// at 0.2, in front of it.
    /// </summary>
    private static void TownHall(MeshBuilder mesh) =>
        Yard(mesh, Stone)
            .Paint(Trim)
            .Box(0, 0, 0.2f, 8, 0.4f, 7)
            .Paint(0xE4D3AC)
            .Box(0, 0.4f, 1.2f, 7.4f, 3.3f, 4.4f)
            .Repeat(2, new(0, Props.Storey, 0), row => row.Windows(1, -1, 7.4f, 6))
            .Paint(Verdigris)
            .Roof(0, 3.7f, 1.2f, 7.9f, 1.3f, 4.9f, 1.6f)
            .Paint(Trim)
            .Repeat(4, new(1.2f, 0, 0), column => column.Cylinder(-1.8f, 0.4f, -2.5f, 0.22f, 3, 8))
            .Box(0, 3.4f, -1.9f, 4.4f, 0.3f, 1.9f)
            .At(0, 3.7f, -1.4f, gable => gable.Paint(Verdigris).Roof(0, 0, 0, 3, 1, 4.6f), yaw: 90)
            .Paint(0xE4D3AC)
            .Box(0, 4.4f, 1.2f, 1.8f, 2.4f, 1.8f)
            .Paint(Verdigris)
            .Dome(0, 6.8f, 1.2f, 1.05f, 8, 1.3f)
            .Paint(0xE8B84A)
            .Cone(0, 8.1f, 1.2f, 0.12f, 0.9f, 5)
            .Paint(Color.White)
            .Rod(new(0, 5.9f, 0.32f), new(0, 5.9f, 0.22f), 0.58f, 12)
            .Paint(Iron)
            .Box(0, 5.9f, 0.2f, 0.07f, 0.45f, 0.03f)
            .Box(0.15f, 5.87f, 0.2f, 0.34f, 0.07f, 0.03f);

    /// <summary>
    /// The points of the furnace are radius and height; its mouth at 6.4 is the second smoke point.
    /// The three glowing boxes overlap into one stream: the opening to z = -0.7, the channel from
    /// -0.6 to -3.2, and the pool around -3.2.
    /// </summary>
    private static void SmeltingPlant(MeshBuilder mesh) =>
        Chimney(Yard(mesh, Ballast), 3.2f, 2.8f, 8.5f)
            .Paint(0x5E6B7B, 0.06f)
            .Lathe(-2.2f, 0, 1.2f, [new(1.8f, 0), new(1.9f, 1.8f), new(1.1f, 4.8f), new(0.7f, 5.3f), new(0.7f, 6.4f)], 10)
            .Paint(Iron)
            .Cylinder(-2.2f, 1.7f, 1.2f, 1.98f, 0.25f)
            .Cylinder(-2.2f, 4.7f, 1.2f, 1.5f, 0.15f)
            .Rod(new(-2.2f, 5.6f, 1.2f), new(0.6f, 5.6f, 1.2f), 0.28f)
            .Rod(new(0.6f, 5.8f, 1.2f), new(0.6f, 2, 1.2f), 0.28f)
            .At(1.9f, 0, 0.2f, shed => shed.House(4, 3.4f, 1, Brick, Slate))
            .Paint(Fire, glow: 1)
            .Box(-2.2f, 0.1f, -0.55f, 1.1f, 1.1f, 0.3f)
            .Box(-2.2f, 0.1f, -1.9f, 0.35f, 0.1f, 2.6f)
            .Box(-2.2f, 0.1f, -3.2f, 1.6f, 0.14f, 0.7f)
            .Paint(0x30333D, 0.15f)
            .Lump(1, 0.2f, -3, 1, 1, 0.7f)
            .Paint(0xB0654A, 0.15f)
            .Lump(3, 0.2f, -2.9f, 1, 2, 0.7f);

    /// <summary>
    /// Three roof teeth of 2.5 each cover the hall's width of 7.5, starting at its top, 2.9. The
    /// profile runs along x only because of the turn by 90 degrees, which also makes the cog face
    /// the front. The glass sits at 1.26, just outside the tooth's upright side at 1.25, so that it
    /// is not buried in the slate.
    /// </summary>
    private static void IronMill(MeshBuilder mesh) =>
        Chimney(Yard(mesh, Ballast), -3.4f, 3.4f, 7)
            .Paint(0x6E8AAB)
            .Box(0, 0, 0.5f, 7.5f, 2.9f, 4.8f)
            .Windows(1.3f, -1.9f, 7.5f, 6)
            .Repeat(
                3,
                new(2.5f, 0, 0),
                bay =>
                    bay.At(
                        -2.5f,
                        2.9f,
                        0.5f,
                        tooth =>
                            tooth
                                .Paint(Slate)
                                .Profile([new(-1.25f, 0), new(1.25f, 1.4f), new(1.25f, 0)], 5)
                                .Paint(0xBDEBF7, glow: 0.4f)
                                .Box(0, 0.25f, 1.26f, 4.2f, 0.9f, 0.04f),
                        yaw: 90
                    )
            )
            .At(
                2.2f,
                1.5f,
                -2.5f,
                wheel => Cog(wheel.Paint(0xE8B84A), 1.3f, 10, 0.3f).Paint(Iron).Wheel(0, 0, 0, 0.35f, 0.6f),
                yaw: 90
            )
            .Paint(0x9DBBDD, 0.1f)
            .Repeat(4, new(0, 0, 0.35f), girder => girder.Box(-1.9f, 0.1f, -3.7f, 3.4f, 0.3f, 0.22f));

    private static void WoodFactory(MeshBuilder mesh)
    {
        // This chimney is a bare pipe instead of a call to Chimney, and its top of 5.4 is the
        // smoke point. The saw blade, of radius 1 at x = -0.8, begins at -1.8, exactly where the
        // log on the table ends. It reaches down through the table, whose top is 0.7.
        Yard(mesh, Color.Hex(0xD9BE85))
            .At(-0.9f, 0, 1.7f, mill => mill.House(5.6f, 3.8f, 2, Color.Hex(0xC98A4B), Color.Hex(0x4E8A48)))
            .Paint(Iron)
            .Cylinder(-3.2f, 0, 3.2f, 0.28f, 5.4f, 6)
            .Paint(Timber)
            .Box(-1.2f, 0, -2.2f, 5, 0.7f, 1.2f)
            .At(-0.8f, 0.9f, -2.2f, blade => Cog(blade.Paint(0xDDE5EC), 1, 16, 0.06f), yaw: 90)
            .Paint(0x8A5A30)
            .Rod(new(-3.8f, 1.05f, -2.2f), new(-1.8f, 1.05f, -2.2f), 0.38f, 7)
            .Paint(0xF0C98C, 0.1f)
            .Repeat(4, new(0, 0.2f, 0), plank => plank.Box(2.9f, 0.1f, -2.7f, 1.5f, 0.16f, 2.4f));
        // The lower two logs touch, 0.8 apart at radius 0.4, and the third rests in the hollow
        // between them. The paler, thinner rod sticks out 0.03 beyond the bark and so shows as the
        // cut end.
        foreach (var (x, y) in ((float, float)[])[(2.7f, 0.45f), (3.5f, 0.45f), (3.1f, 1.1f)])
            mesh.Paint(0x8A5A30, 0.1f)
                .Rod(new(x, y, -0.4f), new(x, y, 3.6f), 0.4f, 7)
                .Paint(0xEDB878)
                .Rod(new(x, y, -0.43f), new(x, y, 0), 0.3f, 7);
    }

    /// <summary>
    /// BothSides gives kilns at x = 2 and -2, which is why there are two smoke points at their top,
    /// 6.2. The fire reaches z = -0.62, 0.02 beyond the stone around it at -0.6, and would vanish
    /// inside the stone if moved back. Each of the four brick stacks has layers 0.27 high at steps
    /// of 0.3, so the joints show.
    /// </summary>
    private static void Brickworks(MeshBuilder mesh) =>
        Yard(mesh, Color.Hex(0xC99668))
            .BothSides(side =>
                side.Paint(0xC96F45, 0.07f)
                    .Lathe(
                        2,
                        0,
                        1.5f,
                        [new(1.9f, 0), new(2, 1.6f), new(1.5f, 3), new(0.6f, 4.4f), new(0.5f, 6), new(0.62f, 6.2f)],
                        12
                    )
                    .Paint(Iron)
                    .Cylinder(2, 1.5f, 1.5f, 2.04f, 0.14f, 12)
                    .Paint(Stone)
                    .Box(2, 0, -0.35f, 1.5f, 1.4f, 0.5f)
                    .Paint(Fire, glow: 1)
                    .Box(2, 0.1f, -0.5f, 0.9f, 1, 0.24f)
            )
            .Paint(0xC9553D, 0.14f)
            .Repeat(
                4,
                new(1.3f, 0, 0),
                pallet => pallet.Repeat(3, new(0, 0.3f, 0), layer => layer.Box(-3, 0.1f, -2.9f, 1, 0.27f, 1.3f))
            )
            .Paint(0xD98552, 0.1f)
            .Lump(2.9f, 0.2f, -2.8f, 1, 3, 0.7f);

    /// <summary>
    /// The slab runs from -0.1 to 0.1, so its top is at 0.1: parts placed at 0 are sunk a little
    /// into the ground, and those meant to lie on it start at 0.1. Its 8.8 stays within the 9
    /// allowed.
    /// </summary>
    private static MeshBuilder Yard(MeshBuilder mesh, Color ground) =>
        mesh.Paint(ground).Taper(0, -0.1f, 0, 8.8f, 0.2f, 8.8f, 8.5f, 8.5f);

    /// <summary>
    /// The path rises to 0.13, just above the grass. The front fence starts at 0.9 on each side,
    /// which leaves a gate of 1.8 for the path of 1.1, and the back stays open.
    /// </summary>
    private static MeshBuilder Garden(MeshBuilder mesh) =>
        Yard(mesh, Color.Hex(0x86BF58))
            .Paint(0xD9BE85)
            .Box(0, 0, -2.6f, 1.1f, 0.13f, 3.3f)
            .BothSides(side => side.Fence([new(0.9f, 0.1f, -4), new(4, 0.1f, -4)]).Fence([new(4, 0.1f, -4), new(4, 0.1f, 4)]));

    /// <summary>
    /// The base takes the first 1.6, so the height must be greater than that. The shaft narrows
    /// from 0.62 to 0.42, and the iron cap ends 0.05 above the given height.
    /// </summary>
    private static MeshBuilder Chimney(MeshBuilder mesh, float x, float z, float height) =>
        mesh.Paint(Brick, 0.05f)
            .Box(x, 0, z, 1.4f, 1.6f, 1.4f)
            .Cylinder(x, 1.6f, z, 0.62f, height - 1.6f, 8, 0.42f)
            .Paint(Trim)
            .Cylinder(x, height - 1.1f, z, 0.5f, 0.25f, 8)
            .Paint(Iron)
            .Cylinder(x, height - 0.2f, z, 0.54f, 0.25f, 8);

    /// <summary>
    /// Four points make a tooth: two on the full radius, then two at 0.8 of it for the gap. Ten
    /// teeth give 40 points, 9 degrees apart.
    /// </summary>
    private static MeshBuilder Cog(MeshBuilder mesh, float radius, int teeth, float thickness) =>
        mesh.Profile(
            [
                .. Enumerable
                    .Range(0, teeth * 4)
                    .Select(i =>
                    {
                        var (sin, cos) = MathF.SinCos(i * MathF.Tau / (teeth * 4));
                        return new Vector2(cos, sin) * radius * (i % 4 < 2 ? 1 : 0.8f);
                    }),
            ],
            thickness
        );
}

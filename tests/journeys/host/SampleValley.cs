/*
 * Builds the valley from fixed points and noise. Line, Branch and Yards say where tracks and
 * buildings stand; FromUse and FromRiver turn them and the river's course into distances, from
 * which the land gets its level places and colours and the plants their free spots. Build puts
 * land, water, scenery, station and train under one node. Once the game runs, Run moves the train
 * along Line.
 */
using Quarrin.Content.Models.Kit;
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;
using static Quarrin.Content.Models.Kit.Paints;

namespace Quarrin.Tests.Journeys;

/// <summary>The world of the sample game: a valley with a station, a mill, a village and a train, all from the mesh kit.</summary>
internal static class SampleValley
{
    /// <summary>
    /// Track, bridge, level ground and the train's path all come from these points, so a change
    /// here moves them together.
    /// </summary>
    private static readonly List<Vector3> Line = Sweeps.Smooth([
        new(-70, 0, -12),
        new(-30, 0, -9),
        new(-4, 0, -7),
        new(14, 0, -2),
        new(34, 0, 0),
        new(70, 0, -8),
    ]);
    private static readonly List<Vector3> Branch = Sweeps.Smooth([
        new(-20, 0, -8.2f),
        new(-7, 0, -5),
        new(1, 0, 3),
        new(-3, 0, 14),
        new(-14, 0, 20),
        new(-24, 0, 22),
    ]);
    /// <summary>
    /// Centres of the level places for the station, the mill, the houses and the farm. A building
    /// that is moved needs its yard moved too, or it may stand on a slope among plants.
    /// </summary>
    private static readonly Vector3[] Yards =
    [
        new(-22, 0, -2),
        new(-4, 0, -15),
        new(31, 0, 11),
        new(37, 0, 14),
        new(-28, 0, -18),
    ];

    /// <summary>
    /// The river is a flat sheet at -0.55 for x from 0 to 32, seen where the land dips below it.
    /// Its banks end 6.5 from a centre between 12 and 20, so the sheet reaches under both.
    /// </summary>
    public static Node Build() =>
        new(
            "Valley",
            new Node("Sun") { LocalRotation = Maths.LookRotation(WorldFrame.DefaultSunDirection) }.With(new Sun()),
            Eye(),
            new MeshBuilder()
                .Paint(Color.White, 0.025f)
                .Terrain(new(-64, -36), new(64, 56), 1.4f, Height, Ground)
                .ToChunks("Land", 16),
            new MeshBuilder()
                .Paint(Color.White, 0.04f)
                .Terrain(new(0, -36), new(32, 56), 1.4f, (_, _) => -0.55f, Water)
                .ToChunks("River", castsShadows: false),
            Scenery().ToChunks("Scenery", 16),
            Station(),
            Train()
        );

    private static Node Eye()
    {
        var camera = new Camera();
        var eye = new Node("Eye").With(camera);
        camera.Pose = CameraPose.Orbit(new(0, 0, 1), 88, pitch: 42);
        return eye;
    }

    /// <summary>
    /// Measured along X only, to a centre that swings between 12 and 20. Where the sine is 0 the
    /// centre is 16, so an x of 10 gives 6.
    /// </summary>
    private static float FromRiver(float x, float z) => MathF.Abs(x - 16 - 4 * MathF.Sin(z / 9 + 0.6f));

    /// <summary>
    /// Distance to the nearest track point or yard edge, negative inside a yard: 3 from its centre
    /// gives 3 - 5.5 = -2.5. Tracks alone never give less than 0.
    /// </summary>
    private static float FromUse(float x, float z) =>
        MathF.Min(
            Line.Concat(Branch).Min(point => Vector3.Distance(point, new(x, 0, z))),
            Yards.Min(yard => Vector3.Distance(yard, new(x, 0, z))) - 5.5f
        );

    private static float Height(float x, float z)
    {
        // Shrinking x by 0.8 before measuring stretches the mountain along x and puts its middle
        // at -30 / 0.8 = -37.5.
        var mountain = Noise.Step(32, 6, Vector2.Distance(new(x * 0.8f, z), new(-30, 40))) * (3 + 17 * Noise.Hills(x, z, 9, 4));
        // The ground is level up to 2 from tracks and yards and has its full height back from 8
        // on.
        var land = (mountain + 2.2f * Noise.Hills(x, z, 16)) * Noise.Step(2, 8, FromUse(x, z));
        // The river comes last, so it cuts its bed of -1.6 even through the level ground of the
        // track; that gap is what the bridge spans.
        return float.Lerp(-1.6f, land, Noise.Step(1.5f, 6.5f, FromRiver(x, z)));
    }

    /// <summary>
    /// Later colours cover earlier ones, so the order matters. At a height of 5 the grey hides all
    /// below it, being complete at 4, while the near-white starts only at 7.5.
    /// </summary>
    private static Color Ground(Vector3 point)
    {
        var (x, z) = (point.X, point.Z);
        var color = Color.Lerp(Color.Hex(0x5FA23A), Color.Hex(0xA3C653), Noise.Step(0.25f, 0.75f, Noise.Hills(x, z, 13, 7)));
        color = Color.Lerp(color, Color.Hex(0xC9B47C), Noise.Step(1.5f, -1, FromUse(x, z)));
        color = Color.Lerp(color, Color.Hex(0xE6D59B), Noise.Step(-0.05f, -0.5f, point.Y));
        color = Color.Lerp(color, Color.Hex(0x948B84), Noise.Step(2.6f, 4, point.Y));
        return Color.Lerp(color, Color.Hex(0xF2F5FA), Noise.Step(7.5f, 9, point.Y));
    }

    private static Color Water(Vector3 point) =>
        Color.Lerp(Color.Hex(0x2485C4), Color.Hex(0x79CFE6), Noise.Step(1.5f, 5, FromRiver(point.X, point.Z)));

    private static MeshBuilder Scenery()
    {
        // Relies on Line crossing the river once, so that the kept points form one unbroken
        // stretch. The girders are 2.05 long at a spacing of 2, so neighbours overlap a little.
        var bridge = Line.Where(point => FromRiver(point.X, point.Z) < 6).ToList();
        var mesh = new MeshBuilder()
            .Track(Line)
            .Track(Branch)
            .Paint(Stone)
            .Along(bridge, 3.8f, pier => pier.Box(0, -2, 0, 3.4f, 1.9f, 0.9f))
            .Paint(0xB8362B)
            .Along(
                bridge,
                2,
                bay =>
                    bay.BothSides(side =>
                        side.Beam(new(1.4f, 0, -1), new(1.4f, 1.5f, 0), 0.16f)
                            .Beam(new(1.4f, 1.5f, 0), new(1.4f, 0, 1), 0.16f)
                            .Box(1.4f, 1.45f, 0, 0.2f, 0.18f, 2.05f)
                            .Box(1.4f, -0.2f, 0, 0.24f, 0.35f, 2.05f)
                    )
            )
            .At(
                -24,
                0,
                22,
                portal =>
                    portal
                        .Paint(Stone, 0.06f)
                        .Taper(0, 0, 2.5f, 5.5f, 4.2f, 6, 4.4f, 6)
                        .Paint(Iron)
                        .Panel(0, 0, -0.55f, 2.4f, 2.9f),
                yaw: -78
            )
            .At(-32, 0, -4, tower => tower.WaterTower())
            .At(
                -5,
                0,
                -16,
                mill =>
                    mill.House(9, 4.4f, 2, Brick, Slate)
                        .Paint(Brick, 0.06f)
                        .Cylinder(6, 0, 0.5f, 0.8f, 8, 8, 0.5f)
                        .At(-3, 0, -3.6f, goods => goods.Repeat(4, new(1.3f, 0, 0), crate => crate.Crate()))
            )
            .At(
                -28,
                0,
                -18,
                farm => farm.Paint(0xE2B445, 0.06f).Repeat(12, new(0, 0, 0.6f), row => row.Roof(0, 0, -3.3f, 10, 0.45f, 0.6f))
            );
        Color[] walls = [Plaster, Color.Hex(0xDDAE6C), Trim, Brick];
        // Two rows of three: house 4 is in column 1 of row 1, at x = 33.4 and z = 15.5, and gets
        // slate as the middle column does.
        for (var i = 0; i < 6; i++)
            mesh.At(
                28 + i % 3 * 5.4f,
                0,
                9 + i / 3 * 6.5f,
                lot => lot.House(4, 3.2f, 1 + i % 2, walls[i % 4], i % 3 == 1 ? Slate : Tile),
                yaw: Noise.Hash(i, 3) * 16 - 8
            );
        // Place and kind follow from the index alone, so the valley is planted alike on each run.
        for (var i = 0; i < 1700; i++)
            Plant(mesh, i, Noise.Hash(i, 1) * 124 - 62, Noise.Hash(i, 2) * 88 - 34);
        return mesh;
    }

    private static void Plant(MeshBuilder mesh, int seed, float x, float z)
    {
        var y = Height(x, z);
        var inWood = Noise.Patches(x, z, 11, 3) > 0.64f;
        // Keeps plants out of the river, off the heights and away from tracks and yards. Outside
        // the woods only each tenth seed stays: 30 becomes a boulder, 20 a bush.
        if (y is < 0 or > 4 || FromUse(x, z) < 3.2f || (!inWood && seed % 10 != 0))
            return;
        // In the woods, firs begin at a z between 10 and 18 that depends on the seed, which blurs
        // the border: seed 16 needs more than 17, so at 12 it is a tree.
        Action<MeshBuilder> plant = (inWood, seed % 3) switch
        {
            (false, 0) => spot => spot.Boulder(seed),
            (false, _) => spot => spot.Bush(seed),
            _ when z > 10 + seed % 9 => spot => spot.Fir(seed),
            _ => spot => spot.Tree(seed, seed % 7 == 0 ? Color.Hex(0xE39A2B) : null),
        };
        mesh.At(x, y, z, plant, seed * 37, 0.7f + 0.45f * Noise.Hash(seed, 5));
    }

    private static Node Station()
    {
        // The wall ends at z = -2.4, and the discs and hands of the clock reach -2.46, -2.5 and
        // -2.54. Each needs its small step forward, or the surfaces would hide or flicker through
        // each other.
        var station = new MeshBuilder()
            .House(12, 4, 2, Brick, Slate)
            .Paint(Plaster)
            .Box(0, 0, -0.6f, 3, 6.4f, 3.6f)
            .Paint(Slate)
            .Roof(0, 6.4f, -0.6f, 3.7f, 2, 4.3f, hip: 1.85f)
            .Paint(Iron)
            .Rod(new(0, 5, -2.3f), new(0, 5, -2.46f), 0.85f, 14)
            .Paint(Trim)
            .Rod(new(0, 5, -2.3f), new(0, 5, -2.5f), 0.7f, 14)
            .Paint(Iron)
            .Panel(0, 5, -2.54f, 0.1f, 0.55f)
            .Panel(0.18f, 4.95f, -2.54f, 0.45f, 0.1f)
            .Paint(Timber)
            .Panel(0, 0.4f, -2.44f, 1.3f, 2)
            .Paint(0xD2C6B0)
            .Box(0, 0, -3.4f, 15, 0.45f, 3)
            .ToNode("Station", isStatic: true);
        (station.LocalPosition, station.LocalEuler) = (new(-22, 0, -1.6f), new(0, -4, 0));
        // Gives a click on the station something to hit. The train gets no collider, and the
        // driver's journeys rely on both.
        return station.With(BoxCollider.Around(station.Require<MeshRenderer>().Mesh!.Bounds));
    }

    private static Node Train()
    {
        var engine = Chassis()
            .Paint(0x1F7A4D)
            .Rod(new(0, 1.15f, -0.5f), new(0, 1.15f, 1.1f), 0.5f, 10)
            .Box(0, 0.6f, -0.9f, 1.3f, 1.35f, 1)
            .Paint(Iron)
            .Rod(new(0, 1.15f, 1.1f), new(0, 1.15f, 1.45f), 0.52f, 10)
            .Cylinder(0, 1.6f, 1.15f, 0.16f, 0.7f, 8, 0.3f)
            .Box(0, 1.95f, -0.9f, 1.5f, 0.12f, 1.3f)
            .Paint(Brass)
            .Dome(0, 1.6f, 0.3f, 0.26f, squash: 1.4f)
            .Paint(0xFFE9A8, glow: 1)
            .Box(0, 1.3f, -0.9f, 1.34f, 0.42f, 0.5f)
            .ToNode("Locomotive");
        // Sits on top of the chimney, at 1.6 + 0.7 = 2.3. As a child of the engine it travels
        // along without Run taking it for a wagon.
        new Node("Smoke") { LocalPosition = new(0, 2.3f, 1.15f) }
            .With(
                new ParticleEffect
                {
                    Loop = true,
                    RateOverTime = 9,
                    Lifetime = 1.8f,
                    StartSize = (0.8f, 1.3f),
                    StartSpeed = 1.6f,
                }
            )
            .SetParent(engine);
        var wagon = Chassis()
            .Paint(0x8E3B2A)
            .Taper(0, 0.6f, 0, 1.2f, 0.75f, 2.4f, 1.45f, 2.7f)
            .Paint(Iron, 0.2f)
            .Repeat(4, new(0, 0, 0.55f), load => load.Lump(0, 1.35f, -0.82f, 0.58f, squash: 0.6f));
        // The engine must come first, because Run places the children by their index, each behind
        // the one before.
        return new Node("Train", [engine, .. Enumerable.Range(0, 4).Select(_ => wagon.ToNode("Wagon"))]).With(new Run());

        static MeshBuilder Chassis() =>
            new MeshBuilder()
                .Paint(Iron)
                .Box(0, 0.42f, 0, 1.1f, 0.22f, 2.9f)
                .Paint(0xC8372B)
                .BothSides(side => side.Repeat(3, new(0, 0, 0.9f), axle => axle.Wheel(0.56f, 0.36f, -0.9f, 0.36f, 0.14f)));
    }

    private sealed class Run : Component
    {
        protected override void Update()
        {
            for (var i = 0; i < Node.Children.Count; i++)
            {
                // Counts in points of Line, not in units of length: 4 points a second, with 3.2
                // between cars. The 75 keeps the last car positive at the start (75 - 12.8 =
                // 62.2), as a negative remainder would give a negative index. Leaving off 4 points
                // keeps the look ahead below within the list, up to index Count - 2.
                var along = (75 + Clock.Time * 4 - i * 3.2f) % (Line.Count - 4);
                Node.Children[i].Position = At(along + 1);
                // Points from one step behind the car to one step ahead, so it turns smoothly
                // through bends.
                Node.Children[i].Rotation = Maths.LookRotation(At(along + 2) - At(along));
            }
        }

        /// <summary>
        /// The fraction goes between neighbouring points: 2.25 lies a quarter of the way from point
        /// 2 to point 3, then is raised to the top of the rails.
        /// </summary>
        private static Vector3 At(float along) =>
            Vector3.Lerp(Line[(int)along], Line[(int)along + 1], along % 1) + Vector3.UnitY * Props.RailTop;
    }
}

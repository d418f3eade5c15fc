/*
 * Assembles the node trees of train cars from the tables in LocomotiveDesign and WagonBodies, and
 * returns each as a Car with its length and the parts that callers drive. Locomotive, Tender and
 * Wagon make their meshes through Part and Axle, which share the Meshes cache by key.
 * RegisterPictures goes through the same Locomotive call to render each portrait, and keeps the
 * results in Pictures.
 */
using System.Collections.Concurrent;
using Quarrin.Content.Models.Kit;
using SkiaSharp;
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace Quarrin.Content.Models;

/// <summary>Locomotives, tenders and wagons by id. Each call gives fresh nodes over meshes that are built once.</summary>
public static class RollingStock
{
    public const float TenderLength = 2.4f;
    /// <summary>
    /// StationTrackRun adds this to the offset of the rearmost car to tell when a train has cleared
    /// its track: with that car 9 behind, the train must roll 11.8 past the far point.
    /// </summary>
    public const float WagonLength = 2.8f;

    private static readonly Vector2 PictureSize = new(384, 256);
    /// <summary>
    /// A hit returns the mesh first built under the key and ignores the new build delegate, so a
    /// key must name everything that changes the shape or paint. Locomotive shells use the bare id;
    /// tenders, wagons, loads and axles add a word to stay apart from them.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Mesh> Meshes = [];
    /// <summary>
    /// Racing threads may each create a Lazy, but GetOrAdd gives them all the stored one, and only
    /// reading its Value draws. An exception while drawing is cached as well and thrown again on
    /// later reads.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<SKImage>> Pictures = [];

    public static IEnumerable<string> LocomotiveIds => LocomotiveDesign.All.Keys;
    public static IEnumerable<string> CargoIds => WagonBodies.All.Keys;

    public static bool HasTender(string locomotiveId) => LocomotiveDesign.All[locomotiveId].HasTender;

    public static float LengthOf(string locomotiveId) => LocomotiveDesign.All[locomotiveId].Length;

    public static Car Locomotive(string id)
    {
        var design = LocomotiveDesign.All[id];
        // Made on each call, although Build runs only when the shell's mesh isn't cached yet.
        // ChimneyTop and Axles are read either way, so they have to be right without Build having
        // run.
        var shape = new LocomotiveBody(design);
        var smoke = Smoke();
        var body = new Node(
            "Body",
            [
                Part("Shell", id, _ => shape.Build()),
                new Node("Smoke") { LocalPosition = shape.ChimneyTop, LocalEuler = new(-90, 0, 0) }.With(smoke),
                .. shape.Axles().Select(axle => Axle(axle.Z, axle.Radius, design.WheelPaint)),
            ]
        );
        return new(body, design.Length, Smoke: smoke);
    }

    public static Car Tender(string locomotiveId)
    {
        var design = LocomotiveDesign.All[locomotiveId];
        const float floor = WagonBodies.Floor;
        // The Underframe chain is the first argument of Lumps, so it draws before the coal does.
        // Heights stack up from the floor at 0.62: the box ends at 1.40, the taper at 1.56, and
        // the bed of lumps reaches 1.60, just above the taper.
        var shell = Part(
            "Shell",
            $"{locomotiveId} tender",
            mesh =>
                WagonBodies.Lumps(
                    WagonBodies
                        .Underframe(mesh, TenderLength)
                        .Paint(design.Livery)
                        .Box(0, floor, 0, 1.36f, 0.78f, 2)
                        .Taper(0, floor + 0.78f, 0, 1.36f, 0.16f, 2, 1.5f, 2.12f)
                        .Paint(design.Trim)
                        .Repeat(2, new(0, 0.48f, 0), line => line.Box(0, floor + 0.14f, 0, 1.39f, 0.05f, 2.03f))
                        .Cylinder(0, floor + 0.94f, -0.72f, 0.2f, 0.14f),
                    0x30333D,
                    floor + 0.98f,
                    -0.1f,
                    2
                )
        );
        return new(
            new Node("Body", shell, Axle(-0.6f, 0.3f, design.WheelPaint), Axle(0.6f, 0.3f, design.WheelPaint)),
            TenderLength
        );
    }

    /// <summary>The wagon of a resource or of "Soft". Switch its cargo off to show it empty.</summary>
    public static Car Wagon(string cargoId)
    {
        var (body, load) = WagonBodies.All[cargoId];
        var shell = Part("Shell", $"{cargoId} wagon", mesh => WagonBodies.Underframe(mesh, WagonLength).At(Vector3.Zero, body));
        // The load is a node of its own so that it can be hidden without touching the wagon, as
        // TrainViews does through Car.Cargo. At with a zero offset runs the table's action in
        // place and hands back the builder that Part expects.
        var cargo = Part("Cargo", $"{cargoId} load", mesh => mesh.At(Vector3.Zero, load));
        return new(
            new Node("Body", shell, cargo, Axle(-0.78f, 0.27f, 0x565C69), Axle(0.78f, 0.27f, 0x565C69)),
            WagonLength,
            cargo
        );
    }

    /// <summary>
    /// Registers "pictures/" and each locomotive's id, drawn from its model ahead of showing. A picture is drawn once in a process,
    /// as its meshes are built once, however often the game starts in it.
    /// </summary>
    public static void RegisterPictures()
    {
        foreach (var id in LocomotiveIds)
            Assets.Register(
                $"pictures/{id}",
                () => Sprite.FromBitmap(id, PictureSize, () => Pictures.GetOrAdd(id, DrawPicture).Value),
                Sprite.DrawnAhead
            );
    }

    private static Lazy<SKImage> DrawPicture(string id) =>
        new(() =>
        {
            using var picture = SoftwareRenderer.Portrait(Locomotive(id).Body, (int)PictureSize.X, (int)PictureSize.Y);
            return SKImage.FromBitmap(picture);
        });

    private static Node Part(string name, string key, Func<MeshBuilder, MeshBuilder> build) =>
        new Node(name).With(new MeshRenderer(Meshes.GetOrAdd(key, _ => build(new()).ToMesh())));

    /// <summary>
    /// The position z is left out of the key because it is set on the node, so both axles of a
    /// wagon share one mesh. The mesh is built around the axle's own centre.
    /// </summary>
    private static Node Axle(float z, float radius, uint paint)
    {
        var axle = Part(
            "Axle",
            $"axle {radius} {paint}",
            mesh =>
                mesh.BothSides(side =>
                {
                    side.Paint(0x8793A3)
                        .Wheel(0.52f, 0, 0, radius, 0.1f, radius > 0.35f ? 14 : 8)
                        .Paint(paint)
                        .Wheel(0.55f, 0, 0, radius * 0.86f, 0.1f, radius > 0.35f ? 14 : 8)
                        .Paint(Color.Hex(paint).Shade(0.55f));
                    // A bar runs right across the wheel, from -0.78 to 0.78 of the radius, so half
                    // a turn is enough to spread them: four bars at 0, 45, 90 and 135 degrees look
                    // like eight spokes. Wheels of radius 0.35 or less, as on wagons and tenders,
                    // get one upright bar and no hub.
                    var spokes = radius > 0.35f ? 4 : 1;
                    for (var spoke = 0; spoke < spokes; spoke++)
                        side.Turned(
                            new(0.6f, 0, 0),
                            new(spoke * 180f / spokes, 0, 0),
                            bar => bar.Box(0, -radius * 0.78f, 0, 0.02f, radius * 1.56f, 0.07f)
                        );
                    if (spokes > 1)
                        side.Paint(LocomotiveDesign.Brass).Wheel(0.6f, 0, 0, radius * 0.24f, 0.08f, 6);
                })
        );
        // Raising the centre by the radius puts the bottom of the wheel at height 0, whatever its
        // size.
        axle.LocalPosition = new(0, radius, z);
        axle.Require<MeshRenderer>().CastsShadows = false;
        return axle.With(new RollingAxle(radius));
    }

    private static ParticleEffect Smoke() =>
        new()
        {
            Loop = true,
            RateOverTime = 9,
            Shape = EmitterShape.Cone(9),
            Lifetime = (0.9f, 1.4f),
            StartSpeed = (2.2f, 3),
            StartSize = (0.7f, 1.15f),
            Drag = 1.2f,
            Acceleration = new(0.5f, 0.6f, 0.2f),
            Palette = [Color.White, Color.Hex(0xEDEFF2), Color.Hex(0xDDE1E6)],
        };
}

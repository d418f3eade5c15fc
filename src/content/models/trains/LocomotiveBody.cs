/*
 * Turns a design's few numbers into one mesh in the car's own space, with +z forward and y 0 at
 * the rail tops. The private properties derive the main measures in a chain, from the ends and the
 * deck to the boiler and the funnel, and the part methods place their shapes from these. Build
 * runs the part methods in turn, and they append to the shared mesh, whose current paint lasts
 * until the next Paint call. Axles and ChimneyTop give the places that wheels and smoke need, from
 * the same measures as the mesh.
 */
using Quarrin.Content.Models.Kit;
using static Quarrin.Content.Models.LocomotiveDesign;

namespace Quarrin.Content.Models;

/// <summary>Builds everything of a locomotive that does not turn, from its design.</summary>
internal sealed class LocomotiveBody(LocomotiveDesign design)
{
    /// <summary>
    /// The cab takes this length from the rear end, and the boiler or casing gets what is left in
    /// front of it.
    /// </summary>
    private const float CabLength = 1.25f;
    private const uint Lamplight = 0xFFF0A8;

    /// <summary>
    /// Filled by the part methods and returned by Build, so one instance serves for one body.
    /// </summary>
    private readonly MeshBuilder _mesh = new();

    /// <summary>
    /// The height at which Chimney draws the dark mouth, in the body's own space.
    /// </summary>
    public Vector3 ChimneyTop => new(0, FunnelFoot + FunnelHeight, FunnelPlace);

    /// <summary>
    /// The ends are not alike, as room is kept ahead for the beam and what is fixed to it. A length
    /// of 6 gives a front of 2.45 and a back of -2.88.
    /// </summary>
    private float Front => design.Length / 2 - 0.55f;
    private float Back => -design.Length / 2 + 0.12f;
    private float CabFront => Back + CabLength;
    /// <summary>
    /// Rises with the driving wheels but stays at 0.72 or more: a radius of 0.4 gives 0.72 and one
    /// of 0.6 gives 0.9.
    /// </summary>
    private float Deck => MathF.Max(0.72f, design.DriverRadius * 1.5f);
    /// <summary>
    /// Girth is the boiler's radius. The boiler's underside lies 0.06 above Deck, inside the deck
    /// plate, which is 0.08 thick, so no gap shows.
    /// </summary>
    private float BoilerAxis => Deck + design.Girth + 0.06f;
    private float BoilerTop => BoilerAxis + design.Girth;
    /// <summary>
    /// The 0.55 must match the z at which UprightBoiler stands its shell. On other engines the
    /// funnel stands over the smokebox.
    /// </summary>
    private float FunnelPlace => design.Boiler == Boiler.Upright ? 0.55f : Front - 0.38f;
    /// <summary>
    /// Sunk a little into what carries it: the upright boiler ends 1.6 above the deck, and its
    /// funnel starts at 1.55.
    /// </summary>
    private float FunnelFoot => design.Boiler == Boiler.Upright ? Deck + 1.55f : BoilerTop - 0.08f;
    /// <summary>
    /// The order of the arms matters. A squat funnel keeps 0.38 even on an upright boiler, and
    /// there a pipe gets 0.7, not 1.1. The diamond profile in Chimney needs at least 0.69, or its
    /// points would no longer rise in order.
    /// </summary>
    private float FunnelHeight =>
        design.Funnel switch
        {
            Funnel.Squat => 0.38f,
            _ when design.Boiler == Boiler.Upright => 0.7f,
            Funnel.Pipe => 1.1f,
            _ => 0.95f,
        };

    /// <summary>The place along the car and the radius of each axle.</summary>
    public IEnumerable<(float Z, float Radius)> Axles()
    {
        // Leading axles come first, from the front backwards, then the driving axles from the rear
        // forwards. Frame relies on this order.
        const float small = 0.26f;
        var (leading, driving) = design.Axles;
        for (var i = 0; i < leading; i++)
            yield return (Front - 0.12f - i * 0.62f, small);
        // The rearmost driving axle, one wheel radius and a small gap ahead of the back end. The
        // gap is wider where there are no leading wheels or just one driver.
        var first = Back + design.DriverRadius + (leading == 0 || driving == 1 ? 0.4f : 0.1f);
        // What is left for the other drivers once the leading wheels and the foremost driver's own
        // radius are taken off.
        var room = Front - 0.1f - leading * 0.52f - design.DriverRadius - first;
        // A single driver needs no pitch, and the test avoids dividing by zero. Otherwise the
        // drivers share the room up to a limit in radii. With length 6, axles (1, 3) and radius
        // 0.5, the room is 3.61, so the limit of 1.25 beats 1.805 and the drivers stand at -2.28,
        // -1.03 and 0.22.
        var pitch = driving == 1 ? 0 : MathF.Min(room / (driving - 1), design.DriverRadius * (leading == 0 ? 3.6f : 2.5f));
        for (var i = 0; i < driving; i++)
            yield return (first + i * pitch, design.DriverRadius);
    }

    /// <summary>
    /// Call it once per instance, as a second call would append the same parts to the same mesh
    /// again.
    /// </summary>
    public MeshBuilder Build()
    {
        Frame();
        // Saddle and side tanks fall to the last branch too, where LyingBoiler adds them to a
        // plain boiler.
        if (design.Boiler == Boiler.Upright)
            UprightBoiler();
        else if (design.Boiler == Boiler.Streamlined)
            Casing();
        else
            LyingBoiler();
        Chimney();
        Footplate();
        return _mesh;
    }

    private void Frame()
    {
        var (middle, length) = ((Front + 0.2f + Back) / 2, Front + 0.2f - Back);
        _mesh
            .Paint(Soot)
            .Box(0, 0.3f, middle, 0.8f, Deck - 0.3f, length)
            .Box(0, 0.45f, Back, 0.2f, 0.14f, 0.5f)
            .Paint(Color.Hex(design.Livery).Shade(0.6f))
            .Box(0, Deck, middle, 1.4f, 0.08f, length)
            .Paint(0xB8382E)
            .Box(0, 0.5f, Front + 0.2f, 1.36f, Deck - 0.42f, 0.14f);
        // The drivers are the last that Axles yields, so index 0 is the rearmost and ^1 the
        // foremost. A design without a driving axle would fail on these indexes.
        var drivers = Axles().TakeLast(design.Axles.Driving).ToList();
        // Wheels stand on y 0, so their centres are one radius up.
        var rodHeight = design.DriverRadius;
        // The extra 0.01 keeps the coupling rod from having no length, and so no direction, when
        // there is only one driver. The slanted rod ends at Front - 0.6, just inside the cylinder,
        // which starts at Front - 0.62.
        _mesh.BothSides(side =>
            side.Paint(Soot)
                .Rod(new(0.58f, Deck - 0.14f, Front - 0.62f), new(0.58f, Deck - 0.14f, Front - 0.05f), 0.17f)
                .Paint(0xC9D3DE)
                .Beam(new(0.66f, rodHeight, drivers[0].Z), new(0.66f, rodHeight, drivers[^1].Z + 0.01f), 0.04f, 0.08f)
                .Beam(new(0.69f, rodHeight, drivers[^1].Z), new(0.64f, Deck - 0.14f, Front - 0.6f), 0.04f, 0.07f)
        );
        // Without a cowcatcher the engine gets two short buffers, unless it is streamlined: that
        // casing reaches Front + 0.6, past the buffers' ends at 0.5.
        if (design.Cowcatcher)
        {
            _mesh.Paint(design.WheelPaint);
            // Feet further from the middle lie further back, which makes the wedge: Front + 0.75
            // at x 0, Front + 0.39 at x 0.6.
            foreach (var x in (float[])[-0.6f, -0.4f, -0.2f, 0, 0.2f, 0.4f, 0.6f])
                _mesh.Beam(new(x * 0.85f, 0.62f, Front + 0.25f), new(x, 0.1f, Front + 0.75f - MathF.Abs(x) * 0.6f), 0.1f, 0.06f);
            _mesh.Extrude(
                [
                    new(-0.68f, Front + 0.2f),
                    new(-0.68f, Front + 0.4f),
                    new(0, Front + 0.8f),
                    new(0.68f, Front + 0.4f),
                    new(0.68f, Front + 0.2f),
                ],
                0.06f,
                0.08f
            );
        }
        else if (design.Boiler != Boiler.Streamlined)
            _mesh.BothSides(side =>
                side.Paint(0xC9D3DE).Rod(new(0.46f, 0.66f, Front + 0.25f), new(0.46f, 0.66f, Front + 0.5f), 0.06f, 8, 0.14f)
            );
    }

    private void LyingBoiler()
    {
        // The smokebox is the front 0.72 of the boiler, a little thicker than the rest so that it
        // covers the joint.
        var (girth, smokebox) = (design.Girth, Front - 0.72f);
        Vector3 Axis(float z) => new(0, BoilerAxis, z);
        _mesh
            .Paint(design.Livery)
            .Rod(Axis(CabFront), Axis(smokebox), girth, 12)
            .Paint(Soot)
            .Rod(Axis(smokebox), Axis(Front), girth + 0.025f, 12)
            .Box(0, Deck, Front - 0.36f, girth * 1.3f, 0.3f, 0.6f)
            .Paint(0x565C69)
            .Rod(Axis(Front), Axis(Front + 0.1f), girth * 0.8f, 12, girth * 0.55f)
            .Paint(design.Trim)
            .Rod(Axis(Front + 0.1f), Axis(Front + 0.15f), 0.1f);
        for (var band = 0; band < 4; band++)
        {
            // The shares are 0, 1/3, 2/3 and 1, so the last band lies on the smokebox joint. Its
            // radius is 0.01 more than the smokebox's, which keeps it in sight.
            var z = float.Lerp(CabFront + 0.05f, smokebox, band / 3f);
            _mesh.Rod(Axis(z - 0.04f), Axis(z + 0.04f), girth + 0.035f, 12);
        }
        // Handrails, still in the trim paint set above. Being 0.2 over the axis at full girth puts
        // them just outside the round boiler.
        _mesh.BothSides(side =>
            side.Rod(Axis(CabFront) + new Vector3(girth, 0.2f, 0), Axis(Front - 0.2f) + new Vector3(girth, 0.2f, 0), 0.02f, 4)
        );

        var (tankMiddle, tankLength) = ((CabFront + smokebox) / 2, smokebox - CabFront - 0.1f);
        // Slightly below the boiler's top, so that the domes' flat feet do not show a gap on the
        // curve. A saddle tank covers that spot, so it sets a higher foot, 0.07 under its own top.
        var domeFoot = BoilerTop - 0.06f;
        if (design.Boiler == Boiler.SaddleTank)
        {
            _mesh
                .Paint(design.Livery)
                .Box(0, BoilerAxis - 0.15f, tankMiddle, 1.36f, 0.5f, tankLength)
                .Taper(0, BoilerAxis + 0.35f, tankMiddle, 1.36f, 0.32f, tankLength, 0.7f, tankLength)
                .Paint(design.Trim)
                .Box(0, BoilerAxis + 0.02f, tankMiddle, 1.39f, 0.07f, tankLength + 0.03f);
            domeFoot = BoilerAxis + 0.6f;
        }
        if (design.Boiler == Boiler.SideTanks)
            _mesh.BothSides(side =>
                side.Paint(design.Livery)
                    .Box(0.54f, Deck, tankMiddle, 0.36f, 0.72f, tankLength)
                    .Paint(design.Trim)
                    .Box(0.54f, Deck + 0.72f, tankMiddle, 0.4f, 0.05f, tankLength + 0.04f)
            );
        if (design.Deflectors)
            _mesh.BothSides(side =>
                side.Paint(design.Trim)
                    .Profile(
                        [
                            new(Front - 0.9f, Deck),
                            new(Front - 0.9f, BoilerTop - 0.15f),
                            new(Front - 0.1f, BoilerTop - 0.15f),
                            new(Front + 0.2f, BoilerAxis),
                            new(Front + 0.2f, Deck),
                        ],
                        0.04f,
                        0.68f
                    )
            );
        for (var dome = 1; dome <= design.Domes; dome++)
        {
            // Dividing by one more than the count keeps domes off both ends: one stands halfway,
            // two at a third and two thirds. The 1f also prevents whole-number division, which
            // would give 0.
            var z = float.Lerp(CabFront - 0.15f, smokebox + 0.15f, dome / (design.Domes + 1f));
            _mesh
                .Paint(design.Trim)
                .Lathe(0, domeFoot, z, [new(0.26f, 0), new(0.19f, 0.12f), new(0.19f, 0.3f), new(0.11f, 0.41f), new(0, 0.44f)]);
        }
        Lamp(new(0, BoilerTop - 0.04f, Front + 0.04f));
    }

    /// <summary>
    /// Has fixed sizes and does not use the girth. The bands are 0.02 wider than the shell, and the
    /// barrel stands in the cab, on the other side from the driver figure.
    /// </summary>
    private void UprightBoiler()
    {
        _mesh
            .Paint(design.Livery, 0.1f)
            .Cylinder(0, Deck, 0.55f, 0.58f, 1.3f, 14)
            .Paint(Soot)
            .Cylinder(0, Deck + 1.3f, 0.55f, 0.58f, 0.3f, 14, 0.2f)
            .Paint(design.Trim)
            .Repeat(3, new(0, 0.52f, 0), band => band.Cylinder(0, Deck + 0.16f, 0.55f, 0.6f, 0.08f, 14))
            .BothSides(side =>
                side.Rod(new(0.45f, Deck, -0.2f), new(0.45f, Deck + 1.2f, -0.2f), 0.1f)
                    .Paint(Soot)
                    .Beam(new(0.45f, Deck + 1.2f, -0.7f), new(0.45f, Deck + 1.4f, 0.3f), 0.07f)
            )
            .At(0.2f, Deck, Back + 0.45f, barrel => barrel.Barrel());
        Lamp(new(0, Deck + 0.1f, Front - 0.05f));
    }

    private void Casing()
    {
        // Six corners, from the lower left across the foot and back over the top, with shoulders
        // at 68% of the height. The rings keep one count and order so that the loft joins like
        // corners.
        Vector3[] Ring(float z, float half, float foot, float top) =>
            [
                new(-half, foot, z),
                new(half, foot, z),
                new(half, float.Lerp(foot, top, 0.68f), z),
                new(half * 0.5f, top, z),
                new(-half * 0.5f, top, z),
                new(-half, float.Lerp(foot, top, 0.68f), z),
            ];
        // The rings run from the cab to the nose, where the foot drops below the deck to hide the
        // frame's end. The stripes are 1.47 wide against at most 1.44 for the shell, so they stand
        // out from it.
        _mesh
            .Paint(design.Livery)
            .Loft([
                Ring(CabFront, 0.7f, Deck, BoilerTop),
                Ring(Front - 0.6f, 0.7f, Deck, BoilerTop),
                Ring(Front + 0.05f, 0.72f, 0.3f, BoilerTop - 0.35f),
                Ring(Front + 0.6f, 0.45f, 0.15f, 0.8f),
            ])
            .Paint(design.Trim)
            .Repeat(
                2,
                new(0, 0.2f, 0),
                stripe => stripe.Box(0, Deck + 0.2f, (CabFront + Front) / 2, 1.47f, 0.08f, Front - CabFront)
            )
            .Box(0, BoilerTop, (CabFront + Front - 0.7f) / 2, 0.08f, 0.14f, Front - 0.7f - CabFront)
            .Paint(Lamplight, glow: 1)
            .Sphere(0, 1.3f, Front + 0.28f, 0.18f);
    }

    /// <summary>
    /// Shapes are placed relative to the foot. The lit disc ends at z 0.17, beyond the case's front
    /// at 0.13.
    /// </summary>
    private void Lamp(Vector3 foot) =>
        _mesh.At(
            foot,
            lamp =>
                lamp.Paint(Soot)
                    .Box(0, 0, 0, 0.3f, 0.3f, 0.26f)
                    .Paint(design.Trim)
                    .Roof(0, 0.3f, 0, 0.36f, 0.12f, 0.32f, 0.18f)
                    .Paint(Lamplight, glow: 1)
                    .Rod(new(0, 0.15f, 0.1f), new(0, 0.15f, 0.17f), 0.11f)
        );

    private void Chimney()
    {
        var top = FunnelHeight;
        // Points are (radius, height above the foot), from the bottom up. They stop 0.08 short of
        // the top, which leaves room for the lip added below.
        Vector2[] profile = design.Funnel switch
        {
            Funnel.Flared => [new(0.22f, 0), new(0.15f, 0.16f), new(0.16f, top - 0.3f), new(0.28f, top - 0.08f)],
            Funnel.Balloon => [new(0.2f, 0), new(0.14f, 0.25f), new(0.46f, top - 0.22f), new(0.4f, top - 0.08f)],
            Funnel.Diamond =>
            [
                new(0.2f, 0),
                new(0.14f, 0.14f),
                new(0.14f, top - 0.55f),
                new(0.38f, top - 0.32f),
                new(0.2f, top - 0.08f),
            ],
            Funnel.Squat => [new(0.27f, 0), new(0.22f, top - 0.08f)],
            _ => [new(0.2f, 0), new(0.13f, 0.14f), new(0.13f, top - 0.08f)],
        };
        // The last radius sizes both the lip, 0.03 wider, and the dark disc on top, 0.03 narrower,
        // so a rim shows around the opening.
        var mouth = profile[^1].X;
        _mesh
            .Paint(Soot)
            .Lathe(0, FunnelFoot, FunnelPlace, profile)
            .Paint(design.Trim)
            .Cylinder(0, FunnelFoot + top - 0.08f, FunnelPlace, mouth + 0.03f, 0.08f)
            .Paint(0x141519)
            .Cylinder(0, FunnelFoot + top, FunnelPlace, mouth - 0.03f, 0.01f);
    }

    private void Footplate()
    {
        // The eaves are 1.42 above the deck, or 0.25 above the boiler's top if that is higher,
        // which happens from a girth of about 0.56.
        var (middle, sill, eaves) = (Back + CabLength / 2, Deck + 0.72f, MathF.Max(Deck + 1.42f, BoilerTop + 0.25f));
        _mesh
            .Paint(design.Livery)
            .BothSides(side =>
                side.Box(0.66f, Deck, middle, 0.08f, 0.72f, CabLength)
                    .Paint(design.Trim)
                    .Box(0.66f, sill, middle, 0.12f, 0.05f, CabLength + 0.03f)
                    .Wheel(0.7f, Deck + 0.42f, middle, 0.15f, 0.05f)
            );
        // End sheets and the driver figure, drawn before the cab is chosen so that an open cab has
        // them too. The figure is 1.13 tall, below the lowest eaves.
        _mesh
            .Box(0, Deck, CabFront - 0.04f, 1.3f, 0.72f, 0.08f)
            .Box(0, Deck, Back + 0.04f, 1.3f, 0.6f, 0.08f)
            .Paint(0x2B5FA8)
            .Cylinder(-0.25f, Deck, middle + 0.15f, 0.19f, 0.82f, 6, 0.16f)
            .Paint(0xF7CDA4)
            .Sphere(-0.25f, Deck + 0.96f, middle + 0.15f, 0.15f, 6)
            .Paint(0x27508A)
            .Cylinder(-0.25f, Deck + 1.03f, middle + 0.17f, 0.17f, 0.1f, 6);
        // An open cab ends here, with no posts, upper walls or roof.
        if (design.Cab == Cab.Open)
            return;
        // The other branch takes any cab that is neither open nor closed and sets two posts a
        // side, each 0.07 in from an end of the cab.
        if (design.Cab == Cab.Closed)
            _mesh
                .Paint(design.Livery)
                .Box(0, sill, CabFront - 0.04f, 1.4f, eaves - sill, 0.08f)
                .BothSides(side =>
                    side.Box(0.66f, sill, Back + 0.17f, 0.08f, eaves - sill, 0.34f)
                        .Box(0.66f, sill, CabFront - 0.1f, 0.08f, eaves - sill, 0.2f)
                        .Box(0.66f, eaves - 0.14f, middle, 0.08f, 0.14f, CabLength)
                        .Paint(0xBDEBF7, glow: 0.4f)
                        .Box(0.46f, eaves - 0.46f, CabFront, 0.3f, 0.34f, 0.03f)
                );
        else
            _mesh
                .Paint(design.Trim)
                .BothSides(side =>
                    side.Repeat(
                        2,
                        new(0, 0, CabLength - 0.14f),
                        post => post.Cylinder(0.64f, sill, Back + 0.07f, 0.04f, eaves - sill, 5)
                    )
                );
        // The roof sits on the eaves and reaches 0.15 past the cab at both ends.
        _mesh
            .Paint(design.Cab == Cab.Canopy ? 0xF0E2C2 : Soot)
            .Box(0, eaves, middle, 1.58f, 0.06f, CabLength + 0.3f)
            .Taper(0, eaves + 0.06f, middle, 1.58f, 0.15f, CabLength + 0.3f, 0.6f, CabLength + 0.26f);
    }
}

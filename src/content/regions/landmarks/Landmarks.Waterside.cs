/*
 * Defines harbour scenery, boats and the stages of a suspension bridge. The boats start from Hull,
 * which returns the builder so that masts, cabins and cargo can be chained on, and they point
 * their bows to +z. The four bridge landmarks are separate but draw on the same constants, so they
 * line up only when placed around one origin. Most bridge pieces are drawn for one side or quarter
 * and then mirrored or turned. Heights below 0 reach under the ground or water level.
 */
using Quarrin.Content.Models.Kit;
using static Quarrin.Content.Models.Kit.Paints;
using static Quarrin.Content.Regions.Architecture;

namespace Quarrin.Content.Regions;

internal static partial class Landmarks
{
    /// <summary>
    /// Distance along x from the middle of the bridge to each tower. Caissons, towers, cable peaks
    /// and flags depend on it, and it has to stay below the anchor distance of 24 used for the
    /// cables.
    /// </summary>
    private const float TowerReach = 12;
    private const float TowerHeight = 13;
    /// <summary>
    /// Distance along z from the centre line to each main cable; the hangers lean in from it to 3.5
    /// - 0.6 = 2.9 at deck level.
    /// </summary>
    private const float CableSide = 3.5f;

    /// <summary>
    /// The quay spans z 3.2 to 9.6 with its top at 0.1, and the jetty runs forward from it with its
    /// top at 0.05, the height where the crate and barrel stand. Boards 0.82 deep at steps of 0.9
    /// leave gaps of 0.08.
    /// </summary>
    public static Landmark Pier =>
        new(
            new(24, 22),
            Footing.Free,
            mesh =>
                mesh.Paint(Paving.Shade(0.92f), 0.03f)
                    .Box(0, -2, 6.4f, 24, 2.1f, 6.4f)
                    .Paint(Iron)
                    .Row(8, 3.1f, bollard => bollard.Cylinder(0, 0.1f, 3.6f, 0.2f, 0.45f, 6))
                    .Paint(Plank, 0.08f)
                    .Repeat(14, new(0, 0, -0.9f), board => board.Box(0, -0.15f, 2.8f, 4, 0.2f, 0.82f))
                    .Paint(Timber)
                    .Repeat(5, new(0, 0, -2.8f), pair => pair.Row(2, 4, pile => pile.Cylinder(0, -2, 2, 0.22f, 2.7f, 6)))
                    .At(0.9f, 0.05f, -3, crate => crate.Crate())
                    .At(-1, 0.05f, -6, barrel => barrel.Barrel())
                    .At(-1.4f, 0, -8.8f, lamp => lamp.Lamp())
                    .Crowd(4, 14, 5)
        );

    /// <summary>
    /// The jib beams, the stay and the hoist rope all meet at (0, 9, -6). The rope hangs 4.4 from
    /// there to 4.6, the top of a 1.2 crate placed at 3.4. Moving the tip means changing each of
    /// these.
    /// </summary>
    public static Landmark Crane =>
        new(
            new(4, 4),
            Footing.Free,
            mesh =>
                mesh.Paint(Iron.Shade(1.5f))
                    .Around(
                        4,
                        leg =>
                            leg.Beam(new(1.4f, 0, 1.4f), new(0.8f, 3.4f, 0.8f), 0.28f)
                                .Beam(new(-1.4f, 0.2f, 1.4f), new(0.8f, 3.2f, 0.8f), 0.12f)
                    )
                    .Paint(0xE0A22E)
                    .Box(0, 3.4f, 0.3f, 2.2f, 1.8f, 3)
                    .BothSides(jib => jib.Beam(new(0.7f, 3.8f, -1), new(0, 9, -6), 0.26f))
                    .Paint(Glass)
                    .Panel(0, 4.3f, -1.24f, 1.1f, 0.7f)
                    .Paint(Tile)
                    .Box(0, 5.2f, 0.3f, 2.5f, 0.18f, 3.3f)
                    .Paint(Iron)
                    .Box(0, 5.3f, 1, 0.18f, 1.8f, 0.18f)
                    .Beam(new(0, 7.1f, 1), new(0, 9, -6), 0.07f)
                    .Box(0, 4.6f, -6, 0.07f, 4.4f, 0.07f)
                    .At(0, 3.4f, -6, load => load.Crate(1.2f))
        );

    /// <summary>
    /// Each house is turned a quarter so that its gable faces front, which makes 4 its width and
    /// puts its front wall at z -2.8, where the doorway goes. A spacing of 4.1 leaves 0.1 between
    /// bays.
    /// </summary>
    public static Landmark Warehouse =>
        new(
            new(13, 7),
            Footing.Yard,
            mesh =>
                mesh.Row(
                        3,
                        4.1f,
                        bay =>
                            bay.At(Vector3.Zero, gable => gable.House(5.6f, 4, 3, Brick, Slate), 90)
                                .Doorway(-2.8f, 1.7f, 2.1f)
                                .Paint(Timber)
                                .Box(0, 5.1f, -3.1f, 0.2f, 0.2f, 1.2f)
                    )
                    .At(-3, 0, -4, stack => stack.Row(2, 1.1f, crate => crate.Crate()))
                    .At(3.4f, 0, -3.9f, stack => stack.Row(3, 0.75f, barrel => barrel.Barrel()))
        );

    public static Landmark Lighthouse =>
        new(
            new(7, 6),
            Footing.Lawn,
            mesh =>
            {
                mesh.Paint(Stone, 0.06f)
                    .Cylinder(0, -2, 0, 3.2f, 2.6f, 9, 2.6f)
                    .At(-3.4f, 0, 1.4f, cottage => cottage.House(3.4f, 2.8f, 1, Trim, Tile));
                // Each band ends at the radius where the next begins: band 0 narrows from 1.8 to
                // 1.65, and band 1 starts at 1.8 - 0.15. Five bands of 1.9 above the base at 0.6
                // end at 10.1, so a change in their number or height must also move the gallery,
                // lantern and cap.
                for (var band = 0; band < 5; band++)
                    mesh.Paint(band % 2 == 0 ? Trim : Awnings[0])
                        .Cylinder(0, 0.6f + band * 1.9f, 0, 1.8f - band * 0.15f, 1.9f, 12, 1.65f - band * 0.15f);
                mesh.Paint(Iron)
                    .Cylinder(0, 10.1f, 0, 1.6f, 0.25f, 12)
                    .Paint(0xFFE58A, glow: 1)
                    .Cylinder(0, 10.35f, 0, 0.85f, 1.2f, 8)
                    .Paint(Awnings[0])
                    .Cone(0, 11.55f, 0, 1.25f, 1.1f, 8);
            }
        );

    public static Landmark Rowboat =>
        new(new(1, 3), Footing.Afloat, mesh => Hull(mesh, 1.2f, 3, 0.35f, Timber).Person(0, 0.1f, -0.3f, 0));

    /// <summary>
    /// The rig's origin is on the mast at z 0.6, so the 18 degree turn swings both sails about it.
    /// Profile points are z and y: the large sail reaches back towards the stern, the small one
    /// towards the bow.
    /// </summary>
    public static Landmark Sailboat =>
        new(
            new(2, 6),
            Footing.Afloat,
            mesh =>
                Hull(mesh, 2.1f, 6.4f, 0.7f, Awnings[1].Shade(0.7f))
                    .Paint(Timber)
                    .Box(0, 0.7f, 0.6f, 0.14f, 6.2f, 0.14f)
                    .At(
                        0,
                        0,
                        0.6f,
                        rig =>
                            rig.Paint(Trim, glow: 0.25f)
                                .Profile([new(-0.15f, 1.5f), new(-0.15f, 6.7f), new(-3.3f, 1.6f)], 0.06f)
                                .Profile([new(0.2f, 1.3f), new(2.6f, 1.1f), new(0.2f, 6)], 0.06f),
                        18
                    )
        );

    public static Landmark Steamer =>
        new(
            new(4, 15),
            Footing.Afloat,
            mesh =>
                Hull(mesh, 4, 15, 1.4f, Iron.Shade(1.3f))
                    .At(
                        0,
                        1.4f,
                        -1.4f,
                        deck =>
                            deck.At(Vector3.Zero, cabin => cabin.Walls(6.4f, 2.6f, 1, Trim), 90)
                                .Paint(Trim)
                                .Box(0, 2, 2.2f, 2, 1.1f, 1.5f)
                                .Paint(Awnings[0])
                                .Cylinder(0, 2, -0.4f, 0.65f, 2.2f, 8)
                                .Paint(Iron)
                                .Cylinder(0, 4.2f, -0.4f, 0.68f, 0.5f, 8)
                    )
                    .Paint(Timber)
                    .Box(0, 1.4f, 4.8f, 0.16f, 5, 0.16f)
                    .At(0, 1.4f, 3.2f, cargo => cargo.Row(2, 1.2f, crate => crate.Crate()))
                    .At(0, 1.4f, -6.6f, stern => stern.Flag(2, Awnings[1]), 90)
        )
        {
            // Worked out from the nested funnel: height 1.4 + 4.2 + 0.5 = 6.1 and z -1.4 - 0.4 =
            // -1.8. It doesn't follow if the deck block moves.
            Chimney = new(0, 6.1f, -1.8f),
        };

    /// <summary>
    /// Cargo and wheelhouse start at 0.7, the hull height passed to Hull. Cones of radius 1.4 set
    /// 1.9 apart merge into one ridge, and the first ends at z -3, clear of the wheelhouse front at
    /// -3.35.
    /// </summary>
    public static Landmark Barge =>
        new(
            new(4, 11),
            Footing.Afloat,
            mesh =>
                Hull(mesh, 3.6f, 11, 0.7f, Color.Hex(0x8C3A2C))
                    .Paint(0x33353C, 0.12f)
                    .Repeat(3, new(0, 0, 1.9f), heap => heap.Cone(0, 0.7f, -1.6f, 1.4f, 1.1f, 7))
                    .Paint(Trim)
                    .Box(0, 0.7f, -4.1f, 1.9f, 1.3f, 1.5f)
                    .Paint(Tile)
                    .Box(0, 2, -4.1f, 2.2f, 0.15f, 1.8f)
        );

    /// <summary>
    /// BothSides mirrors across x, so the flagpoles stand on the outer side of both caissons; a
    /// plain row would put them on the same side.
    /// </summary>
    public static Landmark Caissons =>
        new(
            new(28, 11),
            Footing.Free,
            mesh =>
                mesh.BothSides(bank =>
                    bank.At(
                        TowerReach,
                        0,
                        0,
                        caisson =>
                            caisson
                                .Paint(Timber, 0.1f)
                                .Box(0, -2, 0, 4.4f, 1.6f, 11)
                                .Paint(Stone, 0.08f)
                                .Box(0, -0.4f, 3.6f, 2.6f, 1, 2)
                                .Box(0, -0.4f, -3.6f, 2.6f, 0.5f, 2)
                                .At(1.6f, -0.4f, 0, pole => pole.Flag(3, Awnings[3]))
                    )
                )
        );

    /// <summary>
    /// The outline climbs the outer edge, crosses the top, then returns around the pointed opening,
    /// which is open at the foot, so one unbroken loop gives both legs. Points must stay in that
    /// order. They start at -0.5, where the tapered base ends (-2 + 1.5).
    /// </summary>
    public static Landmark BridgeTowers =>
        new(
            new(28, 11),
            Footing.Free,
            mesh =>
                mesh.BothSides(bank =>
                    bank.At(
                        TowerReach,
                        0,
                        0,
                        tower =>
                            tower
                                .Paint(Stone.Shade(1.1f))
                                .Taper(0, -2, 0, 4.6f, 1.5f, 11.6f, 3.8f, 10.8f)
                                .Paint(Sandstone, 0.03f)
                                .Profile(
                                    [
                                        new(-4.9f, -0.5f),
                                        new(-4.5f, TowerHeight),
                                        new(4.5f, TowerHeight),
                                        new(4.9f, -0.5f),
                                        new(3.1f, -0.5f),
                                        new(3.1f, 7),
                                        new(1.9f, 9.4f),
                                        new(0, 10.8f),
                                        new(-1.9f, 9.4f),
                                        new(-3.1f, 7),
                                        new(-3.1f, -0.5f),
                                    ],
                                    2.6f
                                )
                                .Paint(Marble)
                                .Box(0, TowerHeight, 0, 3.3f, 0.6f, 9.8f)
                                .Around(2, side => side.Box(0, 6.6f, 3.95f, 2.9f, 0.35f, 2))
                    )
                )
        );

    public static Landmark BridgeCables =>
        new(
            new(54, 9),
            Footing.Free,
            mesh =>
                mesh.Around(
                    2,
                    side =>
                        side.BothSides(half =>
                        {
                            // A constant, because the static local function below may use
                            // constants but cannot capture locals.
                            const int anchor = 24;
                            half.Paint(Sandstone).Taper(anchor, -0.5f, CableSide + 0.4f, 3, 2.2f, 1.5f, 2, 1.3f).Paint(Trim);
                            // Sixteen steps of 1.5 land exactly on the tower at 12 and the anchor
                            // at 24, so the cable has a joint at its peak. The step must divide
                            // both: past the anchor, Cable would raise a negative number to the
                            // power 1.3 and return NaN.
                            for (var x = 0f; x < anchor; x += 1.5f)
                            {
                                half.Beam(Cable(x), Cable(x + 1.5f), 0.24f);
                                half.Beam(Cable(x), new(x, 0, CableSide - 0.6f), 0.07f);
                            }

                            // Blends height from 1.8 to 13.5 by closeness to the tower. Inside the
                            // towers the share is squared: x = 6 gives 0.25 and a height of about
                            // 4.7. Outside it falls towards the anchor with power 1.3: x = 18
                            // gives about 0.41 and 6.5.
                            static Vector3 Cable(float x) =>
                                new(
                                    x,
                                    float.Lerp(
                                        1.8f,
                                        TowerHeight + 0.5f,
                                        MathF.Pow(
                                            x < TowerReach ? x / TowerReach : (anchor - x) / (anchor - TowerReach),
                                            x < TowerReach ? 2 : 1.3f
                                        )
                                    ),
                                    CableSide
                                );
                        })
                )
        );

    /// <summary>
    /// Row centres its copies, so two flags 2 * 12 apart stand at -12 and 12, over the towers.
    /// Their height of 13 + 0.6 is the top of the marble cap. Nine lamps at 5.2 reach 20.8 each
    /// way, within the 44 long walkway.
    /// </summary>
    public static Landmark BridgeLamps =>
        new(
            new(44, 11),
            Footing.Free,
            mesh =>
                mesh.Around(
                        2,
                        side =>
                            side.Paint(Plank)
                                .Box(0, -0.3f, 4, 44, 0.4f, 1.9f)
                                .Paint(Awnings[0])
                                .Box(0, 0.1f, 4.9f, 44, 0.5f, 0.1f)
                                .Row(9, 5.2f, lamp => lamp.At(0, 0.1f, 4.7f, post => post.Lamp()))
                                .Crowd(7, 20, 4, 0.1f)
                    )
                    .Row(
                        2,
                        2 * TowerReach,
                        top => top.At(0, TowerHeight + 0.6f, 0, pole => pole.Flag(2.6f, Awnings[0]), scale: 1.6f)
                    )
        );

    /// <summary>A hull with its bow to +z, and a deck.</summary>
    private static MeshBuilder Hull(MeshBuilder mesh, float beam, float length, float height, Color paint)
    {
        // Unit outline seen from above, one long and one wide, with a blunt stern at -0.5 and the
        // pointed bow at 0.5.
        Vector2[] plan =
        [
            new(-0.35f, -0.5f),
            new(-0.5f, -0.3f),
            new(-0.5f, 0.2f),
            new(0, 0.5f),
            new(0.5f, 0.2f),
            new(0.5f, -0.3f),
            new(0.35f, -0.5f),
        ];
        // The sides widen from 78% at -0.4 to full size near the top, a slightly wider rim hides
        // that edge, and the deck closes the hull at exactly the given height. Callers rely on
        // this when they stand things on it.
        return mesh.Paint(paint)
            .Loft([Ring(0.78f, -0.4f), Ring(1, height - 0.1f)])
            .Paint(Trim)
            .Loft([Ring(1.02f, height - 0.16f), Ring(1.02f, height - 0.03f)])
            .Paint(Plank)
            .Face(Ring(0.9f, height));

        // Rings all come from the same plan, so their corners match in number and order, as Loft
        // needs to join them.
        Vector3[] Ring(float scale, float y) =>
            Array.ConvertAll(plan, corner => (corner * new Vector2(beam, length) * scale).AtHeight(y));
    }
}

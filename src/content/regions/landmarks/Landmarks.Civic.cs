/*
 * Describes civic buildings and monuments as Landmark values: the area they take, what they do to
 * the ground, and a function that draws them. The properties are expression-bodied, so reading one
 * makes a new Landmark, and nothing is drawn until its Build is called with a mesh. Paint holds
 * for the shapes after it, and At moves whatever is nested in it. Fronts look towards -z, so many
 * main blocks are shifted to +z to leave room for steps and people. Column and Statue share
 * Figure, which starts in the paint they set.
 */
using Quarrin.Content.Models.Kit;
using static Quarrin.Content.Models.Kit.Paints;
using static Quarrin.Content.Regions.Architecture;

namespace Quarrin.Content.Regions;

internal static partial class Landmarks
{
    /// <summary>
    /// The basins are solid, so the water is a slightly narrower cylinder that rises 0.05 above the
    /// marble rim. The upper bowl ends at 0.5 + 1.4 = 1.9, where its water and the jet begin. The
    /// crowd stands at 0.1, the top of this paving.
    /// </summary>
    public static Landmark Fountain =>
        new(
            new(7, 7),
            Footing.Lawn,
            mesh =>
                mesh.Paint(Paving)
                    .Cylinder(0, 0, 0, 4.2f, 0.1f, 14)
                    .Paint(Marble)
                    .Cylinder(0, 0, 0, 2.4f, 0.55f, 12)
                    .Lathe(0, 0.5f, 0, [new(0.5f, 0), new(0.25f, 1), new(1.2f, 1.4f)])
                    .Paint(PoolWater)
                    .Cylinder(0, 0, 0, 2.1f, 0.6f, 12)
                    .Cylinder(0, 1.9f, 0, 1, 0.05f)
                    .Paint(0xD5F0F6, glow: 0.3f)
                    .Lathe(0, 1.9f, 0, [new(0.1f, 0), new(0.35f, 0.9f), new(0, 1.2f)], 6)
                    .Crowd(3, 4, -3.1f, 0.1f)
        );

    /// <summary>
    /// Two rows of three stalls, with one crowd walking between the rows and another in front.
    /// </summary>
    public static Landmark Stalls =>
        new(
            new(12, 8),
            Footing.Lawn,
            mesh =>
            {
                mesh.Pavement(12.4f, 8.6f).Crowd(8, 11, -0.2f).Crowd(4, 10, -3.7f);
                // The remainder gives the column and the whole division the row: stall 4 stands in
                // column 1 of row 1, at x = 0 and z = 2.6.
                for (var i = 0; i < 6; i++)
                {
                    // An offset of 3 in a list of four colours means that goods never match their
                    // cloth: stall 4 has cloth 0 and goods 3.
                    var (cloth, goods) = (Awnings[i % Awnings.Length], Awnings[(i + 3) % Awnings.Length]);
                    mesh.At(
                        i % 3 * 3.9f - 3.9f,
                        0.1f,
                        i / 3 * 4.4f - 1.8f,
                        stall =>
                            stall
                                .Paint(Plank)
                                .Box(0, 0, -0.5f, 2.6f, 0.7f, 1.2f)
                                .Row(2, 2.6f, post => post.Box(0, 0, 0.3f, 0.12f, 2.1f, 0.12f))
                                .Paint(goods, 0.15f)
                                .Row(3, 0.8f, heap => heap.Lump(0, 0.8f, -0.8f, 0.32f))
                                .At(0, 1.9f, 0.3f, roof => roof.Awning(3, 1.8f, cloth))
                    );
                }
            }
        );

    /// <summary>
    /// The doorways are drawn in a frame moved to the hall's centre at z = 0.6, so that turning
    /// them half round puts them on the back wall as well. The roof is stacked by hand: walls to
    /// 3.4, slope to 4.7, glass to 5.4, then the top roof. A new wall height has to be carried
    /// through all of these and the tower.
    /// </summary>
    public static Landmark MarketHall =>
        new(
            new(15, 9),
            Footing.Lawn,
            mesh =>
                mesh.Pavement(15.4f, 9.4f)
                    .Paint(Brick)
                    .Box(0, 0, 0.6f, 13, 3.4f, 6)
                    .At(0, 0, 0.6f, hall => hall.Around(2, side => side.Row(5, 2.5f, bay => bay.Doorway(-3, 1.5f, 2.5f))))
                    .Paint(Verdigris)
                    .Taper(0, 3.4f, 0.6f, 13.8f, 1.3f, 6.8f, 10, 2.8f)
                    .Paint(0x9CCBDD)
                    .Box(0, 4.7f, 0.6f, 9.6f, 0.7f, 2.4f)
                    .Paint(Verdigris)
                    .Roof(0, 5.4f, 0.6f, 10.2f, 0.8f, 3, 1)
                    .At(0, 3.4f, -1.6f, tower => tower.ClockTower(2.2f, 3.8f, Plaster, Verdigris, 1.6f))
                    .Crowd(7, 13, -3.6f)
        );

    /// <summary>
    /// The centre block is 5.2 high, which is where the dome starts. The dome's ring reaches 2.6 *
    /// 1.08 = 2.81, about half the block's depth of 5.6, so a larger radius would hang over the
    /// front. The portico stands 0.8 before the block, and as its steps run back by 1, they end
    /// inside the wall.
    /// </summary>
    public static Landmark Capitol =>
        new(
            new(21, 10),
            Footing.Lawn,
            mesh =>
                mesh.Pavement(22, 10.6f)
                    .At(
                        0,
                        0,
                        1.4f,
                        house =>
                            house
                                .Hall(16, 4.6f, 2, Marble, Steel)
                                .BothSides(wing => wing.At(8, 0, -0.3f, end => end.Hall(4.4f, 6, 2, Marble, Steel)))
                                .Paint(Marble)
                                .Box(0, 0, 0, 6.2f, 5.2f, 5.6f)
                                .At(0, 5.2f, 0, dome => dome.Cupola(2.6f, Marble))
                                .At(0, 0, -3.6f, front => front.Portico(6, 3.5f, 6))
                    )
        );

    /// <summary>
    /// The wings are turned a quarter, so their 9 runs from front to back. Centred at -2.2 they end
    /// at 2.3, flush with the back of the main hall, and reach well past its front to form a court.
    /// The crowd is wider than the path and stands at 0, on the lawn.
    /// </summary>
    public static Landmark CollegeHall =>
        new(
            new(20, 11),
            Footing.Lawn,
            mesh =>
                mesh.Pavement(2.4f, 7, -2.6f)
                    .At(
                        0,
                        0,
                        2.4f,
                        hall =>
                            hall.Hall(15, 4.6f, 3, Brick, Slate)
                                .Doorway(-2.3f)
                                .At(0, 0, -3.1f, front => front.Portico(5, 4, 4))
                                .BothSides(wing => wing.At(7.6f, 0, -2.2f, end => end.Hall(9, 4.2f, 2, Brick, Slate), 90))
                                .At(0, 5.4f, 0, tower => tower.ClockTower(2.2f, 4, Trim, Verdigris, 2.2f))
                    )
                    .Crowd(6, 9, -4.4f, 0)
        );

    /// <summary>
    /// The drum starts at 2, inside the walls, and the dome is 0.1 wider than the drum to cover its
    /// edge. The telescope begins inside the dome and ends about 4.5 from its centre, so with a
    /// radius of 2.7 well over a third of it shows.
    /// </summary>
    public static Landmark Observatory =>
        new(
            new(7, 7),
            Footing.Lawn,
            mesh =>
                mesh.Walls(6, 6, 1, Brick)
                    .Doorway(-3, 1, 1.6f)
                    .Paint(Marble)
                    .Cylinder(0, 2, 0, 2.6f, 2, 12)
                    .Paint(Steel.Shade(1.3f))
                    .Dome(0, 4, 0, 2.7f, 12)
                    .Paint(Brass)
                    .Rod(new(0, 4.6f, 0), new(-2.2f, 7.4f, -2), 0.35f, 8, 0.5f)
        );

    /// <summary>
    /// Moving the hall back by 1 makes room for the portico, whose steps reach 2 in front of its
    /// own origin. The doorway is set on the wall at -2.5, half the hall's depth, and shows between
    /// the columns.
    /// </summary>
    public static Landmark Library =>
        new(
            new(10, 8),
            Footing.Lawn,
            mesh =>
                mesh.At(
                    0,
                    0,
                    1,
                    hall =>
                        hall.Hall(9, 5, 2, Sandstone, Tile).Doorway(-2.5f).At(0, 0, -3.3f, front => front.Portico(5.4f, 3.2f, 4))
                )
        );

    /// <summary>
    /// The mansard's 6.5 is written out and has to equal Eaves(4), which it does for a storey of
    /// 1.5; the balconies use the same 1.5 as their step. The awnings are 1.4 deep and centred at
    /// -3.5, so they end at the wall at -2.8. The flagpole starts at 8.2, just under the roof's top
    /// at 8.3.
    /// </summary>
    public static Landmark Hotel =>
        new(
            new(15, 10),
            Footing.Lawn,
            mesh =>
                mesh.Pavement(15, 10)
                    .At(
                        0,
                        0,
                        1.4f,
                        hotel =>
                            hotel
                                .Walls(13, 5.6f, 4, Color.Hex(0xF2DDC4))
                                .Mansard(6.5f, 13, 5.6f, Tile)
                                .Doorway(-2.8f)
                                .Row(3, 4.2f, porch => porch.At(0, 1.9f, -3.5f, cloth => cloth.Awning(3.4f, 1.4f, Awnings[1])))
                                .Paint(Trim)
                                .Repeat(2, new(0, 1.5f, 0), balcony => balcony.Box(0, 3.3f, -3, 8, 0.3f, 0.6f))
                                .At(0, 8.2f, 0, top => top.Flag(2.4f, Awnings[0]))
                    )
                    .Crowd(5, 12, -4)
        );

    /// <summary>
    /// Only the two towers are drawn and the middle stays empty. Their inner walls lie at 9.2 - 2.7
    /// = 6.5, half of Hotel's width of 13, so the two landmarks meet when they share an origin. The
    /// mansard must start at Eaves(5), and the cupola stands at 9.4, where the mansard's slope
    /// ends.
    /// </summary>
    public static Landmark HotelWings =>
        new(
            new(26, 10),
            Footing.Lawn,
            mesh =>
                mesh.BothSides(wing =>
                    wing.At(
                        9.2f,
                        0,
                        0.6f,
                        tower =>
                            tower
                                .Walls(5.4f, 7.4f, 5, Color.Hex(0xF2DDC4))
                                .Mansard(8, 5.4f, 7.4f, Tile)
                                .At(0, 9.4f, 0, top => top.Cupola(1.3f, Brass))
                                .At(
                                    0,
                                    0,
                                    -5.4f,
                                    terrace =>
                                        terrace.Row(
                                            2,
                                            2.8f,
                                            parasol =>
                                                parasol
                                                    .Paint(Trim)
                                                    .Box(0, 0, 0, 0.1f, 1.7f, 0.1f)
                                                    .Cylinder(0, 0.6f, 0, 0.5f, 0.08f, 6)
                                                    .Paint(Awnings[0], 0.15f)
                                                    .Cone(0, 1.6f, 0, 1.2f, 0.55f)
                                        )
                                )
                    )
                )
        );

    /// <summary>
    /// The floor lies at -0.3 + 0.9 = 0.6, so posts and crowd start there. The posts end at 2.9,
    /// where the roof begins, and its radius of 3 covers the whole floor.
    /// </summary>
    public static Landmark Bandstand =>
        new(
            new(6, 6),
            Footing.Lawn,
            mesh =>
                mesh.Paint(Marble)
                    .Cylinder(0, -0.3f, 0, 2.7f, 0.9f, 8)
                    .Around(8, post => post.Box(0, 0.6f, 2.2f, 0.16f, 2.3f, 0.16f))
                    .Paint(Verdigris, 0.05f)
                    .Lathe(0, 2.9f, 0, [new(3, 0), new(1.1f, 0.9f), new(0, 2.2f)], 8)
                    .Crowd(3, 2.6f, -0.8f, 0.6f)
        );

    /// <summary>
    /// The steps and block stack up to 3.5, the height at which Column begins. The lamps stand on
    /// the corners of the lower step: at 2.7 they are just outside the second step, which ends at
    /// 2.6. The brass panels lie 0.04 in front of the block.
    /// </summary>
    public static Landmark Plinth =>
        new(
            new(7, 7),
            Footing.Lawn,
            mesh =>
                mesh.Paint(Paving)
                    .Cylinder(0, 0, 0, 5, 0.12f, 16)
                    .Paint(Marble.Shade(0.9f))
                    .Box(0, 0, 0, 6, 0.4f, 6)
                    .Box(0, 0.4f, 0, 5.2f, 0.4f, 5.2f)
                    .Paint(Marble)
                    .Box(0, 0.8f, 0, 4, 2.4f, 4)
                    .Box(0, 3.2f, 0, 4.5f, 0.3f, 4.5f)
                    .Around(
                        4,
                        side => side.Paint(Brass).Panel(0, 1.4f, -2.04f, 2, 1.1f).At(2.7f, 0.4f, 2.7f, lamp => lamp.Lamp())
                    )
        );

    /// <summary>
    /// Starts at 3.5 instead of the ground, to stand on something of that height such as Plinth,
    /// and leaves the land alone. The profile is 11.8 high, which puts the figure at 3.5 + 11.8 =
    /// 15.3; a change to one of these numbers needs the others.
    /// </summary>
    public static Landmark Column =>
        new(
            new(4, 4),
            Footing.Free,
            mesh =>
                mesh.Paint(Marble, 0.02f)
                    .Lathe(
                        0,
                        3.5f,
                        0,
                        [
                            new(1.6f, 0),
                            new(1.2f, 0.6f),
                            new(0.9f, 10),
                            new(1.5f, 10.5f),
                            new(1.5f, 10.9f),
                            new(0.7f, 11),
                            new(0.6f, 11.8f),
                        ],
                        12
                    )
                    .At(0, 15.3f, 0, top => Figure(top.Paint(Brass)), scale: 0.42f)
        );

    /// <summary>
    /// Two square slabs, one turned by 45 degrees, make an eight-pointed star. Their tops lie at
    /// 1.2 and 1.3, so the surfaces do not coincide where they overlap. The pedestal starts at the
    /// lower of the two and rises to 5.6, where the figure stands.
    /// </summary>
    public static Landmark Statue =>
        new(
            new(9, 9),
            Footing.Lawn,
            mesh =>
                mesh.Paint(Stone.Shade(1.15f))
                    .At(Vector3.Zero, fort => fort.Box(0, -1, 0, 8, 2.2f, 8), 45)
                    .Box(0, -1, 0, 8, 2.3f, 8)
                    .Paint(Sandstone)
                    .Taper(0, 1.2f, 0, 4.2f, 4, 4.2f, 3, 3)
                    .Box(0, 5.2f, 0, 3.6f, 0.4f, 3.6f)
                    .At(0, 5.6f, 0, top => Figure(top.Paint(Verdigris, 0.05f)))
        );

    /// <summary>
    /// Eleven ribs spaced 1.4 apart span 10 * 1.4 = 14, the length of the house, and are 0.12
    /// deeper than the glass, so they show on both sides. The round middle reaches 3 to the front
    /// and the house only 2, which is why the door is set at -2.95.
    /// </summary>
    public static Landmark Glasshouse =>
        new(
            new(16, 7),
            Footing.Lawn,
            mesh =>
                mesh.Pavement(16, 7)
                    .Paint(0xA6DADF, 0.07f)
                    .Box(0, 0, 0, 14, 2, 4)
                    .Roof(0, 2, 0, 14, 1.5f, 4, 1.4f)
                    .Cylinder(0, 0, 0, 3, 3.6f, 12)
                    .Dome(0, 3.6f, 0, 3, 12)
                    .Paint(Trim)
                    .Row(11, 1.4f, rib => rib.Box(0, 0, 0, 0.12f, 2.05f, 4.12f))
                    .Box(0, 2, 0, 14.2f, 0.14f, 4.2f)
                    .Cylinder(0, 3.5f, 0, 3.12f, 0.2f, 12)
                    .Around(12, rib => rib.Box(0, 0, 2.95f, 0.13f, 3.6f, 0.13f))
                    .Paint(Brass)
                    .Cone(0, 6.5f, 0, 0.4f, 1.2f, 6)
                    .Doorway(-2.95f)
        );

    /// <summary>
    /// The portico stands 0.9 before the wall, so its steps, which run back by 1, end inside it,
    /// and the large doorway shows behind the columns. The flagpoles are 14 apart to stand clear of
    /// a hall 13 wide.
    /// </summary>
    public static Landmark Exchange =>
        new(
            new(15, 11),
            Footing.Lawn,
            mesh =>
                mesh.Pavement(16, 11.6f)
                    .At(
                        0,
                        0,
                        1.8f,
                        hall =>
                            hall.Hall(13, 6.4f, 4, Marble, Verdigris)
                                .Doorway(-3.2f, 1.8f, 2.8f)
                                .At(0, 0, -4.1f, front => front.Portico(10.6f, 5.4f, 6))
                    )
                    .Row(2, 14, pole => pole.At(0, 0, -4.4f, flag => flag.Flag(5, Awnings[0])))
                    .Crowd(10, 12, -5)
        );

    /// <summary>
    /// The upper part starts at 8, which has to match Eaves(5) of the lower walls, and its roof at
    /// 5 has to match Eaves(3); both hold for a storey of 1.5. The plinth of the upper walls sinks
    /// into the lower block. The brass tip starts at 7.9, below the roof's top at 8.2, so that it
    /// has no visible gap.
    /// </summary>
    public static Landmark OfficeTower =>
        new(
            new(8, 8),
            Footing.Lawn,
            mesh =>
                mesh.Pavement(8.6f, 8.6f)
                    .Walls(7, 6.4f, 5, Sandstone)
                    .Doorway(-3.2f)
                    .At(
                        0,
                        8,
                        0,
                        upper =>
                            upper
                                .Walls(5, 4.6f, 3, Sandstone)
                                .Paint(Verdigris)
                                .Roof(0, 5, 0, 5, 3.2f, 4.6f, 2.5f)
                                .Paint(Brass)
                                .Cone(0, 7.9f, 0, 0.22f, 1.6f, 4)
                    )
        );

    /// <summary>A robed figure that holds up a torch, in the paint that is chosen.</summary>
    private static void Figure(MeshBuilder mesh) =>
        mesh.Lathe(0, 0, 0, [new(1.25f, 0), new(0.85f, 2.8f), new(1, 4.2f), new(0.3f, 4.8f)], 7)
            .Sphere(0, 5.2f, 0, 0.55f, 6)
            .Around(7, ray => ray.Rod(new(0, 5.4f, 0.3f), new(0, 6, 1), 0.12f, 3, 0))
            .Rod(new(-0.7f, 4.1f, 0), new(-1.2f, 6.8f, 0), 0.32f, 5, 0.18f)
            .Beam(new(0.9f, 2.8f, -0.5f), new(1.2f, 4.1f, -0.5f), 0.25f, 0.8f)
            .Paint(0xFFC94A, glow: 0.9f)
            .Lump(-1.25f, 7.2f, 0, 0.36f, 1, 1.4f);
}

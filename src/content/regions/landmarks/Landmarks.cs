/*
 * Holds the railway's landmarks and the lookup that turns a name into a Landmark. When the class
 * initialises, reflection calls the public static property getters, including those in the other
 * part of this partial class, and stores the results by property name; Named then reads that
 * table. A getter supplies sizes, a footing and a drawing delegate, and sometimes a Chimney
 * position. The delegates build in nested local coordinates: At moves the origin for the part it
 * is given, so numbers inside are relative to it. Fronts face negative z.
 */
using System.Reflection;
using Quarrin.Content.Models.Kit;
using static Quarrin.Content.Models.Kit.Paints;
using static Quarrin.Content.Regions.Architecture;

namespace Quarrin.Content.Regions;

/// <summary>The catalogue of landmarks: a region file names one by its property. This file holds the railway's own.</summary>
internal static partial class Landmarks
{
    /// <summary>
    /// Adding a public static property is enough to register a landmark, and renaming one changes
    /// the name that callers must use. A public static property of another type would fail the cast
    /// and stop the whole class from initialising. The getters run during static initialisation,
    /// when fields declared in the other part may not be set yet, so read such fields inside the
    /// mesh delegate and not directly in a getter.
    /// </summary>
    private static readonly Dictionary<string, Landmark> ByName = typeof(Landmarks)
        .GetProperties(BindingFlags.Public | BindingFlags.Static)
        .ToDictionary(property => property.Name, property => (Landmark)property.GetValue(null)!);

    /// <summary>
    /// The end blocks are 4 wide at x = 9, so they start at 7 and cut 0.5 into the hall, which ends
    /// at 7.5; this leaves no gap at the join. The clock tower is 3.6 square and its door is placed
    /// at -1.8, its own front face, because the offset is local to the tower.
    /// </summary>
    public static Landmark Station =>
        new(
            new(23, 9),
            Footing.Lawn,
            mesh =>
                mesh.Pavement(25, 9.4f, -0.6f)
                    .At(
                        0,
                        0,
                        1.2f,
                        hall =>
                            hall.Hall(15, 4.6f, 2, Brick, Slate)
                                .BothSides(wing =>
                                    wing.At(
                                            9,
                                            0,
                                            -0.3f,
                                            end => end.Hall(4, 5.4f, 2, Brick, Slate).Paint(Brick).Box(0, 4, 0.8f, 0.6f, 2, 0.6f)
                                        )
                                        .At(4.4f, 1.8f, -2.9f, porch => porch.Awning(4.6f, 1.2f, Awnings[2]))
                                )
                                .At(
                                    0,
                                    0,
                                    -1.4f,
                                    tower => tower.ClockTower(3.6f, 8, Sandstone, Slate, 2.8f).Doorway(-1.8f, 1.6f, 2.4f)
                                )
                    )
                    .Row(4, 7, lamp => lamp.At(0, 0.1f, -4.6f, post => post.Lamp()))
                    .Crowd(9, 20, -3.6f)
        );

    /// <summary>
    /// The first number given to Mansard follows the storey count given to Walls: 2 goes with 3.5
    /// and 3 with 5, or 1.5 for each storey plus 0.5. The width and depth are repeated in both
    /// calls, so change all of them together or the roof will no longer fit its walls.
    /// </summary>
    public static Landmark CityStation =>
        new(
            new(23, 9),
            Footing.Lawn,
            mesh =>
                mesh.Pavement(25, 9.4f, -0.6f)
                    .At(
                        0,
                        0,
                        1.4f,
                        hall =>
                            hall.Walls(16, 4.4f, 2, Sandstone)
                                .Mansard(3.5f, 16, 4.4f, Verdigris)
                                .BothSides(wing =>
                                    wing.At(
                                        9,
                                        0,
                                        -0.3f,
                                        end =>
                                            end.Walls(4.4f, 5.4f, 3, Sandstone)
                                                .Mansard(5, 4.4f, 5.4f, Verdigris)
                                                .At(0, 6.6f, 0, top => top.Flag(2, Awnings[1]))
                                    )
                                )
                                .At(0, 4.6f, 0, dome => dome.Cupola(2, Verdigris))
                                .Doorway(-2.2f)
                                .At(0, 0, -3, front => front.Portico(7, 3.3f, 6))
                    )
                    .Row(4, 7, lamp => lamp.At(0, 0.1f, -4.6f, post => post.Lamp()))
                    .Crowd(11, 22, -4.2f)
        );

    /// <summary>
    /// Modelled with its length along z, then turned by the yaw of 90 so that the length lies along
    /// x, as in the layout's shed.
    /// </summary>
    public static Landmark TrainShed =>
        new(
            new(21, 8),
            Footing.Yard,
            mesh =>
                mesh.At(
                    Vector3.Zero,
                    shed =>
                    {
                        // The size comes from the region layout, so the model follows the shed
                        // there. Extents are half-sizes: X is doubled to give the full length,
                        // while Z is kept as the half-width.
                        var (length, half) = (RegionLayout.Shed.Extents.X * 2, RegionLayout.Shed.Extents.Z);
                        List<Vector3> axis = [new(0, 0, -length / 2), new(0, 0, length / 2)];
                        // The roof's cross-section is half an ellipse of nine points, at angles
                        // from -90 to 90 degrees in steps of 22.5. It springs from 3.3, the height
                        // of the walls, rises by 2 to 5.3 and overhangs the walls by 0.2 on each
                        // side.
                        Vector2[] vault =
                        [
                            .. Enumerable
                                .Range(0, 9)
                                .Select(i =>
                                    new Pose(default, i * 22.5f - 90).Forward * new Vector2(half + 0.2f, 2) + new Vector2(0, 3.3f)
                                ),
                        ];
                        // The walls are 0.5 thick with their outer faces at half, so the dark
                        // cross-box of width 2 * half - 1 exactly fills the space between them.
                        // The skylight starts at 5.1, just under the 5.3 crown, so it is bedded in
                        // the roof. The ribs reuse the vault, raised by 0.08 to stand clear of it.
                        // The gable is written for the end at -length / 2 only, and Around(2)
                        // supplies the opposite end.
                        shed.Paint(Brick)
                            .BothSides(wall => wall.Box(half - 0.25f, 0, 0, 0.5f, 3.3f, length))
                            .Paint(Slate.Shade(1.15f))
                            .Sweep(axis, vault)
                            .Paint(0x9CCBDD)
                            .Box(0, 5.1f, 0, 1.5f, 0.45f, length - 3)
                            .Paint(Trim.Shade(0.85f))
                            .Along(axis, length / 6, rib => rib.Sweep([new(0, 0.08f, -0.12f), new(0, 0.08f, 0.12f)], vault))
                            .Paint(Iron.Shade(0.5f))
                            .Box(0, 0, 0, 2 * half - 1, 3.3f, 1)
                            .Around(
                                2,
                                gable =>
                                    gable
                                        .Paint(Sandstone)
                                        .Face([.. vault.Select(rim => new Vector3(rim, -length / 2))])
                                        .BothSides(pier => pier.Box(half - 0.2f, 0, -length / 2, 0.8f, 3.7f, 0.8f))
                                        .Paint(Glass)
                                        .Arch(0, 3.6f, -length / 2 - 0.05f, 2.4f, 1.25f)
                            );
                    },
                    yaw: 90
                )
        );

    public static Landmark WaterTower => new(new(3, 3), Footing.Yard, mesh => mesh.WaterTower());

    /// <summary>
    /// The cabin is 0.2 larger than the brick base both ways, so it overhangs by 0.1 on each side.
    /// </summary>
    public static Landmark SignalBox =>
        new(
            new(3, 3),
            Footing.Yard,
            mesh =>
                mesh.Paint(Brick).Box(0, 0, 0, 2.6f, 1.6f, 2.2f).At(0, 2, 0, cabin => cabin.Hall(2.8f, 2.4f, 1, Plaster, Tile))
        );

    /// <summary>
    /// One crate is raised by 0.9 to lie on top of the row; the others and the barrels stand on the
    /// ground behind and in front of it.
    /// </summary>
    public static Landmark Crates =>
        new(
            new(4, 3),
            Footing.Yard,
            mesh =>
                mesh.Row(3, 1.1f, crate => crate.Crate())
                    .At(0.4f, 0.9f, 0, crate => crate.Crate(), 20)
                    .At(-0.6f, 0, 1.1f, crate => crate.Crate(1.1f), 10)
                    .At(0.5f, 0, -1.1f, row => row.Row(3, 0.75f, barrel => barrel.Barrel()))
        );

    /// <summary>
    /// Each tent is turned by 90, so its 3.2 side runs along z and its front lies at 0.8 - 1.6 =
    /// -0.8. The dark opening is drawn at -0.84, just ahead of that, to stay visible.
    /// </summary>
    public static Landmark Tents =>
        new(
            new(9, 6),
            Footing.Yard,
            mesh =>
                mesh.Row(
                        3,
                        3.1f,
                        row =>
                            row.At(0, 0, 0.8f, tent => tent.Paint(Trim, 0.04f).Roof(0, 0, 0, 3.2f, 2, 2.7f), 90)
                                .Paint(Timber.Shade(0.6f))
                                .Face(new(-0.5f, 0, -0.84f), new(0, 1.4f, -0.84f), new(0.5f, 0, -0.84f))
                    )
                    .Paint(Stone)
                    .Cylinder(0, 0, -2.4f, 0.55f, 0.15f, 7)
                    .Paint(0xFF9A2E, glow: 1)
                    .Cone(0, 0.15f, -2.4f, 0.3f, 0.6f, 5)
                    .At(4.6f, 0, -1.6f, pole => pole.Flag(3.6f, Awnings[0]))
                    .Crowd(3, 6, -2, 0)
        )
        {
            // Sits just above the flame, whose cone starts at 0.15 and is 0.6 high, ending at
            // 0.75. Move it with the fire.
            Chimney = new(0, 0.8f, -2.4f),
        };

    public static Landmark Rockfall =>
        new(
            new(14, 6),
            Footing.Free,
            mesh =>
            {
                // The rocks advance evenly along x from -6 to 6, while hashes of the index vary
                // their depth and size. The second hash argument differs so that the two do not
                // move in step. A hash of 0.5 gives z = 0 and a size of 2.05.
                for (var i = 0; i < 16; i++)
                    mesh.Paint(Stone, 0.08f)
                        .Lump(i * 0.8f - 6, 0.5f, Noise.Hash(i, 1) * 5 - 2.5f, 1.2f + Noise.Hash(i, 2) * 1.7f, i, 0.9f, 0.25f);
            }
        );

    /// <summary>
    /// The back wall is 1.2 deep around z = 4.2, so its face is at 3.6 and the niches at 3.56 lie
    /// just in front. Five niches share the 3.1 spacing of the six buttresses, which lets them fall
    /// in between; change both rows together.
    /// </summary>
    public static Landmark CuttingWalls =>
        new(
            new(16, 8),
            Footing.Free,
            mesh =>
                mesh.Paint(Sandstone, 0.05f)
                    .Box(0, 0, 4.2f, 16, 2.8f, 1.2f)
                    .Box(0, 0, -4.2f, 16, 1, 1.2f)
                    .Row(
                        6,
                        3.1f,
                        buttress => buttress.Taper(0, 0, 3.7f, 0.7f, 3.1f, 1, 0.7f, 0.6f).Box(0, 0, -4.2f, 0.8f, 1.35f, 1.4f)
                    )
                    .Row(5, 3.1f, niche => niche.Paint(Sandstone.Shade(0.65f)).Arch(0, 0.2f, 3.56f, 1.6f, 2.2f))
        );

    /// <summary>
    /// The towers start at -2, below the ground line, and the stacked parts depend on one another:
    /// -2 + 7.2 gives the trim at 5.2, and its 0.3 gives the roof at 5.5. The beam is 7 long,
    /// reaching 3.5 each way, so its ends are buried in the towers at 3.9 and the passage beneath
    /// is open up to 3.9.
    /// </summary>
    public static Landmark BridgeGates =>
        new(
            new(24, 9),
            Footing.Free,
            mesh =>
                mesh.BothSides(bank =>
                    bank.At(
                        11.5f,
                        0,
                        0,
                        gate =>
                            gate.Around(
                                    2,
                                    side =>
                                        side.At(
                                            0,
                                            0,
                                            3.9f,
                                            tower =>
                                                tower
                                                    .Paint(Sandstone, 0.04f)
                                                    .Taper(0, -2, 0, 2.2f, 7.2f, 2, 1.6f, 1.6f)
                                                    .Paint(Trim)
                                                    .Box(0, 5.2f, 0, 2, 0.3f, 2)
                                                    .Paint(Slate)
                                                    .Roof(0, 5.5f, 0, 1.9f, 1.6f, 1.9f, 0.95f)
                                                    .At(0, 6.9f, 0, top => top.Flag(2, Awnings[0]), scale: 0.7f)
                                        )
                                )
                                .Paint(Sandstone)
                                .Box(0, 3.9f, 0, 1, 0.9f, 7)
                    )
                )
        );

    /// <summary>
    /// The platform is 0.45 high, and the lamps and the crowd repeat that number, so change them
    /// together. The house stands at 0.4 and the shelter posts start at 2.2 - 1.8 = 0.4, slightly
    /// sunk into the platform so that no gap shows beneath them.
    /// </summary>
    public static Landmark Halt =>
        new(
            new(13, 6),
            Footing.Lawn,
            mesh =>
                mesh.Paint(Paving)
                    .Box(0, 0, -0.6f, 13, 0.45f, 4.4f)
                    .At(-2, 0.4f, 0.8f, house => house.House(5.4f, 3, 1, Color.Hex(0xE5C07B), Color.Hex(0x4E7F6E)))
                    .At(
                        3.6f,
                        2.2f,
                        0.2f,
                        shelter =>
                            shelter
                                .Awning(4, 2.2f, Awnings[0])
                                .Paint(Trim)
                                .Row(2, 3.7f, post => post.Box(0, -1.8f, 0, 0.14f, 2, 0.14f))
                    )
                    .Row(2, 11.6f, lamp => lamp.At(0, 0.45f, -2, post => post.Lamp()))
                    .Crowd(4, 9, -1.9f, 0.45f)
        );

    /// <summary>
    /// The clock tower is 3 wide at x = 6, which makes its outer side flush with the hall's end at
    /// 7.5. It stands 0.4 forward of the hall's front.
    /// </summary>
    public static Landmark TownStation =>
        new(
            new(17, 9),
            Footing.Lawn,
            mesh =>
                mesh.Pavement(17, 9)
                    .At(
                        0,
                        0,
                        1.5f,
                        hall =>
                            hall.Hall(15, 4.6f, 2, Marble, Verdigris)
                                .Doorway(-2.3f)
                                .At(0, 0, -3.1f, front => front.Portico(5.6f, 3.3f, 4))
                                .At(6, 0, -1.2f, tower => tower.ClockTower(3, 8.4f, Marble, Verdigris, 2.4f))
                    )
                    .Crowd(6, 14, -3.7f)
        );

    /// <summary>
    /// The front wall is at z = -4.5. The marble arches lie at -4.54 and the smaller glazing at
    /// -4.58, so each layer covers the one behind and a marble rim remains. Three bays and four
    /// column pairs share the 5.2 spacing, which puts the bays between the pairs. Upwards, each
    /// part starts where the last ends: cornice at 7, roof at 7.6, skylight at 9.6. The clock is at
    /// -4.7, the front of the raised centrepiece.
    /// </summary>
    public static Landmark Terminal =>
        new(
            new(20, 13),
            Footing.Lawn,
            mesh =>
                mesh.Pavement(21, 14)
                    .At(
                        0,
                        0,
                        1.5f,
                        hall =>
                            hall.Paint(Sandstone)
                                .Box(0, 0, 0, 18, 7, 9)
                                .Paint(Marble)
                                .Box(0, 7, 0, 18.6f, 0.6f, 9.6f)
                                .Row(4, 5.2f, pair => pair.Row(2, 0.8f, column => column.Cylinder(0, 0, -4.8f, 0.32f, 7, 6)))
                                .Row(
                                    3,
                                    5.2f,
                                    bay =>
                                        bay.Paint(Marble)
                                            .Arch(0, 2.3f, -4.54f, 3.4f, 4.3f)
                                            .Paint(0x6FA3C4)
                                            .Arch(0, 2.5f, -4.58f, 2.9f, 3.85f)
                                            .Doorway(-4.5f, 1.5f, 1.9f)
                                )
                                .Paint(Verdigris)
                                .Taper(0, 7.6f, 0, 17.6f, 2, 8.6f, 14, 3)
                                .Paint(0x9CCBDD)
                                .Roof(0, 9.6f, 0, 13, 0.7f, 2.4f)
                                .Paint(Marble)
                                .Taper(0, 7.6f, -4.2f, 4.6f, 2.4f, 1, 2.2f, 1)
                                .ClockFace(8.7f, -4.7f, 0.85f)
                    )
                    .Crowd(12, 19, -5.4f)
        );

    /// <summary>
    /// Only the two side blocks are drawn. Each is 6.6 wide at 12.6, so the space between them runs
    /// from -9.3 to 9.3, the same width as the 18.6 cornice in Terminal. The clock towers start at
    /// 6, below the roof's 6.5, so that they rise out of it.
    /// </summary>
    public static Landmark TerminalTowers =>
        new(
            new(33, 11),
            Footing.Lawn,
            mesh =>
                mesh.BothSides(wing =>
                    wing.At(
                        12.6f,
                        0,
                        1,
                        tower =>
                            tower
                                .Walls(6.6f, 8, 4, Sandstone)
                                .Mansard(6.5f, 6.6f, 8, Verdigris)
                                .At(0, 6, 0, top => top.ClockTower(3.4f, 8, Marble, Verdigris, 3.4f))
                                .At(0, 1.6f, -4.5f, door => door.Awning(5, 1, Awnings[0]))
                    )
                )
        );

    /// <summary>
    /// The match is exact, including case. The result is the instance stored at initialisation, so
    /// repeated calls share one object, whereas reading a property directly builds a new one. An
    /// unknown name throws InvalidDataException instead of returning null, and a null name fails in
    /// the dictionary lookup itself.
    /// </summary>
    public static Landmark Named(string name) =>
        ByName.GetValueOrDefault(name) ?? throw new InvalidDataException($"There is no landmark {name}.");
}

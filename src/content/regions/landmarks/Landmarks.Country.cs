/*
 * Defines farm, village and park scenery as recipes, not finished meshes. Each property is
 * expression-bodied, so every read makes a new Landmark holding a size, a footing and a callback
 * that draws once it is handed a builder. Within a callback, Paint colours the shapes chained
 * after it, so call order matters. Chimney and Rotor sit beside the callback in the same
 * coordinates and must be kept in step with it by hand. Windmill relies on Spokes and Pond on
 * Rowboat, both members of this class.
 */
using Quarrin.Content.Models.Kit;
using static Quarrin.Content.Models.Kit.Paints;
using static Quarrin.Content.Regions.Architecture;

namespace Quarrin.Content.Regions;

internal static partial class Landmarks
{
    public static Landmark Farmhouse =>
        new(
            new(7, 5),
            Footing.Yard,
            mesh =>
                mesh.House(5, 3.6f, 2, Trim, Tile)
                    .At(3.4f, 0, 0.3f, annex => annex.House(2.6f, 2.8f, 1, Plaster, Tile))
                    .Fence([new(-3.4f, 0, -3), new(-0.4f, 0, -3)])
        )
        {
            Chimney = new(1.4f, 5.4f, 0.5f),
        };

    public static Landmark Barn =>
        new(
            new(10, 7),
            Footing.Yard,
            mesh =>
                mesh.At(
                        -1.4f,
                        0,
                        0,
                        barn =>
                        {
                            // One outline serves twice: swept along z as the roof and, shrunk, as
                            // the top of the walls. Scaling takes the eave from (3.2, 2.5) to
                            // about (3.01, 2.45), which keeps the body just beneath the roof.
                            Vector2[] roof = [new(-3.2f, 2.5f), new(-2, 4.5f), new(0, 5.5f), new(2, 4.5f), new(3.2f, 2.5f)];
                            // Profile reads points as z and y and gives them thickness along x, so
                            // the quarter turn makes the gable face front and turns the 6 into
                            // depth. The front wall lies at z -3, and the door layers step out to
                            // -3.03, -3.06 and -3.08 so that their surfaces don't coincide.
                            barn.At(
                                    Vector3.Zero,
                                    body =>
                                        body.Paint(0xB23A2C)
                                            .Profile(
                                                [
                                                    new(-3, 0),
                                                    .. roof.Select(corner => corner * new Vector2(0.94f, 0.98f)),
                                                    new(3, 0),
                                                ],
                                                6
                                            ),
                                    90
                                )
                                .Paint(Slate)
                                .Sweep([new(0, 0, -3.3f), new(0, 0, 3.3f)], roof)
                                .Paint(Trim)
                                .Panel(0, 0, -3.03f, 3, 2.7f)
                                .Panel(0, 3.4f, -3.03f, 1.1f, 1.1f)
                                .Paint(0x8C2C22)
                                .Panel(0, 0, -3.06f, 2.6f, 2.5f)
                                .Paint(Iron)
                                .Panel(0, 3.55f, -3.06f, 0.8f, 0.8f)
                                .Paint(Trim)
                                .BothSides(brace => brace.Beam(new(-1.3f, 0, -3.08f), new(1.3f, 2.5f, -3.08f), 0.06f, 0.16f));
                        }
                    )
                    .Paint(Plaster, 0.04f)
                    .Cylinder(3.4f, 0, 1, 1.4f, 6)
                    .Paint(Steel)
                    .Dome(3.4f, 6, 1, 1.5f)
        );

    /// <summary>
    /// Heights stack: the base ends at -0.3 + 1.3 = 1 and the tower at 1 + 5.4 = 6.4, where the
    /// dome begins. Changing one means moving whatever stands on it.
    /// </summary>
    public static Landmark Windmill =>
        new(
            new(5, 5),
            Footing.Lawn,
            mesh =>
                mesh.Paint(Stone)
                    .Cylinder(0, -0.3f, 0, 2.4f, 1.3f, 8)
                    .Paint(Trim, 0.03f)
                    .Cylinder(0, 1, 0, 2.1f, 5.4f, 8, 1.4f)
                    .Paint(Tile)
                    .Dome(0, 6.4f, 0, 1.65f, 8)
                    .Paint(Timber)
                    .Rod(new(0, 6.6f, 0), new(0, 6.6f, -2.5f), 0.2f)
                    .Doorway(-2.15f, 0.9f, 1.6f)
        )
        {
            // The sails are built around their own origin, apart from the fixed mesh, with the hub
            // near the tip of the axle at z -2.5. A spar is 4.8 long, so the lowest tip hangs at
            // 6.6 - 4.8 = 1.8 above the ground.
            Rotor = (
                new(0, 6.6f, -2.4f),
                sails =>
                    Spokes(
                        sails,
                        4,
                        sail =>
                            sail.Paint(Timber).Box(0, 0, 0, 0.16f, 4.8f, 0.16f).Paint(Plaster).Box(0.58f, 1.1f, 0, 1, 3.6f, 0.06f)
                    )
            ),
        };

    /// <summary>
    /// Lathe takes radius and height pairs; the last radius of 0 closes the top at 2.2.
    /// </summary>
    public static Landmark Haystacks =>
        new(
            new(5, 5),
            Footing.Lawn,
            mesh =>
                mesh.Paint(0xE3BE4E, 0.07f)
                    .Around(3, stack => stack.Lathe(0, 0, 1.9f, [new(1, 0), new(1.15f, 0.8f), new(0.7f, 1.7f), new(0, 2.2f)], 7))
        );

    public static Landmark Pasture =>
        new(
            new(13, 10),
            Footing.Lawn,
            mesh =>
            {
                // Each half draws the fence at z 5 and the one at x 6.5; the half turn supplies
                // the opposite two and closes the 13 by 10 field.
                mesh.Around(
                    2,
                    half => half.Fence([new(-6.5f, 0, 5), new(6.5f, 0, 5)]).Fence([new(6.5f, 0, 5), new(6.5f, 0, -5)])
                );
                for (var i = 0; i < 6; i++)
                {
                    var hide = i % 3 == 0 ? Timber.Shade(1.2f) : Trim;
                    // Integer division picks the row and the remainder the column, so i = 4 gives
                    // column 1, row 1. For hashes from 0 to 1, x stays within 4.6 and z within 3
                    // of the centre, inside the fence. The second hash argument keeps x, z and
                    // heading from sharing one value.
                    mesh.At(
                        i % 3 * 3.8f - 4.6f + Noise.Hash(i, 1) * 1.6f,
                        0,
                        i / 3 * 4 - 3 + Noise.Hash(i, 2) * 2,
                        cow =>
                            cow.Paint(hide)
                                .Box(0, 0.45f, 0, 0.7f, 0.65f, 1.4f)
                                .Around(2, pair => pair.Row(2, 0.46f, leg => leg.Box(0, 0, 0.5f, 0.18f, 0.45f, 0.18f)))
                                .Paint(Iron)
                                .Box(0, 0.7f, 0.9f, 0.42f, 0.45f, 0.55f)
                                .Box(0.1f, 0.75f, -0.2f, 0.55f, 0.38f, 0.5f),
                        Noise.Hash(i, 3) * 360
                    );
                }
            }
        );

    /// <summary>
    /// The nave gets its own origin so that the half turn copies its windows to the far wall, not
    /// around the whole church. They sit at z -1.94, just proud of the wall at -1.9.
    /// </summary>
    public static Landmark Church =>
        new(
            new(9, 5),
            Footing.Lawn,
            mesh =>
                mesh.Paint(Trim)
                    .Box(1.2f, 0, 0, 6, 3.2f, 3.8f)
                    .Paint(Slate)
                    .Roof(1.2f, 3.2f, 0, 6.4f, 2.1f, 4.4f)
                    .Paint(Glass)
                    .At(
                        1.2f,
                        0,
                        0,
                        nave => nave.Around(2, side => side.Row(4, 1.35f, window => window.Arch(0, 0.9f, -1.94f, 0.6f, 1.8f)))
                    )
                    .At(-2.8f, 0, 0, tower => tower.ClockTower(2.4f, 6.4f, Trim, Slate, 4).Doorway(-1.2f, 0.9f, 1.7f))
        );

    /// <summary>
    /// Five beds stand 72 degrees apart, and the nested 36 degree turn puts a second colour midway
    /// between them.
    /// </summary>
    public static Landmark Garden =>
        new(
            new(7, 7),
            Footing.Lawn,
            mesh =>
                mesh.Paint(Paving)
                    .Cylinder(0, 0, 0, 3.9f, 0.08f, 14)
                    .Paint(Leaf, 0.05f)
                    .Cylinder(0, 0, 0, 2.7f, 0.3f, 14)
                    .Around(
                        5,
                        bed =>
                            bed.Paint(0xE2604F, 0.1f)
                                .Lump(0, 0.35f, 1.9f, 0.5f, 1, 0.6f)
                                .At(Vector3.Zero, next => next.Paint(0xF5D547, 0.1f).Lump(0, 0.35f, 1.9f, 0.45f, 2, 0.6f), 36)
                    )
                    .At(0, 0.2f, 0, tree => tree.Tree(3, Color.Hex(0xEFA9BE)), scale: 0.8f)
                    .Person(2.6f, 0.08f, -2, 1)
        );

    public static Landmark Pond =>
        new(
            new(20, 13),
            Footing.Lawn,
            mesh =>
            {
                // The stretch covers only the discs, turning a radius of 6.2 into 9.92 along x,
                // while bridge and boat keep their proportions. Each smaller disc is taller, from
                // 0.06 up to 0.2, or the wider one would hide it.
                mesh.Within(
                        Matrix4x4.CreateScale(1.6f, 1, 1),
                        oval =>
                            oval.Paint(Paving)
                                .Cylinder(0, 0, 0, 6.2f, 0.06f, 18)
                                .Paint(Leaf)
                                .Cylinder(0, 0, 0, 5.1f, 0.1f, 18)
                                .Paint(Stone)
                                .Cylinder(0, 0, 0, 4.3f, 0.16f, 14)
                                .Paint(PoolWater)
                                .Cylinder(0, 0, 0, 4, 0.2f, 14)
                    )
                    .Paint(Trim)
                    .Profile(
                        [
                            new(-4.6f, 0),
                            new(-2, 1.1f),
                            new(2, 1.1f),
                            new(4.6f, 0),
                            new(3.4f, 0),
                            new(1.6f, 0.75f),
                            new(-1.6f, 0.75f),
                            new(-3.4f, 0),
                        ],
                        1.5f,
                        1
                    )
                    .At(-3, 0.25f, 0, Rowboat.Build, 50, 0.8f)
                    .Crowd(5, 8, -5.4f, 0.06f);
                // Seven trees follow an ellipse from -102 to 102 degrees, leaving the rest of the
                // rim open. The callback reads the shared loop variable, so At has to run it
                // before i advances. The u suffixes make the conditional a uint; a non-constant
                // int would not convert to one implicitly.
                for (var i = 0; i < 7; i++)
                    mesh.At(
                        (new Pose(default, i * 34 - 102).Forward * new Vector2(11, 7.4f)).AtHeight(0),
                        tree => tree.Tree(i, Color.Hex(i % 2 == 0 ? 0xD9482Bu : 0xE8B832u))
                    );
            }
        );
}

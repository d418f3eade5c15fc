/*
 * Models winter decorations in code, each as a Landmark made from a size, a footing and a delegate
 * that draws into a mesh builder. The properties are public and static, so the class's reflection
 * lookup finds them and calls their getters while the class is still initialising. The colour
 * fields here are read inside the drawing delegates and not by the getters themselves, so a getter
 * does not rely on those fields being assigned yet. In a delegate, Paint colours the shapes
 * chained after it, so call order matters.
 */
using Quarrin.Content.Models.Kit;
using static Quarrin.Content.Models.Kit.Paints;

namespace Quarrin.Content.Regions;

/// <summary>The winter fair's landmarks: the town's tree, the toy works, the rink and what the children build.</summary>
internal static partial class Landmarks
{
    private static readonly Color Holly = Color.Hex(0x1F6B3F);
    private static readonly Color Berry = Color.Hex(0xC8283A);
    private static readonly Color Ice = Color.Hex(0xBFE3F0);
    /// <summary>
    /// Needs at least four entries: the gifts under the tree pick one with a literal % 4, while the
    /// loops wrap by Length.
    /// </summary>
    private static readonly Color[] Baubles =
    [
        Color.Hex(0xD9483B),
        Color.Hex(0xE8B84A),
        Color.Hex(0x3B82D0),
        Color.Hex(0xF6F0E0),
    ];

    public static Landmark ChristmasTree =>
        new(
            new(9, 9),
            Footing.Lawn,
            mesh =>
                mesh.Paint(Stone)
                    .Cylinder(0, 0, 0, 3.6f, 0.25f, 12)
                    .Paint(Timber)
                    .Cylinder(0, 0.2f, 0, 0.45f, 1.6f, 6)
                    .Sheltered(tree =>
                    {
                        // Tiers overlap so that no trunk shows between them: tier 0 runs from 1.2
                        // to 4.4 and tier 1 starts at 3.3. Higher tiers are narrower, shorter and
                        // lighter.
                        for (var tier = 0; tier < 4; tier++)
                            tree.Paint(Holly.Shade(0.9f + 0.08f * tier), 0.05f)
                                .Cone(0, 1.2f + tier * 2.1f, 0, 2.9f - tier * 0.6f, 3.2f - tier * 0.3f, 9);
                        // Tier and colour both cycle by four, so a tier's four baubles share one
                        // colour. For i = 5 the tier is 1, the height 4.4 and the radius 2.3 *
                        // 0.62, about 1.43.
                        for (var i = 0; i < 16; i++)
                        {
                            var tier = i % 4;
                            // The height is 1.1 above the tier's base, and 0.62 of the base radius
                            // lies close to the cone's surface there. Changing the cone sizes
                            // above means changing these copies of them too. The turn is in
                            // radians.
                            var (height, radius, turn) = (2.3f + tier * 2.1f, (2.9f - tier * 0.6f) * 0.62f, i * 2.4f);
                            tree.Paint(Baubles[i % Baubles.Length], 0, glow: 0.6f)
                                .Sphere(MathF.Cos(turn) * radius, height, MathF.Sin(turn) * radius, 0.24f, 6);
                        }
                        // The top tier ends at 7.5 + 2.3 = 9.8, so a start at 9.6 sinks the
                        // ornament slightly into the tip.
                        tree.Paint(Brass, 0, glow: 0.9f).Cone(0, 9.6f, 0, 0.55f, 0.9f, 5).Cone(0, 10.4f, 0, 0.3f, 0.5f, 5);
                    })
                    .Around(
                        6,
                        gift =>
                            gift.At(
                                0,
                                0.25f,
                                -2.8f,
                                box =>
                                    box.Paint(Baubles[(int)(box.TriangleCount % 4)])
                                        .Box(0, 0, 0, 0.9f, 0.7f, 0.9f)
                                        .Sheltered(ribbon => ribbon.Paint(Brass).Box(0, 0.7f, 0, 0.95f, 0.06f, 0.2f))
                            )
                    )
                    .Crowd(6, 12, -4.2f)
        );

    /// <summary>
    /// The hall is 6 deep, which puts its front at z = -3; the door, sign and lights sit 0.05 to
    /// 0.12 further out so that they do not share its plane.
    /// </summary>
    public static Landmark ToyWorkshop =>
        new(
            new(14, 9),
            Footing.Yard,
            mesh =>
                mesh.Hall(10, 6, 2, Color.Hex(0xB8382E), Slate)
                    .Doorway(-3.05f, 1.8f, 2.4f)
                    .At(6.4f, 0, 0.6f, annex => annex.House(3.4f, 4.4f, 1, Trim, Slate))
                    .Smokestack(-3.6f, 1.6f, 9)
                    .Sheltered(sign =>
                        sign.Paint(Brass, 0, glow: 0.4f)
                            .Panel(0, 5.2f, -3.1f, 3.2f, 0.8f)
                            .Paint(0xF5D547, 0, glow: 0.8f)
                            .Row(4, 2.2f, light => light.Box(0, 3.1f, -3.12f, 0.5f, 0.6f, 0.05f))
                    )
        )
        {
            // Repeats the smokestack's x and z, 0.2 above its height of 9, so move the two
            // together.
            Chimney = new(-3.6f, 9.2f, 1.6f),
        };

    /// <summary>
    /// The lathe profile goes up the rim and in to the centre, leaving the underside open. The
    /// skaters stand at 0.1, just above the ice at 0.08.
    /// </summary>
    public static Landmark SkatingRink =>
        new(
            new(18, 12),
            Footing.Lawn,
            mesh =>
                mesh.Sheltered(ice => ice.Paint(Ice, 0.04f).Lathe(0, 0, 0, [new(7.2f, 0), new(7.2f, 0.08f), new(0, 0.08f)], 20))
                    .Fence(Oval(7.6f, 5.2f))
                    .Person(-2, 0.1f, 1, 3)
                    .Person(1.5f, 0.1f, -1.2f, 5)
                    .Person(3.4f, 0.1f, 2, 7)
                    .Row(4, 4.4f, lamp => lamp.At(0, 0, -6.2f, post => post.Lamp()))
        );

    /// <summary>
    /// The balls overlap so that they join: the lowest reaches 1.45 and the next begins at 1.18.
    /// The red band at 2.1 covers the joint below the head.
    /// </summary>
    public static Landmark Snowman =>
        new(
            new(3, 3),
            Footing.Lawn,
            mesh =>
                mesh.Paint(MeshBuilder.Snow, 0.03f)
                    .Sphere(0, 0.7f, 0, 0.75f, 8)
                    .Sphere(0, 1.7f, 0, 0.52f, 8)
                    .Sphere(0, 2.45f, 0, 0.36f, 8)
                    .Sheltered(face =>
                        face.Paint(0xE07A2E)
                            .Rod(new(0, 2.5f, -0.3f), new(0, 2.5f, -0.7f), 0.07f, 5, 0.01f)
                            .Paint(Iron)
                            .Cylinder(0, 2.72f, 0, 0.3f, 0.4f, 8)
                            .Paint(Berry)
                            .Cylinder(0, 2.1f, 0, 0.42f, 0.14f, 8)
                    )
        );

    public static Landmark GiftDepot =>
        new(
            new(12, 8),
            Footing.Yard,
            mesh =>
                mesh.House(8, 5, 1, Plank, Holly)
                    .Doorway(-2.55f, 2.4f, 2.2f)
                    .Sheltered(wreath =>
                        wreath.Paint(Holly).Wheel(0, 3.1f, -2.6f, 0.5f, 0.1f, 10).Paint(Berry).Sphere(0, 2.7f, -2.65f, 0.12f, 5)
                    )
                    .At(
                        5.2f,
                        0,
                        -1,
                        pile =>
                        {
                            // Integer division stacks the boxes, three below and two above. For i
                            // = 4, x is 0, y is 0.7 and the colour wraps round to the first.
                            for (var i = 0; i < 5; i++)
                                pile.Paint(Baubles[i % Baubles.Length])
                                    .Box((i % 3) * 0.8f - 0.8f, (i / 3) * 0.7f, 0, 0.7f, 0.7f, 0.7f);
                        }
                    )
        );

    public static Landmark FirNursery =>
        new(
            new(14, 10),
            Footing.Lawn,
            mesh =>
            {
                // The factor 5 must match the column count to give the fifteen firs distinct
                // numbers, 0 to 14. Rows grow from scale 0.8 to 1.0 towards the back.
                for (var row = 0; row < 3; row++)
                for (var column = 0; column < 5; column++)
                    mesh.At(column * 2.8f - 5.6f, 0, row * 3 - 3, fir => fir.Fir(row * 5 + column), scale: 0.8f + 0.1f * row);
                mesh.At(-6, 0, -4.6f, hut => hut.House(3, 2.6f, 1, Timber, Slate));
            }
        );

    /// <summary>
    /// Takes half-widths, so 7.6 by 5.2 spans 15.2 by 10.4. The 25 points cover 24 steps: the last
    /// repeats the first, up to rounding, and closes the loop.
    /// </summary>
    private static Vector3[] Oval(float width, float depth) =>
        [
            .. Enumerable
                .Range(0, 25)
                .Select(i => new Vector3(MathF.Cos(i * MathF.Tau / 24) * width, 0, MathF.Sin(i * MathF.Tau / 24) * depth)),
        ];
}

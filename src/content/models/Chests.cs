/*
 * Build chooses colours and lid height by kind and makes two meshes: a fixed box, and a lid in a
 * node of its own. The lid's points are laid out from its hinge, which is what lets a turn of that
 * node open it, and Arch supplies the curve for both its boards and its metal bands.
 */
using Quarrin.Content.Models.Kit;

namespace Quarrin.Content.Models;

public enum ChestKind
{
    Base,
    Premium,
    Supreme,
    SmallDetails,
    BigDetails,
}

/// <summary>The boxes that rewards come in, 3 wide and facing -z. The child "Lid" opens when turned about x, up to 110 degrees.</summary>
public static class Chests
{
    private const float Height = 1.3f;
    private const float Depth = 2;

    public static Node Build(ChestKind kind)
    {
        // The last arm serves BigDetails and any value outside the enum.
        var (paint, metal) = kind switch
        {
            ChestKind.Base => (0xB9793Fu, 0x9AA7B6u),
            ChestKind.Premium => (0x3478C8u, 0xFFCE3Du),
            ChestKind.Supreme => (0x8A48C4u, 0xFFCE3Du),
            ChestKind.SmallDetails => (0x4FA84Eu, 0xDDE5ECu),
            _ => (0xD0463Au, 0xDDE5ECu),
        };
        var rise = kind is ChestKind.SmallDetails or ChestKind.BigDetails ? 0.45f : 0.9f;
        // The three boards stand 1.3 / 3 = 0.433 apart and are 0.03 lower than that, which leaves
        // grooves between them.
        var box = new MeshBuilder()
            .Paint(paint, 0.08f)
            .Repeat(3, new(0, Height / 3, 0), board => board.Box(0, 0, 0, 3, Height / 3 - 0.03f, Depth))
            .Paint(metal)
            .Box(0, 0, 0, 3.12f, 0.18f, Depth + 0.12f)
            .Box(0, Height - 0.14f, 0, 3.12f, 0.14f, Depth + 0.12f)
            .BothSides(side => side.Box(1, 0, 0, 0.3f, Height, Depth + 0.1f))
            .Paint(0xFFF0A8, glow: 1)
            .Box(0, Height, 0, 2.7f, 0.01f, Depth - 0.3f);
        var lid = new MeshBuilder()
            .Paint(paint, 0.08f)
            .Profile(Arch(rise, 0), 3)
            .Paint(metal)
            .BothSides(side => side.Profile(Arch(rise, 0.06f), 0.3f, 1).Profile(Arch(rise, 0.06f), 0.1f, 1.5f))
            .Box(0, -0.42f, -Depth - 0.08f, 0.6f, 0.7f, 0.12f)
            .Paint(0x1E2630)
            .Box(0, -0.26f, -Depth - 0.14f, 0.12f, 0.3f, 0.04f)
            .ToNode("Lid");
        // The hinge is the upper back edge, z = 1; the lid reaches from there to -Depth, so closed
        // it ends at the front, z = -1.
        lid.LocalPosition = new(0, Height, Depth / 2);
        return new Node("Chest", box.ToNode("Box"), lid);
    }

    /// <summary>
    /// Seven points, 30 degrees apart, run from x = 0 over the peak at -1 to -2. A margin widens
    /// the arch about the same centre, so 0.06 lifts the bands clear of the boards.
    /// </summary>
    private static Vector2[] Arch(float rise, float margin) =>
        [
            .. Enumerable
                .Range(0, 7)
                .Select(i => MathF.SinCos(i * MathF.PI / 6))
                .Select(angle => new Vector2(angle.Cos * (Depth / 2 + margin) - Depth / 2, angle.Sin * (rise + margin))),
        ];
}

/*
 * Pairs each cargo id with two drawing actions, one for the wagon's body and one for its load,
 * which RollingStock.Wagon runs into separate meshes. Hopper, Flat, Heap and Stack only capture
 * their measures and return an action, so filling the table draws nothing. Underframe and Lumps
 * draw at once on the builder they are given, and the tender uses them too. Bodies and loads agree
 * on heights through Floor and on the deck's size through plain numbers, so a change to one
 * usually needs a matching change to the other.
 */
using Quarrin.Content.Models.Kit;

namespace Quarrin.Content.Models;

/// <summary>The kind of wagon that each good travels in, and what its load looks like.</summary>
internal static class WagonBodies
{
    /// <summary>
    /// This is the top of the Underframe, whose highest box starts at 0.52 and is 0.1 thick. Change
    /// both together, or bodies will float above the frame or sink into it.
    /// </summary>
    public const float Floor = 0.62f;

    /// <summary>
    /// The keys are the cargo ids that RollingStock.Wagon looks up, throwing on an unknown one, and
    /// that TrainViews appends to WagonPath.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, (Action<MeshBuilder> Body, Action<MeshBuilder> Load)> All = new Dictionary<
        string,
        (Action<MeshBuilder>, Action<MeshBuilder>)
    >
    {
        ["Coal"] = (Hopper(0x8A3A32), Heap(0x30333D)),
        ["IronOre"] = (Hopper(0x5E6B7B), Heap(0xB0654A)),
        ["CopperOre"] = (Hopper(0x6B4A36), Heap(0x55A893)),
        ["Clay"] = (Hopper(0x4E6B3A), Heap(0xD98552)),
        ["Sand"] = (Hopper(0x3F5F8A), Heap(0xF3D581)),
        ["Soft"] = (Hopper(0x2F6F4B), Heap(0xFFCE3D)),
        ["Wood"] = (Flat(stakes: true), Logs),
        ["Planks"] = (Flat(stakes: true), Stack(0xF0C98C, 3, 4, 1, new(0.36f, 0.15f, 2.3f))),
        ["Rails"] = (Flat(stakes: true), Stack(0x8793A3, 5, 3, 1, new(0.13f, 0.16f, 2.5f))),
        ["Steel"] = (Flat(stakes: true), Stack(0x9DBBDD, 3, 2, 1, new(0.32f, 0.3f, 2.4f))),
        ["Iron"] = (Flat(), Stack(0xB4BFCC, 2, 3, 3, new(0.5f, 0.2f, 0.66f))),
        ["Copper"] = (Flat(), Stack(0xE88A45, 2, 3, 3, new(0.5f, 0.2f, 0.66f))),
        ["Bricks"] = (Flat(), Stack(0xC9553D, 3, 3, 4, new(0.35f, 0.22f, 0.5f))),
        ["Glass"] = (Flat(stakes: true), Stack(0xA9E4F5, 4, 1, 2, new(0.16f, 0.95f, 1.05f))),
        ["Screws"] = (
            Flat(),
            load => load.At(0, Floor, -0.8f, row => row.Repeat(3, new(0, 0, 0.8f), crate => crate.Crate(0.72f)))
        ),
        ["Barrels"] = (
            Flat(),
            load =>
                load.BothSides(side =>
                    side.At(0.33f, Floor, -0.78f, row => row.Repeat(3, new(0, 0, 0.78f), barrel => barrel.Barrel()))
                )
        ),
        ["FirTrees"] = (
            Flat(stakes: true),
            load =>
                load.Repeat(
                    3,
                    new(0, 0, 0.8f),
                    row =>
                        row.Turned(
                            new(0, Floor + 0.35f, -0.8f),
                            new(0, 0, 90),
                            fir => fir.Fir(3, Color.Hex(0x1F6B3F)).Paint(0x7A4E2D)
                        )
                )
        ),
        ["Toys"] = (
            Flat(),
            load =>
                load.At(
                    0,
                    Floor,
                    -0.8f,
                    row =>
                        row.Repeat(
                            3,
                            new(0, 0, 0.8f),
                            gift =>
                                gift.Paint(0xD9483B)
                                    .Box(0, 0, 0, 0.7f, 0.6f, 0.66f)
                                    .Paint(0xE8B84A)
                                    .Box(0, 0.6f, 0, 0.74f, 0.05f, 0.16f)
                                    .Paint(0x3B82D0)
                                    .Box(0, 0.65f, 0, 0.46f, 0.38f, 0.42f)
                        )
                )
        ),
        ["Wire"] = (
            Flat(),
            load =>
                load.Repeat(
                    2,
                    new(0, 0, 1.16f),
                    reel =>
                        reel.Paint(0xE8873C, 0.08f)
                            .Wheel(0, Floor + 0.52f, -0.58f, 0.42f, 0.9f)
                            .Paint(0xEDB878)
                            .BothSides(cheek => cheek.Wheel(0.48f, Floor + 0.52f, -0.58f, 0.54f, 0.08f))
                )
        ),
    };

    /// <summary>
    /// The middle beam alone has the full length and sticks out at both ends: for a wagon of 2.8
    /// the boxes are 2.3, 2.8 and 2.5 long. The paint stays Soot afterwards, so callers set their
    /// own before they go on drawing.
    /// </summary>
    public static MeshBuilder Underframe(MeshBuilder mesh, float length) =>
        mesh.Paint(LocomotiveDesign.Soot)
            .Box(0, 0.34f, 0, 0.84f, 0.18f, length - 0.5f)
            .Box(0, 0.45f, 0, 0.16f, 0.12f, length)
            .Box(0, 0.52f, 0, 1.3f, 0.1f, length - 0.3f);

    /// <summary>A bed of lumps that fills an open body.</summary>
    public static MeshBuilder Lumps(MeshBuilder mesh, uint paint, float level, float from, int rows)
    {
        // Lumps stand 0.5 apart starting at from, and this box is centred under them with 0.35 to
        // spare beyond the first and last. A heap with from -0.75 and 4 rows gets a box of 2.2
        // around 0; a tender with -0.1 and 2 rows gets 1.2 around 0.15.
        mesh.Paint(paint, 0.16f).Box(0, level - 0.2f, from + (rows - 1) * 0.25f, 1.2f, 0.2f, rows * 0.5f + 0.2f);
        for (var row = 0; row < rows; row++)
            mesh.Lump(row % 2 == 0 ? 0.22f : -0.22f, level + 0.06f, from + row * 0.5f, 0.46f, row, 0.8f);
        return mesh;
    }

    /// <summary>
    /// Repeat starts at the position in the inner action and adds the step each time, so the end
    /// walls land at -1.18 and 1.18 and the ribs at -1.14, -0.38, 0.38 and 1.14. The darker plate
    /// on the floor comes into view when the load is hidden.
    /// </summary>
    private static Action<MeshBuilder> Hopper(uint paint) =>
        mesh =>
            mesh.Paint(paint)
                .BothSides(side => side.Box(0.65f, Floor, 0, 0.08f, 0.66f, 2.44f))
                .Repeat(2, new(0, 0, 2.36f), end => end.Box(0, Floor, -1.18f, 1.3f, 0.66f, 0.08f))
                .Paint(Color.Hex(paint).Shade(0.65f))
                .Box(0, Floor, 0, 1.24f, 0.04f, 2.3f)
                .BothSides(side =>
                    side.Box(0.67f, Floor + 0.62f, 0, 0.14f, 0.07f, 2.5f)
                        .Repeat(4, new(0, 0, 0.76f), rib => rib.Box(0.7f, Floor, -1.14f, 0.07f, 0.64f, 0.1f))
                );

    /// <summary>
    /// Boards 0.39 long at steps of 0.41 leave gaps of 0.02. They reach 0.03 above Floor, which is
    /// the height where Stack begins. Without stakes the posts are still drawn, but 0.2 high
    /// instead of 0.8.
    /// </summary>
    private static Action<MeshBuilder> Flat(bool stakes = false) =>
        mesh =>
            mesh.Paint(0xA9763F, 0.12f)
                .Repeat(6, new(0, 0, 0.41f), board => board.Box(0, Floor - 0.04f, -1.025f, 1.42f, 0.07f, 0.39f))
                .Paint(0x8A3A32)
                .BothSides(side =>
                    side.Repeat(3, new(0, 0, 1), stake => stake.Box(0.68f, Floor, -1, 0.08f, stakes ? 0.8f : 0.2f, 0.1f))
                );

    /// <summary>
    /// The bed tops out at 1.22, a little under the hopper's walls, which end at 1.28, so the lumps
    /// show over the rim. It is only 0.2 thick, with nothing drawn beneath it.
    /// </summary>
    private static Action<MeshBuilder> Heap(uint paint) => mesh => Lumps(mesh, paint, Floor + 0.6f, -0.75f, 4);

    /// <summary>
    /// Lays pieces in a centred grid and thins out the top layer so that the pile looks partly
    /// used: pieces where (x + z) % 3 is 2 are skipped there. Planks, 3 across and 4 high, lose one
    /// and draw 11 of 12. A stack of a single layer, like Glass, stays whole.
    /// </summary>
    private static Action<MeshBuilder> Stack(uint paint, int across, int high, int along, Vector3 piece) =>
        mesh =>
        {
            // Width and length are shared out evenly over the deck, so a piece must be smaller
            // than its share or it runs into its neighbour. Bricks get 1.16 / 3, about 0.39, for a
            // width of 0.35.
            var pitch = new Vector3(1.16f / across, piece.Y + 0.02f, 2.3f / along);
            mesh.Paint(paint, 0.1f);
            for (var x = 0; x < across; x++)
            for (var y = 0; y < high; y++)
            for (var z = 0; z < along; z++)
                if (y < high - 1 || high == 1 || (x + z) % 3 != 2)
                    mesh.Box(
                        (x - (across - 1) / 2f) * pitch.X,
                        Floor + 0.03f + y * pitch.Y,
                        (z - (along - 1) / 2f) * pitch.Z,
                        piece.X,
                        piece.Y,
                        piece.Z
                    );
        };

    private static void Logs(MeshBuilder mesh)
    {
        // Three logs lie below and two above, shifted by half the spacing so that they rest in the
        // hollows. The second rod of each log is thinner but 0.02 longer at both ends, which makes
        // the pale cut faces.
        foreach (var (x, y) in ((float, float)[])[(-0.42f, 0.24f), (0, 0.24f), (0.42f, 0.24f), (-0.21f, 0.6f), (0.21f, 0.6f)])
            mesh.Paint(0x8A5A30, 0.12f)
                .Rod(new(x, Floor + y, -1.2f), new(x, Floor + y, 1.2f), 0.22f, 7)
                .Paint(0xEDB878)
                .Rod(new(x, Floor + y, -1.22f), new(x, Floor + y, 1.22f), 0.16f, 7);
    }
}

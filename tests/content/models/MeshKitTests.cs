/*
 * Tests the mesh builder from single solids up to whole grids and a rendered picture. Solids are
 * judged by their volume; chunks, lent builders and grid squares are judged by comparing their
 * triangles or vertices with those of a mesh built in one plain piece. The portrait test renders
 * two boxes and reads single pixels.
 */
using Quarrin.Content.Models.Kit;
using Tolvek.Engine.World;

namespace Quarrin.Tests.Models;

public sealed class MeshKitTests
{
    /// <summary>
    /// An L-shaped outline with one inward corner at (1, 1). Its area is 3 × 1 + 1 × 2 = 5, so a
    /// depth of 2 gives the volume of 10 expected below.
    /// </summary>
    private static readonly Vector2[] Hook = [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)];

    /// <summary>
    /// Each expected volume follows from the arguments: the box is 2 × 3 × 4 = 24 and the roof half
    /// of that, and the beam is 5 long (3 and 4 along X and Z) by 1 by 2. The mirrored unit box is
    /// doubled in size, 8 a side; if mirroring left its faces turned inwards, the two halves would
    /// cancel to 0 instead of adding up to 16.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Build, double Volume)> Solids = new()
    {
        ["box"] = (mesh => mesh.Box(1, 2, 3, 2, 3, 4), 24),
        ["roof"] = (mesh => mesh.Roof(1, 2, 3, 2, 3, 4), 12),
        ["cone"] = (mesh => mesh.Cone(1, 2, 3, 1, 3, sides: 200), Math.PI),
        ["sphere"] = (mesh => mesh.Sphere(1, 2, 3, 1, sides: 200), Math.PI * 4 / 3),
        ["lump"] = (mesh => mesh.Lump(1, 2, 3, 1, roughness: 0), 2.536),
        ["beam"] = (mesh => mesh.Beam(new(1, 1, 1), new(4, 1, 5), 1, 2), 10),
        ["concave plan"] = (mesh => mesh.Extrude(Hook, 1, 2), 10),
        ["profile"] = (mesh => mesh.Profile([.. Enumerable.Reverse(Hook)], 2, x: 4), 10),
        ["mirrored"] = (
            mesh => mesh.BothSides(side => side.At(3, 1, 0, part => part.Box(0, 0, 0, 1, 1, 1), yaw: 30, scale: 2)),
            16
        ),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    /// <summary>The signed volume comes out right only when a solid is closed and every face looks outwards.</summary>
    [Theory, MemberData(nameof(Names))]
    public void SolidsAreClosedAndFaceOutwards(string name)
    {
        var builder = new MeshBuilder();
        Solids[name].Build(builder);
        var mesh = builder.ToMesh();

        // Each triangle spans a tetrahedron with the origin, whose signed volume is A · (B × C) /
        // 6; over a closed surface the parts outside the solid cancel. A face whose plane passes
        // through the origin adds nothing, so a new solid is tested more strictly when it stands
        // away from the origin.
        var volume =
            Enumerable
                .Range(0, mesh.TriangleCount)
                .Select(mesh.Triangle)
                .Sum(t => (double)Vector3.Dot(t.A, Vector3.Cross(t.B, t.C))) / 6;

        Assert.Equal(Solids[name].Volume, volume, 0.01);
    }

    [Fact]
    public void GroundFacesUpAndChunksKeepEveryTriangle()
    {
        var builder = new MeshBuilder()
            .Terrain(new(-20), new(20), 2, (x, z) => Noise.Hills(x, z, 9), _ => Paints.Leaf)
            .Ribbon(Sweeps.Smooth([new(0, 0, 0), new(9, 0, 2), new(9, 0, 15)]), 1);

        var chunks = builder.ToChunks("Land").GetAllInChildren<MeshRenderer>();

        // The land runs from -20 to 20 on both axes. Floor(-20 / 32) is -1 and floor(20 / 32) is
        // 0, which makes two squares each way and four chunks.
        Assert.Equal(4, chunks.Count);
        var whole = builder.ToMesh();
        // Every triangle lands, corners and colours whole, in the square where its first corner stands, in the order built.
        var squared = chunks.SelectMany(chunk => Enumerable.Range(0, chunk.Mesh!.TriangleCount).Select(t => (chunk, t)));
        // OrderBy is a stable sort, so triangles of one square keep their build order on both
        // sides and a reordering inside a chunk fails the test.
        Assert.Equal(
            Enumerable
                .Range(0, whole.TriangleCount)
                .Select(t => (Square(whole.Vertex(t * 3).Position), Triangle(whole, t)))
                .OrderBy(triangle => triangle.Item1),
            squared
                .Select(at => (Square(at.chunk.Mesh!.Vertex(0).Position), Triangle(at.chunk.Mesh!, at.t)))
                .OrderBy(t => t.Item1)
        );
        Assert.All(
            chunks,
            chunk =>
                Assert.Single(
                    Enumerable
                        .Range(0, chunk.Mesh!.TriangleCount)
                        .Select(t => Square(chunk.Mesh!.Vertex(t * 3).Position))
                        .Distinct()
                )
        );
        Assert.All(whole.CopyVertices(), vertex => Assert.True(vertex.Normal.Y > 0));

        static (int, int) Square(Vector3 at) => ((int)MathF.Floor(at.X / 32), (int)MathF.Floor(at.Z / 32));
    }

    /// <summary>
    /// A lent builder's corners go to the next one that needs room: one kept past its use starts empty, and what it builds then
    /// never shows in another's mesh.
    /// </summary>
    [Fact]
    public void ABuilderKeptPastItsLoanStartsEmptyAndSharesNothing()
    {
        // The paint is the only difference between two calls, so a corner that strays from one
        // builder into another shows as a wrong colour.
        static MeshBuilder Boxes(MeshBuilder mesh, uint paint) =>
            mesh.Paint(paint).Repeat(300, new(2, 0, 0), box => box.Box(0, 0, 0, 1, 1, 1));

        MeshBuilder kept = null!;
        MeshBuilder.Lent(mesh => kept = Boxes(mesh, 0x405060));
        Assert.Equal(0, kept.TriangleCount);

        var expected = Boxes(new MeshBuilder(), 0x102030).ToMesh();
        var made = MeshBuilder.Lent(mesh =>
        {
            // The order matters: the kept builder writes after the lent one is filled but before
            // its mesh is made, so a list shared by the two would spoil the result.
            Boxes(mesh, 0x102030);
            Boxes(kept, 0xFFFFFF);
            return mesh.ToMesh();
        });
        Assert.Equal(expected.CopyVertices(), made.CopyVertices());
        Assert.Equal(expected.TriangleCount, kept.TriangleCount);
    }

    /// <summary>
    /// Lists the three corners with position and colour; corners are stored in threes, so triangle
    /// 2 starts at vertex 6.
    /// </summary>
    private static string Triangle(Mesh mesh, int index) =>
        string.Join(" ", Enumerable.Range(index * 3, 3).Select(i => (mesh.Vertex(i).Position, mesh.Vertex(i).Color)));

    /// <summary>
    /// The squares of a grid are built side by side, more of them than there are workers, into lists that the workers keep:
    /// each square keeps only its own shapes, as if built alone.
    /// </summary>
    [Fact]
    public void AGridsSquaresKeepOnlyTheirOwnShapes()
    {
        // Gives 1 to 4 boxes, a different count in squares next to each other. Colours are
        // compared too, so the speckle must come out the same in the grid as in a square built
        // alone.
        static void Square(MeshBuilder mesh, int column, int row) =>
            mesh.Paint(0x405060, speckle: 0.3f)
                .Repeat(1 + (column + row) % 4, new(2, 0, 0), box => box.Box(column * 10, 0, row * 10, 1, 1, 1));

        var grid = Quarrin.Content.Regions.Chunks.Build("Grid", 12, 10, Square, _ => true).GetAllInChildren<MeshRenderer>();

        Assert.Equal(120, grid.Count);
        for (var i = 0; i < grid.Count; i++)
        {
            var alone = new MeshBuilder();
            // The grid's renderers are expected row by row: index 25 is column 1 of row 2.
            Square(alone, i % 12, i / 12);
            var expected = alone.ToMesh();
            Assert.Equal(
                Enumerable.Range(0, expected.TriangleCount).Select(t => Triangle(expected, t)),
                Enumerable.Range(0, grid[i].Mesh!.TriangleCount).Select(t => Triangle(grid[i].Mesh!, t))
            );
        }
    }

    [Fact]
    public void APortraitShowsTheNearerShapeWholeOnAClearBackground()
    {
        // The red box is built first and stands at the lower Z, nearer to the viewer. Blue comes
        // later, so the centre stays red only if depth and not build order decides.
        var model = new MeshBuilder()
            .Paint(0xFF0000)
            .Box(0, -1, -2, 2, 2, 1)
            .Paint(0x0000FF)
            .Box(0, -2, 0, 8, 4, 1)
            .ToNode("Model");

        using var picture = SoftwareRenderer.Portrait(model, 100, 100, yaw: 0, pitch: 0);

        Assert.True(picture.GetPixel(50, 50) is { Red: > 200, Blue: 0 });
        Assert.True(picture.GetPixel(6, 50) is { Red: 0, Blue: > 200 });
        Assert.Equal((0, 0), (picture.GetPixel(0, 50).Alpha, picture.GetPixel(50, 10).Alpha));
    }
}

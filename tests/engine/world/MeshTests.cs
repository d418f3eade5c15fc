using Tolvek.Engine.World;

namespace Quarrin.Tests.World;

public sealed class MeshTests
{
    private static readonly Vector4 Red = new(1, 0, 0, 0),
        Blue = new(0, 0, 1, 0.5f);

    /// <summary>Two triangles that face different ways, so that a corner lit by the wrong face shows.</summary>
    [Fact]
    public void AFlatMeshLightsEachCornerByItsOwnFace()
    {
        var mesh = Mesh.Flat([
            new(Vector3.Zero, Red),
            new(Vector3.UnitZ, Red),
            new(Vector3.UnitX, Red),
            new(Vector3.Zero, Blue),
            new(Vector3.UnitY, Blue),
            new(Vector3.UnitZ, Blue),
        ]);
        MeshVertex[] expected =
        [
            new(Vector3.Zero, Vector3.UnitY, Red),
            new(Vector3.UnitZ, Vector3.UnitY, Red),
            new(Vector3.UnitX, Vector3.UnitY, Red),
            new(Vector3.Zero, Vector3.UnitX, Blue),
            new(Vector3.UnitY, Vector3.UnitX, Blue),
            new(Vector3.UnitZ, Vector3.UnitX, Blue),
        ];

        Assert.Equal(expected, mesh.CopyVertices());
        Assert.Equal(expected, Enumerable.Range(0, mesh.VertexCount).Select(mesh.Vertex));
        Assert.Equal((Vector3.Zero, Vector3.One), (mesh.Bounds.Min, mesh.Bounds.Max));
    }

    /// <summary>One triangle of one colour beside one whose colour runs between its corners: each corner keeps its own.</summary>
    [Fact]
    public void AFlatMeshWithColoursThatRunKeepsEachCornersColour()
    {
        var mesh = Mesh.Flat([
            new(Vector3.Zero, Red),
            new(Vector3.UnitZ, Red),
            new(Vector3.UnitX, Red),
            new(Vector3.Zero, Red),
            new(Vector3.UnitY, Blue),
            new(Vector3.UnitZ, Vector4.One),
        ]);

        Assert.Equal(
            [Red, Red, Red, Red, Blue, Vector4.One],
            Enumerable.Range(0, mesh.VertexCount).Select(i => mesh.Vertex(i).Color)
        );
        Assert.Equal([Red, Red, Red, Red, Blue, Vector4.One], mesh.CopyVertices().Select(vertex => vertex.Color));
        Assert.Equal(Vector3.UnitX, mesh.Vertex(4).Normal);
    }

    /// <summary>
    /// More corners than a short index reaches, each triangle sharing a corner at -0 or 0 with the next: every vertex reads back
    /// to the bit as it was given.
    /// </summary>
    [Fact]
    public void AFlatMeshOfManyCornersReadsBackEachVertexToTheBit()
    {
        FaceVertex[] vertices =
        [
            .. Enumerable
                .Range(0, 40_000)
                .SelectMany(i =>
                    new FaceVertex[]
                    {
                        new(new(i % 2 == 0 ? 0f : -0f, 0, i), Red),
                        new(new(0, 1, i), Red),
                        new(new(1, 0, i), i % 3 == 0 ? Blue : Red),
                    }
                ),
        ];
        var mesh = Mesh.Flat(vertices);

        var read = mesh.CopyVertices();
        Assert.Equal(vertices.Length, mesh.VertexCount);
        for (var i = 0; i < vertices.Length; i++)
        {
            Assert.Equal(
                BitConverter.SingleToInt32Bits(vertices[i].Position.X),
                BitConverter.SingleToInt32Bits(read[i].Position.X)
            );
            Assert.Equal((vertices[i].Position, vertices[i].Color), (read[i].Position, read[i].Color));
        }
        Assert.Equal(read[^1], mesh.Vertex(vertices.Length - 1));
    }

    /// <summary>
    /// Colours apart only in the sign of a zero stay apart, whether a byte names each of a few or there are more than it names,
    /// for colours of whole triangles and for colours that run between the corners.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(3, false)]
    [InlineData(300, true)]
    [InlineData(300, false)]
    public void EveryColourReadsBackToTheBit(int colours, bool byTriangle)
    {
        Vector4 Colour(int i) => new(i % 2 == 0 ? 0f : -0f, i / 2 / 255f, 1, 1);
        FaceVertex[] vertices =
        [
            .. Enumerable
                .Range(0, 1000)
                .SelectMany(i =>
                    new FaceVertex[]
                    {
                        new(new(0, 0, i), Colour(i % colours)),
                        new(new(0, 1, i), Colour(byTriangle ? i % colours : (i + 1) % colours)),
                        new(new(1, 0, i), Colour(i % colours)),
                    }
                ),
        ];
        var mesh = Mesh.Flat(vertices);

        var read = mesh.CopyVertices();
        for (var i = 0; i < vertices.Length; i++)
        {
            Assert.Equal(BitConverter.SingleToInt32Bits(vertices[i].Color.X), BitConverter.SingleToInt32Bits(read[i].Color.X));
            Assert.Equal(vertices[i].Color, read[i].Color);
            Assert.Equal(vertices[i].Color, mesh.Vertex(i).Color);
        }
    }

    [Fact]
    public void AMeshWithNormalsOfItsOwnKeepsThem()
    {
        MeshVertex[] vertices =
        [
            new(Vector3.Zero, Vector3.Normalize(Vector3.One), Red),
            new(Vector3.UnitZ, -Vector3.UnitX, Red),
            new(Vector3.UnitX, Vector3.UnitZ, Blue),
        ];
        var mesh = new Mesh([.. vertices]);

        Assert.Equal(vertices, mesh.CopyVertices());
        Assert.Equal(vertices, Enumerable.Range(0, mesh.VertexCount).Select(mesh.Vertex));
    }
}

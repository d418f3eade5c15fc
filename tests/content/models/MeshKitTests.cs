using Quarrin.Content.Models.Kit;
using Tolvek.Engine.World;

namespace Quarrin.Tests.Models;

public sealed class MeshKitTests
{
    private static readonly Vector2[] Hook = [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)];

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

        Assert.Equal(4, chunks.Count);
        Assert.Equal(builder.TriangleCount, chunks.Sum(chunk => chunk.Mesh!.TriangleCount));
        Assert.All(builder.ToMesh().CopyVertices(), vertex => Assert.True(vertex.Normal.Y > 0));
    }

    [Fact]
    public void APortraitShowsTheNearerShapeWholeOnAClearBackground()
    {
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

using Quarrin.Content.Models.Kit;
using Tolvek.Engine.World;

namespace Quarrin.Content.Regions;

/// <summary>Builds scenery that stands still as a grid of meshes, side by side on all cores, so that only those in view are drawn.</summary>
internal static class Chunks
{
    public static Node Build(
        string name,
        int columns,
        int rows,
        Action<MeshBuilder, int, int> build,
        Func<Mesh, bool> castsShadows,
        float? snowAbove = null
    )
    {
        var meshes = new Mesh[columns * rows];
        // Each worker builds its squares one after another into one list, which the finished mesh no longer needs.
        Parallel.For(
            0,
            meshes.Length,
            () => new List<FaceVertex>(),
            (i, _, scratch) =>
            {
                var builder = new MeshBuilder(scratch) { SnowAbove = snowAbove };
                build(builder, i % columns, i / columns);
                meshes[i] = builder.ToMesh();
                return scratch;
            },
            _ => { }
        );
        return new(
            name,
            [
                .. meshes
                    .Index()
                    .Where(chunk => chunk.Item.TriangleCount > 0)
                    .Select(chunk =>
                        new Node($"Chunk {chunk.Index}").With(
                            new MeshRenderer(chunk.Item) { IsStatic = true, CastsShadows = castsShadows(chunk.Item) }
                        )
                    ),
            ]
        );
    }
}

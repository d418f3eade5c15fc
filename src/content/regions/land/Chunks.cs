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
        // Each square's corners are lent, and given back for the next square once its mesh is made.
        Parallel.For(
            0,
            meshes.Length,
            i =>
                meshes[i] = MeshBuilder.Lent(
                    builder =>
                    {
                        build(builder, i % columns, i / columns);
                        return builder.ToMesh();
                    },
                    snowAbove
                )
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

using Quarrin.Content.Models.Kit;
using Quarrin.Quality.Views;
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace Quarrin.Content.Composition;

/// <summary>The scenery that a lower quality leaves out, so that a slow machine keeps its frame rate.</summary>
internal static class QualityScenery
{
    /// <summary>Chimney smoke keeps particles moving all over a region, so the lowest level goes without it.</summary>
    public static QualityBasedDataSwitcher Smoke(Node land)
    {
        var smoke = land.GetAllInChildren<ParticleEffect>(includeInactive: true).Select(effect => effect.Node).ToList();
        return new QualityBasedDataSwitcher
        {
            objectsToSwitch =
            [
                new() { qualityName = nameof(QualityLevel.Low), objectsToTurnOff = smoke },
                new() { qualityName = nameof(QualityLevel.Medium), objectsToTurnOn = smoke },
                new() { qualityName = nameof(QualityLevel.High), objectsToTurnOn = smoke },
            ],
        };
    }

    /// <summary>
    /// Greenery round the station's yard: none at the lowest level, woods in clumps on the hills and a line of trees behind the
    /// yard above it, and hedges along its right side at the highest. The sides leave room for the gifts' spots.
    /// </summary>
    public static Node StationGreenery(float halfWidth, float halfDepth)
    {
        Node Trees() =>
            Greenery(
                "StationTrees",
                [
                    .. Enumerable
                        .Range(0, 9)
                        .Select(i => (new Vector3((i - 4) * halfWidth / 4.5f, 0, halfDepth + 6 + i % 2 * 2.5f), i)),
                    .. StationGrounds.Woods(),
                ],
                Tree,
                scale: 1.6f
            );
        Node Hedges() =>
            Greenery(
                "StationHedges",
                [
                    .. new[] { -14f, -9, -4, 14, 18 }.Select(z => (new Vector3(halfWidth + 5, 0, z), (int)z + 40)),
                    .. new[] { 14f, 18 }.Select(z => (new Vector3(-halfWidth - 5, 0, z), (int)z - 40)),
                ],
                (mesh, seed) => mesh.Bush(seed),
                scale: 1.8f
            );
        return new Node("StationGreenery").With(
            new QualityBasedDataSpawner
            {
                setup =
                [
                    new() { qualityName = nameof(QualityLevel.Low) },
                    new() { qualityName = nameof(QualityLevel.Medium), templates = [Trees] },
                    new() { qualityName = nameof(QualityLevel.High), templates = [Trees, Hedges] },
                ],
            }
        );
    }

    private static Node Greenery(string name, (Vector3 At, int Seed)[] spots, Action<MeshBuilder, int> plant, float scale) =>
        MeshBuilder.Lent(mesh =>
        {
            foreach (var (at, seed) in spots)
                mesh.At(at, part => plant(part, seed), yaw: seed * 47 % 360, scale: scale);
            return mesh.ToChunks(name);
        });

    private static void Tree(MeshBuilder mesh, int seed)
    {
        if (seed % 3 == 0)
            mesh.Fir(seed);
        else
            mesh.Tree(seed);
    }
}

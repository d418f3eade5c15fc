/*
 * Makes two hidden effect templates, one for a site's stage and one for a road, and a provider
 * that describes a pool for each. Build creates the templates first, because the provider's pool
 * entries take the animation component out of them, and then puts templates, pool holder and
 * provider under one node. The caller gets that node and an installer that shares its provider,
 * and has to place both in the scene.
 */
using Quarrin.ViewLayer.ViewModelsLayer.DynamicMapContentViewModels;
using Quarrin.Views.Installers;
using Quarrin.Views.Providers.Vfx;
using Quarrin.Views.VFXEffects.Pools;
using Tolvek.Engine.Animation;

namespace Quarrin.Content.Composition;

/// <summary>
/// The build effects of the region maps, pooled in the main scene: the map content of every region is injected from its
/// container. A site's build raises a cloud of dust, and a road's runs sparks and dust along its rails, more the longer it is.
/// </summary>
internal static class MapEffects
{
    /// <summary>
    /// Applies to each of the two pools separately, not to their sum.
    /// </summary>
    private const int PoolSize = 2;

    public static Node Build(out InstallerComponent installer)
    {
        // Require looks for the animation component on the template below, so StageBuild and
        // RoadBuild have to keep it on the node that they return.
        var stage = Node.Template(StageBuild).Hidden();
        var road = Node.Template(RoadBuild).Hidden();
        // Both pool entries name this node as their holder, and it hangs beside the templates so
        // that pooled effects stay apart from them.
        var holder = new Node("Pool");
        var provider = new MapVfxProvider
        {
            poolData =
            [
                new(stage.Require<BuildStageAnimation>(), holder, PoolSize),
                new(road.Require<BuildRoadAnimation>(), holder, PoolSize),
            ],
        };
        var templates = new Node("Templates", [stage, road]);
        installer = new MapVfxInstaller { _mapVfxProvider = provider };
        return new Node("MapVfx", [templates, holder]).With(provider);
    }

    /// <summary>The dust stays up a little longer than the switch of looks takes.</summary>
    private static Node StageBuild()
    {
        // The bursts of 50 and 30 add up to the cap of 80. The first particles live at least 1.4 s
        // and are still there at 0.25 s, so a lower cap would cut into the second burst.
        var dust = new ParticleEffect
        {
            PlayOnEnable = false,
            Duration = 2.2f,
            Bursts = [new Burst(0, 50), new Burst(0.25f, 30)],
            MaxParticles = 80,
            Lifetime = (1.4f, 2.2f),
            StartSpeed = (3, 6),
            StartSize = (4, 7),
            StartColor = Color.Hex(0xE8DCC4),
            Acceleration = new(0, -0.6f, 0),
            Shape = EmitterShape.Sphere(4),
        };
        var controller = new Node("Controller", [new Node("BuildDust").With(dust)]);
        // With useParticleDuration off, the 1.2 s given here stands in for the particles' own 2.2
        // s; keep it the smaller of the two if the dust is to outlast the switch.
        return new Node("StageBuild", controller).With(
            new BuildStageAnimation
            {
                vfxType = VfxType.BuildingGrade,
                animationController = controller,
                useParticleDuration = false,
                manualSetupDurationValue = 1.2f,
            }
        );
    }

    private static Node RoadBuild()
    {
        // The last sparks start at 0.4 s and live up to 1.1 s, so they are gone by 1.5 s, within
        // the duration of 1.6 s. The strong downward pull makes them drop, while the dust has none
        // and drifts.
        var sparks = new ParticleEffect
        {
            PlayOnEnable = false,
            Duration = 1.6f,
            Bursts = [new Burst(0, 1.5f), new Burst(0.4f, 1f)],
            MaxParticles = 600,
            Lifetime = (0.5f, 1.1f),
            StartSpeed = (2, 5),
            StartSize = (0.5f, 1.1f),
            StartColor = Color.Hex(0xFFD27A),
            Acceleration = new(0, -9, 0),
        };
        var dust = new ParticleEffect
        {
            PlayOnEnable = false,
            Duration = 1.8f,
            Bursts = [new Burst(0, 0.6f)],
            MaxParticles = 300,
            Lifetime = (1.2f, 1.8f),
            StartSpeed = (0.5f, 1.5f),
            StartSize = (2, 3.5f),
            StartColor = Color.Hex(0xE8DCC4),
        };
        var controller = new Node("Controller", [new Node("Sparks").With(sparks), new Node("Dust").With(dust)]);
        // The two effects are listed here as well as placed under the controller; one that is only
        // placed would miss what the animation does for its mesh-dependent particles.
        return new Node("RoadBuild", controller).With(
            new BuildRoadAnimation
            {
                vfxType = VfxType.Rails,
                animationController = controller,
                meshDependentParticles = [sparks, dust],
            }
        );
    }
}

/*
 * Tests pooled building effects: how a road effect sizes its particle bursts, and where an effect
 * goes once it has played. Each effect is assembled by hand from nodes and spawned into the engine
 * before use. Pool records what comes back to it.
 */
using Quarrin.Views.Providers.Vfx;
using Quarrin.Views.VFXEffects.Pools;
using Tolvek.Engine.Animation;

namespace Quarrin.Tests.Game.Stations;

public sealed class BuildEffectTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The expected count is the authored count times the length: 2.5 × 10 gives 25, and 1 × 3.3
    /// gives 3 as a whole number.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 10f, 25)]
    [InlineData(1f, 3.3f, 3)]
    public void A_pooled_road_effect_scales_its_bursts_from_the_authored_count_at_every_use(
        float authored,
        float length,
        int emitted
    )
    {
        var burst = new ParticleEffect { Bursts = [new Burst(0, authored)] };
        var road = new BuildRoadAnimation { meshDependentParticles = [burst] };
        road.animationController = new Node("Controller", [new Node("Burst").With(burst)]);
        _engine.Spawn(new Node("Road", [road.animationController]).With(road));
        var shape = new SplineShape(length, null, new Node("Mesh"));

        road.InitializeShape(shape);
        // The second call stands for reuse from the pool. Scaling the already scaled 25 again
        // would give 250, so the effect has to start from the authored count.
        road.InitializeShape(shape);

        Assert.Equal(emitted, burst.Bursts[0].Count.Max);
    }

    [Fact]
    public void An_effect_goes_back_to_the_pool_it_came_from_and_one_from_no_pool_just_ends()
    {
        var pool = new Pool();
        var effect = new BuildStageAnimation();
        effect.animationController = new Node("Controller", [new Node("Puff").With(new ParticleEffect { Duration = 0.5f })]);
        _engine.Spawn(new Node("Stage", [effect.animationController]).With(effect));
        // The delay comes out as the duration of the particle effect under the controller.
        Assert.Equal(0.5f, effect.DelayDuration);

        effect.LinkToPool(pool);
        _engine.Run(effect.PlayAnimation());
        Assert.Equal([effect], pool.Returned);

        var loose = new BuildAnimation();
        _engine.Spawn(new Node("Loose").With(loose));
        _engine.Run(loose.PlayAnimation());
        // Still the one effect from before, so playing the unlinked one returned nothing.
        Assert.Single(pool.Returned);
    }

    private sealed class Pool : IVfxProvider
    {
        public List<BuildAnimation> Returned { get; } = [];

        public BuildAnimation GetVfx(ViewLayer.ViewModelsLayer.DynamicMapContentViewModels.VfxType type) =>
            throw new NotSupportedException();

        public void ReturnVfx(BuildAnimation instance) => Returned.Add(instance);
    }
}

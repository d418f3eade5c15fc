using Quarrin.ContentLoader;
using Quarrin.ViewLayer.ViewModelsLayer.DynamicMapContentViewModels;
using Quarrin.Views.Models;
using Quarrin.Views.VFXEffects.Pools;

namespace Quarrin.Views.Providers.Vfx;

/// <summary>Holds a scene's build effects in pools by kind, made when the scene wakes, so that a build never waits for a copy.</summary>
public class VfxProvider : Component, IVfxProvider
{
    [Inject]
    private readonly IContentLoaderFeature _contentLoaderFeature = null!;

    [Wired]
    internal List<PooledVfx> poolData = [];

    private readonly Dictionary<VfxType, BehaviourPool<BuildAnimation>> _vfxPools = [];

    /// <summary>An effect of a kind without a pool is a layout fault, so it is named rather than handed out as nothing.</summary>
    public BuildAnimation GetVfx(VfxType vfxType)
    {
        var instance = PoolOf(vfxType).GetInstanceFromPool();
        instance.LinkToPool(this);
        return instance;
    }

    public void ReturnVfx(BuildAnimation animationInstance) =>
        PoolOf(animationInstance.AnimationType).ReturnInstanceIntoPool(animationInstance);

    protected override void Awake()
    {
        // A later entry of the same kind replaces the earlier pool, whose copies stay hidden under their holder.
        foreach (var data in poolData)
            _vfxPools[data.Template.AnimationType] = new BehaviourPool<BuildAnimation>(
                _contentLoaderFeature,
                data.Template,
                data.Holder,
                data.startPoolSize
            );
    }

    private BehaviourPool<BuildAnimation> PoolOf(VfxType type) =>
        _vfxPools.TryGetValue(type, out var pool)
            ? pool
            : throw new InvalidOperationException($"{Name} has no pool of {type} effects");
}

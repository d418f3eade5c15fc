using Quarrin.ContentLoader;

namespace Quarrin.UiLibrary;

/// <summary>Pools of inactive copies under one parent, by id.</summary>
public sealed class PoolsCollection<TId>(Node rootTransform, IContentLoaderFeature contentLoaderFeature)
    where TId : notnull
{
    private readonly Dictionary<TId, TemplatePool> _pools = [];

    public void Prepare(TId id, Node template, int initialCount)
    {
        if (_pools.ContainsKey(id))
            throw new InvalidOperationException($"{id} already exist");
        _pools[id] = new(rootTransform, template, contentLoaderFeature, initialCount);
    }

    public Node Spawn(TId id) => _pools[id].GetInstance();

    /// <summary>A node that came from no pool is destroyed.</summary>
    public void Release(Node instance)
    {
        if (instance.Get<PoolHolder>() is { } holder)
            holder.Pool.ReleaseInstance(instance);
        else
            instance.Destroy();
    }
}

/*
 * Lends out copies of a template component and takes them back. The constructor fills the stack
 * with inactive copies; getting one pops and activates it, and returning one deactivates and
 * pushes it.
 */
using Quarrin.ContentLoader;

namespace Quarrin.Views.VFXEffects.Pools;

/// <summary>Keeps hidden copies of one component's node for reuse.</summary>
public sealed class BehaviourPool<T>
    where T : Component
{
    private readonly T _template;
    private readonly Node _parent;
    private readonly IContentLoaderFeature _contentLoaderFeature;
    /// <summary>
    /// Holds idle copies only. Lent ones are not tracked, so the borrower must return each just
    /// once.
    /// </summary>
    private readonly Stack<T> _inactiveInstances = [];

    public BehaviourPool(IContentLoaderFeature contentLoaderFeature, T template, Node parent, int baseCapacity)
    {
        (_template, _parent, _contentLoaderFeature) = (template, parent, contentLoaderFeature);
        for (var i = 0; i < baseCapacity; i++)
            ReturnInstanceIntoPool(Create());
    }

    public T GetInstanceFromPool()
    {
        // The pool grows on demand: with a base capacity of 2, a third copy taken before any
        // return is newly created.
        var instance = _inactiveInstances.TryPop(out var idle) ? idle : Create();
        instance.Node.SetActive(true);
        return instance;
    }

    public void ReturnInstanceIntoPool(T instance)
    {
        instance.Node.SetActive(false);
        _inactiveInstances.Push(instance);
    }

    private T Create() => _contentLoaderFeature.Instantiate(_template, _parent);
}

/*
 * Lends out copies of a template and takes them back through IDisposable. Get pops an idle copy or
 * makes one, switches its node on and wraps it in a VfxHolder, whose Dispose runs Return to hide
 * the copy and stack it for the next Get. The capacity is only the number made up front, not a
 * limit: with 2, a third loan at the same time makes a third copy, which the pool then keeps.
 */
using Quarrin.ContentLoader;

namespace Quarrin.UiLibrary.Vfx;

public interface IVfxPool<out T>
{
    IVfxPooled<T> Get();
}

/// <summary>An effect on loan; disposing hands it back.</summary>
public interface IVfxPooled<out T> : IDisposable
{
    T Instance { get; }
}

/// <summary>Keeps the copies of one effect for reuse. An effect's own <c>Dispose</c> puts it out of sight.</summary>
public sealed class VfxPool<TViewModel> : IVfxPool<TViewModel>
    where TViewModel : Component, IDisposable
{
    private readonly TViewModel _template;
    private readonly IContentLoaderFeature _contentLoaderFeature;
    private readonly Node _parent;
    private readonly Stack<TViewModel> _inactiveInstances = [];

    public VfxPool(TViewModel template, Node parent, int capacity, IContentLoaderFeature contentLoader)
    {
        (_template, _parent, _contentLoaderFeature) = (template, parent, contentLoader);
        // New copies go through Return, so they are hidden before anyone borrows them.
        for (var i = 0; i < capacity; i++)
            Return(Create());
    }

    public IVfxPooled<TViewModel> Get()
    {
        var instance = _inactiveInstances.TryPop(out var idle) ? idle : Create();
        instance.Node.SetActive(true);
        return new VfxHolder<TViewModel>(instance, () => Return(instance));
    }

    private TViewModel Create() => _contentLoaderFeature.Instantiate(_template, _parent);

    private void Return(TViewModel instance)
    {
        // Dispose must leave the effect usable, because the same instance is lent out again.
        instance.Dispose();
        _inactiveInstances.Push(instance);
    }
}

public sealed class VfxHolder<T>(T instance, Action onDispose) : IVfxPooled<T>
{
    public T Instance => instance;

    public void Dispose() => onDispose();
}

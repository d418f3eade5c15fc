using Tolvek.Rx.Collections;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion;

/// <summary>A live projection of a reactive list whose records it owns: a record that leaves the view is disposed.</summary>
public sealed class OwnedListView<T, TView> : ReactiveList<TView>, IReactiveCollectionHandler<T>, IDisposable
    where TView : IDisposable
{
    private readonly Func<T, TView> _selector;
    private readonly Action<TView>? _added;
    private readonly Action<TView>? _removed;
    private readonly IDisposable _subscription;

    /// <param name="added">Called for each record made after construction.</param>
    /// <param name="removed">Called for each record that leaves, before it is disposed.</param>
    public OwnedListView(
        IReactiveList<T> source,
        Func<T, TView> selector,
        Action<TView>? added = null,
        Action<TView>? removed = null
    )
    {
        _selector = selector;
        _added = added;
        _removed = removed;
        AddRange(source.Select(selector));
        _subscription = source.Subscribe(this);
    }

    /// <summary>Stops following the source; the records still held are the caller's to dispose.</summary>
    public void Dispose() => _subscription.Dispose();

    public void DisposeRecords()
    {
        foreach (var record in this)
            record.Dispose();
    }

    void IReactiveCollectionHandler<T>.OnAdd(T item, int index)
    {
        var record = _selector(item);
        Insert(index, record);
        _added?.Invoke(record);
    }

    void IReactiveCollectionHandler<T>.OnRemove(T item, int index)
    {
        var record = this[index];
        RemoveAt(index);
        Leave(record);
    }

    void IReactiveCollectionHandler<T>.OnReplace(T newItem, T oldItem, int index)
    {
        var old = this[index];
        var record = _selector(newItem);
        this[index] = record;
        Leave(old);
        _added?.Invoke(record);
    }

    void IReactiveCollectionHandler<T>.OnReset()
    {
        var old = this.ToList();
        Clear();
        foreach (var record in old)
            Leave(record);
    }

    private void Leave(TView record)
    {
        _removed?.Invoke(record);
        record.Dispose();
    }
}

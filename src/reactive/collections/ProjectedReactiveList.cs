/*
 * Mirrors a source list by applying the selector to each item and repeating each change at the
 * index it reports. Dispose stops the mirroring and keeps the items.
 */
namespace Tolvek.Rx.Collections;

/// <summary>A live view that holds one mapped item for each source item, at the same position.</summary>
internal sealed class ProjectedReactiveList<T, TView>
    : ReactiveList<TView>,
        IReactiveListView<TView>,
        IReactiveCollectionHandler<T>
{
    private readonly Func<T, TView> _selector;
    private readonly IDisposable _subscription;

    public ProjectedReactiveList(IReactiveList<T> source, Func<T, TView> selector)
    {
        _selector = selector;
        _subscription = source.Subscribe(this);
        // Fills the list before any later change arrives, since the handlers use source indexes
        // unchanged and need both lists aligned.
        AddRange(source.Select(selector));
    }

    public void Dispose() => _subscription.Dispose();

    void IReactiveCollectionHandler<T>.OnAdd(T item, int index) => Insert(index, _selector(item));

    void IReactiveCollectionHandler<T>.OnRemove(T item, int index) => RemoveAt(index);

    /// <summary>
    /// Maps the new item afresh; the old view is overwritten in place.
    /// </summary>
    void IReactiveCollectionHandler<T>.OnReplace(T newItem, T oldItem, int index) => this[index] = _selector(newItem);

    void IReactiveCollectionHandler<T>.OnReset() => Clear();
}

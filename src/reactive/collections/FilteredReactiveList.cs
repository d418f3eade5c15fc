/*
 * Follows a source list and keeps a mapped view of each item that passes the filter. The
 * constructor subscribes and then copies the present items; after that the handler methods apply
 * each change through TryAdd and TryRemove. Dispose ends the following but leaves the views in the
 * list.
 */
namespace Tolvek.Rx.Collections;

/// <summary>A live view of the source items that passed a filter when they arrived, in order of arrival.</summary>
internal sealed class FilteredReactiveList<T, TView>
    : ReactiveList<TView>,
        IReactiveListView<TView>,
        IReactiveCollectionHandler<T>
    where T : notnull
{
    /// <summary>
    /// Finds the view of a source item on removal, without running the filter or the selector
    /// again.
    /// </summary>
    private readonly Dictionary<T, TView> _ids = [];
    private readonly Func<T, bool> _filter;
    private readonly Func<T, TView> _selector;
    private readonly IDisposable _subscription;

    public FilteredReactiveList(IReactiveList<T> source, Func<T, bool> filter, Func<T, TView> selector)
    {
        _filter = filter;
        _selector = selector;
        _subscription = source.Subscribe(this);
        for (var i = 0; i < source.Count; i++)
            TryAdd(source[i]);
    }

    public void Dispose() => _subscription.Dispose();

    void IReactiveCollectionHandler<T>.OnAdd(T item, int index) => TryAdd(item);

    void IReactiveCollectionHandler<T>.OnRemove(T item, int index) => TryRemove(item);

    void IReactiveCollectionHandler<T>.OnReplace(T newItem, T oldItem, int index)
    {
        // An equal item keeps its view and place. Otherwise the new view goes to the end:
        // replacing A by C in A, B gives B, C.
        if (EqualityComparer<T>.Default.Equals(newItem, oldItem))
            return;

        TryRemove(oldItem);
        TryAdd(newItem);
    }

    void IReactiveCollectionHandler<T>.OnReset()
    {
        _ids.Clear();
        Clear();
    }

    private void TryAdd(T item)
    {
        if (!_filter(item))
            return;

        var view = _selector(item);
        // Throws if an equal item is already held, before its view reaches the list.
        _ids.Add(item, view);
        Add(view);
    }

    private void TryRemove(T item)
    {
        if (_ids.Remove(item, out var view))
            Remove(view);
    }
}

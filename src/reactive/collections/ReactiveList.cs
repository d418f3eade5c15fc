/*
 * Wraps a private list and raises CollectionChanged within the call, once the list already holds
 * the new state. Add goes through Insert, while Remove and RemoveWhere go through RemoveAt, so
 * these report their changes from one place; AddRange, the indexer setter and Clear raise their
 * own events.
 */
using System.Collections;

namespace Tolvek.Rx.Collections;

/// <summary>A list that raises <see cref="CollectionChanged"/> after every add, remove, replace and reset.</summary>
public class ReactiveList<T>(IEnumerable<T> source) : IList<T>, IReactiveList<T>
{
    private readonly List<T> _list = [.. source];

    public ReactiveList()
        : this([]) { }

    public event NotifyReactiveCollectionChangedEventHandler<T>? CollectionChanged;

    public int Count => _list.Count;

    public bool IsReadOnly => false;

    public T this[int index]
    {
        get => _list[index];
        set
        {
            // Read before the write because the event carries both values. A bad index throws
            // here, before anything changes or is raised.
            var old = _list[index];
            _list[index] = value;
            CollectionChanged?.Invoke(ReactiveCollectionChangedArgs<T>.Change(old, value, index));
        }
    }

    public void Add(T item) => Insert(Count, item);

    /// <summary>Appends all items first, then reports them one by one.</summary>
    public void AddRange(IEnumerable<T> items)
    {
        var start = Count;
        // The copy enumerates the source once and keeps the reported items fixed even if the
        // source is this list. With 3 items present and 2 added, the events carry indexes 3 and 4,
        // and Count is already 5 at the first.
        var added = items.ToArray();
        _list.AddRange(added);
        for (var i = 0; i < added.Length; i++)
            CollectionChanged?.Invoke(ReactiveCollectionChangedArgs<T>.Add(added[i], start + i));
    }

    public void Insert(int index, T item)
    {
        _list.Insert(index, item);
        CollectionChanged?.Invoke(ReactiveCollectionChangedArgs<T>.Add(item, index));
    }

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        if (index < 0)
            return false;

        RemoveAt(index);
        return true;
    }

    public void RemoveAt(int index)
    {
        var item = _list[index];
        _list.RemoveAt(index);
        CollectionChanged?.Invoke(ReactiveCollectionChangedArgs<T>.Remove(item, index));
    }

    public int RemoveWhere(Func<T, bool> predicate)
    {
        var removed = 0;
        for (var i = 0; i < Count; )
        {
            // After a removal the next item slides into slot i, so i moves only on a miss.
            // Removing the even numbers from 1, 2, 3, 4 reports indexes 1 and 2.
            if (predicate(_list[i]))
            {
                RemoveAt(i);
                removed++;
            }
            else
                i++;
        }

        return removed;
    }

    public void Clear()
    {
        _list.Clear();
        CollectionChanged?.Invoke(ReactiveCollectionChangedArgs<T>.Clear());
    }

    public bool Contains(T item) => _list.Contains(item);

    public int IndexOf(T item) => _list.IndexOf(item);

    /// <summary>
    /// Gives default(T) when nothing matches, so for an int a found 0 and no match look the same;
    /// FindIndex tells them apart with -1.
    /// </summary>
    public T? Find(Func<T, bool> func) => _list.FirstOrDefault(func);

    public int FindIndex(Func<T, bool> predicate) => _list.FindIndex(predicate.Invoke);

    public void CopyTo(T[] array, int arrayIndex) => _list.CopyTo(array, arrayIndex);

    public IReactiveListView<TView> CreateView<TView>(Func<T, TView> selector) =>
        new ProjectedReactiveList<T, TView>(this, selector);

    public IEnumerator<T> GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

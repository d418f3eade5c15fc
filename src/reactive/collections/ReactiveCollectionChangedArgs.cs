/*
 * Describes a single change to a reactive collection, with a factory for each kind that fills only
 * the fields that kind uses.
 */
using System.Collections.Specialized;

namespace Tolvek.Rx.Collections;

/// <summary>
/// The in modifier passes the struct by read-only reference, so raising the event need not copy
/// both items for each handler.
/// </summary>
public delegate void NotifyReactiveCollectionChangedEventHandler<T>(in ReactiveCollectionChangedArgs<T> args);

/// <summary>One change of a reactive collection. Items that play no part in it are default, such indexes -1.</summary>
public readonly record struct ReactiveCollectionChangedArgs<T>(
    NotifyCollectionChangedAction Action,
    T NewItem = default!,
    T OldItem = default!,
    int NewStartingIndex = -1,
    int OldStartingIndex = -1
)
{
    /// <summary>
    /// Takes the old item first, while the constructor takes the new one first: Change(a, b, 2)
    /// gives NewItem b, OldItem a and both indexes 2.
    /// </summary>
    public static ReactiveCollectionChangedArgs<T> Change(T oldItem, T newItem, int index) =>
        new(NotifyCollectionChangedAction.Replace, newItem, oldItem, index, index);

    internal static ReactiveCollectionChangedArgs<T> Add(T item, int index) =>
        new(NotifyCollectionChangedAction.Add, NewItem: item, NewStartingIndex: index);

    internal static ReactiveCollectionChangedArgs<T> Remove(T item, int index) =>
        new(NotifyCollectionChangedAction.Remove, OldItem: item, OldStartingIndex: index);

    internal static ReactiveCollectionChangedArgs<T> Clear() => new(NotifyCollectionChangedAction.Reset);
}

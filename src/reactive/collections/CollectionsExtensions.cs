using System.Collections.Specialized;

namespace Tolvek.Rx.Collections;

/// <summary>Ways to follow a reactive collection. None of them replays the items it already holds.</summary>
public static class CollectionsExtensions
{
    public static IDisposable Subscribe<T>(this IReactiveCollection<T> collection, IReactiveCollectionHandler<T> handler)
    {
        NotifyReactiveCollectionChangedEventHandler<T> dispatch = (in ReactiveCollectionChangedArgs<T> args) =>
            Dispatch(handler, args);
        collection.CollectionChanged += dispatch;
        return new ActionDisposable(() => collection.CollectionChanged -= dispatch);
    }

    public static IDisposable On<T>(
        this IReactiveCollection<T> collection,
        Action<T, int>? onAdd = null,
        Action<T, int>? onRemove = null,
        Action<T, T, int>? onReplace = null,
        Action? onReset = null
    ) => collection.Subscribe(new ReactiveCollectionHandler<T>(onAdd, onRemove, onReplace, onReset));

    /// <summary>Reports added items, but not the new item of a replacement.</summary>
    public static IDisposable OnAdd<T>(this IReactiveCollection<T> collection, Action<T> onAdd) =>
        collection.On(onAdd: (item, _) => onAdd(item));

    /// <summary>Reports removed items, but not those lost to a replacement or a reset.</summary>
    public static IDisposable OnRemove<T>(this IReactiveCollection<T> collection, Action<T> onRemove) =>
        collection.On(onRemove: (item, _) => onRemove(item));

    /// <summary>Makes a live view that appends each arriving item that passes the filter. Such items must be distinct.</summary>
    public static IReactiveListView<TView> CreateFilteredView<T, TView>(
        this IReactiveList<T> collection,
        Func<T, bool> filter,
        Func<T, TView> selector
    )
        where T : notnull => new FilteredReactiveList<T, TView>(collection, filter, selector);

    private static void Dispatch<T>(IReactiveCollectionHandler<T> handler, in ReactiveCollectionChangedArgs<T> args)
    {
        switch (args.Action)
        {
            case NotifyCollectionChangedAction.Add:
                handler.OnAdd(args.NewItem, args.NewStartingIndex);
                break;
            case NotifyCollectionChangedAction.Remove:
                handler.OnRemove(args.OldItem, args.OldStartingIndex);
                break;
            case NotifyCollectionChangedAction.Replace:
                handler.OnReplace(args.NewItem, args.OldItem, args.NewStartingIndex);
                break;
            case NotifyCollectionChangedAction.Reset:
                handler.OnReset();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(args), args.Action, "Unsupported kind of change.");
        }
    }
}

namespace Tolvek.Rx.Collections;

/// <summary>A read-only collection that reports each change after it is made.</summary>
public interface IReactiveCollection<T> : IReadOnlyCollection<T>
{
    event NotifyReactiveCollectionChangedEventHandler<T>? CollectionChanged;
}

/// <summary>A reactive collection whose items have positions.</summary>
public interface IReactiveList<T> : IReactiveCollection<T>, IReadOnlyList<T>
{
    /// <summary>Makes a live projection that keeps this list's positions.</summary>
    IReactiveListView<TView> CreateView<TView>(Func<T, TView> selector);

    T? Find(Func<T, bool> func);
}

/// <summary>A list that follows another one until it is disposed.</summary>
public interface IReactiveListView<TView> : IReactiveList<TView>, IDisposable;

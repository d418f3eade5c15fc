namespace Tolvek.Rx.Collections;

/// <summary>Receives the changes of a reactive collection, one call per kind.</summary>
public interface IReactiveCollectionHandler<in T>
{
    void OnAdd(T item, int index);
    void OnRemove(T item, int index);
    void OnReplace(T newItem, T oldItem, int index);
    void OnReset();
}

/// <summary>A collection handler made of optional callbacks.</summary>
public sealed class ReactiveCollectionHandler<T>(
    Action<T, int>? onAdd = null,
    Action<T, int>? onRemove = null,
    Action<T, T, int>? onReplace = null,
    Action? onReset = null
) : IReactiveCollectionHandler<T>
{
    public void OnAdd(T item, int index) => onAdd?.Invoke(item, index);

    public void OnRemove(T item, int index) => onRemove?.Invoke(item, index);

    public void OnReplace(T newItem, T oldItem, int index) => onReplace?.Invoke(newItem, oldItem, index);

    public void OnReset() => onReset?.Invoke();
}

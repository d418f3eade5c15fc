using Tolvek.Rx.Collections;

namespace Quarrin.ViewLayer.PresentersLayer.Common;

/// <summary>Keeps a factory's records both in a reactive list, for views, and by key.</summary>
public abstract class KeyAccessFactory<T, TKey>
    where TKey : notnull
{
    private readonly ReactiveList<T> _cache = [];
    private readonly Dictionary<TKey, T> _keyCache = [];

    public IReactiveCollection<T> GetCollection() => _cache;

    /// <summary>A key that is taken keeps its first record.</summary>
    public T Add(TKey key, T value)
    {
        if (_keyCache.TryAdd(key, value))
            _cache.Add(value);
        return value;
    }

    public T? Get(TKey key) => _keyCache.GetValueOrDefault(key);

    public void Remove(TKey key)
    {
        if (_keyCache.Remove(key, out var value))
            _cache.Remove(value);
    }
}

using System.Collections;
using Newtonsoft.Json;

namespace Tolvek.Core.Api.Utils;

public interface IDataStorage<T> : IEnumerable<T>
    where T : class
{
    /// <summary>The record with this id; null, with a warning, when there is none of this type.</summary>
    TItem? Get<TItem>(string? id)
        where TItem : class;

    /// <summary>The record with this id, or null without a word: for a question whose answer may well be no.</summary>
    TItem? Find<TItem>(string? id)
        where TItem : class;

    /// <summary>All records of a class and its subclasses; always empty for an interface.</summary>
    IReadOnlyList<TItem> Get<TItem>()
        where TItem : class;
}

/// <summary>A read-mostly store of records by id, which also lists them by every class of their inheritance chain.</summary>
public abstract class DataStorage<T> : IDataStorage<T>
    where T : class
{
    private readonly ClassCache _cache = new();

    // A lookup that fails for the same id every frame is told once.
    private readonly HashSet<(Type, string?)> _missingTold = [];

    protected Dictionary<string, T> Dictionary { get; private set; } = [];

    public TItem? Get<TItem>(string? id)
        where TItem : class
    {
        if (id != null && Dictionary.GetValueOrDefault(id) is TItem item)
            return item;

        lock (_missingTold)
            if (_missingTold.Add((typeof(TItem), id)))
                Log.Warning($"Couldn't find {typeof(TItem).Name} id={id}");
        return null;
    }

    public TItem? Find<TItem>(string? id)
        where TItem : class => id != null ? Dictionary.GetValueOrDefault(id) as TItem : null;

    public IReadOnlyList<TItem> Get<TItem>()
        where TItem : class => _cache.Get<TItem>();

    public IEnumerator<T> GetEnumerator() => Dictionary.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected void Load(Dictionary<string, T> records)
    {
        Dictionary = records;
        _cache.Rebuild(records.Values);
    }

    protected void Load(string json) => Load(JsonConvert.DeserializeObject<Dictionary<string, T>>(json, App.JsonSettings) ?? []);

    protected TItem Add<TItem>(TItem record, string id)
        where TItem : T
    {
        Dictionary.Add(id, record);
        _cache.Add(record);
        return record;
    }
}

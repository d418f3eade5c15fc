namespace Quarrin.DataLayer.Corporations;

/// <summary>Entries by config id, and the same entries in display order; equal orders keep configuration order.</summary>
internal sealed class Catalogue<T>
{
    public Catalogue(IEnumerable<(string Id, T Value)> entries, Func<T, int> displayOrder)
    {
        var map = new Dictionary<string, T>();
        var added = new List<KeyValuePair<string, T>>();
        foreach (var (id, value) in entries)
        {
            map.Add(id, value);
            added.Add(new(id, value));
        }
        Map = map;
        Sorted = added.OrderBy(entry => displayOrder(entry.Value)).ToArray();
    }

    public IReadOnlyDictionary<string, T> Map { get; }
    public IReadOnlyList<KeyValuePair<string, T>> Sorted { get; }

    /// <summary>The id's field, else the default id's, else the empty text.</summary>
    public string Lookup(string id, string defaultId, Func<T, string> field)
    {
        if (id is not null && Map.TryGetValue(id, out var value))
            return field(value);
        if (defaultId is not null && Map.TryGetValue(defaultId, out value))
            return field(value);
        return "";
    }
}

namespace Tolvek.Engine;

/// <summary>Templates, pictures, sounds and data by resource path. An asset is made when it is first asked for, and kept.</summary>
public static class Assets
{
    private sealed record Entry(Type Type, Lazy<object> Asset, string[] Labels);

    private static readonly OrderedDictionary<string, Entry> Entries = [];

    public static IEnumerable<string> Paths => Entries.Keys;

    public static void Register<T>(string path, Func<T> make, params string[] labels)
        where T : class => Entries[path] = new(typeof(T), new(make, LazyThreadSafetyMode.PublicationOnly), labels);

    public static void RegisterTemplate(string path, Func<Node> build) => Register(path, () => new Template(build));

    public static bool Exists(string? path) => path is not null && Entries.ContainsKey(path);

    /// <summary>Null when nothing of that type is at the path.</summary>
    public static T? Load<T>(string? path)
        where T : class => path is not null && Entries.TryGetValue(path, out var entry) ? entry.Asset.Value as T : null;

    /// <summary>The assets of a type in a folder and below it, each with the last part of its path as its name.</summary>
    public static List<(string Name, T Asset)> LoadAll<T>(string folder)
        where T : class
    {
        var prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        return Select<T>((path, _) => path.StartsWith(prefix, StringComparison.Ordinal));
    }

    public static List<(string Name, T Asset)> LoadLabelled<T>(string label)
        where T : class => Select<T>((_, entry) => entry.Labels.Contains(label));

    internal static void Reset() => Entries.Clear();

    private static List<(string, T)> Select<T>(Func<string, Entry, bool> filter) =>
        [
            .. Entries
                .Where(pair => typeof(T).IsAssignableFrom(pair.Value.Type) && filter(pair.Key, pair.Value))
                .ToArray()
                .Select(pair => (pair.Key[(pair.Key.LastIndexOf('/') + 1)..], (T)pair.Value.Asset.Value)),
        ];
}

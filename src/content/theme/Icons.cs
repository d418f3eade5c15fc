/*
 * Builds one sprite for each SVG resource embedded under the icons folder and serves it by name
 * through Get or, after Register, as an asset. Both routes give out the same Sprite object.
 */
namespace Quarrin.Content.Theme;

/// <summary>The SVG files below the icons folder, each known by its file name alone.</summary>
public static class Icons
{
    public const string Folder = "icons/";

    private static readonly Dictionary<string, Sprite> ByPath = typeof(Icons)
        .Assembly.GetManifestResourceNames()
        .Where(path => path.StartsWith(Folder, StringComparison.Ordinal))
        .ToDictionary(path => path, path => Sprite.FromSvg(path[Folder.Length..], () => Read(path)));

    public static IEnumerable<Sprite> All => ByPath.Values;

    /// <summary>
    /// Embedded icons win over a loaded sprite of the same name; the exception comes only when both
    /// lookups give null.
    /// </summary>
    public static Sprite Get(string name) =>
        ByPath.GetValueOrDefault(Folder + name)
        ?? Sprite.Load(name)
        ?? throw new KeyNotFoundException($"There is no icon '{name}'.");

    /// <summary>Makes every icon an asset at "icons/name".</summary>
    public static void Register()
    {
        foreach (var (path, sprite) in ByPath)
            Assets.Register(path, () => sprite);
    }

    private static string Read(string path)
    {
        // The stream exists because each path came from this assembly's own resource names.
        using var reader = new StreamReader(typeof(Icons).Assembly.GetManifestResourceStream(path)!);
        return reader.ReadToEnd();
    }
}

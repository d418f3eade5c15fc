using System.Reflection;
using Newtonsoft.Json;
using Tolvek.Core.Api;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Content.Configuration;

/// <summary>The configuration that comes with the game: the rows of the files under config/, then the generated ones.</summary>
public static class PackagedConfig
{
    private const string Folder = "config/";

    private static Assembly Content => typeof(PackagedConfig).Assembly;

    private static readonly Lazy<TextAsset> Packaged = new(() => PreparedAssets.Find(PreparedAssets.Config) ?? Package(Read()));

    /// <summary>The row array from which the configuration service starts.</summary>
    public static TextAsset Asset => Packaged.Value;

    /// <summary>
    /// Starts reading the rows on the thread pool, while the host does other work, so that the first who asks for them waits only
    /// for what is left: the rows of the configuration and of the routes are read into objects there for their first readers, and
    /// the regions' layouts are made beside them. Only the first call starts it. A failure is kept for that caller.
    /// </summary>
    public static void ReadAhead()
    {
        if (Interlocked.Exchange(ref _readingAhead, 1) == 1 || Packaged.IsValueCreated)
            return;
        Ahead(() => BinaryConfig.ReadAhead(Packaged.Value));
        Ahead(() => BinaryConfig.ReadAhead(Regions.RouteAsset.Asset));
        // The map's assets are made from the regions' layouts, which the packaged rows no longer need: beside them.
        Ahead(() => _ = Regions.RegionLayout.All);
    }

    private static int _readingAhead;

    private static void Ahead(Action read) =>
        Task.Run(() =>
        {
            try
            {
                read();
            }
            catch (Exception)
            {
                // The lazy value keeps it and throws it again to its first reader.
            }
        });

    public static RowSet Read()
    {
        var generators = Content
            .GetTypes()
            .Where(type => type.IsAssignableTo(typeof(IRowGenerator)) && !type.IsAbstract)
            .Select(type => (IRowGenerator)Activator.CreateInstance(type)!);
        return new RowSet(Files(Folder), generators);
    }

    /// <summary>Writes rows as the array that <see cref="BinaryConfig"/> reads.</summary>
    public static TextAsset Package(IEnumerable<IConfigEntity> rows) =>
        new(JsonConvert.SerializeObject(rows.ToArray(), App.ConfigJsonSettings));

    internal static TextAsset Package(RowSet rows) =>
        rows.Faults.Count == 0
            ? Package(rows.Rows.Select(source => source.Row))
            : throw new InvalidDataException($"The configuration has faults:\n{string.Join('\n', rows.Faults)}");

    /// <summary>The embedded files below a folder of this project.</summary>
    internal static IEnumerable<RowFile> Files(string folder) =>
        Content
            .GetManifestResourceNames()
            .Select(name => (Name: name, Path: name.Replace('\\', '/')))
            .Where(resource => resource.Path.StartsWith(folder, StringComparison.Ordinal))
            .Select(resource => new RowFile(resource.Path, ReadResource(resource.Name)));

    private static string ReadResource(string name)
    {
        using var reader = new StreamReader(Content.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }
}

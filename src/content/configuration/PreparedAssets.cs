using System.Reflection;
using System.Text;

namespace Quarrin.Content.Configuration;

/// <summary>
/// The packaged configuration and routes as the build wrote them, so that a start need not read and package the rows again. Each
/// file begins with the stamp of the assemblies that wrote it and is used only by a start of those very assemblies; any other is
/// read again from the rows.
/// </summary>
public static class PreparedAssets
{
    internal const string Config = "config.json";
    internal const string Routes = "routes.json";

    private static Func<string, Stream?>? _open;

    /// <summary>Where the prepared files are found by name; set before the configuration is first read.</summary>
    public static void Use(Func<string, Stream?> open) => _open = open;

    /// <summary>Writes the prepared files into a folder. A configuration with faults is left unprepared, for the start to report.</summary>
    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        string? config;
        try
        {
            config = PackagedConfig.Package(PackagedConfig.Read()).Text;
        }
        catch (InvalidDataException)
        {
            config = null;
        }
        WriteFile(Path.Combine(folder, Config), config);
        WriteFile(Path.Combine(folder, Routes), Regions.RouteAsset.Package().Text);
    }

    /// <summary>The prepared file of that name, when it was written by these assemblies.</summary>
    internal static TextAsset? Find(string name)
    {
        using var stream = _open?.Invoke(name);
        if (stream is null)
            return null;
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadLine() == Stamp.Value && reader.ReadToEnd() is { Length: > 0 } text ? new TextAsset(text) : null;
    }

    private static void WriteFile(string path, string? text) =>
        File.WriteAllText(path, text is null ? "" : $"{Stamp.Value}\n{text}", new UTF8Encoding(false));

    /// <summary>The module ids of this assembly and of every assembly of the game that it depends on, which change with any build.</summary>
    private static readonly Lazy<string> Stamp = new(() =>
    {
        var seen = new SortedDictionary<string, Guid>(StringComparer.Ordinal);
        var pending = new Stack<Assembly>([typeof(PreparedAssets).Assembly]);
        while (pending.TryPop(out var assembly))
        {
            if (!seen.TryAdd(assembly.GetName().Name!, assembly.ManifestModule.ModuleVersionId))
                continue;
            foreach (var reference in assembly.GetReferencedAssemblies())
                if (!IsRuntime(reference) && !seen.ContainsKey(reference.Name!) && Load(reference) is { } found)
                    pending.Push(found);
        }
        return string.Join(' ', seen.Select(entry => $"{entry.Key}:{entry.Value:N}"));
    });

    /// <summary>An assembly that is not there leaves the stamp without it, which then matches no file.</summary>
    private static Assembly? Load(AssemblyName name)
    {
        try
        {
            return Assembly.Load(name);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }

    private static bool IsRuntime(AssemblyName name) =>
        name.Name is "mscorlib" or "netstandard"
        || name.Name!.StartsWith("System", StringComparison.Ordinal)
        || name.Name.StartsWith("Microsoft", StringComparison.Ordinal);
}

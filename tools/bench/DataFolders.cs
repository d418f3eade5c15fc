namespace Quarrin.Bench;

/// <summary>
/// The bench's data folders: each is removed once its figures are measured, but a game's folder in which something failed is
/// kept and named, since the game's log in it says why, and a failed start's screen points there.
/// </summary>
internal static class DataFolders
{
    private static readonly List<string> Kept = [];

    /// <summary>Runs the work in a new folder of that name, then removes it, but for what a failure kept in it.</summary>
    public static T InNew<T>(string folder, Func<T> work)
    {
        Directory.CreateDirectory(folder);
        try
        {
            return work();
        }
        catch
        {
            Keep(folder);
            throw;
        }
        finally
        {
            Remove(folder);
        }
    }

    /// <summary>Keeps that folder from being removed, and says where it is.</summary>
    public static void Keep(string folder)
    {
        Kept.Add(Path.GetFullPath(folder));
        Console.WriteLine($"  kept for reading: {Path.GetFullPath(folder)} (its game.log says what the game did)");
    }

    /// <summary>Removes the folder, but for the folders kept in it and those that lead to them.</summary>
    public static void Remove(string folder)
    {
        var full = Path.GetFullPath(folder);
        if (Kept.Any(kept => kept == full))
            return;
        if (!Kept.Any(kept => kept.StartsWith(full + Path.DirectorySeparatorChar, StringComparison.Ordinal)))
        {
            Directory.Delete(full, recursive: true);
            return;
        }
        foreach (var file in Directory.GetFiles(full))
            File.Delete(file);
        foreach (var inside in Directory.GetDirectories(full))
            Remove(inside);
    }
}

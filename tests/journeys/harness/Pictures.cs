namespace Quarrin.Tests.Journeys;

/// <summary>
/// A journey keeps its pictures in its own folder, which goes when the journey ends; with QUARRIN_PICTURES naming a folder, a copy
/// of each stays there, under the journey's own name for it.
/// </summary>
internal static class Pictures
{
    public static void Picture(this Driver game, string name)
    {
        var path = Path.Combine(game.Options.DataFolder, "pictures", name);
        game.Shot(path);
        if (Environment.GetEnvironmentVariable("QUARRIN_PICTURES") is { Length: > 0 } kept)
        {
            var copy = Path.Combine(kept, name);
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(path, copy, overwrite: true);
        }
    }
}

namespace Quarrin.Tests.Journeys;

/// <summary>
/// A journey keeps its pictures in its own folder, which goes when the journey ends; with <c>QUARRIN_PICTURES</c> set to a folder,
/// a copy of each stays there, for looking at them afterwards.
/// </summary>
internal static class Pictures
{
    public static void Picture(this Driver game, string name)
    {
        var path = Path.Combine(game.Options.DataFolder, "pictures", name);
        game.Shot(path);
        if (Environment.GetEnvironmentVariable("QUARRIN_PICTURES") is not { Length: > 0 } kept)
            return;
        var copy = Path.Combine(kept, name);
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        File.Copy(path, copy, overwrite: true);
    }
}

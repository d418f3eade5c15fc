namespace Quarrin.Tests.Journeys;

/// <summary>
/// A journey keeps its pictures in its own folder, which goes when the journey ends; with <see cref="KeepVariable"/> set to a
/// folder, each picture is also copied there, under the same name, to be looked at afterwards.
/// </summary>
internal static class Pictures
{
    public const string KeepVariable = "QUARRIN_PICTURES";

    /// <summary>Saves a PNG picture; <paramref name="name"/> is a path below the journey's pictures, which gets ".png" unless it ends so.</summary>
    public static void Picture(this Driver game, string name)
    {
        if (!name.EndsWith(".png", StringComparison.Ordinal))
            name += ".png";
        var file = Path.Combine(game.Options.DataFolder, "pictures", name);
        game.Shot(file);
        if (Environment.GetEnvironmentVariable(KeepVariable) is { Length: > 0 } keep)
        {
            var copy = Path.Combine(keep, name);
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }
}

namespace Quarrin.Tests.Journeys;

/// <summary>A journey keeps its pictures in its own folder, which goes when the journey ends.</summary>
internal static class Pictures
{
    public static void Picture(this Driver game, string name) =>
        game.Shot(Path.Combine(game.Options.DataFolder, "pictures", name));
}

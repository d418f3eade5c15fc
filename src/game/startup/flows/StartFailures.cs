namespace Quarrin.StartApp;

/// <summary>
/// Where a start that cannot go on is announced, so that the loading screen can say so in place of a bar that stands still.
/// The sentence must not rely on the locale's rows, which may be what failed to load.
/// </summary>
public static class StartFailures
{
    private const string LogFileName = "game.log";

    static StartFailures() => EngineHost.Stopped += () => (Failed, Message) = (null, null);

    public static event Action<string>? Failed;

    /// <summary>The sentence for the player once start-up has failed; null until then.</summary>
    public static string? Message { get; private set; }

    public static void Report(Exception failure)
    {
        if (Message is not null)
            return;
        Log.Error($"[Flow] The game could not start: {failure}");
        Message = Describe(failure, Application.DataFolder);
        // Nothing will load the scenes that the start built ahead for itself, so their trees are not kept.
        Scenes.DropBuiltAhead();
        Failed?.Invoke(Message);
    }

    /// <summary>What the player is told of a start that failed. A full disk has no room for the log either, so it is named.</summary>
    public static string Describe(Exception failure, string dataFolder) =>
        AtomicFile.IsDiskFull(failure)
            ? $"The game could not start: the disk that holds {dataFolder} is full. Free some space, then start the game again."
            : $"The game could not start; {Path.Combine(dataFolder, LogFileName)} says why.";
}

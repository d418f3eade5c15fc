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
        Message = $"The game could not start; {Path.Combine(Application.DataFolder, LogFileName)} says why.";
        Failed?.Invoke(Message);
    }
}

namespace Tolvek.Audio.Logging;

public enum LogLevel
{
    Error = 1,
    Warning = 2,
    Info = 4,
    Debug = 8,
}

/// <summary>Writes the audio runtime's lines to the engine log, up to <see cref="AudioModule.LogLevel"/>.</summary>
public static class AudioLogger
{
    public static void LogError(string message, Node? context = null) => Log(LogLevel.Error, message, context);

    public static void LogWarning(string message, Node? context = null) => Log(LogLevel.Warning, message, context);

    public static void LogInfo(string message, Node? context = null) => Log(LogLevel.Info, message, context);

    public static void LogDebug(string message, Node? context = null) => Log(LogLevel.Debug, message, context);

    /// <param name="context">The node that the line is about. The engine log has no place for it, so the text names it where it matters.</param>
    public static void Log(LogLevel level, string message, Node? context = null)
    {
        if (AudioModule.LogLevel < level)
            return;

        Action<string>? write = level switch
        {
            LogLevel.Error => Engine.Log.Error,
            LogLevel.Warning => Engine.Log.Warning,
            LogLevel.Info or LogLevel.Debug => Engine.Log.Info,
            _ => null,
        };
        write?.Invoke($"[AUDIO]: {message}");
    }
}

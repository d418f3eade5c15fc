namespace Tolvek.Engine;

public enum LogType
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogType Type, string Message, string StackTrace);

/// <summary>The engine log. It keeps nothing itself: the host and the game listen to <see cref="Written"/>.</summary>
public static class Log
{
    /// <summary>Raised on whichever thread wrote the line.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new(LogType.Info, message, ""));

    public static void Warning(string message) => Written?.Invoke(new(LogType.Warning, message, ""));

    public static void Error(string message) => Written?.Invoke(new(LogType.Error, message, Environment.StackTrace));

    public static void Exception(Exception failure) =>
        Written?.Invoke(new(LogType.Exception, $"{failure.GetType().Name}: {failure.Message}", failure.ToString()));

    /// <summary>Logs a failure that nobody else will handle. A cancellation is not one.</summary>
    public static void Unhandled(Exception failure)
    {
        if (failure is not OperationCanceledException)
            Exception(failure);
    }

    /// <summary>Runs a callback whose failure must not stop the frame.</summary>
    public static void Guard(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception failure)
        {
            Unhandled(failure);
        }
    }
}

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

    /// <summary>An error told in one line, without the caller's stack: one that is routine and told at each try.</summary>
    public static void ErrorLine(string message) => Written?.Invoke(new(LogType.Error, message, ""));

    /// <summary>
    /// Which failures are routine, met again at each try while something outside is away, such as a lost connection: the
    /// network client names them. Those are told in one line wherever they are logged; any other comes with its stack.
    /// </summary>
    public static Func<Exception, bool>? IsRoutine { get; set; }

    public static void Exception(Exception failure)
    {
        if (IsRoutine?.Invoke(failure) == true)
            ExceptionLine(failure);
        else
            Written?.Invoke(new(LogType.Exception, Said(failure), failure.ToString()));
    }

    /// <summary>
    /// Logs a failure in one line, without its stack: for one that is routine and told each time it comes, such as a connection
    /// lost again on every try while the backend is away.
    /// </summary>
    public static void ExceptionLine(Exception failure) => Written?.Invoke(new(LogType.Exception, Said(failure), ""));

    /// <summary>Logs a failure that nobody else will handle. A cancellation is not one.</summary>
    public static void Unhandled(Exception failure)
    {
        if (failure is not OperationCanceledException)
            Exception(failure);
    }

    /// <summary>A failure's words for a line of the log: a routine one's in that line alone, any other's with its stack.</summary>
    public static string Told(Exception failure) =>
        IsRoutine?.Invoke(failure) == true ? $"{failure.GetType().FullName}: {failure.Message}" : failure.ToString();

    private static string Said(Exception failure) => $"{failure.GetType().Name}: {failure.Message}";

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

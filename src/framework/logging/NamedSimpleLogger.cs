/*
 * Filters a tag's lines by a mask: the public methods pass their level and an engine log function
 * to Write, which drops the line unless _level holds that bit.
 */
namespace Tolvek.Core;

/// <summary>Writes "[tag]: message" to the engine log for the levels in its mask.</summary>
public sealed class NamedSimpleLogger(string tag, LogLevel level, LogLevel globalLevel = LogLevelExtensions.All) : ISimpleLogger
{
    /// <summary>
    /// A level passes if both masks hold it: All (15) &amp; AllButDebug (13) = 13, which drops
    /// Debug (2).
    /// </summary>
    private LogLevel _level = level & globalLevel;

    /// <summary>
    /// The global mask still applies, so a level it lacks cannot be switched on here.
    /// </summary>
    public void SetLogLevel(LogLevel level) => _level = level & globalLevel;

    public void Error(string message) => Write(LogLevel.Error, Log.Error, message);

    public void Error(Exception failure) => Write(LogLevel.Error, Log.Error, failure);

    public void Info(string message) => Write(LogLevel.Info, Log.Info, message);

    public void Debug(string message) => Write(LogLevel.Debug, Log.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, Log.Warning, message);

    private void Write(LogLevel lineLevel, Action<string> write, object message)
    {
        if (_level.HasFlag(lineLevel))
            write($"[{tag}]: {message}");
    }
}

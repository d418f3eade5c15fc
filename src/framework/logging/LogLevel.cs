/*
 * Gives log severities one bit each, so that masks combine with | and a logger can test a line's
 * bit against its mask.
 */
namespace Tolvek.Core;

[Flags]
public enum LogLevel
{
    Info = 1,
    Debug = 2,
    Warning = 4,
    Error = 8,
}

/// <summary>The usual combinations of levels.</summary>
public static class LogLevelExtensions
{
    public const LogLevel All = LogLevel.Info | LogLevel.Debug | WarningAndError;
    public const LogLevel AllButDebug = LogLevel.Info | WarningAndError;
    public const LogLevel WarningAndError = LogLevel.Warning | LogLevel.Error;
}

namespace ZezUza.Common;

/// <summary>Where signals, runners and bindings report to. It is optional everywhere.</summary>
public interface ILogger
{
    void Debug(string logTag, string message);
    void Error(string logTag, string message);
    void LogException(Exception exception);
}

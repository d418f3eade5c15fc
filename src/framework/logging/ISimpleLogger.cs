namespace Tolvek.Core;

/// <summary>A tagged logger; ask for one with <c>[Inject(Key = tag)]</c>.</summary>
public interface ISimpleLogger
{
    void SetLogLevel(LogLevel level);
    void Error(string message);
    void Error(Exception failure);
    void Info(string message);
    void Debug(string message);
    void Warning(string message);
}

using ZezUza.Common;

namespace Tolvek.Server.Grpc.Common;

/// <summary>Writes the tagged lines of the service clients to the engine log.</summary>
public sealed class Logger : ILogger
{
    public void Debug(string tag, string message) => Log.Info($"[{tag}] {message}");

    public void Error(string tag, string message) => Log.Error($"[{tag}] {message}");

    public void LogException(Exception exception) => Log.Exception(exception);
}

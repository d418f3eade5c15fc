using Grpc.Core;
using ZezUza.Common;

namespace Tolvek.Server.Grpc.Common;

/// <summary>Writes the tagged lines of the service clients to the engine log.</summary>
public sealed class Logger : ILogger
{
    public void Debug(string tag, string message) => Log.Info($"[{tag}] {message}");

    public void Error(string tag, string message) => Log.Error($"[{tag}] {message}");

    /// <summary>
    /// A call's status, such as the refused connection of each try while the backend is away, is told in one line: its stack is
    /// the library's and says nothing more. Any other failure comes with its stack.
    /// </summary>
    public void LogException(Exception exception)
    {
        if (exception is RpcException)
            Log.ExceptionLine(exception);
        else
            Log.Exception(exception);
    }
}

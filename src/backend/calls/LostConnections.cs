using Grpc.Core;
using GrpcApi;

namespace Tolvek.Server.Grpc.Common;

/// <summary>
/// The failures of a backend that cannot be reached or does not answer in time: routine while it is away, and met again at
/// each try, so the log tells each in one line. A refusal or a fault of the game's own is not one.
/// </summary>
public static class LostConnections
{
    private static readonly string Said = new NetworkException(NetworkError.ConnectionLoss, new(Status.DefaultSuccess)).Message;

    /// <summary>Has the engine's log tell them in one line wherever they are logged.</summary>
    public static void TellInOneLine() => Log.IsRoutine = Is;

    public static bool Is(Exception failure)
    {
        for (var cause = failure; cause is not null; cause = cause.InnerException)
            if (
                cause switch
                {
                    RpcException { StatusCode: StatusCode.Unavailable or StatusCode.DeadlineExceeded } => true,
                    NetworkException { Error: NetworkError.ConnectionLoss } => true,
                    // The clients that wrap every failure keep only its words.
                    ConnectionException { Message: var message } => message == Said,
                    _ => false,
                }
            )
                return true;
        return false;
    }
}

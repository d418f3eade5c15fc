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

    // HTTP/2's code for a connection that its peer closed in good order, as a server does when it stops under a call.
    private const long ClosedInGoodOrder = 0;

    /// <summary>Has the engine's log tell them in one line wherever they are logged.</summary>
    public static void TellInOneLine() => Log.IsRoutine = Is;

    public static bool Is(Exception failure)
    {
        for (var cause = failure; cause is not null; cause = cause.InnerException)
            switch (cause)
            {
                // Each failure gathered must be one: a fault of the game's own among them keeps its stack.
                case AggregateException { InnerExceptions: var gathered }:
                    return gathered.Count > 0 && gathered.All(Is);
                case RpcException { StatusCode: StatusCode.Unavailable or StatusCode.DeadlineExceeded }:
                case RpcException { StatusCode: StatusCode.Internal } closed when ClosedByTheServer(closed.Status.DebugException):
                case NetworkException { Error: NetworkError.ConnectionLoss }:
                    return true;
                // The clients that wrap every failure keep only its words.
                case ConnectionException { Message: var message } when message == Said || ClosedByTheServer(message):
                    return true;
            }
        return false;
    }

    // The gRPC client tells a connection that the server closed under a call, as it stops, as INTERNAL, not as UNAVAILABLE: no
    // status came from the server, and the transport's own failure says what happened.
    private static bool ClosedByTheServer(Exception? transport)
    {
        for (var cause = transport; cause is not null; cause = cause.InnerException)
            if (cause is HttpProtocolException { ErrorCode: ClosedInGoodOrder })
                return true;
        return false;
    }

    private static bool ClosedByTheServer(string message) =>
        message.StartsWith("Status(StatusCode=\"Internal\"", StringComparison.Ordinal)
        && message.Contains("HTTP/2 error code 'NO_ERROR'", StringComparison.Ordinal);
}

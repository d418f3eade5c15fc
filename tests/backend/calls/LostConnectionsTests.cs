using Grpc.Core;
using GrpcApi;
using Tolvek.Server;
using Tolvek.Server.Grpc.Common;

namespace Quarrin.Tests.Backend;

public sealed class LostConnectionsTests
{
    // What the gRPC client gives when the server closes the connection under a call as it stops: the HTTP/2 layer's NO_ERROR,
    // which the client turns into INTERNAL, with the transport's failure as the status's own.
    private static RpcException ClosedAsTheServerStops(long code = 0) =>
        new(
            new Status(
                StatusCode.Internal,
                $"Error starting gRPC call. HttpProtocolException: The HTTP/2 server closed the connection. HTTP/2 error code 'NO_ERROR' (0x{code:x}).",
                new HttpProtocolException(code, "The HTTP/2 server closed the connection.", null)
            )
        );

    public static TheoryData<string, Exception, bool> Failures =>
        new()
        {
            { "unavailable", new RpcException(new Status(StatusCode.Unavailable, "refused")), true },
            { "closed as the server stops", ClosedAsTheServerStops(), true },
            { "passed on in its words", new ConnectionException(ClosedAsTheServerStops().Message), true },
            { "the server's own fault", new RpcException(new Status(StatusCode.Internal, "The server failed.")), false },
            { "a protocol fault", ClosedAsTheServerStops(code: 1), false },
            {
                "a fault beside a lost connection",
                new AggregateException(
                    new NetworkException(NetworkError.ConnectionLoss, new(Status.DefaultSuccess)),
                    new InvalidOperationException("the game's own")
                ),
                false
            },
            {
                "lost connections together",
                new AggregateException(
                    new RpcException(new Status(StatusCode.DeadlineExceeded, "late")),
                    ClosedAsTheServerStops()
                ),
                true
            },
        };

    // A lost connection is told in one line; a fault of the game's own, or one that rides with a lost connection, keeps its stack.
    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failure_is_a_lost_connection_only_when_nothing_else_went_wrong(string what, Exception failure, bool lost) =>
        Assert.True(LostConnections.Is(failure) == lost, $"{what}: {failure.GetType().Name}: {failure.Message}");
}

/*
 * Sorts gRPC failures into a lost connection, a banned profile or neither, and pairs each
 * recognised one with the observer method to call. The observer is not called here: the handler
 * only carries the callback for whoever asked.
 */
using Grpc.Core;
using GrpcApi;
using Orvane.ZodiDovovodez.Meta.Protocol;

namespace Tolvek.Server.Grpc.Common;

/// <summary>Recognises a lost connection and a banned profile.</summary>
public sealed class NetworkErrorHandlerProvider(INetworkErrorsObserver observer) : INetworkErrorHandlerProvider
{
    public bool GetErrorHandler(RpcException failure, out NetworkErrorHandler handler)
    {
        // The offline arm must come first, since the next arm also matches Unavailable and would
        // report a loss.
        handler = failure.StatusCode switch
        {
            // A game told to play offline has lost nothing, so there is nothing to report.
            StatusCode.Unavailable when failure.Status.Detail == GrpcClient.OfflineDetail => new(
                NetworkError.ConnectionLoss,
                static () => { }
            ),
            StatusCode.DeadlineExceeded or StatusCode.Unavailable => new(NetworkError.ConnectionLoss, observer.ConnectionLost),
            StatusCode.FailedPrecondition when IsBan(failure) => new(NetworkError.Banned, observer.ProfileBanned),
            _ => default,
        };
        // An unmatched status leaves the default handler, whose Error is null, so the answer is
        // false.
        return handler != default;
    }

    /// <summary>
    /// FailedPrecondition alone is not enough: a failure without a readable error code, or with
    /// another code, stays unrecognised.
    /// </summary>
    private static bool IsBan(RpcException failure) =>
        failure.TryGetErrorCode(out var code) && code is DtoErrorCode.Banned or DtoErrorCode.Suspended;
}

public interface INetworkErrorsObserver
{
    void ConnectionLost();
    void ProfileBanned();
}

/*
 * Wraps unary and duplex calls so that an unexpected exception goes whole to OnError while the
 * caller gets only a fixed refusal; both handlers share the test in IsOurs and the translation in
 * Report.
 */
using Grpc.Core.Interceptors;

namespace Quarrin.Server;

/// <summary>Reports what a service did not mean to throw, and keeps its details from the caller.</summary>
internal sealed class FailureInterceptor(LocalBackendOptions options) : Interceptor
{
    public override async Task<TResponse> UnaryServerHandler<TRequest, TResponse>(
        TRequest request,
        ServerCallContext context,
        UnaryServerMethod<TRequest, TResponse> continuation
    )
    {
        try
        {
            // Awaited here, not returned as a bare task, so that a failure after the service's
            // first await still reaches the catch.
            return await continuation(request, context);
        }
        catch (Exception failure) when (IsOurs(failure, context))
        {
            throw Report(failure);
        }
    }

    public override async Task DuplexStreamingServerHandler<TRequest, TResponse>(
        IAsyncStreamReader<TRequest> requestStream,
        IServerStreamWriter<TResponse> responseStream,
        ServerCallContext context,
        DuplexStreamingServerMethod<TRequest, TResponse> continuation
    )
    {
        try
        {
            await continuation(requestStream, responseStream, context);
        }
        catch (Exception failure) when (IsOurs(failure, context))
        {
            throw Report(failure);
        }
    }

    /// <summary>
    /// An RpcException already carries its status and passes unchanged; after cancellation any
    /// exception passes, unreported.
    /// </summary>
    private static bool IsOurs(Exception failure, ServerCallContext context) =>
        failure is not RpcException && !context.CancellationToken.IsCancellationRequested;

    private RpcException Report(Exception failure)
    {
        options.OnError?.Invoke(failure);
        // The game retries on Unavailable, so only a storage outage gets it.
        return StorageOutage.IsOutage(failure) ? Refusals.Unavailable() : Refusals.Internal();
    }
}

/*
 * Owns one generated gRPC client and a cancellation source that ends with the wrapper. A unary
 * call is only packed into an object here, with its deadline, headers and error handling, and its
 * caller runs it. Both kinds of stream go through RunStream, which joins the caller's token to the
 * wrapper's own, logs an RpcException and turns a cancelled status into
 * OperationCanceledException. Disposing cancels the shared token, so open read loops stop.
 */
using Grpc.Core;
using ZezUza.Common;

namespace GrpcApi;

/// <summary>Holds the generated client of one wire service and runs calls on it.</summary>
public abstract class GrpcServiceClientWrapper<TGrpcServiceClient>(
    TGrpcServiceClient serviceClient,
    INetworkErrorHandlerProvider networkErrorHandlerProvider,
    ILogger? logger
) : IDisposable
    where TGrpcServiceClient : ClientBase
{
    private readonly CancellationTokenSource _tokenSource = new();
    private bool _disposed;

    public TGrpcServiceClient ServiceClient { get; } = serviceClient;

    /// <summary>
    /// The runtime type gives the tag, so log lines carry the subclass's name.
    /// </summary>
    protected string LogTag => GetType().Name;

    /// <summary>Cancelled when the wrapper is disposed.</summary>
    protected CancellationToken DisposeToken => _tokenSource.Token;

    public virtual void Dispose()
    {
        if (_disposed)
            return;

        // Set before OnDispose, because Cancel runs its callbacks at once and one that disposes
        // the wrapper again must return early.
        _disposed = true;
        OnDispose();
    }

    /// <summary>Prepares a unary call; nothing is sent until it is run.</summary>
    public IAsyncUnaryCall<TResponse> Execute<TRequest, TResponse>(
        TRequest request,
        int timeout,
        Metadata metadata,
        GrpcAsyncUnaryCall<TRequest, TResponse> call
    ) => new AsyncUnaryCall<TRequest, TResponse>(request, timeout, metadata, call, networkErrorHandlerProvider, logger);

    /// <summary>Reads a server stream until it ends or the callback answers true.</summary>
    public Task ExecuteAsync<TRequest, TResponse>(
        TRequest request,
        GrpcAsyncServerStreamingCall<TRequest, TResponse> call,
        Func<TResponse, CancellationToken, Task<bool>> callback,
        Metadata metadata,
        CancellationToken token
    ) =>
        RunStream(
            token,
            async linked =>
            {
                // No deadline is set, so the stream may stay open indefinitely. The options carry
                // the caller's token, while disposal reaches the loop through the linked one.
                // Leaving the loop disposes the call.
                using var stream = call(request, Utils.MakeCallOptions(metadata, null, token));
                while (await stream.ResponseStream.MoveNext(linked))
                {
                    if (await callback(stream.ResponseStream.Current, linked))
                        break;
                }
            }
        );

    /// <summary>Reads a bidirectional stream until it ends or the callback answers true.</summary>
    public Task ExecuteAsync<TRequest, TResponse>(
        GrpcAsyncDuplexStreamingCall<TRequest, TResponse> call,
        Func<TResponse, IClientStreamWriter<TRequest>, CancellationToken, Task<bool>> callback,
        Func<IClientStreamWriter<TRequest>, CancellationToken, Task> onStreamOpen,
        Metadata metadata,
        CancellationToken token
    ) =>
        RunStream(
            token,
            async linked =>
            {
                using var stream = call(Utils.MakeCallOptions(metadata, null, token));
                // Awaited before the first read, so no response reaches the callback until the
                // opening step has finished.
                await onStreamOpen(stream.RequestStream, linked);
                while (await stream.ResponseStream.MoveNext(linked))
                {
                    if (await callback(stream.ResponseStream.Current, stream.RequestStream, linked))
                        break;
                }
            }
        );

    /// <summary>
    /// An override must still call this one, or streams keep running after disposal.
    /// </summary>
    protected virtual void OnDispose() => _tokenSource.Cancel();

    private async Task RunStream(CancellationToken token, Func<CancellationToken, Task> loop)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(DisposeToken, token);
        try
        {
            await loop(linked.Token);
        }
        catch (RpcException failure)
        {
            Utils.LogException(LogTag, logger, failure);
            // Callers can then treat a cancelled stream like any other cancelled task; other
            // statuses are rethrown unchanged.
            if (failure.StatusCode == StatusCode.Cancelled)
                throw new OperationCanceledException();
            throw;
        }
    }
}

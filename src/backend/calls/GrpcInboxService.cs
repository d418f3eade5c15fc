using Google.Protobuf;
using Grpc.Core;
using GrpcApi;
using Tolvek.Server.Grpc.Api;
using ZezUza.Common;
using ZezUza.Extensions;

namespace Tolvek.Server.Grpc.Common;

/// <summary>Runs one bidirectional stream at a time, and the unary calls of the same service. It never reconnects.</summary>
/// <remarks>
/// Listeners read a cancellation as their own stop and any other failure as a lost stream. So only the caller's token
/// and disposal give a cancellation; a CANCELLED status that the server sent stays a gRPC failure.
/// </remarks>
public abstract class GrpcInboxService<TGrpcServiceClient, TRQ, TRP>(
    TGrpcServiceClient grpcServiceClient,
    IMetadataProvider metadataProvider,
    IClientConfig clientConfig,
    ILogger logger
) : IDisposable
    where TGrpcServiceClient : ClientBase
{
    private const string LOG_TAG = "GrpcInboxService";

    private readonly CancellationTokenSource _cancellationTokenSource = new();
    private bool _disposed;
    private AsyncDuplexStreamingCall<TRQ, TRP>? _asyncDuplexStreamingCall;

    public TGrpcServiceClient GrpcServiceClient { get; } = grpcServiceClient;

    public virtual void Dispose()
    {
        if (_disposed)
            return;

        _disposed = true;
        _cancellationTokenSource.Cancel();
        OnDispose();
    }

    /// <summary>Writes one request on the open stream. Await each send before the next.</summary>
    public virtual async Task Send(TRQ message, CancellationToken token)
    {
        ThrowIfDisposed();
        var call = _asyncDuplexStreamingCall ?? throw new InvalidOperationException();
        // A cancelled send stops waiting, and the write goes on: cancelling the write itself would end the whole stream.
        await call.RequestStream.WriteAsync(message, CancellationToken.None).WaitForComplete(token);
    }

    /// <summary>Opens the stream and hands over its messages until the server closes it.</summary>
    public async Task Run(
        Func<Task> onStreamOpen,
        Action<TRP> onMessage,
        GrpcAsyncDuplexStreamingCall<TRQ, TRP> grpcAsyncDuplexStreamingCall,
        CancellationToken token
    )
    {
        ThrowIfDisposed();
        if (_asyncDuplexStreamingCall is not null)
            throw new InvalidOperationException();
        metadataProvider.RequireSecretKey();

        using var linked = CancellationTokenSource.CreateLinkedTokenSource(token, _cancellationTokenSource.Token);
        try
        {
            await Run_Secure(onStreamOpen, onMessage, grpcAsyncDuplexStreamingCall, linked.Token);
        }
        catch (Exception failure) when (IsCancellation(failure))
        {
            logger.Debug(LOG_TAG, "Cancel");
            ThrowIfStopped(failure, linked.Token);
            throw;
        }
        catch (Exception failure)
        {
            logger.LogException(failure);
            throw;
        }
        finally
        {
            _asyncDuplexStreamingCall = null;
        }
    }

    /// <summary>Runs a unary call with a deadline, but without testing the secret or naming its failures.</summary>
    public Task<TResponse> Run<TRequest, TResponse>(
        TRequest request,
        GrpcAsyncUnaryCall<TRequest, TResponse> grpcAsyncUnaryCall,
        CancellationToken token
    )
    {
        ThrowIfDisposed();
        return Run_Secure(request, grpcAsyncUnaryCall, metadataProvider.BuildMetadata().Instance, token);
    }

    /// <summary>Runs a write as <see cref="Run{TRequest, TResponse}"/> does, with a request id (<see cref="RequestIds"/>).</summary>
    public Task<TResponse> RunWrite<TRequest, TResponse>(
        TRequest request,
        GrpcAsyncUnaryCall<TRequest, TResponse> grpcAsyncUnaryCall,
        CancellationToken token
    )
        where TRequest : IMessage
    {
        ThrowIfDisposed();
        return RequestIds.Run(
            request,
            metadataProvider.BuildMetadata().Instance,
            headers => Run_Secure(request, grpcAsyncUnaryCall, headers, token)
        );
    }

    protected virtual void OnDispose() { }

    private async Task Run_Secure(
        Func<Task> onStreamOpen,
        Action<TRP> onMessage,
        GrpcAsyncDuplexStreamingCall<TRQ, TRP> start,
        CancellationToken token
    )
    {
        logger.Debug(LOG_TAG, "Run");
        using (var call = start(Utils.MakeCallOptions(metadataProvider.BuildMetadata().Instance, null, token)))
        {
            _asyncDuplexStreamingCall = call;
            logger.Debug(LOG_TAG, "Stream open");
            await OnStreamOpen_Secure(onStreamOpen);
            while (await ReadNext(call, token))
            {
                logger.Debug(LOG_TAG, "Message");
                OnMessage_Secure(onMessage, call.ResponseStream.Current);
            }
        }

        logger.Debug(LOG_TAG, "Finish");
    }

    private async Task<TResponse> Run_Secure<TRequest, TResponse>(
        TRequest request,
        GrpcAsyncUnaryCall<TRequest, TResponse> start,
        Metadata headers,
        CancellationToken token
    )
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(token, _cancellationTokenSource.Token);
        try
        {
            var deadline = Utils.GetDeadline(clientConfig.TimeoutMs);
            using var call = start(request, Utils.MakeCallOptions(headers, deadline, linked.Token));
            return await call.ResponseAsync;
        }
        catch (Exception failure) when (IsCancellation(failure))
        {
            ThrowIfStopped(failure, linked.Token);
            throw;
        }
        catch (Exception failure)
        {
            logger.LogException(failure);
            throw;
        }
    }

    private async Task OnStreamOpen_Secure(Func<Task> onStreamOpen)
    {
        try
        {
            await onStreamOpen();
        }
        catch (OperationCanceledException) { }
        catch (Exception failure)
        {
            logger.LogException(failure);
        }
    }

    private void OnMessage_Secure(Action<TRP> onMessage, TRP message)
    {
        try
        {
            onMessage(message);
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            logger.LogException(failure);
        }
    }

    private void ThrowIfDisposed()
    {
        if (_disposed)
            throw new ObjectDisposedException(LOG_TAG);
    }

    private static Task<bool> ReadNext(AsyncDuplexStreamingCall<TRQ, TRP> call, CancellationToken token)
    {
        // A stop between two reads may have disposed the channel too, and the library would report that in its place.
        token.ThrowIfCancellationRequested();
        return call.ResponseStream.MoveNext(token);
    }

    private static bool IsCancellation(Exception failure) =>
        failure is OperationCanceledException or RpcException { StatusCode: StatusCode.Cancelled };

    private static void ThrowIfStopped(Exception failure, CancellationToken token)
    {
        if (failure is RpcException && token.IsCancellationRequested)
            throw new OperationCanceledException(null, failure, token);
    }
}

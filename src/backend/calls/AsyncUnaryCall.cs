/*
 * Makes a unary gRPC call and, when it fails in a way the provider recognises, runs a callback and
 * throws NetworkException in place of the RpcException. Callers may first replace callbacks by
 * error name through the chained setters, then await Run. Other failures reach the caller
 * unchanged.
 */
using Grpc.Core;
using ZezUza.Common;

namespace GrpcApi;

public interface IAsyncUnaryCall<TResponse>
{
    Task<TResponse> Run(CancellationToken token);

    /// <summary>For this call only, runs the callback in place of the usual one when the failure has the given name.</summary>
    IAsyncUnaryCall<TResponse> SetErrorHandler(string error, Action? callback);

    IAsyncUnaryCall<TResponse> SetErrorHandlers(IReadOnlyDictionary<string, Action?> handlers);
}

/// <summary>One unary call with a deadline, which turns the failures it recognises into <see cref="NetworkException"/>.</summary>
public sealed class AsyncUnaryCall<TRequest, TResponse>(
    TRequest request,
    int timeout,
    Metadata metadata,
    GrpcAsyncUnaryCall<TRequest, TResponse> grpcAsyncUnaryCall,
    INetworkErrorHandlerProvider networkErrorHandlerProvider,
    ILogger? logger
) : IAsyncUnaryCall<TResponse>
{
    private const string LogTag = "AsyncUnaryCall";

    private readonly Dictionary<string, Action?> _networkErrorHandlers = [];

    public async Task<TResponse> Run(CancellationToken token)
    {
        // The copy keeps handlers set while the call is in flight from changing how this run ends.
        var replacements = new Dictionary<string, Action?>(_networkErrorHandlers);
        try
        {
            using var call = grpcAsyncUnaryCall(request, Utils.MakeCallOptions(metadata, Utils.GetDeadline(timeout), token));
            // Awaited here because leaving the using block disposes the call, which would cancel
            // it while unfinished.
            return await call.ResponseAsync;
        }
        catch (RpcException failure)
        {
            Utils.LogException(LogTag, logger, failure);
            if (!networkErrorHandlerProvider.GetErrorHandler(failure, out var handler))
                throw;

            // A name registered with null counts as found, so it silences the usual callback; only
            // an unregistered name falls back to it.
            Notify(replacements.GetValueOrDefault(handler.Error, handler.Callback));
            throw new NetworkException(handler.Error, failure);
        }
    }

    public IAsyncUnaryCall<TResponse> SetErrorHandler(string error, Action? callback)
    {
        _networkErrorHandlers[error] = callback;
        return this;
    }

    public IAsyncUnaryCall<TResponse> SetErrorHandlers(IReadOnlyDictionary<string, Action?> handlers)
    {
        foreach (var (error, callback) in handlers)
            SetErrorHandler(error, callback);
        return this;
    }

    /// <summary>
    /// A callback that throws is only logged, so the caller still gets the NetworkException.
    /// </summary>
    private void Notify(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            logger?.LogException(exception);
        }
    }
}

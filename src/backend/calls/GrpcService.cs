using Google.Protobuf;
using Grpc.Core;
using GrpcApi;
using Tolvek.Server.Grpc.Api;
using ZezUza.Common;

namespace Tolvek.Server.Grpc.Common;

/// <summary>The base of every unary service client: it stamps the call metadata and a deadline on each call.</summary>
public abstract class GrpcService<TService>(
    TService serviceClient,
    INetworkErrorHandlerProvider networkErrorHandlerProvider,
    ILogger logger,
    IMetadataProvider metadataProvider,
    IClientConfig clientConfig
) : GrpcServiceClientWrapper<TService>(serviceClient, networkErrorHandlerProvider, logger)
    where TService : ClientBase
{
    private readonly Metadata _metadata = [];

    public IMetadataProvider MetadataProvider { get; } = metadataProvider;

    public Metadata BuildMetadata() => MetadataProvider.BuildMetadata(_metadata).Instance;

    /// <summary>Runs a call that ends when the service is disposed.</summary>
    public Task<TResponse> Execute<TRequest, TResponse>(TRequest request, GrpcAsyncUnaryCall<TRequest, TResponse> call) =>
        Execute(request, call, DisposeToken);

    public Task<TResponse> Execute<TRequest, TResponse>(
        TRequest request,
        GrpcAsyncUnaryCall<TRequest, TResponse> call,
        CancellationToken token
    ) => Execute(request, clientConfig.TimeoutMs, BuildMetadata(), call).Run(token);

    /// <summary>Called as each write ends, answered or not, before its caller sees how it ended.</summary>
    protected virtual void OnWriteEnded() { }

    /// <summary>Runs a write, which carries a request id: sent again after its answer was lost, it is carried out once.</summary>
    public async Task<TResponse> ExecuteWrite<TRequest, TResponse>(TRequest request, GrpcAsyncUnaryCall<TRequest, TResponse> call)
        where TRequest : IMessage
    {
        try
        {
            return await RequestIds.Run(
                request,
                MetadataProvider.BuildMetadata().Instance,
                headers => Execute(request, clientConfig.TimeoutMs, headers, call).Run(DisposeToken)
            );
        }
        finally
        {
            OnWriteEnded();
        }
    }
}

using Grpc.Core;

namespace GrpcApi;

/// <summary>Decides whether a gRPC failure is one that the game knows by name.</summary>
public interface INetworkErrorHandlerProvider
{
    bool GetErrorHandler(RpcException failure, out NetworkErrorHandler handler);
}

public readonly record struct NetworkErrorHandler(string Error, Action? Callback);

using Grpc.Core;

namespace GrpcApi;

/// <summary>A gRPC failure that the call layer recognised and gave a name.</summary>
public sealed class NetworkException(string error, RpcException failure) : Exception($"Network error '{error}'", failure)
{
    public string Error { get; } = error;
}

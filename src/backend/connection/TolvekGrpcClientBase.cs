using System.Net.Security;
using Grpc.Core;
using GrpcApi;
using Tolvek.Server.Grpc.Common;

namespace Tolvek.Server.Grpc.Api;

/// <summary>A channel holder that has the container build its service clients.</summary>
public abstract class TolvekGrpcClientBase(Container container) : GrpcClient
{
    /// <summary>Opens a channel to the address, or an offline one when there is none.</summary>
    public void OpenChannel(ServerAddress? address, SslClientAuthenticationOptions? credentials)
    {
        if (address is null)
            OpenOfflineChannel();
        else
            OpenChannel(address.Host, address.Port, credentials);
    }

    protected TService CreateService<TService, TGrpcClient>()
        where TService : GrpcService<TGrpcClient>
        where TGrpcClient : ClientBase => container.Create<TService>(CreateServiceClient<TGrpcClient>());

    protected TService CreateService<TService, TGrpcClient, TRQ, TRP>()
        where TService : GrpcInboxService<TGrpcClient, TRQ, TRP>
        where TGrpcClient : ClientBase => container.Create<TService>(CreateServiceClient<TGrpcClient>());
}

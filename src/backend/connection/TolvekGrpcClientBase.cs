using System.Net.Security;
using Grpc.Core;
using GrpcApi;
using Tolvek.Server.Grpc.Common;

namespace Tolvek.Server.Grpc.Api;

/// <summary>A channel holder that has the container build its service clients.</summary>
public abstract class TolvekGrpcClientBase(Container container) : GrpcClient
{
    /// <summary>Opens a channel to the address, or an offline one when there is none.</summary>
    /// <remarks>
    /// Connecting is bounded by the call time-out: streams have no deadline, and start-up waits for the first stream to
    /// open or fail.
    /// </remarks>
    public void OpenChannel(ServerAddress? address, SslClientAuthenticationOptions? credentials)
    {
        if (address is null)
        {
            OpenOfflineChannel();
            return;
        }
        var timeout = TimeSpan.FromMilliseconds(container.Resolve<IClientConfig>().TimeoutMs);
        OpenChannel(address.Host, address.Port, credentials, new GrpcOptions { ConnectTimeout = timeout });
    }

    protected TService CreateService<TService, TGrpcClient>()
        where TService : GrpcService<TGrpcClient>
        where TGrpcClient : ClientBase => container.Create<TService>(CreateServiceClient<TGrpcClient>());

    protected TService CreateService<TService, TGrpcClient, TRQ, TRP>()
        where TService : GrpcInboxService<TGrpcClient, TRQ, TRP>
        where TGrpcClient : ClientBase => container.Create<TService>(CreateServiceClient<TGrpcClient>());
}

/*
 * Registers the registry, the connection and the helpers that calls share in the container.
 * TolvekConnection also needs the settings, which GrpcServerModuleInstaller binds.
 */
using GrpcApi;
using Tolvek.Server.Grpc.Common;
using Tolvek.Server.Grpc.Services;

namespace Tolvek.Server.Grpc;

/// <summary>Binds the registry, the connection and what every call shares.</summary>
public sealed class GrpcServerModuleBindingsInstaller : Installer
{
    public override void InstallBindings()
    {
        // The connection must open its channel on the same registry that other code takes clients
        // from; another instance would hold no services.
        Container.BindAll<TolvekGrpcClient>();
        Container.BindAll<TolvekConnection>();
        Container.BindAll<MetadataProvider>();
        Container.BindAll<NetworkErrorHandlerProvider>();
        Container.BindAll<Logger>();
        Container.BindAll<NetworkErrorsObserver>();
        Container.BindAll<ClanChanges>();
    }
}

/*
 * Binds the host's settings object itself, not a new one, so the connection sees the address and
 * certificates that the host filled in.
 */
using Tolvek.Server.Grpc.Common;

namespace Tolvek.Server.Grpc;

/// <summary>Binds the backend connection into the project context.</summary>
public sealed class GrpcServerModuleInstaller(GrpcSettings prodSettings) : InstallerComponent
{
    public override void InstallBindings()
    {
        Container.Install<TolvekServerApiInstaller>();
        Container.BindAll<GrpcSettings>().FromInstance(prodSettings);
        Container.Install<GrpcServerModuleBindingsInstaller>();
    }
}

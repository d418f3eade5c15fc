using Tolvek.Core.Api.Features.Services;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Data.Trains;

/// <summary>Binds the route store over the packaged route asset.</summary>
public sealed class RouteConfigsInstaller : InstallerComponent
{
    [Wired]
    internal TextAsset _routeConfigs = null!;

    public override void InstallBindings()
    {
        Container.BindInstance(new BinaryConfig(_routeConfigs)).For<RoutesConfigService>();

        // Not under IConfigService, which would make this store a rival of the game's configuration.
        Container.Bind(
            typeof(RoutesConfigService),
            [typeof(RoutesConfigService), typeof(IAsyncInitializeService), typeof(IRoutesConfigService), typeof(IService)]
        );
    }
}

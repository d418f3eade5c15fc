using Quarrin.Views.Providers.Vfx;

namespace Quarrin.Views.Installers;

/// <summary>Offers the region map's effect pools to what the map builds.</summary>
public sealed class MapVfxInstaller : InstallerComponent
{
    [Wired]
    internal MapVfxProvider _mapVfxProvider = null!;

    public override void InstallBindings() => Container.BindAll<MapVfxProvider>().FromInstance(_mapVfxProvider);
}

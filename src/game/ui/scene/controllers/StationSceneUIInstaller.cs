using Quarrin.ViewModels.Stations;
using Quarrin.Views.Providers.Vfx;

namespace Quarrin.Views.Installers;

/// <summary>Offers the station's effect pools and the press that leaves its edit mode to the station's views.</summary>
public sealed class StationSceneUIInstaller : InstallerComponent
{
    [Wired]
    internal ColliderToCloseBuildingModeViewModel colliderToCloseBuildingModeViewModel = null!;

    public override void InstallBindings()
    {
        Container
            .BindAll<StationVfxProvider>()
            .From(request => request.Container.Scene?.FindAll<StationVfxProvider>(includeInactive: true).FirstOrDefault());
        Container.BindAll<ColliderToCloseBuildingModeViewModel>().FromInstance(colliderToCloseBuildingModeViewModel);
    }
}

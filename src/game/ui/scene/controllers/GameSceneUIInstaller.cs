using Quarrin.Views.Orders;

namespace Quarrin.Views.Installers;

/// <summary>Gathers a region scene's order points once it is loaded, and keeps them in step with the region's orders.</summary>
public sealed class GameSceneUIInstaller : InstallerComponent
{
    public override void InstallBindings()
    {
        Container.BindAll<OrderViewModelsProvider>().Eager();
        Container.BindAll<OrderViewManager>().FromNewNode().Eager();
    }
}

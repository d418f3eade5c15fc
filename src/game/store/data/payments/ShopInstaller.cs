namespace Quarrin.DataLayer.Shop;

/// <summary>Binds what the pay-in form saves.</summary>
public sealed class ShopInstaller : Installer
{
    public override void InstallBindings() => Container.BindAll<SaveEmailUseCase>();
}

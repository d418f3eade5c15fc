/*
 * Registers the supply window and supply buying presenters in the container when
 * PresentersInstaller installs it.
 */
namespace Quarrin.ViewLayer.PresentersLayer.Supply;

public sealed class SupplyPresentersInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindAll<SupplyWindowPresenter>();
        Container.BindAll<BuySupplyPresenter>();
    }
}

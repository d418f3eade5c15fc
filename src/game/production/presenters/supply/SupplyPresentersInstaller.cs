using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Supply;

public sealed class SupplyPresentersInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindAll<SupplyWindowPresenter>();
        Container.BindAll<BuySupplyPresenter>();
    }
}

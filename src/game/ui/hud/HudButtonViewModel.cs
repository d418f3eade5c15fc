using Quarrin.Presenters.Store;

namespace Quarrin.Views.ViewModels;

/// <summary>A HUD button that opens the shop on its hard currency.</summary>
public sealed class HudButtonViewModel : Component
{
    [Inject]
    private readonly IOpenShopService _shopPresenter = null!;

    public void ShowHardWindowClicked() => _shopPresenter.OpenShopWithHardCategory("other").Forget();
}

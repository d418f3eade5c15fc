using Quarrin.ViewLayer.PresentersLayer.Monetization;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewModelsLayer.ShopViewModels;

/// <summary>The shop's welcome popup; closing it through its button is what marks it as seen.</summary>
public sealed class ShopWelcomePopupViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IShopWelcomePresenter _welcomePresenter = null!;

    public void HandleClose() => _welcomePresenter.CloseWelcomeShopPopupAsync().Forget();
}

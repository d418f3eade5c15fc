/*
 * Hands parameterless button actions to the injected shop service, one service call per method,
 * and passes the same source label with each. The returned tasks are forgotten, so no caller
 * learns when the shop has opened. Screens bind these methods by name, so renaming one breaks its
 * button without a compile error.
 */
using Quarrin.Presenters.Store;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewModelsLayer.ShopViewModels;

/// <summary>Sends the player to the shop from a button of any screen; its methods are bound by name.</summary>
public sealed class ShopTabOpener : ViewModelBehaviour
{
    [Inject]
    private readonly IOpenShopService _shopPresenter = null!;

    /// <summary>
    /// Goes out with every request to the service; stays "other" unless the screen's wiring sets
    /// its own value.
    /// </summary>
    [Wired]
    internal string _source = "other";

    public void OpenAndSwitchToLoco() => _shopPresenter.OpenShopWithTrainsCategory(_source).Forget();

    public void OpenAndSwitchToDetails() => _shopPresenter.OpenShopWithDetailsCategory(_source).Forget();

    public void OpenAndSwitchToHard() => _shopPresenter.OpenShopWithHardCategory(_source).Forget();

    public void OpenAndSwitchToSoft() => _shopPresenter.OpenShopWithSoftCategory(_source).Forget();

    public void OpenAndSwitchToDrivers() => _shopPresenter.OpenShopWithDriverCategory(_source).Forget();

    public void CloseCurrentAndAndSwitchToHard() => _shopPresenter.CloseCurrentAndOpenShopWithHardCategory(_source).Forget();

    public void OpenAndSwitchToDailyOffer() => _shopPresenter.OpenShowWithDailyOfferCategory(_source).Forget();

    public void ClickToShopButtonOnHud() => _shopPresenter.ClickToShopButtonOnHud(_source).Forget();
}

/*
 * Shows the price of a factory's next level and whether the wallet covers it. The opener must put
 * the factory id into the data provider first; OnEnable reads it, and Refresh then fills the
 * properties, again on every factory change while the popup is enabled. The upgrade itself is not
 * done here: a click only sends a route request.
 */
using Core.Flow;
using Quarrin.Model.Configs;
using Quarrin.Model.Providers;
using Quarrin.Presenters.Store;
using Quarrin.ViewLayer.ViewServices.MissingResourceFlow;
using Tolvek.Core.Model;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Popups;

/// <summary>Offers a factory's next level for its price.</summary>
public sealed class FactoryUpgradePopup : UiWindowBase
{
    [Inject]
    private readonly IFactoryProvider _factoryProvider = null!;

    [Inject]
    private readonly IWallet _wallet = null!;

    [Inject]
    private readonly IAppRouter _appRouter = null!;

    [Inject]
    private readonly IFactoryUpgradePopupDataProvider _dataProvider = null!;

    [Inject]
    private readonly IOpenShopService _openShopService = null!;

    [Inject]
    private readonly IMissingResourcesFlow _missingResourcesFlow = null!;

    [Wired]
    internal string screen = "factory_boost_popup";

    /// <summary>
    /// Used only for the popup about missing money; Refresh checks the wallet in the next level's
    /// own currency.
    /// </summary>
    [Wired]
    internal string currency = "Hard";

    private FactoryLevelConfig? _level;
    private string _factoryId = "";
    private int _price;
    private bool _isHasEnoughMoney;

    public string FactoryId
    {
        get => _factoryId;
        private set => SetField(ref _factoryId, value);
    }

    public int Price
    {
        get => _price;
        private set => SetField(ref _price, value);
    }

    public bool IsHasEnoughMoney
    {
        get => _isHasEnoughMoney;
        private set => SetField(ref _isHasEnoughMoney, value);
    }

    /// <summary>Also closes the popup, so that a second click cannot pay for the level after.</summary>
    public void UpgradeFactoryClicked()
    {
        // The request is not awaited, so the popup closes without knowing its outcome.
        _appRouter.Run(new AppPath($"Factory/UpgradeFactory?id={FactoryId}&screen={screen}")).Forget();
        Close();
    }

    public void ShowHardWindowClicked() => _openShopService.OpenShopWithHardCategory("other").Forget();

    public void ShowNotEnoughMoneyPopupClicked() =>
        _missingResourcesFlow.ShowNotEnoughCurrencyPopup(currency, Price, "FactoryUpgrade", false).Forget();

    protected override void OnEnable()
    {
        // Subscribing ahead of the check keeps this paired with OnDisable on the early return too.
        _factoryProvider.OnChanged += Refresh;
        if (!_dataProvider.IsValidData())
        {
            Close();
            return;
        }
        // Must be set before Refresh, which looks the level up by this id and throws if no factory
        // has it.
        FactoryId = _dataProvider.Id!;
        Refresh();
    }

    protected override void OnDisable() => _factoryProvider.OnChanged -= Refresh;

    private void Refresh()
    {
        _level = _factoryProvider.GetFactoryLevelConfig(FactoryId);
        // After an upgrade to the top level there is nothing left to offer; the popup keeps what it showed.
        if (_level.NextLevelConfig is not { } next)
            return;
        // Having exactly the price is enough: at a price of 50, a balance of 50 gives true and 49
        // gives false.
        IsHasEnoughMoney = _wallet.GetCurrencyAmount(next.Currency) >= next.Price;
        Price = next.Price;
    }
}

/*
 * Shows the price for finishing a factory's production at once and sends the boost route when the
 * player agrees. OnEnable takes the factory and the seconds from the data provider; both then stay
 * as they are while the popup is open, and the price is derived from the seconds. Wallet changes
 * run Refresh again, so HasMoney follows the balance. NotEnoughMoney opens the missing currency
 * popup with a price from the boost price factory.
 */
using Core.Flow;
using Quarrin.Model;
using Quarrin.Model.Extensions;
using Quarrin.Model.Providers;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.ViewServices.MissingResourceFlow;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Popups;

/// <summary>Asks before a factory's production is finished at once for "Hard".</summary>
public sealed class ConfirmBoostFactoryPopup : UiWindowBase
{
    [Inject]
    private readonly IConfigService _configService = null!;

    [Inject]
    private readonly IWallet _wallet = null!;

    [Inject]
    private readonly IAppRouter _appRouter = null!;

    [Inject]
    private readonly IConfirmBoostFactoryPopupDataProvider _dataProvider = null!;

    [Inject]
    private readonly IMissingResourcesFlow _missingResourcesFlow = null!;

    [Inject]
    private readonly IUpdatableBoostPriceFactory _boostPrices = null!;

    [Wired]
    internal string screen = "confirm_boost_factory_popup";

    private string _factoryId = "";
    private int _secondsToCreate;
    private int _skipPrice;
    private bool _hasMoney;
    private string _currencyId = "";

    public string FactoryId
    {
        get => _factoryId;
        private set => SetField(ref _factoryId, value);
    }

    public int SecondsToCreate
    {
        get => _secondsToCreate;
        private set => SetField(ref _secondsToCreate, value);
    }

    public int SkipPrice
    {
        get => _skipPrice;
        private set => SetField(ref _skipPrice, value);
    }

    public bool HasMoney
    {
        get => _hasMoney;
        private set => SetField(ref _hasMoney, value);
    }

    public string CurrencyId
    {
        get => _currencyId;
        private set => SetField(ref _currencyId, value);
    }

    /// <summary>Also closes the popup, so that a second click cannot pay for the production after.</summary>
    public void BoostProcessClicked()
    {
        _appRouter
            .Run(new AppPath($"Factory/BoostProcess?factoryId={FactoryId}&seconds={SecondsToCreate}&screen={screen}"))
            .Forget();
        Close();
    }

    public void ShowNotEnoughMoneyPopupClicked() => NotEnoughMoney().Forget();

    protected override void OnEnable()
    {
        // Subscribed before the data check, so that the unsubscribe in OnDisable has its match on
        // the early return too.
        _wallet.OnCurrencyChanged += OnCurrencyChanged;
        if (!_dataProvider.IsValidData())
        {
            Close();
            return;
        }
        (FactoryId, SecondsToCreate) = (_dataProvider.FactoryId!, _dataProvider.SecondsToCreate);
        // Runs after the assignment above, because the price depends on SecondsToCreate.
        Refresh();
    }

    protected override void OnDisable() => _wallet.OnCurrencyChanged -= OnCurrencyChanged;

    /// <summary>
    /// The currency id is ignored: a change in any currency recomputes the price and HasMoney.
    /// </summary>
    private void OnCurrencyChanged(string currencyId) => Refresh();

    private void Refresh()
    {
        SkipPrice = _configService.GetBoostPrice(SecondsToCreate);
        CurrencyId = Constants.Currencies.Hard;
        // An exact balance is enough: at a price of 12, a balance of 12 gives true and 11 gives
        // false. SkipPrice and CurrencyId must be set before this line.
        HasMoney = _wallet.GetCurrencyAmount(CurrencyId) >= SkipPrice;
    }

    private async Task NotEnoughMoney()
    {
        var handle = _boostPrices.GetBoostPrice(TimeSpan.FromSeconds(SecondsToCreate), out var price);
        try
        {
            await _missingResourcesFlow.ShowNotEnoughCurrencyPopup(CurrencyId, price, "BoostFactory", false);
        }
        finally
        {
            // Runs whether the popup ends or throws, so the price handle does not stay open.
            handle.Dispose();
        }
    }
}

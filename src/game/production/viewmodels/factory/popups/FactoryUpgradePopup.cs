/*
 * Compares a factory's current level config with the next one and exposes the result as properties
 * for the layout. OnEnable takes the factory id from the data provider and calls Refresh, which
 * runs again whenever the factory provider raises OnChanged, until OnDisable detaches it. Refresh
 * reads the wallet and the player's level to set the flags, then copies the level numbers and
 * slots and syncs the added products. The click handlers hand over to the router, the shop service
 * or the missing-resources flow.
 */
using Core.Flow;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Quarrin.Model.Providers;
using Quarrin.Presenters.Store;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewServices.MissingResourceFlow;
using Tolvek.Core.Model;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Popups;

/// <summary>Offers a factory's next level for its price, with what that level brings: its places and the products it adds.</summary>
public sealed class FactoryUpgradePopup : UiWindowBase
{
    [Inject]
    private readonly IFactoryProvider _factoryProvider = null!;

    [Inject]
    private readonly IWallet _wallet = null!;

    [Inject]
    private readonly IPlayer _player = null!;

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
    /// Used only for the missing-currency popup; the balance check in Refresh takes its currency
    /// from the next level's config.
    /// </summary>
    [Wired]
    internal string currency = "Hard";

    /// <summary>The products that the next level adds, when the layout shows them.</summary>
    [Wired]
    internal CollectionContainer? newProductsContainer;

    private FactoryLevelConfig? _level;
    private string _factoryId = "";
    private int _price;
    private bool _isHasEnoughMoney;
    private int _levelNumber;
    private int _nextLevel;
    private int _queueSlots;
    private int _nextQueueSlots;
    private int _readySlots;
    private int _nextReadySlots;
    private bool _addsProducts;
    private int _neededLevel;
    /// <summary>
    /// Starts true, so a popup first opened on a factory without a next level reports no unmet
    /// level; CanUpgrade and IsShortOfMoney stay false in that case.
    /// </summary>
    private bool _isLevelReached = true;
    private bool _canUpgrade;
    private bool _isShortOfMoney;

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

    /// <summary>The player level that the next level asks for; below it the popup offers no purchase, as the upgrade would be refused.</summary>
    public int NeededLevel
    {
        get => _neededLevel;
        private set => SetField(ref _neededLevel, value);
    }

    public bool IsLevelReached
    {
        get => _isLevelReached;
        private set => SetField(ref _isLevelReached, value);
    }

    public bool CanUpgrade
    {
        get => _canUpgrade;
        private set => SetField(ref _canUpgrade, value);
    }

    public bool IsShortOfMoney
    {
        get => _isShortOfMoney;
        private set => SetField(ref _isShortOfMoney, value);
    }

    public int Level
    {
        get => _levelNumber;
        private set => SetField(ref _levelNumber, value);
    }

    public int NextLevel
    {
        get => _nextLevel;
        private set => SetField(ref _nextLevel, value);
    }

    public int QueueSlots
    {
        get => _queueSlots;
        private set => SetField(ref _queueSlots, value);
    }

    public int NextQueueSlots
    {
        get => _nextQueueSlots;
        private set => SetField(ref _nextQueueSlots, value);
    }

    public int ReadySlots
    {
        get => _readySlots;
        private set => SetField(ref _readySlots, value);
    }

    public int NextReadySlots
    {
        get => _nextReadySlots;
        private set => SetField(ref _nextReadySlots, value);
    }

    public bool AddsProducts
    {
        get => _addsProducts;
        private set => SetField(ref _addsProducts, value);
    }

    /// <summary>Also closes the popup, so that a second click cannot pay for the level after.</summary>
    public void UpgradeFactoryClicked()
    {
        // The route is not awaited, so the popup closes without waiting for the upgrade's outcome.
        _appRouter.Run(new AppPath($"Factory/UpgradeFactory?id={FactoryId}&screen={screen}")).Forget();
        Close();
    }

    public void ShowHardWindowClicked() => _openShopService.OpenShopWithHardCategory("other").Forget();

    public void ShowNotEnoughMoneyPopupClicked() =>
        _missingResourcesFlow.ShowNotEnoughCurrencyPopup(currency, Price, "FactoryUpgrade", false).Forget();

    protected override void OnEnable()
    {
        // Attached before the validity check, because OnDisable detaches without one; the two stay
        // paired on both paths.
        _factoryProvider.OnChanged += Refresh;
        if (!_dataProvider.IsValidData())
        {
            Close();
            return;
        }
        // Refresh looks the level up by FactoryId, so the id must be set before the call.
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
        // Having exactly the price is enough: at a price of 50, a balance of 50 passes and 49 does
        // not.
        IsHasEnoughMoney = _wallet.GetCurrencyAmount(next.Currency) >= next.Price;
        NeededLevel = next.PlayerLevel;
        IsLevelReached = _player.Level >= next.PlayerLevel;
        // CanUpgrade and IsShortOfMoney are never both true, and both are false below the needed
        // level. At a price of 50, a needed level of 5 and a balance of 30, a player of level 4
        // gets neither, and one of level 5 gets IsShortOfMoney.
        CanUpgrade = IsHasEnoughMoney && IsLevelReached;
        IsShortOfMoney = !IsHasEnoughMoney && IsLevelReached;
        Price = next.Price;
        (Level, QueueSlots, ReadySlots) = (_level.FactoryLevel, _level.QueueSlots, _level.ProductionSlots);
        (NextLevel, NextQueueSlots, NextReadySlots) = (next.FactoryLevel, next.QueueSlots, next.ProductionSlots);
        // Products are matched by Id, and those the current level already makes drop out: if it
        // makes A and B and the next level makes A, B and C, only C is left.
        var added = next
            .ConsumableResources.Where(product => _level.ConsumableResources.All(made => made.Id != product.Id))
            .ToList();
        // Synced even when nothing was added, so that products of an earlier refresh do not stay
        // on show; a layout without the container still gets AddsProducts.
        newProductsContainer?.SyncWithCollection(added);
        AddsProducts = added.Count > 0;
    }
}

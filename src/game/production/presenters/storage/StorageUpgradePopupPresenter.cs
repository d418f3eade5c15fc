/*
 * Copies the storage's figures into reactive properties, once in the constructor and again at each
 * change of storage level. Tick repeats just the affordability test, because the animated counter
 * can move while the price stays the same. UpgradeClick leaves the popup first and then either
 * runs the upgrade or opens the popup for missing currency, depending on HasEnoughCurrency.
 */
using Quarrin.Adapters.Production;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.MissingResourceFlow;
using Tolvek.Rx;

namespace Quarrin.Presenters.Storage;

/// <summary>The popup that offers the next storage level: the capacity now and after, and its price in "Hard".</summary>
public interface IStorageUpgradePopupPresenter
{
    ReactiveProperty<bool> IsMaxLevel { get; }
    ReactiveProperty<bool> HasEnoughCurrency { get; }
    ReactiveProperty<int> Capacity { get; }
    ReactiveProperty<int> NextLevelCapacity { get; }
    ReactiveProperty<int> UpgradePrice { get; }
    IReactiveProperty<Sprite?> UpgradePriceIcon { get; }
    void Close();
    void UpgradeClick();
}

/// <summary>Whether the price can be paid follows the counter that the player sees, so it is tested every frame.</summary>
public sealed class StorageUpgradePopupPresenter : IStorageUpgradePopupPresenter, IDisposable, ITickable
{
    private readonly IUiViewSwitchService _viewSwitch;
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly ICountablesAdapter _countablesAdapter;
    private readonly IStorageUpgradeUseCase _storageUpgrade;
    private readonly IMissingResourcesFlow _missingResourcesFlow;
    private readonly ICountablesPresenter _countablesPresenter;
    private readonly IAsyncAssetProperty<Sprite> _upgradePriceIcon;
    private readonly IDisposable _subscription;

    public StorageUpgradePopupPresenter(
        IAsyncAssets asyncAssets,
        IUiViewSwitchService viewSwitch,
        IGlimraQuarrin glimraQuarrin,
        ICountablesAdapter countablesAdapter,
        IStorageUpgradeUseCase storageUpgrade,
        IMissingResourcesFlow missingResourcesFlow,
        IStorageAdapter storageAdapter,
        ICountablesPresenter countablesPresenter
    )
    {
        _viewSwitch = viewSwitch;
        _glimraQuarrin = glimraQuarrin;
        _countablesAdapter = countablesAdapter;
        _storageUpgrade = storageUpgrade;
        _missingResourcesFlow = missingResourcesFlow;
        _countablesPresenter = countablesPresenter;
        // The icon starts without an asset name and has to exist before SetupData, which gives it
        // one.
        _upgradePriceIcon = asyncAssets.Create<Sprite>(null);
        _subscription = storageAdapter.StorageLevelChanged.Subscribe(SetupData);
        // Called directly so that the figures are filled from the start, without waiting for a
        // level change.
        SetupData();
    }

    public ReactiveProperty<bool> IsMaxLevel { get; } = new(false);
    public ReactiveProperty<bool> HasEnoughCurrency { get; } = new(false);
    public ReactiveProperty<int> Capacity { get; } = new(0);
    public ReactiveProperty<int> NextLevelCapacity { get; } = new(0);
    public ReactiveProperty<int> UpgradePrice { get; } = new(0);
    public IReactiveProperty<Sprite?> UpgradePriceIcon => _upgradePriceIcon;

    /// <summary>
    /// Looked up in the wallet at each use, so no copy of the id is kept here.
    /// </summary>
    private string CurrencyId => _glimraQuarrin.Wallet.Hard.Id;

    public void Close() => _viewSwitch.SwitchToPrevious().Forget();

    public void UpgradeClick() => Upgrade().Forget();

    /// <summary>
    /// Passing CurrencyId itself means the id check in OnCurrencyChange lets the call through.
    /// </summary>
    public void Tick() => OnCurrencyChange(CurrencyId);

    public void Dispose()
    {
        // The subscription ends first, so that a level change cannot make SetupData set a name on
        // a disposed icon.
        _subscription.Dispose();
        _upgradePriceIcon.Dispose();
    }

    private async Task Upgrade()
    {
        // The popup is left before the choice is made, so whatever opens next follows the previous
        // view. HasEnoughCurrency is read after this wait and therefore reflects the latest test,
        // not the moment of the click.
        await _viewSwitch.SwitchToPrevious();
        if (HasEnoughCurrency.Value)
            await _storageUpgrade.Execute("storage_upgrade_popup");
        else
            await _missingResourcesFlow.ShowNotEnoughCurrencyPopup(
                CurrencyId,
                _glimraQuarrin.Storage.UpgradePrice,
                "UpgradeStorage",
                false
            );
    }

    private void SetupData()
    {
        var storage = _glimraQuarrin.Storage;
        // If the currency has no countable the name becomes null, the same state the icon was
        // created in.
        _upgradePriceIcon.SetAssetName(_countablesAdapter.GetCountable(CurrencyId)?.IconPath);
        IsMaxLevel.Value = storage.IsMaxLevel;
        Capacity.Value = storage.Capacity;
        NextLevelCapacity.Value = storage.NextLevelCapacity;
        UpgradePrice.Value = storage.UpgradePrice;
        // The price may just have changed, so affordability is tested again here instead of at the
        // next Tick.
        OnCurrencyChange(CurrencyId);
    }

    private void OnCurrencyChange(string currencyId)
    {
        // Other currencies are ignored. With a price of 100, a counter still climbing from 80 to
        // 120 gives false up to 99 and true from 100 on, even if the wallet already holds the full
        // sum.
        if (currencyId == CurrencyId)
            HasEnoughCurrency.Value = _countablesPresenter.GetAnimatedValue(CurrencyId) >= _glimraQuarrin.Storage.UpgradePrice;
    }
}

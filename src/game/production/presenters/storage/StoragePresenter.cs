/*
 * Routes a resource tap through a fixed chain of checks in Show: player level, then missing
 * factory, then a popup whose yes or no answer is handed to ShowRedirect. ShowRedirect is also
 * where the redirect event of the buy-missing-resources flow ends, so both paths start a
 * transition in the same way. ShowWarehouseFullPopup is a separate entry that turns the popup's
 * result into an upgrade, a currency popup or the storage window, and reports whether an upgrade
 * was run. The event subscription is made in the constructor and lasts until Dispose.
 */
using Quarrin.Adapters.Production;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Providers;
using Quarrin.Popups;
using Quarrin.Presenters.Production;
using Quarrin.Presenters.Stations;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.MissingResourceFlow;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;

namespace Quarrin.Presenters.Storage;

/// <summary>
/// Decides where a tap on a resource leads: the level it needs, the factory to build, the storage's popup for it or the way to its
/// source. It also runs the storage-is-full popup.
/// </summary>
public sealed class StoragePresenter : Production.IStoragePresenter, IStoragePresenter, IDisposable
{
    private readonly IStorage _storage;
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly IResourceRedirectPresenter _resourceRedirectPresenter;
    private readonly IResourceTransitionPresenter _resourceTransitionPresenter;
    private readonly IStorageResourcePresenter _storageResourcePresenter;
    private readonly IStorageAnalytics _storageAnalytics;
    private readonly IUiViewSwitchService _viewSwitch;
    private readonly IStorageIsFullPresenter _storageIsFullPresenter;
    private readonly IStorageUpgradeUseCase _storageUpgrade;
    private readonly IMissingResourcesFlow _missingResourcesFlow;
    private readonly INotEnoughLevelWindowPresenter _notEnoughLevelWindowPresenter;
    private readonly IStorageAdapter _storageAdapter;
    private readonly IBuyMissingResourcesFlow _buyMissingResourcesFlow;
    private readonly IBuildResourcePresenter _buildResourcePresenter;
    private readonly IStationStorePresenter _stationStorePresenter;
    private readonly IFactoryProvider _factoryProvider;

    public StoragePresenter(
        IStorage storage,
        IGlimraQuarrin glimraQuarrin,
        IResourceRedirectPresenter resourceRedirectPresenter,
        IResourceTransitionPresenter resourceTransitionPresenter,
        IStorageResourcePresenter storageResourcePresenter,
        IStorageAnalytics storageAnalytics,
        IUiViewSwitchService viewSwitch,
        IStorageIsFullPresenter storageIsFullPresenter,
        IStorageUpgradeUseCase storageUpgrade,
        IMissingResourcesFlow missingResourcesFlow,
        INotEnoughLevelWindowPresenter notEnoughLevelWindowPresenter,
        IStorageAdapter storageAdapter,
        IBuyMissingResourcesFlow buyMissingResourcesFlow,
        IBuildResourcePresenter buildResourcePresenter,
        IStationStorePresenter stationStorePresenter,
        IFactoryProvider factoryProvider
    )
    {
        _storage = storage;
        _glimraQuarrin = glimraQuarrin;
        _resourceRedirectPresenter = resourceRedirectPresenter;
        _resourceTransitionPresenter = resourceTransitionPresenter;
        _storageResourcePresenter = storageResourcePresenter;
        _storageAnalytics = storageAnalytics;
        _viewSwitch = viewSwitch;
        _storageIsFullPresenter = storageIsFullPresenter;
        _storageUpgrade = storageUpgrade;
        _missingResourcesFlow = missingResourcesFlow;
        _notEnoughLevelWindowPresenter = notEnoughLevelWindowPresenter;
        _storageAdapter = storageAdapter;
        _buyMissingResourcesFlow = buyMissingResourcesFlow;
        _buildResourcePresenter = buildResourcePresenter;
        _stationStorePresenter = stationStorePresenter;
        _factoryProvider = factoryProvider;
        // Dispose removes this same handler; without that the flow would keep this presenter
        // reachable and go on starting transitions through it.
        buyMissingResourcesFlow.OnRedirectMissingResource += OnRedirectMissingResource;
    }

    public async Task Show(string resourceId, string showReason, ResourceClickType clickType, bool isOpenFromStorage)
    {
        // The id has to be known to the adapter, because the result is used below without a null
        // check.
        var resource = _storageAdapter.GetResource(resourceId)!;
        // A resource that is not produced skips the factory lookup, since the right side runs only
        // for production resources.
        var needsFactory = resource.IsProduction && !_factoryProvider.FactoryIsBuilt(resource.FactoryId);
        // A resource the storage has no entry for counts as zero held, which later selects the
        // redirect popup.
        var held = _storage.FindResource(resourceId)?.Count ?? 0;
        // The level test comes before the factory test, so a player is not sent to build something
        // for a resource that is still locked. The comparison is strict: a resource that opens on
        // level 5 passes at level 5 and stops at level 4.
        if (resource.OpenOnLevel > _glimraQuarrin.Player.Level)
        {
            await ShowNotEnoughLevelWindow(resource.OpenOnLevel);
            return;
        }
        if (needsFactory)
        {
            // The store of station factories opens after a true answer from the build popup.
            // Either way the method ends here, so no popup analytics are sent for a missing
            // factory.
            if (await _buildResourcePresenter.Show(resourceId))
                await _stationStorePresenter.ShowStationFactoriesStoreWindow();
            return;
        }
        // The order case shares one id for all resources, while other clicks get one id per
        // resource: "ore" would give "get_the_resource_ore".
        var popupId = clickType == ResourceClickType.NotEnoughOrders ? "not_enough_resources" : "get_the_resource_" + resourceId;
        _storageAnalytics.PopPopupShow(popupId, showReason);
        // The storage's own popup needs both conditions. Opened from the storage with 3 held, it
        // is shown; with 0 held, or from any other place, the redirect popup is shown instead.
        var answer =
            isOpenFromStorage && held >= 1
                ? await _storageResourcePresenter.Show(resourceId)
                : await _resourceRedirectPresenter.Show(resourceId);
        // The transition is started without being awaited, so a caller that awaits Show does not
        // wait for the whole journey to the source.
        ShowRedirect(answer, resourceId).Forget();
    }

    /// <summary>
    /// Returns true after the upgrade call has completed and false for every other outcome,
    /// including results the switch does not name.
    /// </summary>
    public async Task<bool> ShowWarehouseFullPopup(CancellationToken token = default)
    {
        switch (await _storageIsFullPresenter.Show(token))
        {
            case StorageIsFullResult.NotEnoughCurrency:
                // The price is read from the storage after the popup has closed, so it is the
                // price at that moment.
                await _missingResourcesFlow.ShowNotEnoughCurrencyPopup(
                    _glimraQuarrin.Wallet.Hard.Id,
                    _storage.UpgradePrice,
                    "UpgradeStorage",
                    false,
                    token
                );
                return false;
            case StorageIsFullResult.Expand:
                // The token is not handed to the upgrade, so cancelling it does not reach a
                // running Execute.
                await _storageUpgrade.Execute("storage_upgrade_popup");
                return true;
            case StorageIsFullResult.Redirect:
                await ShowStorageWindow();
                return false;
            default:
                return false;
        }
    }

    public Task ShowStorageWindow() => _viewSwitch.SwitchTo(ViewStates.StorageWindow);

    public Task ShowNotEnoughLevelWindow(int requiredLevel)
    {
        // The level is set before the switch so that the popup already has its number when it
        // opens.
        _notEnoughLevelWindowPresenter.RequiredLevel.Value = requiredLevel;
        return _viewSwitch.SwitchTo(ViewStates.NotEnoughLevelPopup);
    }

    public void Dispose() => _buyMissingResourcesFlow.OnRedirectMissingResource -= OnRedirectMissingResource;

    /// <summary>
    /// The event itself stands for a yes, hence the fixed true; the source argument is not used.
    /// </summary>
    private void OnRedirectMissingResource(string resourceId, string source) => ShowRedirect(true, resourceId).Forget();

    /// <summary>
    /// A false answer completes at once and leaves the player where they are.
    /// </summary>
    private async Task ShowRedirect(bool answer, string resourceId)
    {
        if (answer)
            await _resourceTransitionPresenter.Transition(resourceId);
    }
}

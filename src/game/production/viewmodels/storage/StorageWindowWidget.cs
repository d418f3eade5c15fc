/*
 * Ties the parts of the storage window to two presenters. Subscribe gives the capacity presenter
 * to the fill bar, the window presenter to the upgrade block, and one resource list to each tab's
 * view. SubscribeUi binds the tab buttons, while the presenter's flags decide which tabs can be
 * chosen and which one looks active. Resource cards and the upgrade block find this widget through
 * their parent nodes and call ClickResource or ClickUpgradeStorage, so their presses reach the
 * presenter here.
 */
using Quarrin.Presenters.Storage;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.Views.ViewModels.Storage;

/// <summary>The storage window: how full it is, its upgrade, and a tab of cards for each kind of resource.</summary>
public sealed class StorageWindowWidget : WindowWidget
{
    [Inject]
    private readonly IStorageCapacityPresenter _capacityPresenter = null!;

    [Inject]
    private readonly IStorageWindowPresenter _presenter = null!;

    [Wired]
    internal StorageWindowCapacityViewModel capacityViewModel = null!;

    [Wired]
    internal StorageUpgradeInfoViewModel upgradeViewModel = null!;

    [Wired]
    internal Button resourcesTabButton = null!;

    [Wired]
    internal Button instrumentsTabButton = null!;

    [Wired]
    internal Button temporaryTabButton = null!;

    [Wired]
    internal Node instrumentsTabObject = null!;

    [Wired]
    internal Node temporaryTabObject = null!;

    /// <summary>The row of tabs, shown only while there is a tab to choose besides the resources.</summary>
    [Wired]
    internal Node? tabBar;

    /// <summary>
    /// The three lists are optional: Subscribe skips one that the layout leaves out.
    /// </summary>
    [Wired]
    internal StorageWindowResourceListViewModel? regularResource;

    [Wired]
    internal StorageWindowResourceListViewModel? specialResource;

    [Wired]
    internal StorageWindowResourceListViewModel? tempResource;

    [Wired]
    internal Node[] regularActive = [];

    [Wired]
    internal Node[] regularInactive = [];

    [Wired]
    internal Node[] specialActive = [];

    [Wired]
    internal Node[] specialInactive = [];

    [Wired]
    internal Node[] temporaryActive = [];

    [Wired]
    internal Node[] temporaryInactive = [];

    public void ClickResource(StorageResourceDto dto) => _presenter.ClickResource(dto);

    public void ClickUpgradeStorage() => _presenter.ClickUpgradeStorage();

    protected override void Close() => _presenter.Close();

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        // The children register on this window's handler instead of one of their own, so their
        // subscriptions are held together with the window's.
        capacityViewModel.Subscribe(subscriptionHandler, _capacityPresenter);
        upgradeViewModel.Subscribe(subscriptionHandler, _presenter);
        regularResource?.Subscribe(subscriptionHandler, _presenter.RegularResources);
        specialResource?.Subscribe(subscriptionHandler, _presenter.SpecialResources);
        tempResource?.Subscribe(subscriptionHandler, _presenter.TemporaryResources);
    }

    private void ShowTabBar()
    {
        // Both flags are read afresh, so it does not matter which one changed: with instruments
        // hidden and temporary shown the row stays, and with both hidden it goes.
        if (tabBar.IsAlive())
            tabBar.SetActive(_presenter.IsInstrumentTabVisible.Value || _presenter.IsTemporaryTabVisible.Value);
    }

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        // A press only asks the presenter to switch; the tabs change their look when its flags,
        // bound below, change.
        subscriptionHandler.BindOnClick(resourcesTabButton, _presenter.SwitchToResources);
        subscriptionHandler.BindOnClick(instrumentsTabButton, _presenter.SwitchToInstruments);
        subscriptionHandler.BindOnClick(temporaryTabButton, _presenter.SwitchToTemporary);
        subscriptionHandler.BindActivity(_presenter.IsInstrumentTabVisible, instrumentsTabObject);
        subscriptionHandler.BindActivity(_presenter.IsTemporaryTabVisible, temporaryTabObject);
        subscriptionHandler.Subscribe(_presenter.IsInstrumentTabVisible, _ => ShowTabBar());
        subscriptionHandler.Subscribe(_presenter.IsTemporaryTabVisible, _ => ShowTabBar());
        // The active nodes go first and the inactive ones second; swapped, the chosen tab would
        // look unchosen.
        subscriptionHandler.BindActivity(_presenter.IsResourcesTab, regularActive, regularInactive);
        subscriptionHandler.BindActivity(_presenter.IsInstrumentTab, specialActive, specialInactive);
        subscriptionHandler.BindActivity(_presenter.IsTemporaryTab, temporaryActive, temporaryInactive);
    }
}

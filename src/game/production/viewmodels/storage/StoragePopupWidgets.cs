/*
 * Connects three storage popups to their presenters. Each widget fills in the same hooks of
 * WindowWidget: Subscribe binds presenter values to the layout, SubscribeUi binds buttons, and
 * Close hands the closing to the presenter. The widgets share no state and keep no presenter
 * values of their own, so what a popup shows changes only through its presenter.
 */
using Quarrin.Presenters.Storage;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels.Storage;

/// <summary>The popup that names the level a resource needs.</summary>
public sealed class NotEnoughLevelWidget : WindowWidget
{
    [Inject]
    private readonly INotEnoughLevelWindowPresenter _presenter = null!;

    [Wired]
    internal LocalizedProperty[] levelTexts = [];

    /// <summary>
    /// Only tells the presenter; nothing in this widget hides the window.
    /// </summary>
    protected override void Close() => _presenter.CloseClick();

    protected override void Subscribe(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.BindToText(_presenter.RequiredLevel, levelTexts);

    /// <summary>
    /// This popup wires no button of its own, so there is nothing to bind.
    /// </summary>
    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) { }
}

/// <summary>The popup that names the player level the next storage level needs.</summary>
public sealed class StorageCautionPopupWidget : WindowWidget
{
    [Inject]
    private readonly ICautionPopupPresenter _presenter = null!;

    [Wired]
    internal LocalizedProperty[] levelTexts = [];

    protected override void Close() => _presenter.Close();

    protected override void Subscribe(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.BindToText(_presenter.RequiredLevelToUpgrade, levelTexts);

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) { }
}

/// <summary>The popup that offers the next storage level for its price.</summary>
public sealed class StorageUpgradePopupWidget : WindowWidget
{
    [Inject]
    private readonly IStorageUpgradePopupPresenter _presenter = null!;

    [Wired]
    internal Button[] upgradeButtons = [];

    [Wired]
    internal LocalizedProperty[] capacityTexts = [];

    [Wired]
    internal LocalizedProperty[] nextCapacityTexts = [];

    [Wired]
    internal ViewModelState isEnoughMoney = null!;

    [Wired]
    internal LocalizedProperty[] priceTexts = [];

    [Wired]
    internal Image[] priceIcons = [];

    protected override void Close() => _presenter.Close();

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.BindToText(_presenter.Capacity, capacityTexts);
        subscriptionHandler.BindToText(_presenter.NextLevelCapacity, nextCapacityTexts);
        // Drives the look alone: the upgrade buttons stay bound when the currency is short, and
        // the press still reaches UpgradeClick.
        subscriptionHandler.BindState(_presenter.HasEnoughCurrency, isEnoughMoney);
        subscriptionHandler.BindToText(_presenter.UpgradePrice, priceTexts);
        // Bound apart from the price text, so the icon follows the presenter's currency without
        // the widget knowing which one it is.
        subscriptionHandler.Bind(_presenter.UpgradePriceIcon, priceIcons);
    }

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.BindOnClick(upgradeButtons, _presenter.UpgradeClick);
}

/*
 * Binds the storage presenter's upgrade state and price to the block's visuals, and passes clicks
 * on the upgrade buttons to the enclosing storage window. The block decides nothing itself: the
 * presenter says what is shown and the window performs the upgrade.
 */
using Quarrin.Presenters.Storage;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels.Storage;

/// <summary>The storage window's upgrade block: the price, or word that the storage is at its top.</summary>
public sealed class StorageUpgradeInfoViewModel : UiSubscribedViewModel
{
    [Wired]
    internal Button[] upgradeButtons = [];

    [Wired]
    internal ViewModelState canUpgradeState = null!;

    [Wired]
    internal ViewModelState isMaxLevelState = null!;

    [Wired]
    internal LocalizedProperty[] upgradePriceText = [];

    /// <summary>
    /// The bindings are registered with the caller's handler, so the caller governs how long they
    /// last.
    /// </summary>
    public void Subscribe(SubscriptionHandler subscriptionHandler, IStorageWindowPresenter presenter)
    {
        subscriptionHandler.BindState(presenter.IsMaxLevel, isMaxLevelState);
        subscriptionHandler.BindState(presenter.CanUpgrade, canUpgradeState);
        subscriptionHandler.BindToText(presenter.UpgradePrice, upgradePriceText);
    }

    /// <summary>
    /// The window is looked up at the click and not at subscription; a block outside such a window
    /// ignores the click.
    /// </summary>
    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.BindOnClick(upgradeButtons, () => Node.GetInParent<StorageWindowWidget>()?.ClickUpgradeStorage());
}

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

    /// <summary>The button's face, grey while the player's level does not yet allow the upgrade: a press then says which it needs.</summary>
    [Wired]
    internal Panel? upgradeFace;

    [Wired]
    internal Color availableColor;

    [Wired]
    internal Color unavailableColor;

    public void Subscribe(SubscriptionHandler subscriptionHandler, IStorageWindowPresenter presenter)
    {
        subscriptionHandler.BindState(presenter.IsMaxLevel, isMaxLevelState);
        subscriptionHandler.BindState(presenter.CanUpgrade, canUpgradeState);
        subscriptionHandler.Subscribe(
            presenter.CanUpgrade,
            canUpgrade =>
            {
                if (upgradeFace.IsAlive())
                    upgradeFace.Color = canUpgrade ? availableColor : unavailableColor;
            }
        );
        subscriptionHandler.BindToText(presenter.UpgradePrice, upgradePriceText);
    }

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.BindOnClick(upgradeButtons, () => Node.GetInParent<StorageWindowWidget>()?.ClickUpgradeStorage());
}

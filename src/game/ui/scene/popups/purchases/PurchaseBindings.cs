/*
 * Binds the presenters of the purchase popups, from which the missing-resource flows get the
 * player's answers.
 */
namespace Quarrin.Popups;

public sealed partial class MainScenePopupsInstaller
{
    partial void BindPurchases()
    {
        Container.BindAll<HardConfirmationPurchasePresenter>();
        Container.BindAll<PurchaseResourcePresenter>();
        Container.BindAll<NotEnoughCurrencyPresenter>();
        Container.BindAll<RemoveOrderPresenter>();
    }
}

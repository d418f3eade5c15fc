/*
 * Asks the player through a popup whether to buy a product and turns the click into a bool. Show
 * passes a setup callback to Ask, and the click handlers registered there settle the result
 * through Answer.
 */
using Tolvek.Core.Api.Utils;
using Tolvek.Engine.Platform;

namespace Quarrin.Popups;

/// <summary>Answers true when the player buys the product in the test dialog; closing it answers false.</summary>
public interface ITestPurchasePresenter
{
    Task<bool> Show(InAppListing product);
}

public sealed class TestPurchasePresenter(IPopupsFactory popupsFactory)
    : PopupPresenter<TestPurchasePopup, bool>(popupsFactory),
        ITestPurchasePresenter
{
    public Task<bool> Show(InAppListing product) =>
        Ask(
            (popup, whileShown) =>
            {
                // The three watches are in place before the product's title and price are filled
                // in.
                whileShown.Add(popup.OnBuyClicked.Watch(() => Answer(true)));
                whileShown.Add(popup.OnExitAreaClicked.Watch(() => Answer(false)));
                whileShown.Add(popup.OnExitButtonClicked.Watch(() => Answer(false)));
                popup.SetProduct(product.Title, product.PriceText);
            }
        );
}

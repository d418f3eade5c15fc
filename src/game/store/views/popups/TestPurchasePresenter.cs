using Tolvek.Core.Optional.Localization;
using Tolvek.Engine.Platform;

namespace Quarrin.Popups;

/// <summary>Answers true when the player buys the product in the test dialog; closing it answers false.</summary>
public interface ITestPurchasePresenter
{
    Task<bool> Show(InAppListing product);
}

public sealed class TestPurchasePresenter(IPopupsFactory popupsFactory, ILocalizationService localization)
    : PopupPresenter<TestPurchasePopup, bool>(popupsFactory),
        ITestPurchasePresenter
{
    /// <summary>The product's name in the player's language; the store's own title, where it has none, is its id.</summary>
    private string NameOf(InAppListing product)
    {
        var key = $"inapp_{product.Id}";
        var name = localization.GetString(key);
        return name == key || name == "" ? product.Title : name;
    }

    public Task<bool> Show(InAppListing product) =>
        Ask(
            (popup, whileShown) =>
            {
                whileShown.Add(popup.OnBuyClicked.Watch(() => Answer(true)));
                whileShown.Add(popup.OnExitAreaClicked.Watch(() => Answer(false)));
                whileShown.Add(popup.OnExitButtonClicked.Watch(() => Answer(false)));
                popup.SetProduct(NameOf(product), product.PriceText);
            }
        );
}

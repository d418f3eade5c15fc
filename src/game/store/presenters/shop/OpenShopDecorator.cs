/*
 * Routes requests to open the shop to the old or the new layout, chosen once from the store's
 * setting. Most methods start the layout's opening and pass the task to Then, which waits for it
 * and shows the welcome popup; the highlighting methods do the same by hand, because they may have
 * a step in between. The source is passed on to the welcome presenter and has no part in choosing
 * the category.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Store;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.ViewLayer.PresentersLayer.Monetization;

/// <summary>
/// Opens the layout of the shop in use on the asked category; the new shop has no spare-parts tab and sends those
/// requests to its daily offers. The welcome popup, when due, comes after the window.
/// </summary>
public sealed class OpenShopDecorator(
    OpenMonetizationShopOldServices oldShop,
    OpenMonetizationShopServices newShop,
    IGlimraQuarrin glimra,
    IUiViewSwitchService views,
    ShopWelcomePresenter welcome,
    ShopHighlightPresenter highlight
) : IOpenShopService
{
    /// <summary>
    /// Read at construction and kept, so one instance stays with one layout throughout its life,
    /// from opening to ShopClosed.
    /// </summary>
    private readonly bool _isNewStore = glimra.Store.UseNewStore;

    public string ShopWindowState => _isNewStore ? newShop.ShopWindowState : oldShop.ShopWindowState;

    public Task OpenShowWithDailyOfferCategory(string source) =>
        Then(_isNewStore ? newShop.OpenDailyOfferCategory() : oldShop.OpenDailyOfferCategory(), source);

    public Task OpenShopWithDriverCategory(string source) =>
        Then(_isNewStore ? newShop.OpenDriverCategory() : oldShop.OpenDriverCategory(), source);

    public Task OpenShopWithSoftCategory(string source) =>
        Then(_isNewStore ? newShop.OpenSoftCategory() : oldShop.OpenSoftCategory(), source);

    public Task OpenShopWithHardCategory(string source) =>
        Then(_isNewStore ? newShop.OpenHardCategory() : oldShop.OpenHardCategory(), source);

    public Task OpenShopWithDetailsCategory(string source) =>
        Then(_isNewStore ? newShop.OpenDailyOfferCategory() : oldShop.OpenDetailsCategory(), source);

    public Task OpenShopWithTrainsCategory(string source) =>
        Then(_isNewStore ? newShop.OpenTrainsCategory() : oldShop.OpenTrainsCategory(), source);

    /// <summary>
    /// The return to the previous view is awaited first, so the shop starts opening after that
    /// switch has finished.
    /// </summary>
    public async Task CloseCurrentAndOpenShopWithHardCategory(string source)
    {
        await views.SwitchToPrevious();
        await OpenShopWithHardCategory(source);
    }

    /// <summary>
    /// The blueprint id matters in the new shop alone, where it chooses the category; the old shop
    /// always opens trains and highlights.
    /// </summary>
    public async Task OpenShopWithTrainsCategoryAndHighlightCard(string blueprintId, string source)
    {
        if (_isNewStore)
        {
            // A blueprint of the last region leads to the trains category. With region blueprints
            // A and B, asking for B opens trains, while asking for C, or having an empty list,
            // opens the daily offers.
            var sold = glimra.Regions.LastRegion.Blueprints.Any(blueprint => blueprint.Id == blueprintId);
            await (sold ? newShop.OpenTrainsCategory() : newShop.OpenDailyOfferCategory());
        }
        else
        {
            await oldShop.OpenTrainsCategory();
            // Comes after the awaited opening, when the window has been switched to and the strip
            // moved to trains.
            highlight.HighlightCardFromTrainsCategory();
        }
        await welcome.ShowWelcomeShopPopupAsync(source);
    }

    public async Task OpenShopWithDetailsCategoryAndHighlightCard(string source)
    {
        if (_isNewStore)
            await newShop.OpenDailyOfferCategory();
        else
        {
            await oldShop.OpenDetailsCategory();
            highlight.HighlightCardFromDetailsCategory();
        }
        await welcome.ShowWelcomeShopPopupAsync(source);
    }

    /// <summary>
    /// Returns the opening task directly instead of going through Then, which is what leaves the
    /// popup out.
    /// </summary>
    public Task OpenShopWithTrainsCategoryWithoutWelcomePopup(string source) =>
        _isNewStore ? newShop.OpenTrainsCategory() : oldShop.OpenTrainsCategory();

    /// <summary>
    /// The HUD button lands on daily offers in the new shop and on trains in the old one.
    /// </summary>
    public Task ClickToShopButtonOnHud(string source) =>
        Then(_isNewStore ? newShop.OpenDailyOfferCategory() : oldShop.OpenTrainsCategory(), source);

    public void ShopClosed()
    {
        if (_isNewStore)
            newShop.ShopClosed();
        else
            oldShop.ShopClosed();
    }

    /// <summary>
    /// The opening has already started when it arrives here, as the argument is evaluated by the
    /// caller. If it fails, the exception passes on and the popup is not shown.
    /// </summary>
    private async Task Then(Task opening, string source)
    {
        await opening;
        await welcome.ShowWelcomeShopPopupAsync(source);
    }
}

/*
 * Gives the two shop layouts their differences: the window to show, the map between categories and
 * tab indexes, and the flag that says which layout each one is. Opening, tab tracking and
 * analytics are inherited from OpenMonetizationShopServicesBase, which compares the flag with the
 * store's setting to decide whether to listen.
 */
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;

namespace Quarrin.ViewLayer.PresentersLayer.Monetization;

/// <summary>Opens the new shop.</summary>
public sealed class OpenMonetizationShopServices(
    ShopCategoryServices categories,
    IUiViewSwitchService views,
    IMonetizationShopAnalytics analytics,
    IMarkPromoAsShownUseCase markPromoAsShown,
    IGlimraQuarrin glimra
) : OpenMonetizationShopServicesBase(categories, views, analytics, markPromoAsShown, glimra, isNewLayout: true)
{
    protected override ViewStates WindowState => ViewStates.ShopMonetizationWindow;

    protected override IDictionary<string, int> Map => ShopCategoryMap.Map;
}

/// <summary>Opens the old shop, which also sells spare-parts boxes.</summary>
public sealed class OpenMonetizationShopOldServices(
    ShopCategoryServices categories,
    IUiViewSwitchService views,
    IMonetizationShopAnalytics analytics,
    IMarkPromoAsShownUseCase markPromoAsShown,
    IGlimraQuarrin glimra
) : OpenMonetizationShopServicesBase(categories, views, analytics, markPromoAsShown, glimra, isNewLayout: false)
{
    protected override ViewStates WindowState => ViewStates.ShopMonetizationWindow_Old;

    /// <summary>
    /// The base also asks this map whether a Details category exists before it looks up that tab or
    /// promo.
    /// </summary>
    protected override IDictionary<string, int> Map => ShopCategoryMapOld.Map;

    /// <summary>
    /// Offered for this layout alone; requests for spare parts in the new one are redirected by
    /// OpenShopDecorator.
    /// </summary>
    public Task OpenDetailsCategory() => OpenShop(ShopCategories.Details);
}

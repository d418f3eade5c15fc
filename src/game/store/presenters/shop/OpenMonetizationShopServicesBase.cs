/*
 * Opens the shop window on a category and reports to analytics which categories are entered and
 * left. Every Open method leads to OpenShop, which reports, switches the view and then moves the
 * tab strip. After that the strip's scroll events drive SwitchTab, and ShopClosed reports the last
 * category. The subclass's Map translates between category names and strip indexes, while Tab and
 * Promo translate a name into its tab record and its store branch.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Monetization;

/// <summary>
/// Opens one layout of the shop on a category, and while it is open follows the player's tab changes: the category left
/// is reported closed and counts as seen. Only the layout in use listens.
/// </summary>
public abstract class OpenMonetizationShopServicesBase : IDisposable
{
    private readonly ShopCategoryServices _categories;
    private readonly IUiViewSwitchService _views;
    private readonly IMonetizationShopAnalytics _analytics;
    private readonly IMarkPromoAsShownUseCase _markPromoAsShown;
    private readonly IGlimraQuarrin _glimra;
    /// <summary>
    /// Stays empty in the layout not in use, so its Dispose has nothing to release.
    /// </summary>
    private readonly List<IDisposable> _disposable = [];
    private string? _shopWindowState;

    protected OpenMonetizationShopServicesBase(
        ShopCategoryServices categories,
        IUiViewSwitchService views,
        IMonetizationShopAnalytics analytics,
        IMarkPromoAsShownUseCase markPromoAsShown,
        IGlimraQuarrin glimra,
        bool isNewLayout
    )
    {
        (_categories, _views, _analytics, _markPromoAsShown, _glimra) = (categories, views, analytics, markPromoAsShown, glimra);
        // Both layouts are built over the same tab strip, so without this test one tab change
        // would be reported twice. With UseNewStore true, the old layout passes false, the values
        // differ, and it leaves before subscribing.
        if (glimra.Store.UseNewStore != isNewLayout)
            return;
        var scroll = categories.Tabs.Scroll;
        _disposable.Add(scroll.OnScrolled.Subscribe(SwitchTab));
        _disposable.Add(scroll.OnScrollingFromView.Subscribe(SwitchTab));
        _disposable.Add(glimra.Store.NotificationCount.Subscribe(analytics.SendStoreNotificationCount));
    }

    /// <summary>
    /// Worked out on first read and then kept, as WindowState comes from the subclass.
    /// </summary>
    public string ShopWindowState => _shopWindowState ??= WindowState.ToString();

    protected abstract Enums.ViewStates WindowState { get; }

    protected abstract IDictionary<string, int> Map { get; }

    public Task OpenDailyOfferCategory() => OpenShop(ShopCategories.DailyOffer);

    public Task OpenTrainsCategory() => OpenShop(ShopCategories.Trains);

    public Task OpenSoftCategory() => OpenShop(ShopCategories.Soft);

    public Task OpenHardCategory() => OpenShop(ShopCategories.Hard);

    public Task OpenDriverCategory() => OpenShop(ShopCategories.Drivers);

    /// <summary>
    /// The order matters: the opening is reported with the count as it stands before the window
    /// shows, and the strip is moved after the switch has completed. The index comes from this
    /// layout's Map, so a category may sit at a different place in each layout.
    /// </summary>
    public async Task OpenShop(string category)
    {
        _analytics.SendShopOpenCategoryAnalytics(category, ShopCategoryNotificationCount(category));
        await _views.SwitchTo(ShopWindowState);
        _categories.Tabs.Scroll.SnappToIndex(Map.GetCategoryIndex(category));
    }

    /// <summary>Runs before the strip selects the new index, so the selected one is still the category being left.</summary>
    public void SwitchTab(int index)
    {
        var left = Map.GetCategory(_categories.Tabs.Scroll.SelectedIndex);
        // The count is read before the category is marked as seen, so the report carries what was
        // still pending when the player left.
        _analytics.SendShopCloseCategoryAnalytics(left, ShopCategoryNotificationCount(left));
        MarkShopCategoryAsShow(left);
        var entered = Map.GetCategory(index);
        _analytics.SendShopOpenCategoryAnalytics(entered, ShopCategoryNotificationCount(entered));
    }

    /// <summary>
    /// A category without a tab in this layout counts as 0.
    /// </summary>
    public int ShopCategoryNotificationCount(string category) => Tab(category)?.ActionCount.Value ?? 0;

    /// <summary>
    /// Does nothing for a category that Promo does not know. The marking is not awaited, so a tab
    /// change does not wait for it.
    /// </summary>
    public void MarkShopCategoryAsShow(string category)
    {
        if (Promo(category) is { } promo)
            _markPromoAsShown.Execute(promo).Forget();
    }

    public void ShopClosed()
    {
        var current = Map.GetCategory(_categories.Tabs.Scroll.SelectedIndex);
        _analytics.SendShopCloseCategoryAnalytics(current, ShopCategoryNotificationCount(current));
    }

    public void Dispose() => _disposable.ForEach(each => each.Dispose());

    /// <summary>
    /// Details is matched only if this layout's Map holds it; otherwise it falls through to null,
    /// like an unknown name.
    /// </summary>
    private ShopCategoryTabDto? Tab(string category) =>
        category switch
        {
            ShopCategories.DailyOffer => _categories.Tabs.DailyCategory,
            ShopCategories.Trains => _categories.Tabs.LocomotiveCategory,
            ShopCategories.Details when Map.ContainsKey(ShopCategories.Details) => _categories.Tabs.DetailsCategory,
            ShopCategories.Hard => _categories.Tabs.CoinCategory,
            ShopCategories.Soft => _categories.Tabs.MoneyCategory,
            ShopCategories.Drivers => _categories.Tabs.DriverCategory,
            _ => null,
        };

    /// <summary>
    /// Hard has a tab but no arm here, so leaving it is reported without marking a promo.
    /// </summary>
    private IStorePromoModel? Promo(string category) =>
        category switch
        {
            ShopCategories.DailyOffer => _glimra.Store.DailyOffers,
            ShopCategories.Trains => _glimra.Store.LootBoxes,
            ShopCategories.Details when Map.ContainsKey(ShopCategories.Details) => _glimra.Store.DetailsLootBoxes,
            ShopCategories.Soft => _glimra.Store.Soft,
            ShopCategories.Drivers => _glimra.Store.Drivers,
            _ => null,
        };
}

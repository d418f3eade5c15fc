/*
 * Asks six factories for a category and a tab each, all within the constructor, and keeps the
 * results for the shop's presenters to share. The categories are made before the tabs, and the
 * strip is filled last because it needs the finished tabs. The kind of shop is read once here, so
 * a later change of UseNewStore does not alter the strip.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;

namespace Quarrin.ViewLayer.PresentersLayer.Monetization;

/// <summary>Builds the shop's six categories and tabs once, for the life of the main scene.</summary>
public sealed class ShopCategoryServices
{
    public ShopCategoryServices(
        DailyCategoryFactory daily,
        LocomotiveCategoryFactory locomotives,
        DetailsCategoryFactory details,
        CoinCategoryFactory coins,
        MoneyCategoryFactory money,
        DriverCategoryFactory drivers,
        IStore store
    )
    {
        Categories = new(
            daily.CreateCategory(),
            locomotives.CreateCategory(),
            details.CreateCategory(),
            coins.CreateCategory(),
            money.CreateCategory(),
            drivers.CreateCategory()
        );
        // All six parameters have the same type, so the compiler will not notice two tabs swapped
        // here; keep the order of the ShopScrollTabDto constructor. Details gets a tab in both
        // shops, and FillScrollDto decides whether it joins the strip.
        Tabs = new(
            daily.CreateTabDto(),
            locomotives.CreateTabDto(),
            details.CreateTabDto(),
            coins.CreateTabDto(),
            money.CreateTabDto(),
            drivers.CreateTabDto()
        );
        Tabs.FillScrollDto(store.UseNewStore);
    }

    public ShopScrollCategoryDto Categories { get; }
    public ShopScrollTabDto Tabs { get; }
}

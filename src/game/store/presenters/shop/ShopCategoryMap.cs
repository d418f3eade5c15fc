/*
 * Names the shop's categories and gives them positions in the tab strip, with one table for each
 * of the two shops. The extension methods translate between name and position in the table they
 * are called on. A caller must keep to the table of the shop in use: index 2 is Hard in one and
 * Details in the other.
 */
namespace Quarrin.ViewLayer.PresentersLayer.Monetization;

/// <summary>The names of the shop's categories.</summary>
public static class ShopCategories
{
    public const string DailyOffer = "DailyOfferShopCategory";
    public const string Trains = "TrainsShopCategory";
    public const string Details = "DetailsShopCategory";
    public const string Hard = "HardShopCategory";
    public const string Soft = "SoftShopCategory";
    public const string Drivers = "DriversShopCategory";

    /// <summary>
    /// Looks the entry up by value; when none matches, the default pair has a null Key and the
    /// fallback string is returned.
    /// </summary>
    public static string GetCategory(this IDictionary<string, int> map, int index) =>
        map.FirstOrDefault(entry => entry.Value == index).Key ?? "";

    /// <summary>
    /// An unknown name gives 0, which is also the index of DailyOffer.
    /// </summary>
    public static int GetCategoryIndex(this IDictionary<string, int> map, string category) =>
        map.TryGetValue(category, out var index) ? index : 0;
}

/// <summary>The new shop's strip, which has no spare-parts tab.</summary>
public static class ShopCategoryMap
{
    public static readonly IDictionary<string, int> Map = new Dictionary<string, int>
    {
        [ShopCategories.DailyOffer] = 0,
        [ShopCategories.Trains] = 1,
        [ShopCategories.Hard] = 2,
        [ShopCategories.Soft] = 3,
        [ShopCategories.Drivers] = 4,
    };
}

public static class ShopCategoryMapOld
{
    public static readonly IDictionary<string, int> Map = new Dictionary<string, int>
    {
        [ShopCategories.DailyOffer] = 0,
        [ShopCategories.Trains] = 1,
        [ShopCategories.Details] = 2,
        [ShopCategories.Hard] = 3,
        [ShopCategories.Soft] = 4,
        [ShopCategories.Drivers] = 5,
    };
}

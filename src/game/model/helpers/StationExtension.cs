/*
 * Joins the player's inventory, the wallet and the configuration to answer what stands where on
 * the station and what can be paid for. A sector is open when the inventory holds it, and busy
 * when a building carries its id in SectorId; the empty-slot queries combine the two. Buildings
 * divide into built and stored by IsBuilt alone. Component prices come from brackets of amounts,
 * which link to one another through NextConfig.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Extensions;

/// <summary>Look-ups of the station's sectors, buildings and prices. A returned list is shared, and valid until the same look-up is called again.</summary>
public static class StationExtension
{
    /// <summary>
    /// Each look-up has a list of its own, so a result of GetBusySectors survives a call to
    /// GetBuiltBuildings.
    /// </summary>
    private static readonly List<StationSector> BusySectors = [];
    private static readonly List<StationBuilding> BuiltBuildings = [];
    private static readonly List<StationBuilding> BuildingsInStorage = [];
    private static readonly List<string> ResourceIds = [];

    public static StationBuilding? GetStationBuilding(this IInventory inventory, string buildingId) =>
        inventory.Get<StationBuilding>(buildingId);

    public static IReadOnlyList<StationSector> GetStationSectors(this IInventory inventory) => inventory.Get<StationSector>();

    public static StationSector? GetStationSector(this IInventory inventory, string sectorId) =>
        inventory.Get<StationSector>(sectorId);

    public static bool SectorIsOpened(this IInventory inventory, string sectorId) => inventory.Contains(sectorId);

    /// <summary>
    /// The link is kept on the building, so this scans the buildings; null means that the sector is
    /// free.
    /// </summary>
    public static StationBuilding? GetStationBuildingFromSector(this IInventory inventory, string sectorId) =>
        inventory.Get<StationBuilding>().FirstOrDefault(building => building.SectorId == sectorId);

    public static bool SectorIsBusy(this IInventory inventory, string sectorId) =>
        inventory.GetStationBuildingFromSector(sectorId) is not null;

    /// <summary>
    /// Counts stored buildings as well as built ones, unlike the two look-ups for a built building
    /// below.
    /// </summary>
    public static int GetCountOfStationBuildingsByConfigId(this IInventory inventory, string configId) =>
        inventory.Get<StationBuilding>().Count(building => building.BuildingConfigId == configId);

    public static List<StationSector> GetBusySectors(this IInventory inventory) =>
        Refill(BusySectors, inventory.GetStationSectors().Where(sector => inventory.SectorIsBusy(sector.Id)));

    public static List<StationBuilding> GetBuiltBuildings(this IInventory inventory) =>
        Refill(BuiltBuildings, inventory.Get<StationBuilding>().Where(building => building.IsBuilt));

    public static List<StationBuilding> GetBuildingsInStorage(this IInventory inventory) =>
        Refill(BuildingsInStorage, inventory.Get<StationBuilding>().Where(building => !building.IsBuilt));

    public static bool StationBuildingWithConfigIsBuilt(this IInventory inventory, string configId) =>
        inventory.GetStationBuildingIsBuiltWithConfig(configId) is not null;

    public static StationBuilding? GetStationBuildingIsBuiltWithConfig(this IInventory inventory, string configId) =>
        inventory.Get<StationBuilding>().FirstOrDefault(building => building.IsBuilt && building.BuildingConfigId == configId);

    public static bool HasEmptySlots(this IInventory inventory) => EmptySectors(inventory).Any();

    public static int GetEmptySlotCount(this IInventory inventory) => EmptySectors(inventory).Count();

    /// <summary>Shorter ids come first, so that sector 2 is filled before sector 10.</summary>
    public static StationSector? GetFirstEmptySlot(this IInventory inventory) =>
        EmptySectors(inventory)
            .OrderBy(sector => sector.Id.Length)
            .ThenBy(sector => sector.Id, StringComparer.Ordinal)
            .FirstOrDefault();

    public static IReadOnlyList<StationBuildingConfig> GetStationBuildingConfigs(this IConfigService configs) =>
        configs.Get<StationBuildingConfig>();

    public static StationBuildingConfig? GetStationBuildingConfig(this IConfigService configs, string configId) =>
        configs.Get<StationBuildingConfig>(configId);

    /// <summary>
    /// Builds a new list on each call, so the caller may keep it. Rows with equal Order stay in
    /// configuration order, because the sort is stable.
    /// </summary>
    public static List<StationBuildingConfig> GetStationBuildingByTypeSortedByOrder(
        this IConfigService configs,
        BuildingType type
    ) =>
        [
            .. configs
                .GetStationBuildingConfigs()
                .Where(building => building.BuildingType == type)
                .OrderBy(building => building.Order),
        ];

    public static StationBuildingConfig? GetBuildingConfigBySourceId(this IConfigService configs, string sourceId) =>
        configs.GetStationBuildingConfigs().FirstOrDefault(building => building.AccessTo == sourceId);

    /// <summary>
    /// A building without a level condition asks for level 1.
    /// </summary>
    public static bool IsLevelRequirementsMet(this StationBuildingConfig building, int level) =>
        level >= building.Conditions.GetValueOrDefault(Constants.Currencies.Level, 1);

    /// <summary>
    /// A missing condition reads as 0 people.
    /// </summary>
    public static bool IsPeopleRequirementsMet(this StationBuildingConfig building, IWallet wallet) =>
        wallet.HasEnough(Constants.Currencies.People, building.Conditions.GetValueOrDefault(Constants.Currencies.People));

    public static Dictionary<ResourceConfig, int> GetMissingResources(this StationBuildingConfig building, IWallet wallet) =>
        wallet.Shortfall(building.PriceResourceConfig.Select(price => (price.Key, price.Value)));

    /// <summary>
    /// Each entry is checked on its own, and an empty price counts as affordable.
    /// </summary>
    public static bool HasEnough(this IWallet wallet, IReadOnlyDictionary<CurrencyConfig, int> price) =>
        price.All(entry => wallet.HasEnough(entry.Key.Id, entry.Value));

    public static bool HasEnough(this IWallet wallet, IReadOnlyDictionary<ResourceConfig, int> price) =>
        price.All(entry => wallet.HasEnough(entry.Key.Id, entry.Value));

    public static int GetPaymentDataCount(this IPaymentData price, string id) => price.Countable.GetValueOrDefault(id);

    public static int GetRewardDataCount(this IRewardData reward, string id) => reward.Countable.GetValueOrDefault(id);

    /// <summary>
    /// Taken from the same Countable as GetPriceQuantity, so index i in one array matches index i
    /// in the other while the price is unchanged.
    /// </summary>
    public static string[] GetPriceType(this IPaymentData price) => [.. price.Countable.Keys];

    public static int[] GetPriceQuantity(this IPaymentData price) => [.. price.Countable.Values];

    /// <summary>
    /// Each id appears once, in ordinal order, so the result does not depend on the order of the
    /// prices.
    /// </summary>
    public static List<string> GetResources(this IEnumerable<IPaymentData> prices) =>
        Refill(ResourceIds, prices.SelectMany(price => price.Countable.Keys).Distinct().Order(StringComparer.Ordinal));

    /// <summary>
    /// A bracket runs from its Amount up to, but not including, the next one's. With rows at 1, 10
    /// and 50, an amount of 9 falls in the first, 10 in the second, and 50 or more in the last,
    /// which has no next. An amount below the first row gives null.
    /// </summary>
    public static PriceForPurchaseConfig? GetPriceForPurchaseConfig(this IConfigService configs, int amount) =>
        configs
            .Get<PriceForPurchaseConfig>()
            .FirstOrDefault(bracket =>
                bracket.Amount <= amount && (bracket.NextConfig is null || bracket.NextConfig.Amount > amount)
            );

    /// <summary>
    /// The amount only selects the bracket; the number returned is the bracket's own, not
    /// multiplied by the amount.
    /// </summary>
    public static int GetPriceForComponentPurchase(this IConfigService configs, ResourceConfig resource, int amount)
    {
        var bracket =
            configs.GetPriceForPurchaseConfig(amount)
            ?? throw new InvalidOperationException($"No price bracket holds the amount {amount}.");
        return resource.IsCraftable ? bracket.IsCraftable : bracket.IsMined;
    }

    /// <summary>
    /// Each resource finds its bracket by its own amount, not by the total. No resources cost 0,
    /// and one amount without a bracket makes the whole sum throw.
    /// </summary>
    public static int GetHardPriceForComponentPurchase(
        this IConfigService configs,
        IReadOnlyDictionary<ResourceConfig, int> amounts
    ) => amounts.Sum(entry => configs.GetPriceForComponentPurchase(entry.Key, entry.Value));

    /// <summary>
    /// Lazy and not backed by a shared list, so each use checks the sectors afresh.
    /// </summary>
    private static IEnumerable<StationSector> EmptySectors(IInventory inventory) =>
        inventory.GetStationSectors().Where(sector => !inventory.SectorIsBusy(sector.Id));

    private static List<T> Refill<T>(List<T> shared, IEnumerable<T> items)
    {
        // The list is cleared before the items are enumerated, so they must not be drawn from this
        // same list, or nothing would be left to add.
        shared.Clear();
        shared.AddRange(items);
        return shared;
    }
}

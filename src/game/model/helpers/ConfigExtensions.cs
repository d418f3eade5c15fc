/*
 * Answers common questions about configuration rows, so that features need not know row types or
 * setting keys. The type tests use Find and compare the row's class. The display look-ups share
 * FindResource and fall back to an empty path or a clear colour when the row is not a target
 * resource. The random helpers draw from a range with its lower and upper bounds.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Model.Extensions;

/// <summary>Type tests, display data and design switches, read from the configuration.</summary>
public static class ConfigExtensions
{
    public static bool IsMoney(this string currencyId) => currencyId is Constants.Currencies.Soft or Constants.Currencies.Hard;

    // These ask what kind of row an id names, and an id of another kind, or of none, is an answer too.
    public static bool IsCurrency(this IConfigService configs, string id) => configs.Find<BaseConfigData>(id) is CurrencyConfig;

    public static bool IsResource(this IConfigService configs, string id) => configs.Find<BaseConfigData>(id) is ResourceConfig;

    public static bool IsLocomotive(this IConfigService configs, string id) =>
        configs.Find<BaseConfigData>(id) is LocomotiveConfig;

    public static bool IsRegion(this IConfigService configs, string id) => configs.Find<BaseConfigData>(id) is RegionConfig;

    /// <summary>
    /// Null when no row has this level, so callers must handle a level beyond the table.
    /// </summary>
    public static PlayerLevelConfig? GetPlayerLevelConfig(this IConfigService configs, int level) =>
        configs.Get<PlayerLevelConfig>().FirstOrDefault(row => row.Level == level);

    /// <summary>The hard-currency price of skipping some seconds.</summary>
    public static int GetBoostPrice(this IConfigService configs, float seconds) =>
        Math.Max(
            (int)MathF.Ceiling(configs.GetFloat(Constants.MetaConfigs.CostPerSecHard, 0) * seconds),
            configs.GetInt(Constants.MetaConfigs.SkipPriceMin, 0)
        );

    /// <summary>
    /// The two lists run in parallel: the input at index 2 needs ConsumptionPerPack[2]. Both must
    /// therefore keep the same order, with an amount for each input.
    /// </summary>
    public static Dictionary<ResourceConfig, int> GetMissingConsumptionResources(this ResourceConfig resource, IWallet wallet) =>
        wallet.Shortfall(resource.RequiredResources.Select((input, index) => (input, resource.ConsumptionPerPack[index])));

    public static string GetResourceIconPath(this IConfigService configs, string id) =>
        FindResource(configs, id)?.ResourceIcon ?? "";

    public static string GetResourceIconBgPath(this IConfigService configs, string id) =>
        FindResource(configs, id)?.ResourceBackground ?? "";

    public static Color GetResourceIconBgDownColor(this IConfigService configs, string id) =>
        FindResource(configs, id)?.TimerBackground ?? Color.Clear;

    public static Color GetResourceColor(this IConfigService configs, string id) =>
        FindResource(configs, id)?.ResourceNameColor ?? Color.Clear;

    public static bool GetStationEnabled(this IConfigService configs) =>
        configs.GetBool(Constants.FeatureSettings.StationEnabled, false);

    public static bool GetRegionsEnabled(this IConfigService configs) =>
        configs.GetBool(Constants.FeatureSettings.RegionsEnabled, false);

    public static bool GetNotificationsEnabled(this IConfigService configs) =>
        configs.GetBool(Constants.FeatureSettings.NotificationsEnabled, false);

    public static CurrencyConfig GetHardCurrencyConfig(this IConfigService configs) =>
        configs.Get<CurrencyConfig>(Constants.Currencies.Hard)!;

    /// <summary>
    /// OfType drops owned regions that have no row, and MaxBy gives null when none remain. "Last"
    /// means the highest OpenOrder, not the latest bought.
    /// </summary>
    public static RegionConfig? GetLastOpenedRegion(this IConfigService configs, IInventory inventory) =>
        inventory
            .Get<Region>()
            .Select(region => configs.Get<RegionConfig>(region.Id))
            .OfType<RegionConfig>()
            .MaxBy(region => region.OpenOrder);

    /// <summary>
    /// The integer draw leaves out its upper bound, so 1 is added: 5..10 can give 10.
    /// </summary>
    public static int GetIntRandomValue(this Configs.Range range) => Chance.Range(range.Min, range.Max + 1);

    /// <summary>
    /// The cast selects the float draw; with two integers the result would be whole numbers.
    /// </summary>
    public static float GetFloatRandomValue(this Configs.Range range) => Chance.Range((float)range.Min, range.Max);

    /// <summary>
    /// A row of another kind becomes null here rather than an error, which is what lets the callers
    /// use their fallbacks.
    /// </summary>
    private static ITargetResource? FindResource(IConfigService configs, string id) =>
        configs.Get<BaseConfigData>(id) as ITargetResource;
}

/*
 * Filters owned locomotives by model or region and compares their capacity with its limit. The
 * filters are lazy, so a result is tested anew each time it is enumerated.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Extensions;

/// <summary>The questions about owned locomotives that several features ask.</summary>
public static class LocomotiveExtensions
{
    public static IEnumerable<Locomotive> GetLocomotivesOfModel(this IInventory inventory, string modelId) =>
        inventory.Get<Locomotive>().Where(locomotive => locomotive.LocomotiveConfigId == modelId);

    public static IEnumerable<Locomotive> GetLocomotivesOfRegion(this IInventory inventory, string regionId) =>
        inventory.Get<Locomotive>().Where(locomotive => locomotive.RegionConfig.Id == regionId);

    /// <summary>
    /// Grows in a straight line: a start of 10 and 5 per level give 10 + 5 * 3 = 25 at level 3.
    /// </summary>
    public static int GetLocomotiveCapacityOfLevel(this LocomotiveUpgradeImproveConfig table, int level) =>
        table.StartCapacity + table.ImproveCapacityPerLevel * level;

    public static bool IsMaxUpgrade(this Locomotive locomotive) => locomotive.Capacity == locomotive.MaxCapacity;

    /// <summary>
    /// Levels count from the present one, and landing exactly on the limit is allowed: in that
    /// table, with a limit of 25, level 2 can gain 1 but not 2.
    /// </summary>
    public static bool CanGainLevels(this Locomotive locomotive, int levels) =>
        locomotive.UpgradeConfig.GetLocomotiveCapacityOfLevel(locomotive.UpgradeLevel + levels) <= locomotive.MaxCapacity;

    /// <summary>What the locomotive brings back from a mine; halves round to even.</summary>
    public static int GetMinedAmount(this Locomotive locomotive, MiningConfig mine) =>
        (int)Math.Round((double)(mine.TargetResourceMultiplier * locomotive.Capacity), MidpointRounding.ToEven);
}

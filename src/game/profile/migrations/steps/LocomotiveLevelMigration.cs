/*
 * Compares the stored upgrade level of each locomotive with its LocomotiveUpgradeConfig row and
 * only raises it, so a repeated run over the same rows changes nothing. A migration step first
 * calls InventoryOf, which logs an error and gives null when the save has no inventory, and then
 * passes the result to Run. Steps that have nothing to do with levels use InventoryOf as their
 * entry check too.
 */
using Quarrin.Migrations;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Profile.Migrations;

/// <summary>Raises each locomotive's upgrade level to what its level row says; two versions ran it, the second to mend the first.</summary>
internal static class LocomotiveLevelMigration
{
    public static void Run(InventoryData inventory, IConfigService configService, ISimpleLogger logger)
    {
        foreach (var locomotive in inventory.Get<Locomotive>())
        {
            if (string.IsNullOrEmpty(locomotive.LevelConfigId))
            {
                logger.Debug("Locomotive with id: " + locomotive.Id + " has a new model type. No migration required");
                continue;
            }
            // The id must have a row, because the result is used without a null check.
            var level = configService.Get<LocomotiveUpgradeConfig>(locomotive.LevelConfigId)!.UpgradeLevel;
            // A stored 2 with a row of 3 becomes 3, while a stored 4 stays 4.
            if (locomotive.UpgradeLevel < level)
            {
                locomotive.UpgradeLevel = level;
                logger.Debug("Locomotive with id: " + locomotive.Id + " has been successfully migrated");
            }
            else
            {
                logger.Debug("Locomotive with id: " + locomotive.Id + " has been already migrated. No new migration required");
            }
        }
    }

    public static InventoryData? InventoryOf(Dictionary<Type, object> persistent, ISimpleLogger logger)
    {
        if (persistent.GetValueOrDefault(typeof(InventoryData)) is InventoryData inventory)
            return inventory;
        logger.Error("Unable to migrate Inventory. There is no inventory in save data.");
        return null;
    }
}

/*
 * Repairs the inventory in a fixed order: avatars are granted, finished orders are removed, and
 * station buildings without any config id are matched to a row by prefab path or removed.
 * MigrateStationBuildings runs last, on the buildings that remain.
 */
using Quarrin.Migrations;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Profile.Migrations;

/// <summary>Grants owned locomotives' avatars, drops finished orders from the inventory and gives station buildings their rows back.</summary>
public sealed class MigrationStrategy35To36(
    [Inject(Key = Constants.Migrations)] ISimpleLogger logger,
    IConfigService configService
) : BaseMigrationStrategy(logger, 35, 36)
{
    private readonly IConfigService _configService = configService;

    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        var inventory = persistent.OrEmpty<InventoryData>();
        inventory.GiveAllRequiredAvatars(_configService);

        var finished = persistent.OrEmpty<FinishedOrderData>();
        foreach (var order in inventory.Get<Order>().Where(order => finished.Orders.Contains(order.Id)))
        {
            inventory.Items.Remove(order.Id);
            _logger.Info("Removed order " + order.Id + " because it's already completed");
        }

        foreach (var building in inventory.Get<StationBuilding>())
        {
            // One filled id is enough to leave the building alone; only those with both empty need
            // repair.
            if (!string.IsNullOrEmpty(building.ConfigId) || !string.IsNullOrEmpty(building.BuildingConfigId))
                continue;
            // The first row whose Prefabs contain the path is taken. A building without a path
            // gets no row and so ends in the removal branch.
            var row = string.IsNullOrEmpty(building.PrefabPath)
                ? null
                : _configService
                    .Get<StationBuildingConfig>()
                    .FirstOrDefault(config => config.Prefabs.Contains(building.PrefabPath));
            if (row != null)
            {
                building.Config = row;
                _logger.Info(
                    "Restored config for building " + building.BuildingConfigId + " by prefab path " + building.PrefabPath
                );
            }
            else
            {
                inventory.Items.Remove(building.Id);
                _logger.Info("Removed building " + building.Id + ": cannot restore config");
            }
        }

        // Must follow the loop, so that restored buildings already have their row and hopeless
        // ones are gone.
        inventory.MigrateStationBuildings(_configService);
        return true;
    }
}

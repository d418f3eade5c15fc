/*
 * Rebuilds map progress from deliveries: each finished or started order is looked up in the
 * configs, and the stages and roads of its row are added to the map. All three sections are
 * fetched first, so the map is changed only when finished orders, map and inventory are all
 * present. AddStage handles stages for both loops.
 */
using Quarrin.Migrations;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Profile.Migrations;

/// <summary>Opens the stages and roads that finished and started deliveries imply; it removes nothing.</summary>
public sealed class MigrationStrategy26To27(
    [Inject(Key = Constants.Migrations)] ISimpleLogger logger,
    IConfigService configService
) : BaseMigrationStrategy(logger, 26, 27)
{
    private readonly IConfigService _configService = configService;

    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        if (persistent.GetValueOrDefault(typeof(FinishedOrderData)) is not FinishedOrderData finished)
        {
            _logger.Warning("FinishedOrderData not found. Migration from 26 to 27 can't be completed");
            return true;
        }
        if (persistent.GetValueOrDefault(typeof(MapContentData)) is not MapContentData map)
        {
            _logger.Warning("MapContentData not found. Migration from 26 to 27 can't be completed");
            return true;
        }
        if (persistent.GetValueOrDefault(typeof(InventoryData)) is not InventoryData inventory)
        {
            _logger.Warning("InventoryData not found. Migration from 26 to 27 can't be completed");
            return true;
        }
        // A finished delivery implies the state before it as well as the one after it, so both
        // sets are added. Ids with no delivery row are skipped.
        foreach (var id in finished.Orders)
            if (_configService.Get<DeliveryConfig>(id) is { } row)
            {
                AddStage(map, row.StageAfter.StageId);
                AddStage(map, row.StageBefore.StageId);
                map.Routes.UnionWith(row.RoadsAfter.Roads);
                map.Routes.UnionWith(row.RoadsBefore.Roads);
            }
        // Orders still in the inventory have not been delivered, so only their "before" stage and
        // roads are added.
        foreach (var order in inventory.Get<Order>())
            if (_configService.Get<DeliveryConfig>(order.Id) is { } row)
            {
                AddStage(map, row.StageBefore.StageId);
                map.Routes.UnionWith(row.RoadsBefore.Roads);
            }
        return true;
    }

    /// <summary>
    /// Adds a stage together with the additional stages its dynamic row lists. This goes one level
    /// deep: the listed stages are added by id, without looking up rows of their own. A delivery
    /// without a stage gives null or an empty string, which is ignored.
    /// </summary>
    private void AddStage(MapContentData map, string? stage)
    {
        if (string.IsNullOrEmpty(stage))
            return;
        map.Stages.Add(stage);
        if (_configService.Get<DynamicMapContentStageConfig>(stage) is { } dynamic)
            foreach (var additional in dynamic.AdditionalStagesToLoadConfigs ?? [])
                map.Stages.Add(additional.Id);
    }
}

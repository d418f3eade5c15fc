/*
 * Marks ten city development orders as finished, five for each of two cities, once the city's
 * first order has been reached. Skip applies one order's effects to the map and records it as
 * finished, and AddStage opens its stages.
 */
using Quarrin.Migrations;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Profile.Migrations;

/// <summary>Skips the development orders of Washington and Columbus for players who have reached those cities.</summary>
public sealed class MigrationStrategy30To31(
    [Inject(Key = Constants.Migrations)] ISimpleLogger logger,
    IConfigService configService
) : BaseMigrationStrategy(logger, 30, 31)
{
    private readonly IConfigService _configService = configService;

    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        var inventory = persistent.OrEmpty<InventoryData>();
        var finished = persistent.OrEmpty<FinishedOrderData>();
        var map = persistent.OrEmpty<MapContentData>();
        // A city counts as reached when its order is either in the inventory or finished. For
        // "capitol_washington_1" the loop then skips "washington_development_1" to
        // "washington_development_5".
        foreach (
            var (city, developments) in new[]
            {
                ("capitol_washington_1", "washington_development_"),
                ("statehouse_columbus_1", "columbus_development_"),
            }
        )
            if (inventory.Get<Order>(city) != null || finished.Orders.Contains(city))
                for (var i = 1; i <= 5; i++)
                    Skip(developments + i, map, finished);
        return true;
    }

    /// <summary>
    /// Leaves the map as if the order had been delivered, with the stages and roads from before and
    /// after it. An id without a delivery row is ignored and is not recorded as finished.
    /// </summary>
    private void Skip(string orderId, MapContentData map, FinishedOrderData finished)
    {
        if (_configService.Get<DeliveryConfig>(orderId) is not { } row)
            return;
        AddStage(map, row.StageBefore.StageId);
        map.Routes.UnionWith(row.RoadsBefore.Roads);
        AddStage(map, row.StageAfter.StageId);
        map.Routes.UnionWith(row.RoadsAfter.Roads);
        finished.Orders.Add(orderId);
    }

    /// <summary>
    /// Also adds the stages listed in the stage's dynamic row, but does not follow those any
    /// further. Null or empty means the order has no stage on that side.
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

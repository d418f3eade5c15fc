/*
 * Cleans the set of new-item marks by walking all region rows and testing each against the
 * inventory and the completed tutorial steps. Without an inventory nothing changes.
 */
using Quarrin.Migrations;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Model.NewToPlayer;
using Tolvek.Core;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Profile.Migrations;

/// <summary>Drops the new-item marks of regions that are not open, and of the second region once its map tutorial is done.</summary>
public sealed class MigrationStrategy24To25(
    IConfigService configService,
    [Inject(Key = Constants.Migrations)] ISimpleLogger logger
) : BaseMigrationStrategy(logger, 24, 25)
{
    private readonly IConfigService _configService = configService;

    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        if (LocomotiveLevelMigration.InventoryOf(persistent, _logger) is not { } inventory)
            return true;
        var marks = inventory.Single<NewItemsToPlayer>().Items;
        var tutorial = inventory.Single<TutorialData>().CompletedSteps;
        foreach (var region in _configService.Get<RegionConfig>())
        {
            // A region counts as open when the inventory holds an item under the region's id.
            var isOpen = inventory.Items.ContainsKey(region.Id);
            if (!isOpen || (region.Id == "new_york" && tutorial.Contains("new_york_tutorial_1_world_map")))
            {
                // A region can be marked under two keys, its own id and its world map notification
                // id, so both must go.
                marks.Remove(region.Id);
                marks.Remove(region.WorldMapNotificationId);
            }
        }
        return true;
    }
}

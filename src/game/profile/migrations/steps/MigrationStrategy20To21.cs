/*
 * Hands the inventory and the config service to MigrateStationBuildings, which does the actual
 * change; a save without an inventory is logged as an error and still reported as migrated.
 */
using Quarrin.Migrations;
using Tolvek.Core;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Profile.Migrations;

/// <summary>Points station buildings at their rows and prefabs by index.</summary>
public sealed class MigrationStrategy20To21(
    IConfigService configService,
    [Inject(Key = Constants.Migrations)] ISimpleLogger logger
) : BaseMigrationStrategy(logger, 20, 21)
{
    private readonly IConfigService _configService = configService;

    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        if (LocomotiveLevelMigration.InventoryOf(persistent, _logger) is not { } inventory)
            return true;
        inventory.MigrateStationBuildings(_configService);
        return true;
    }
}

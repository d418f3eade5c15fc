/*
 * Fetches the inventory and has LocomotiveLevelMigration raise the levels in place; nothing is
 * written back, because the dictionary already holds the same object. A save without an inventory
 * still counts as migrated: the error is logged and true returned.
 */
using Tolvek.Core;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Profile.Migrations;

/// <summary>Raises locomotive upgrade levels to their level rows.</summary>
public sealed class MigrationStrategy10To11(
    IConfigService configService,
    [Inject(Key = Constants.Migrations)] ISimpleLogger logger
) : BaseMigrationStrategy(logger, 10, 11)
{
    private readonly IConfigService _configService = configService;

    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        if (LocomotiveLevelMigration.InventoryOf(persistent, _logger) is not { } inventory)
            return true;
        _logger.Debug("Locomotive model migration to ver.2.7.1 started");
        LocomotiveLevelMigration.Run(inventory, _configService, _logger);
        _logger.Debug("Locomotive models successfully migrated to ver.2.7.1");
        return true;
    }
}

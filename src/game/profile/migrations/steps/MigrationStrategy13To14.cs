using Tolvek.Core;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Profile.Migrations;

/// <summary>Raises locomotive upgrade levels to their level rows once more, for saves that the first run missed.</summary>
public sealed class MigrationStrategy13To14(
    IConfigService configService,
    [Inject(Key = Constants.Migrations)] ISimpleLogger logger
) : BaseMigrationStrategy(logger, 13, 14)
{
    private readonly IConfigService _configService = configService;

    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        if (LocomotiveLevelMigration.InventoryOf(persistent, _logger) is not { } inventory)
            return true;
        _logger.Debug("Locomotive model migration to fixed ver.2.7.1 started");
        LocomotiveLevelMigration.Run(inventory, _configService, _logger);
        _logger.Debug("Locomotive models successfully migrated to fixed ver.2.7.1");
        return true;
    }
}

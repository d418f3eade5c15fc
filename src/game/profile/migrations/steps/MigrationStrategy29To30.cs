/*
 * Fetches the inventory and passes it with the configs to GiveAllRequiredAvatars, which does the
 * granting; when no inventory is found, the step changes nothing.
 */
using Quarrin.Migrations;
using Tolvek.Core;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Profile.Migrations;

/// <summary>Grants the avatars of the locomotives that the player owns.</summary>
public sealed class MigrationStrategy29To30(
    [Inject(Key = Constants.Migrations)] ISimpleLogger logger,
    IConfigService configService
) : BaseMigrationStrategy(logger, 29, 30)
{
    private readonly IConfigService _configService = configService;

    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        if (LocomotiveLevelMigration.InventoryOf(persistent, _logger) is { } inventory)
            inventory.GiveAllRequiredAvatars(_configService);
        return true;
    }
}

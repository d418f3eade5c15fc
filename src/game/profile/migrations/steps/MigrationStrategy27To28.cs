/*
 * Removes from the inventory each factory whose ConfigId finds no FactoryLevelConfig row. A save
 * without an inventory is logged and left as it is.
 */
using Quarrin.Migrations;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Profile.Migrations;

/// <summary>Removes the factories whose level row no longer exists.</summary>
public sealed class MigrationStrategy27To28(
    [Inject(Key = Constants.Migrations)] ISimpleLogger logger,
    IConfigService configService
) : BaseMigrationStrategy(logger, 27, 28)
{
    private readonly IConfigService _configService = configService;

    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        if (persistent.GetValueOrDefault(typeof(InventoryData)) is not InventoryData inventory)
        {
            _logger.Error($"There is no inventory in save data. Migration {FromVersion}->{ToVersion} is not completed");
            return true;
        }
        // The lookup uses the factory's ConfigId but the removal uses its item Id, the key under
        // which the inventory stores it.
        foreach (var factory in inventory.Get<Factory>())
            if (_configService.Get<FactoryLevelConfig>(factory.ConfigId) == null)
                inventory.Items.Remove(factory.Id);
        return true;
    }
}

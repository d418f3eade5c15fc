/*
 * Adds each currency item's amount to the wallet under the item's id and then drops the item, so a
 * repeated run cannot count it twice.
 */
using Quarrin.Migrations;
using Tolvek.Core;
using Tolvek.Core.Model;

namespace Quarrin.Profile.Migrations;

/// <summary>Moves the currencies out of the inventory into the wallet.</summary>
public sealed class MigrationStrategy19To20([Inject(Key = Constants.Migrations)] ISimpleLogger logger)
    : BaseMigrationStrategy(logger, 19, 20)
{
    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        if (LocomotiveLevelMigration.InventoryOf(persistent, _logger) is not { } inventory)
            return true;
        var wallet = MigrationStrategy17To18.SectionOf<WalletData>(persistent);
        foreach (var currency in inventory.Get<WalletCurrencyData>())
        {
            // A currency the wallet lacks counts as 0; 30 in the wallet and 20 in the item give
            // 50.
            wallet.Currencies[currency.Id] = wallet.Currencies.GetValueOrDefault(currency.Id) + currency.Amount;
            inventory.Items.Remove(currency.Id);
        }
        return true;
    }
}

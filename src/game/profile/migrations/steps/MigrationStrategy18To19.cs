using Quarrin.Migrations;
using Quarrin.Model.Items;
using Tolvek.Core;

namespace Quarrin.Profile.Migrations;

/// <summary>Moves the finished orders out of the inventory into the list of finished orders; their jobs stay.</summary>
public sealed class MigrationStrategy18To19([Inject(Key = Constants.Migrations)] ISimpleLogger logger)
    : BaseMigrationStrategy(logger, 18, 19)
{
    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        if (LocomotiveLevelMigration.InventoryOf(persistent, _logger) is not { } inventory)
            return true;
        var finished = MigrationStrategy17To18.SectionOf<FinishedOrderData>(persistent);
        foreach (var order in inventory.Get<Order>().Where(order => order.IsFinished))
        {
            finished.Orders.Add(order.Id);
            inventory.Items.Remove(order.Id);
        }
        return true;
    }
}

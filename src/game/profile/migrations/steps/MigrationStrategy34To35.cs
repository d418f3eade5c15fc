/*
 * Removes order jobs that name no locomotive or one that the inventory no longer holds, then
 * stores the inventory back.
 */
using Quarrin.Migrations;
using Quarrin.Model.Items;
using Tolvek.Core;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Profile.Migrations;

/// <summary>Drops the order jobs whose locomotive is gone.</summary>
public sealed class MigrationStrategy34To35([Inject(Key = Constants.Migrations)] ISimpleLogger logger)
    : BaseMigrationStrategy(logger, 34, 35)
{
    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        var inventory = persistent.OrEmpty<InventoryData>();
        foreach (var job in inventory.Get<OrderJob>())
            if (string.IsNullOrEmpty(job.LocomotiveId) || inventory.Get<Locomotive>(job.LocomotiveId) == null)
                inventory.Items.Remove(job.Id);
        // Puts the inventory under its key even if the save had none before.
        persistent[typeof(InventoryData)] = inventory;
        return true;
    }
}

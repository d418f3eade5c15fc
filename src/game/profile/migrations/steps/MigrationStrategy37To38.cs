/*
 * Goes through the inventory's locomotives when a save moves from version 37 to 38 and releases
 * each busy one whose job id is empty or matches no OrderJob.
 */
using Quarrin.Migrations;
using Quarrin.Model.Items;
using Tolvek.Core;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Profile.Migrations;

/// <summary>Frees the locomotives whose job has vanished.</summary>
public sealed class MigrationStrategy37To38([Inject(Key = Constants.Migrations)] ISimpleLogger logger)
    : BaseMigrationStrategy(logger, 37, 38)
{
    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        // A missing section gives a new InventoryData that is not stored.
        var inventory = persistent.OrEmpty<InventoryData>();
        foreach (var locomotive in inventory.Get<Locomotive>())
            if (
                locomotive.IsBusy && (string.IsNullOrEmpty(locomotive.JobId) || inventory.Get<OrderJob>(locomotive.JobId) == null)
            )
                locomotive.ReleaseFromJob();
        return true;
    }
}

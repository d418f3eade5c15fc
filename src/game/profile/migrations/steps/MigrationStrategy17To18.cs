/*
 * Copies the ids of Stage and Route items into MapContentData and then removes the items, so only
 * the ids survive. SectionOf finds or creates the target section and serves later steps as well.
 */
using Quarrin.Migrations;
using Quarrin.Model.Items;
using Tolvek.Core;

namespace Quarrin.Profile.Migrations;

/// <summary>Moves the opened stages and roads out of the inventory into the map content.</summary>
public sealed class MigrationStrategy17To18([Inject(Key = Constants.Migrations)] ISimpleLogger logger)
    : BaseMigrationStrategy(logger, 17, 18)
{
    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        if (LocomotiveLevelMigration.InventoryOf(persistent, _logger) is not { } inventory)
            return true;
        var map = SectionOf<MapContentData>(persistent);
#pragma warning disable CS0618 // Only old saves hold these items, which is why this step exists.
        // Items shrinks while this loop runs, so Get must return a sequence that removal does not
        // break.
        foreach (var stage in inventory.Get<Stage>())
        {
            map.Stages.Add(stage.Id);
            inventory.Items.Remove(stage.Id);
        }
        foreach (var route in inventory.Get<Route>())
        {
            map.Routes.Add(route.Id);
            inventory.Items.Remove(route.Id);
        }
#pragma warning restore CS0618
        return true;
    }

    /// <summary>The section, added to the save when it has none.</summary>
    internal static T SectionOf<T>(Dictionary<Type, object> persistent)
        where T : new()
    {
        if (persistent.GetValueOrDefault(typeof(T)) is T section)
            return section;
        var created = new T();
        // Stored under its type so that what the caller adds to the returned object is saved;
        // without this the moved ids would be lost.
        persistent[typeof(T)] = created;
        return created;
    }
}

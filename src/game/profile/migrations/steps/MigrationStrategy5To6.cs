/*
 * Renames a type in the early inventory text before handing the sections to the base class; the
 * typed overload changes nothing and only reports whether an inventory section exists.
 */
using Tolvek.Core;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Profile.Migrations;

/// <summary>Finishes moving the new-items class to its namespace, in the early inventory too.</summary>
public sealed class MigrationStrategy5To6([Inject(Key = Constants.Migrations)] ISimpleLogger logger)
    : BaseMigrationStrategy(logger, 5, 6)
{
    public override bool Migrate(Dictionary<string, string> sections)
    {
        // The full type name is replaced as plain text, with an exact, case-sensitive match.
        if (sections.TryGetValue(EarlySections.Inventory, out var items))
            sections[EarlySections.Inventory] = items.Replace(
                "Quarrin.Model.Items.NewItemsToPlayer",
                "Quarrin.Model.NewToPlayer.NewItemsToPlayer",
                StringComparison.Ordinal
            );
        return base.Migrate(sections);
    }

    public override bool Migrate(Dictionary<Type, object> persistent) => persistent.ContainsKey(typeof(InventoryData));
}

/*
 * Maps the short name of each concrete item class to its type, by one reflection scan whose result
 * is kept for later calls.
 */
using Tolvek.Core.Api;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Extensions;

/// <summary>Finds item classes by the short names that the initial configuration and old saves use.</summary>
public static class InventoryExtensions
{
    private static Dictionary<string, Type>? _itemTypes;

    public static IReadOnlyDictionary<string, Type> GetInventoryItemTypes() => _itemTypes ??= FindItemTypes();

    private static Dictionary<string, Type> FindItemTypes()
    {
        Dictionary<string, Type> types = [];
        foreach (var type in typeof(IInventoryItem).GetAllSubTypes(type => !type.IsAbstract))
        {
            // A short name must point to one class, even across namespaces. A clash throws before
            // the table is stored, so the next call scans again.
            if (!types.TryAdd(type.Name, type))
                throw new OperationCanceledException(
                    $"Project contains a few classes with same name {type.Name}. It may cause invalid cast."
                );
        }
        return types;
    }
}

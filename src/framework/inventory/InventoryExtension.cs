using Tolvek.Core.DataSaver;

namespace Tolvek.Core.Framework.Inventory;

/// <summary>Ways to ask the inventory for an item that must be there.</summary>
public static class InventoryExtension
{
    /// <summary>The one item of this class, created on first use, even in a locked inventory.</summary>
    public static T Single<T>(this IInventory inventory)
        where T : class, IInventoryItem, new()
    {
        var items = inventory.Get<T>();
        if (items.Count > 1)
            throw new InvalidOperationException($"{typeof(T).FullName} there more than 1 instance");
        if (items.Count == 1)
            return items[0];

        var item = new T();
        var lockable = inventory as ILockableData;
        var wasLocked = lockable is { IsLocked: true };
        lockable?.IsLocked = false;
        try
        {
            inventory.Add(item);
        }
        finally
        {
            lockable?.IsLocked = wasLocked;
        }
        return item;
    }

    /// <summary>For callers that cannot go on without the item: a missing one fails by name.</summary>
    public static T Require<T>(this IInventory inventory, string? id)
        where T : class =>
        inventory.Get<T>(id) ?? throw new KeyNotFoundException($"The inventory has no {typeof(T).Name} with id {id}");
}

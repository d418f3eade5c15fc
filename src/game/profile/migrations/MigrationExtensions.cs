using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Migrations;

/// <summary>Typed look-ups in the raw inventory of a save that is being migrated.</summary>
public static class MigrationExtensions
{
    public static List<T> Get<T>(this InventoryData inventoryData)
        where T : IInventoryItem => [.. inventoryData.Items.Values.OfType<T>()];

    public static T? Get<T>(this InventoryData inventoryData, string itemId)
        where T : class, IInventoryItem => inventoryData.Items.GetValueOrDefault(itemId) as T;

    public static T Single<T>(this InventoryData inventory)
        where T : class, IInventoryItem, ISingleInstanceItem, new()
    {
        var items = inventory.Get<T>();
        if (items.Count > 1)
            throw new InvalidOperationException($"{typeof(T).FullName} there more than 1 instance");
        if (items is [var only])
            return only;

        var item = new T();
        inventory.Items.Add(item.Id, item);
        return item;
    }
}

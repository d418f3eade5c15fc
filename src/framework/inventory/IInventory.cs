namespace Tolvek.Core.Framework.Inventory;

/// <summary>The saved store of the game's typed items.</summary>
public interface IInventory
{
    bool Contains(string id);
    void Add(IInventoryItem item);
    void AddRange(IEnumerable<IInventoryItem> items);

    /// <summary>Null when there is no such item or it is of another type.</summary>
    T? Get<T>(string? id)
        where T : class;
    IEnumerable<IInventoryItem> Get();

    /// <summary>The items of a class and its subclasses as of now; always empty for an interface.</summary>
    IReadOnlyList<T> Get<T>()
        where T : class;
    void Remove(string id);
    void RemoveRange(IEnumerable<string> ids);
}

[StoredType]
public sealed class InventoryData
{
    public Dictionary<string, IInventoryItem> Items { get; set; } = [];
}

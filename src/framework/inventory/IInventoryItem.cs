namespace Tolvek.Core.Framework.Inventory;

/// <summary>Something that the inventory saves. Only public fields and settable properties are written.</summary>
public interface IInventoryItem
{
    string Id { get; }
    string TypeId { get; }
}

/// <summary>Marks a class of which the inventory holds at most one item.</summary>
public interface ISingleInstanceItem;

public abstract class BaseInventoryItem : IInventoryItem
{
    public string Id { get; set; } = null!;

    public virtual string TypeId => GetType().Name;
}

public abstract class BaseSingleInventoryItem(string id) : IInventoryItem, ISingleInstanceItem
{
    public string Id { get; } = id;

    public virtual string TypeId => GetType().Name;
}

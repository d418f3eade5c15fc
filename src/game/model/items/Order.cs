using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>An order that the player holds; its id is that of its row.</summary>
public class Order : BaseInventoryItem
{
    /// <summary>Only in old saves.</summary>
    public bool IsCompleted;

    /// <summary>Only in old saves.</summary>
    public bool IsFinished;
    public int Progress;
    public HashSet<string> Jobs = [];

    /// <summary>Only in old saves.</summary>
    public bool DialogShown;
}

using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.NewToPlayer;

/// <summary>The ids of the things that the player has not seen yet.</summary>
public sealed class NewItemsToPlayer() : BaseSingleInventoryItem(Constants.Inventory.NewToPlayer)
{
    public HashSet<string> Items = [];
}

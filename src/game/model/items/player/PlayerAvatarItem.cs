using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>The player's avatar and those they can choose from.</summary>
public sealed class PlayerAvatarItem() : BaseSingleInventoryItem("PlayerAvatarItem")
{
    public string Current = null!;
    public List<string> Available = [];
}

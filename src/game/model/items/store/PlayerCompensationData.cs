using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>The compensations that the player has taken.</summary>
public sealed class PlayerCompensationData() : BaseSingleInventoryItem("PlayerCompensationData")
{
    public HashSet<string> TakenPlayerCompensations = [];
}

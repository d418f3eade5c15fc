using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>The region that the player is in.</summary>
public sealed class ActiveRegion() : BaseSingleInventoryItem(Constants.Inventory.ActiveRegion)
{
    public string RegionId = null!;
}

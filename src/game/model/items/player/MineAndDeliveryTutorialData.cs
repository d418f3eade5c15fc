using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.NewToPlayer;

/// <summary>The order that the mining and delivery tutorial points at.</summary>
public sealed class MineAndDeliveryTutorialData() : BaseSingleInventoryItem(Constants.Inventory.MineAndDeliveryTutorialData)
{
    public string? SelectedOrder;
}

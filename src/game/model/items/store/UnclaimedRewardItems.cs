using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>The rewards that wait to be claimed.</summary>
public sealed class UnclaimedRewardItems() : BaseSingleInventoryItem("UnclaimedRewardItems")
{
    public List<UnclaimedRewardItem> UnclaimedItems = [];
}

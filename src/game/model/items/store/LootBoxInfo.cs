using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>What the last opened loot box gave.</summary>
public sealed class LootBoxInfo() : BaseSingleInventoryItem(Constants.Inventory.LootBoxInfo)
{
    public string? LastReward;
    public bool LastRewardShown;
}

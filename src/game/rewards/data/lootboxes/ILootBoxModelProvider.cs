using Quarrin.GameLogicLayer.Features.LocomotiveData;

namespace Quarrin.GameLogicLayer.Features.LootBoxes;

/// <summary>Sells and opens loot boxes; opening does not pay, so a bought box goes through <see cref="TryPurchase"/> first.</summary>
public interface ILootBoxModelProvider
{
    ILootBoxModel GetLootBoxModel(string lootBoxId);
    IDynamicContent? GetDynamicContent(string lootBoxId);
    ILootBoxItemModel GetLootBoxItem(string itemId);
    Task MarkLastLootBoxAsShown();
    ILootBoxItemModel GetLastGrantedLootBoxItem();
    Task OpenLootBox(string lootBoxId);
    Task GetRewardOfLootBox(string lootBoxId, string rewardId);
    Task<bool> TryPurchase(string lootBoxId);
}

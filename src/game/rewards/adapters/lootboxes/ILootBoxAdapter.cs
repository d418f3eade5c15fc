using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Quarrin.GameLogicLayer.Features.LootBoxes;

namespace Quarrin.GameLogicLayer.Adapters.Api.LootBoxes;

/// <summary>The presenters' way to loot boxes; an opening also counts towards tasks and saves the profile.</summary>
public interface ILootBoxAdapter
{
    ILootBoxModel GetLootBoxModel(string lootBoxId);
    Task MarkLastLootBoxAsShown();
    ILootBoxItemModel GetLootBoxItem(string itemId);
    ILootBoxItemModel GetLastGrantedLootBoxItem();
    Task OpenLootBox(string lootBoxId);
    Task OpenLootBoxWithItem(string lootBoxId, string itemId);
    IDynamicContent? GetDynamicContent(string lootBoxId);
    Task<bool> TryPurchaseLootBox(string lootBoxId);
}

/*
 * Gives presenters one entry to loot boxes. Queries, the shown mark and purchases go straight to
 * the data provider, while both ways of opening a box first let the provider grant the contents
 * and then run CountAndSave. That order matters, because the counting asks for the last granted
 * item.
 */
using Quarrin.Adapters.Profile;
using Quarrin.GameLogicLayer.Adapters.Api.LootBoxes;
using Quarrin.GameLogicLayer.Adapters.GameTasks;
using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Quarrin.GameLogicLayer.Features.LootBoxes;

namespace Quarrin.GameLogicLayer.Adapters.Impl.LootBoxes;

/// <summary>Forwards to the loot-box data and follows each opening with task counting and a save.</summary>
public sealed class LootBoxAdapter(
    ILootBoxModelProvider lootBoxDataProvider,
    ISaveProfileUseCase playerSave,
    ILocomotiveDataProvider locomotiveDataProvider,
    IGameTaskAction gameTaskAction
) : ILootBoxAdapter
{
    public ILootBoxModel GetLootBoxModel(string lootBoxId) => lootBoxDataProvider.GetLootBoxModel(lootBoxId);

    public Task MarkLastLootBoxAsShown() => lootBoxDataProvider.MarkLastLootBoxAsShown();

    public ILootBoxItemModel GetLootBoxItem(string itemId) => lootBoxDataProvider.GetLootBoxItem(itemId);

    public ILootBoxItemModel GetLastGrantedLootBoxItem() => lootBoxDataProvider.GetLastGrantedLootBoxItem();

    public async Task OpenLootBox(string lootBoxId)
    {
        await lootBoxDataProvider.OpenLootBox(lootBoxId);
        await CountAndSave(lootBoxId);
    }

    public async Task OpenLootBoxWithItem(string lootBoxId, string itemId)
    {
        // The provider grants by reward id, so the item id is resolved first; OpenLootBox names no
        // item at all.
        await lootBoxDataProvider.GetRewardOfLootBox(lootBoxId, GetLootBoxItem(itemId).RewardId);
        await CountAndSave(lootBoxId);
    }

    public IDynamicContent? GetDynamicContent(string lootBoxId) => lootBoxDataProvider.GetDynamicContent(lootBoxId);

    public Task<bool> TryPurchaseLootBox(string lootBoxId) => lootBoxDataProvider.TryPurchase(lootBoxId);

    /// <summary>
    /// Saving comes last so that the save includes the task progress; if a counting step throws,
    /// Save is not reached.
    /// </summary>
    private async Task CountAndSave(string lootBoxId)
    {
        if (GetLootBoxModel(lootBoxId).IsLootBoxWithLocomotive)
        {
            await gameTaskAction.OpenLootBoxLocomotive(lootBoxId);
            // The reward id of the item just granted serves as the locomotive's config id, but the
            // task is told the id of the locomotive's type.
            var locomotive = locomotiveDataProvider.GetLocomotiveConfig(GetLastGrantedLootBoxItem().RewardId);
            await gameTaskAction.HandleGrantNewLocomotive(locomotive.TypeData.Id);
        }
        else
        {
            await gameTaskAction.OpenLootBoxDetails(lootBoxId);
        }
        playerSave.Save();
    }
}

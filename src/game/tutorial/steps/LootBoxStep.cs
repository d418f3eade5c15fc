using Quarrin.Adapters.Trains;
using Quarrin.GameLogicLayer.Adapters.Api.LootBoxes;
using Quarrin.Presenters.Rewards;
using Quarrin.ViewStateMachine;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Shows a locomotive loot box, opens it with a chosen locomotive, and returns to the map, for the locomotive lessons.</summary>
public sealed class LootBoxStep(
    IRouletteLocomotiveLootBoxPresenter rouletteLocomotiveLootBoxPresenter,
    IOpenLootBoxPresenter openLootBoxPresenter,
    ILocomotiveDataAdapter locomotiveDataAdapter,
    ILootBoxAdapter lootBoxAdapter,
    IViewStateMachine viewStateMachine,
    IRoulettePresenter roulettePresenter
) : DeferredTutorialStep
{
    private const string ClaimTrainPopup = "ClaimTrainPopup";

    /// <summary>Does not wait for the box's screen: the lesson waits for it by <see cref="IsSelected"/>.</summary>
    public LootBoxStep ShowLootBox(string lootBoxId)
    {
        Store(() => rouletteLocomotiveLootBoxPresenter.ShowLootBox(lootBoxId).Forget(), "show loot box with id: " + lootBoxId);
        return this;
    }

    /// <summary>A refused payment ends the step as well; the lesson reads what the player owns.</summary>
    public LootBoxStep OpenLootBoxWithItem(string lootBoxId, string itemId)
    {
        Store(
            () => openLootBoxPresenter.OpenLootBoxWithItem(lootBoxId, itemId, "tutorial"),
            "open loot box with id: " + lootBoxId + ". dropped item id: " + itemId
        );
        return this;
    }

    public LootBoxStep MarkLastLootBoxAsShown()
    {
        Store(rouletteLocomotiveLootBoxPresenter.MarkLastLootBoxAsShown, "Mark Last LootBox As Shown");
        return this;
    }

    public LootBoxStep SwitchToDefault()
    {
        Store(() => rouletteLocomotiveLootBoxPresenter.SwitchToDefault().Forget(), "switch To Default view state");
        return this;
    }

    /// <summary>The player holds what the box costs.</summary>
    public bool CanPay(string lootBoxId) => openLootBoxPresenter.CanPurchase(lootBoxId);

    /// <summary>The box is chosen and its own screen is the one showing.</summary>
    public bool IsSelected(string lootBoxId) =>
        roulettePresenter.SelectedLootBox is { } box
        && box.Id == lootBoxId
        && box.DynamicStatePath == viewStateMachine.CurrentStateId;

    public bool IsClaimLocomotiveState() => !viewStateMachine.IsLoading && viewStateMachine.CurrentStateId == ClaimTrainPopup;

    public bool IsLocomotiveItemPurchased(string itemId) =>
        locomotiveDataAdapter.GetLocomotiveModel(lootBoxAdapter.GetLootBoxItem(itemId).RewardId).IsObtained;

    public bool HasAnyLocomotiveOfTypeAndRegion(string locomotiveTypeId, string regionId) =>
        locomotiveDataAdapter
            .GetLocomotiveItemModels()
            .Select(item => item.ConfigId)
            .ToList()
            .Select(locomotiveDataAdapter.GetLocomotiveModel)
            .Any(model => model.TypeId == locomotiveTypeId && model.RegionId == regionId);

    /// <summary>A droppable locomotive item of that type, each with the same chance; none when the box holds no such item.</summary>
    public string? GetRandomLocomotiveId(string lootBoxId, string rewardTypeId)
    {
        var candidates = lootBoxAdapter
            .GetLootBoxModel(lootBoxId)
            .Items.Select(item => lootBoxAdapter.GetLootBoxItem(item.Id))
            .Where(item => item.CanDrop && locomotiveDataAdapter.GetLocomotiveModel(item.RewardId).TypeId == rewardTypeId)
            .ToList();
        return candidates.Count == 0 ? null : candidates[Chance.Range(0, candidates.Count)].Id;
    }
}

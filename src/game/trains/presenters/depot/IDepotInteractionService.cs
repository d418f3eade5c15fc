namespace Quarrin.Presenters.Trains;

/// <summary>The one way in to the depot scene's models: the locomotive shown for upgrade, the locomotive chest and the details chest.</summary>
public interface IDepotInteractionService
{
    Task ShowLocomotiveFromBattlePassWithPreloadRegion(string locomotiveId);
    void ShowLocomotive(string locomotiveId);
    void ClearUpgradeLocomotive();
    void PlayUpgradeAnimation();
    void ClearLootBoxView();

    /// <summary>Loads the locomotive's region content and plays the scene of the locomotive arriving.</summary>
    Task ShowGrantLocomotiveFromLootBox(string dtoLocomotiveId);

    Task ShowLocomotiveLootBox(string lootBoxItemId);
    void ShowLocomotiveEmpty();
    Task ShowGrantLocomotiveFromLootBoxByLootBoxConfig(string lootBoxItemId);
    void ClearDetails();
    void OpenDetailAnimation();
    void ShowDetailLootBox(string id);
    void SkipDetailChest();
}

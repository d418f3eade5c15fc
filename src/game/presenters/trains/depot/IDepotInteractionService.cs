namespace Quarrin.Presenters.Trains;

/// <summary>The locomotive model that the depot shows, the timeline that plays on it after an upgrade, and the loot boxes' views.</summary>
public interface IDepotInteractionService
{
    void PlayUpgradeAnimation();
    void ClearUpgradeLocomotive();

    /// <summary>Loads the locomotive's region content and plays the scene of the locomotive arriving.</summary>
    Task ShowGrantLocomotiveFromLootBox(string locomotiveId);

    void ClearLootBoxLocomotive();

    /// <summary>The locomotive of that loot-box item stands in the depot.</summary>
    Task ShowLocomotiveLootBox(string lootBoxItemId);

    void ShowLocomotiveEmpty();

    /// <summary>Plays the arrival of that loot-box item's locomotive, without loading its region first.</summary>
    Task ShowGrantLocomotiveFromLootBoxByLootBoxConfig(string lootBoxItemId);

    void ClearDetails();
    void OpenDetailAnimation();

    /// <summary>Puts the box's chest in the depot and plays its arrival.</summary>
    void ShowDetailLootBox(string id);

    void SkipDetailChest();
}

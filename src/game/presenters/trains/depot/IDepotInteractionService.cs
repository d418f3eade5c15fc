namespace Quarrin.Presenters.Trains;

/// <summary>The locomotive model that the depot shows, and the timeline that plays on it after an upgrade.</summary>
public interface IDepotInteractionService
{
    void PlayUpgradeAnimation();
    void ClearUpgradeLocomotive();

    /// <summary>Loads the locomotive's region content and plays the scene of the locomotive arriving.</summary>
    Task ShowGrantLocomotiveFromLootBox(string locomotiveId);

    void ClearLootBoxLocomotive();
}

namespace Quarrin.Presenters.WorldMap;

/// <summary>Opens the world map and takes the player from it to a region.</summary>
public interface IWorldMapPresenter
{
    bool IsRegionViewNewAnimationCompleted(string regionId);
    Task OpenWorldMap();
    Task ShowRegionInDevelopmentPopup();
    void MarkAsShownRegion(string id);
    void SwitchRegionClicked(string regionId, string worldMapNotificationId, string source);
    bool IsNew(string id);
}

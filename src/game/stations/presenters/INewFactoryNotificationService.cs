namespace Quarrin.Presenters.Stations;

/// <summary>The marker that tells of a factory the player has not looked at yet.</summary>
public interface INewFactoryNotificationService
{
    void ShowNewFactoryNotification();

    void HideNewFactoryNotification();
}

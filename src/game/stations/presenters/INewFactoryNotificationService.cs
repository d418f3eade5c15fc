using Quarrin.Model.Configs;

namespace Quarrin.Presenters.Stations;

/// <summary>The marker that tells of a factory the player has not looked at yet.</summary>
public interface INewFactoryNotificationService
{
    void ShowNewFactoryNotification();

    void HideNewFactoryNotification();
}

/// <summary>The notice on the station screen as its service fills and shows it; the notice registers itself as it is made.</summary>
public interface INewFactoryNotice
{
    void SetModel(FactoryLevelConfig model);

    void Show();

    void PlayShowAnimation();

    void PlayHideAnimation();
}

namespace Quarrin.ViewLayer.PresentersLayer.OfflineMode;

/// <summary>Tells the player once per run that the game plays offline.</summary>
public interface IOfflineModeFeature
{
    /// <summary>From now on the notice may show; shows it if it was asked for.</summary>
    Task StartOfflineNotification();

    Task ShowOfflineNotificationIfNeeded();

    void SetDisplayStatus(bool needShow);
}

using Quarrin.Model.Configs;

namespace Quarrin.Notifications;

/// <summary>A channel of local notifications, as the platform shows it in its settings.</summary>
public sealed record GameNotificationChannel(string Id, string Name, string Description)
{
    public bool ShowsBadge { get; init; } = true;
    public bool ShowLights { get; init; }
    public bool Vibrates { get; init; } = true;
    public bool HighPriority { get; init; }
    public NotificationStyle Style { get; init; } = NotificationStyle.Popup;
    public PrivacyMode Privacy { get; init; } = PrivacyMode.Public;
    public int[]? VibrationPattern { get; init; }
}

/// <summary>How much a channel's notifications may interrupt.</summary>
public enum NotificationStyle
{
    None = 0,
    NoSound = 2,
    Default = 3,
    Popup = 4,
}

/// <summary>What a channel's notifications show on a locked screen.</summary>
public enum PrivacyMode
{
    Secret = -1,
    Private = 0,
    Public = 1,
}

/// <summary>The platform's local notifications, filled from configuration rows.</summary>
public interface ITechNotificationFeature
{
    bool IsInitialized { get; }
    Task Initialize(GameNotificationChannel[] channels);
    void CancelNotification(int notificationId);
    void CancelAllNotifications();
    void DismissAllNotifications();
    void ScheduleNotification(NotificationConfig config, DateTime deliveryTime, string data, bool overrideDeliveryTime);
    Task RequestNotificationPermission();
}

/// <summary>Lets a developer send any configured notification.</summary>
public interface INotificationCheats
{
    void ScheduleCheatNotification(NotificationConfig config, DateTime deliveryTime);
}

using System.Collections;

namespace Quarrin.Notifications.Infrastructure;

/// <summary>One local notification, as the platform holds it.</summary>
public interface IGameNotification
{
    int? Id { get; set; }
    string? Title { get; set; }
    string? Body { get; set; }
    string? Subtitle { get; set; }
    string? Data { get; set; }
    string? Group { get; set; }
    int? BadgeNumber { get; set; }
    bool ShouldAutoCancel { get; set; }
    DateTime? DeliveryTime { get; set; }
    bool Scheduled { get; }
    string? SmallIcon { get; set; }
    string? LargeIcon { get; set; }
}

/// <summary>A notification that the manager keeps until the game goes to the background, or that it scheduled.</summary>
public sealed class PendingNotification(IGameNotification notification)
{
    public IGameNotification Notification { get; } = notification;

    /// <summary>Set when a notification read back from the save file is scheduled again.</summary>
    public bool Reschedule { get; set; }
}

/// <summary>The platform's local notification service.</summary>
public interface IGameNotificationsPlatform
{
    event Action<IGameNotification>? NotificationReceived;
    IEnumerator RequestNotificationPermission();
    IGameNotification CreateNotification();
    void ScheduleNotification(IGameNotification notification);
    void CancelNotification(int id);
    void DismissNotification(int id);
    void CancelAllScheduledNotifications();
    void DismissAllDisplayedNotifications();
    IGameNotification? GetLastNotification();
    void OnForeground();
    void OnBackground();
}

/// <summary>A platform that speaks of its own kind of notification.</summary>
public interface IGameNotificationsPlatform<T> : IGameNotificationsPlatform
    where T : IGameNotification
{
    new T CreateNotification();
    void ScheduleNotification(T notification);
    new T? GetLastNotification();
}

/// <summary>Keeps the scheduled notifications across starts.</summary>
public interface IPendingNotificationsSerializer
{
    void Serialize(IList<PendingNotification> notifications);
    IList<IGameNotification>? Deserialize(IGameNotificationsPlatform platform);
}

/// <summary>How the manager queues: queued notifications reach the platform only when the game goes to the background.</summary>
[Flags]
public enum OperatingMode
{
    NoQueue = 0,
    Queue = 1,
    ClearOnForegrounding = 2,
    QueueAndClear = 3,
    RescheduleAfterClearing = 4,
    QueueClearAndReschedule = 7,
}

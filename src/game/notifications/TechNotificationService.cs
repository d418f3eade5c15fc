/*
 * Fills platform notifications from configuration rows and passes them to
 * GameNotificationsManager, which does the actual scheduling, cancelling and dismissing.
 * Initialize has to run first: it starts the manager, and IsInitialized turns true only through
 * the NotificationsInitialized event. Scheduling and cancelling a single notification also fire
 * analytics events, while the calls that act on all of them go straight to the manager.
 */
using Quarrin.Model.Configs;
using Quarrin.Notifications.Infrastructure;
using Tolvek.Core;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Notifications.Impl;

/// <summary>Turns a notification row into a local notification with localised texts, and reports what is scheduled and cancelled.</summary>
public sealed class TechNotificationService(
    [Inject(Key = TechNotificationService.LoggerTag)] ISimpleLogger logger,
    ILocalizationService localizationService,
    GameNotificationsManager manager
) : ITechNotificationFeature, INotificationCheats, IDisposable
{
    public const string LoggerTag = "Notifications";

    /// <summary>
    /// Null until Initialize runs, which is why Dispose has to allow for null.
    /// </summary>
    private IDisposable? _subscription;

    public bool IsInitialized { get; private set; }

    public async Task Initialize(GameNotificationChannel[] channels)
    {
        if (IsInitialized)
        {
            logger.Error("TechNotificationService is already initialized");
            return;
        }
        // Subscribed before the manager starts, so that an event fired during its start-up routine
        // is not missed. The flag copies the manager's own state instead of assuming success.
        _subscription = NotificationFeatureEvents.NotificationsInitialized.Subscribe(() => IsInitialized = manager.Initialized);
        await Wait.Routine(manager.Initialize(channels));
    }

    public void ScheduleNotification(NotificationConfig config, DateTime deliveryTime, string data, bool overrideDeliveryTime)
    {
        // Callers must be ready for an exception here when the manager has no notification to give
        // for this platform.
        var notification =
            manager.CreateNotification()
            ?? throw new InvalidOperationException(
                $"Unable to create notification for current platform: {Device.OperatingSystem}"
            );
        notification.Id = config.NotificationId;
        notification.Title = localizationService.GetString(config.Title ?? "");
        notification.Body = localizationService.GetString(config.Body ?? "");
        notification.Subtitle = localizationService.GetString(config.Subtitle ?? "");
        notification.DeliveryTime = deliveryTime;
        (notification.SmallIcon, notification.LargeIcon, notification.Data) = (config.SmallIcon, config.LargeIcon, data);
        // Group is set only when the row names one; otherwise the notification keeps whatever it
        // was created with.
        if (!string.IsNullOrEmpty(config.Group))
            notification.Group = config.Group;
        if (overrideDeliveryTime)
        {
            // Only a pending notification with the same id and a strictly earlier time is
            // replaced. With one pending for 10:00 and a new time of 12:00, the old one is
            // cancelled; one pending for 14:00 is left alone by this step. Cancelling goes by id,
            // which the new notification shares, so it must come before the new one is scheduled.
            var earlier = manager.PendingNotifications.FirstOrDefault(pending =>
                pending.Notification.Id == notification.Id && pending.Notification.DeliveryTime < deliveryTime
            );
            if (earlier?.Notification.Id is { } id)
                CancelNotification(id);
        }
        NotificationFeatureEvents.ScheduleNotificationAnalytics.Fire(notification.Id, deliveryTime);
        logger.Debug($"Schedule notification {config.Id}. Delivery time: {deliveryTime}");
        manager.ScheduleNotification(notification);
    }

    public void CancelNotification(int notificationId)
    {
        NotificationFeatureEvents.CancelNotificationAnalytics.Fire(notificationId);
        manager.CancelNotification(notificationId);
    }

    public void CancelAllNotifications() => manager.CancelAllNotifications();

    public void DismissAllNotifications() => manager.DismissAllNotifications();

    public Task RequestNotificationPermission() => Wait.Routine(manager.RequestNotificationPermission());

    /// <summary>
    /// Goes without the checks that GameplayNotificationService makes, such as the tutorial step or
    /// the minimum offset. The empty data means that a click opens no screen.
    /// </summary>
    public void ScheduleCheatNotification(NotificationConfig config, DateTime deliveryTime) =>
        ScheduleNotification(config, deliveryTime, "", overrideDeliveryTime: false);

    public void Dispose() => _subscription?.Dispose();
}

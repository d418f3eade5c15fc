/*
 * Stands between callers and TechNotificationService, and forwards a call only if IsEnabled is
 * true at that moment.
 */
using Quarrin.Features;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Notifications.Impl;

/// <summary>While the feature is off, nothing is scheduled or cancelled and the notifications never count as initialised.</summary>
public sealed class TechNotificationDecorator(TechNotificationService feature, IConfigService configService)
    : BaseFeatureDecorator<TechNotificationService>(feature, configService),
        ITechNotificationFeature
{
    /// <summary>
    /// GameplayNotificationService tests this before it schedules, so a switched-off feature stops
    /// that work early as well.
    /// </summary>
    public bool IsInitialized => IsEnabled && Feature.IsInitialized;

    /// <summary>
    /// Returns a finished task when off, so an awaiting caller simply goes on; IsInitialized, not
    /// the task, tells whether notifications run.
    /// </summary>
    public Task Initialize(GameNotificationChannel[] channels) => IsEnabled ? Feature.Initialize(channels) : Task.CompletedTask;

    public void CancelNotification(int notificationId)
    {
        // With the feature off, a notification scheduled earlier is not withdrawn by this call.
        if (IsEnabled)
            Feature.CancelNotification(notificationId);
    }

    public void CancelAllNotifications()
    {
        if (IsEnabled)
            Feature.CancelAllNotifications();
    }

    public void DismissAllNotifications()
    {
        if (IsEnabled)
            Feature.DismissAllNotifications();
    }

    public void ScheduleNotification(NotificationConfig config, DateTime deliveryTime, string data, bool overrideDeliveryTime)
    {
        if (IsEnabled)
            Feature.ScheduleNotification(config, deliveryTime, data, overrideDeliveryTime);
    }

    public Task RequestNotificationPermission() => IsEnabled ? Feature.RequestNotificationPermission() : Task.CompletedTask;
}

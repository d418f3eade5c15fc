namespace Quarrin.NotificationFeature;

/// <summary>Schedules the notifications that announce the end of a wait; delivery times are local.</summary>
public interface IGameplayNotificationFeature
{
    void RunAndroidDeepLinkNotification();
    void ScheduleReturnPlayerNotifications();
    void ScheduleFactoryOrderNotification(DateTime deliveryTime);
    void ScheduleMiningOrderNotification(DateTime deliveryTime);
    void ScheduleCompletedTrainOrderNotification(DateTime deliveryTime);
    void ScheduleShopFreeLootBoxNotification(DateTime deliveryTime);
    void ScheduleAdsDriverReadyNotification(DateTime deliveryTime);
    Task SaveReceivedNotifications(IReadOnlyList<string> notificationIds);
}

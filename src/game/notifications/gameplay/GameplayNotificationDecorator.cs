/*
 * Puts the feature switch in front of GameplayNotificationService while offering callers the same
 * calls through IGameplayNotificationFeature. The void methods go through When, which drops the
 * call if the switch is off; the one method that returns a task makes the same check itself. A
 * dropped call is not kept for later, so turning the feature on does not bring it back.
 */
using Quarrin.Features;
using Quarrin.NotificationFeature;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.NotificationsGameplay.Impl;

/// <summary>While the feature is off, the game sends no notification and records none.</summary>
public sealed class GameplayNotificationDecorator(GameplayNotificationService feature, IConfigService configService)
    : BaseFeatureDecorator<GameplayNotificationService>(feature, configService),
        IGameplayNotificationFeature
{
    public void RunAndroidDeepLinkNotification() => When(Feature.RunAndroidDeepLinkNotification);

    public void ScheduleReturnPlayerNotifications() => When(Feature.ScheduleReturnPlayerNotifications);

    public void ScheduleFactoryOrderNotification(DateTime deliveryTime) =>
        When(() => Feature.ScheduleFactoryOrderNotification(deliveryTime));

    public void ScheduleMiningOrderNotification(DateTime deliveryTime) =>
        When(() => Feature.ScheduleMiningOrderNotification(deliveryTime));

    public void ScheduleCompletedTrainOrderNotification(DateTime deliveryTime) =>
        When(() => Feature.ScheduleCompletedTrainOrderNotification(deliveryTime));

    public void ScheduleShopFreeLootBoxNotification(DateTime deliveryTime) =>
        When(() => Feature.ScheduleShopFreeLootBoxNotification(deliveryTime));

    public void ScheduleAdsDriverReadyNotification(DateTime deliveryTime) =>
        When(() => Feature.ScheduleAdsDriverReadyNotification(deliveryTime));

    /// <summary>
    /// Bypasses When because an Action would lose the task. The caller can await the result either
    /// way: with the feature off it gets a task that is already complete.
    /// </summary>
    public Task SaveReceivedNotifications(IReadOnlyList<string> notificationIds) =>
        IsEnabled ? Feature.SaveReceivedNotifications(notificationIds) : Task.CompletedTask;

    /// <summary>
    /// IsEnabled is read on each call, not once at construction.
    /// </summary>
    private void When(Action action)
    {
        if (IsEnabled)
            action();
    }
}

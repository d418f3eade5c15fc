using Quarrin.AnalyticsFeature;
using Quarrin.CustomEvents;
using Quarrin.NotificationFeature;
using Quarrin.Notifications;
using Quarrin.Presenters.Stations;
using Quarrin.Presenters.Store;
using Quarrin.Presenters.Trains;
using Quarrin.ViewStateMachine;

namespace Quarrin.Controllers;

/// <summary>Stores received notifications, opens the screens they ask for, and reports them.</summary>
public sealed class NotificationsController(
    IGameplayNotificationFeature notificationFeature,
    ITrainPanelPresenter trainPanelExpander,
    IViewStateMachine viewStateMachine,
    INotificationAnalytics notificationAnalytics,
    ISettingsAnalytics settingsAnalytics,
    IStationPresenter stationPresenter,
    IOpenShopService shopPresenter
) : CustomController
{
    private const string ShopSource = "other";

    [CustomEventHandler(typeof(NotificationFeatureEvents), nameof(NotificationFeatureEvents.NotificationsReceived))]
    private void HandleReceivedNotification(List<string> ids)
    {
        Log.Info("[NOTIFICATIONS] HandleReceivedNotification");
        SaveAndReschedule(ids).Forget();
    }

    [CustomEventHandler(typeof(NotificationFeatureEvents), nameof(NotificationFeatureEvents.RescheduleNotifications))]
    private void HandleRescheduleNotifications()
    {
        Log.Info("[NOTIFICATIONS] HandleRescheduleNotifications");
        notificationFeature.ScheduleReturnPlayerNotifications();
    }

    [CustomEventHandler(typeof(NotificationFeatureEvents), nameof(NotificationFeatureEvents.ShowLocoWindow))]
    private void ShowLocoWindow()
    {
        Log.Info("[NOTIFICATIONS] ShowLocoWindow");
        shopPresenter.OpenShopWithDetailsCategory(ShopSource).Forget();
    }

    [CustomEventHandler(typeof(NotificationFeatureEvents), nameof(NotificationFeatureEvents.ShowDriverWindow))]
    private void ShowDriverWindow()
    {
        Log.Info("[NOTIFICATIONS] ShowDriverWindow");
        shopPresenter.OpenShopWithDriverCategory(ShopSource).Forget();
    }

    [CustomEventHandler(typeof(NotificationFeatureEvents), nameof(NotificationFeatureEvents.ShowOrderList))]
    private void ShowOrderList()
    {
        Log.Info("[NOTIFICATIONS] ShowOrderList");
        viewStateMachine.SwitchTo(ViewStates.OrderListWindow).Forget();
    }

    [CustomEventHandler(typeof(NotificationFeatureEvents), nameof(NotificationFeatureEvents.ExpandTrainsPanel))]
    private void ExpandTrainsPanel()
    {
        Log.Info("[NOTIFICATIONS] ExpandTrainsPanel");
        trainPanelExpander.ExpandTrainsPanel();
    }

    [CustomEventHandler(typeof(NotificationFeatureEvents), nameof(NotificationFeatureEvents.ShowBuildingsWindow))]
    private void ShowBuildingsWindow()
    {
        Log.Info("[NOTIFICATIONS] ShowBuildingsWindow");
        viewStateMachine.SwitchTo(ViewStates.BuildingsWindow).Forget();
    }

    [CustomEventHandler(typeof(NotificationFeatureEvents), nameof(NotificationFeatureEvents.ShowStation))]
    private void HandleStation(string source)
    {
        Log.Info("[NOTIFICATIONS] HandleStation");
        JumpToStation(source).Forget();
    }

    [CustomEventHandler(typeof(NotificationFeatureEvents), nameof(NotificationFeatureEvents.CancelNotificationAnalytics))]
    private void HandleCancelNotification(int? id)
    {
        Log.Info("[NOTIFICATIONS] HandleCancelNotification");
        notificationAnalytics.CancelAction(id);
    }

    [CustomEventHandler(typeof(NotificationFeatureEvents), nameof(NotificationFeatureEvents.ScheduleNotificationAnalytics))]
    private void HandleScheduleNotification(int? id, DateTime deliveryTime)
    {
        Log.Info("[NOTIFICATIONS] HandleScheduleNotification");
        notificationAnalytics.ScheduleAction(id, deliveryTime);
    }

    [CustomEventHandler(typeof(NotificationFeatureEvents), nameof(NotificationFeatureEvents.RunActionNotificationAnalytics))]
    private void HandleRunActionNotification(int? id, DateTime deliveryTime)
    {
        Log.Info("[NOTIFICATIONS] HandleRunActionNotification");
        notificationAnalytics.RunAction(id, deliveryTime);
    }

    [CustomEventHandler(typeof(NotificationFeatureEvents), nameof(NotificationFeatureEvents.EnableAnalytics))]
    private void HandleEnableNotification()
    {
        Log.Info("[NOTIFICATIONS] HandleEnableNotification");
        settingsAnalytics.SendEnablePushAnalyticData();
    }

    [CustomEventHandler(typeof(NotificationFeatureEvents), nameof(NotificationFeatureEvents.DisableAnalytics))]
    private void HandleDisableNotification()
    {
        Log.Info("[NOTIFICATIONS] HandleDisableNotification");
        settingsAnalytics.SendDisablePushAnalyticData();
    }

    private async Task SaveAndReschedule(List<string> ids)
    {
        await notificationFeature.SaveReceivedNotifications(ids);
        notificationFeature.ScheduleReturnPlayerNotifications();
    }

    internal async Task JumpToStation(string source)
    {
        if (!stationPresenter.IsEnabled)
            await stationPresenter.EnterToStation(source);
        else if (!viewStateMachine.IsOnDefaultState)
            await viewStateMachine.SwitchToDefault();
    }
}

/*
 * Applies the game's rules before anything reaches ITechNotificationFeature. The public methods
 * for finished waits all go through Action, which drops the request if a condition fails;
 * ScheduleReturnPlayerNotifications plans the whole series for absent players anew on each call.
 * The data string given at scheduling comes back in RunAndroidDeepLinkNotification, where
 * FireNotificationEvent turns it into the event that opens a screen. The player's switch and the
 * sent ids live in NotificationsData and are changed only through commands.
 */
using System.Globalization;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Notifications;
using Quarrin.Notifications.Commands;
using Quarrin.Notifications.Infrastructure;
using Quarrin.Profile;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.NotificationsGameplay.Impl;

/// <summary>
/// Decides which local notifications the game sends: one when a long action finishes, a series for a player who stays away,
/// and the screen that a clicked notification opens.
/// </summary>
public sealed class GameplayNotificationService(
    ITechNotificationFeature techNotification,
    IConfigService configService,
    IInventory inventory,
    ICommandsProcessor commandsProcessor,
    IPlayerFeature playerFeature,
    GameNotificationsManager manager
) : NotificationFeature.IGameplayNotificationFeature
{
    private const string Prefix = "[NOTIFICATIONS] ";

    /// <summary>
    /// Id and delivery time of the last click handled, kept in memory only; -1 and null stand for
    /// none yet.
    /// </summary>
    private int _lastIntentId = -1;
    private DateTime? _lastIntentDate;

    private NotificationsData Data => inventory.Single<NotificationsData>();

    /// <summary>
    /// DayNum selects and orders the rows but does not set their delivery time, which comes from
    /// the step in ScheduleReturnPlayerNotifications.
    /// </summary>
    private List<NotificationConfig> ReturnRows =>
        [.. configService.Get<NotificationConfig>().Where(row => row.DayNum != 0).OrderBy(row => row.DayNum)];

    /// <summary>
    /// The data string must match a case in FireNotificationEvent, or a click only logs an error.
    /// With overrideEarlier, a later finish time replaces the pending notification of this type.
    /// </summary>
    public void ScheduleCompletedTrainOrderNotification(DateTime deliveryTime) =>
        Action(NotificationType.TrainOrdersCompleted, deliveryTime, "ShowOrderList", overrideEarlier: true);

    public void ScheduleFactoryOrderNotification(DateTime deliveryTime) =>
        Action(NotificationType.FactoryOrdersCompleted, deliveryTime, "ShowStation", overrideEarlier: false);

    public void ScheduleMiningOrderNotification(DateTime deliveryTime) =>
        Action(NotificationType.MiningOrdersCompleted, deliveryTime, "ExpandTrainsPanel", overrideEarlier: false);

    public void ScheduleShopFreeLootBoxNotification(DateTime deliveryTime) =>
        Action(NotificationType.ShopFreeLootBoxReady, deliveryTime, "ShowLocoWindow", overrideEarlier: true);

    public void ScheduleAdsDriverReadyNotification(DateTime deliveryTime) =>
        Action(NotificationType.AdsDriverReadyNotification, deliveryTime, "ShowDriverWindow", overrideEarlier: true);

    public void ScheduleReturnPlayerNotifications()
    {
        if (!techNotification.IsInitialized)
            return;
        var rows = ReturnRows;
        // Rows scheduled by an earlier call may still be waiting, so they are cancelled and not
        // just skipped.
        if (
            playerFeature.Level >= configService.GetInt("PlayerLevelToStopSendReturnNotifications")
            || Data.IsNotificationsDisabled
        )
        {
            rows.ForEach(row => techNotification.CancelNotification(row.NotificationId));
            return;
        }
        var now = Clock.LocalNow;
        var today = now.Date;
        var sendTime = configService.GetTimeSpan("ReturnPushSendDateTime");
        // Picks the first delivery by the time of day. With a send time of 18:00 and a first range
        // of 00:00 to 12:00, a call at 10:00 gives today 18:00; a call at 15:00, inside the second
        // range, gives tomorrow 18:00. The three ranges together must cover the whole day, because
        // a moment outside them throws, and so does a malformed range that leaves a gap. Where
        // ranges overlap, the first one wins.
        var time =
            InRange("PlayerReturnDateTimeRangeFirst", today, now) ? today + sendTime
            : InRange("PlayerReturnDateTimeRangeSecond", today, now) || InRange("PlayerReturnDateTimeRangeThird", today, now)
                ? today + sendTime + TimeSpan.FromDays(1)
            : throw new InvalidOperationException("Invalid notification reschedule TimeSpan Range");
        // The first delivery must be at least the minimum offset away. With 10 minutes and a
        // delivery at 18:00, a call at 17:55 compares 17:50 with 17:55 and cancels the whole
        // series; a call at exactly 17:50 still schedules.
        if (time - configService.GetTimeSpan("MinNotificationScheduleOffset") < now)
        {
            rows.ForEach(row => techNotification.CancelNotification(row.NotificationId));
            return;
        }
        var step = configService.GetTimeSpan("NotificationReturnPlayerDateTimeOffset");
        foreach (var row in rows)
        {
            // A sent row takes no slot, because time advances only after a row is scheduled. With
            // a start at 18:00 today, a step of one day and the first of three rows sent, the
            // second goes out today and the third tomorrow.
            if (Data.SentNotifications.Contains(row.Id))
            {
                techNotification.CancelNotification(row.NotificationId);
                continue;
            }
            techNotification.ScheduleNotification(row, time, "", overrideDeliveryTime: true);
            time += step;
        }
    }

    public async Task SaveReceivedNotifications(IReadOnlyList<string> notificationIds)
    {
        // The commands run one after another, so if one throws, the ids after it are not recorded.
        foreach (var id in notificationIds)
            await commandsProcessor.Execute(new SaveReceivedNotificationCommand(id));
    }

    public void RunAndroidDeepLinkNotification()
    {
        Log.Info(Prefix + "RunAndroidDeepLinkNotification");
        if (manager.GetLastNotification() is not { } intent)
            return;
        Log.Info(Prefix + "notificationIntentData not null");
        Log.Info("$" + Prefix + intent.Data);
        Log.Info($"${Prefix}{intent.Id} and last {_lastIntentId}");
        Log.Info($"${Prefix}{intent.DeliveryTime} and last {_lastIntentDate}");
        // Return-player and cheat notifications carry empty data, so a click on them ends here
        // without an event.
        if (string.IsNullOrEmpty(intent.Data))
            return;
        // The same notification can be read again on a later call, so an equal id and delivery
        // time count as already handled. The same id with a new delivery time is a new click.
        if (intent.Id == _lastIntentId && intent.DeliveryTime == _lastIntentDate)
            return;
        FireNotificationEvent(intent.Data);
        NotificationFeatureEvents.RunActionNotificationAnalytics.Fire(intent.Id, intent.DeliveryTime ?? default);
        (_lastIntentId, _lastIntentDate) = (intent.Id ?? -1, intent.DeliveryTime);
        techNotification.DismissAllNotifications();
    }

    /// <summary>Asks for permission where the notifications run; their switch is stored either way.</summary>
    public async Task EnableNotifications()
    {
        if (techNotification.IsInitialized)
            await techNotification.RequestNotificationPermission();
        // The command stores the disabled flag, so false means that notifications are on. Nothing
        // is scheduled here; that takes a new call to the Schedule methods.
        await commandsProcessor.Execute(new ToggleNotificationCommand(false));
        NotificationFeatureEvents.EnableAnalytics.Fire();
    }

    /// <summary>Cancels what is scheduled where the notifications run; the switch is stored either way.</summary>
    public async Task DisableNotifications()
    {
        if (techNotification.IsInitialized)
            techNotification.CancelAllNotifications();
        await commandsProcessor.Execute(new ToggleNotificationCommand(true));
        NotificationFeatureEvents.DisableAnalytics.Fire();
    }

    private void Action(NotificationType type, DateTime deliveryTime, string data, bool overrideEarlier)
    {
        var allowing = configService.GetString("TutorialStepToAllowNotifications");
        var tutorial = inventory.Get<TutorialData>(Model.Constants.Inventory.TutorialKey);
        // The request is dropped silently unless all conditions hold. The last one needs the
        // delivery to be at least the minimum offset ahead: with 5 minutes, a wait that ends in 3
        // minutes gets no notification.
        if (
            !techNotification.IsInitialized
            || tutorial is null
            || !tutorial.CompletedSteps.Contains(allowing)
            || Data.IsNotificationsDisabled
            || deliveryTime - configService.GetTimeSpan("MinNotificationScheduleOffset") < Clock.LocalNow
        )
            return;
        // Only the first row of the type is used; a type without a row is skipped.
        if (configService.Get<NotificationConfig>().FirstOrDefault(row => row.NotificationType == type) is not { } row)
            return;
        techNotification.ScheduleNotification(row, deliveryTime, data, overrideEarlier);
    }

    /// <summary>
    /// Reads a range written as two time spans split by a semicolon, such as 08:00:00;20:00:00, and
    /// counts both ends as inside. Text that does not parse gives false, not an exception. A range
    /// whose start is later than its end matches nothing, so one that crosses midnight has to be
    /// split.
    /// </summary>
    private bool InRange(string key, DateTime today, DateTime now)
    {
        var parts = configService.GetString(key).Split(';');
        if (
            parts.Length != 2
            || !TimeSpan.TryParse(parts[0], CultureInfo.InvariantCulture, out var start)
            || !TimeSpan.TryParse(parts[1], CultureInfo.InvariantCulture, out var end)
        )
            return false;
        return today + start <= now && now <= today + end;
    }

    private static void FireNotificationEvent(string data)
    {
        Log.Info(Prefix + "FireNotificationEvent " + data);
        // These names are the contract with the Schedule methods above; a rename must be made in
        // both places, and notifications scheduled before it still carry the old name.
        switch (data)
        {
            case "ShowLocoWindow":
                NotificationFeatureEvents.ShowLocoWindow.Fire();
                break;
            case "ShowDriverWindow":
                NotificationFeatureEvents.ShowDriverWindow.Fire();
                break;
            case "ShowOrderList":
                NotificationFeatureEvents.ShowOrderList.Fire();
                break;
            case "ExpandTrainsPanel":
                NotificationFeatureEvents.ExpandTrainsPanel.Fire();
                break;
            case "ShowStation":
                NotificationFeatureEvents.ShowStation.Fire("deep_link_notification");
                break;
            default:
                Log.Error("[GameplayNotificationService] Undefined event");
                break;
        }
    }
}

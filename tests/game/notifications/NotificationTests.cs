/*
 * Exercises local notifications from the save file up to the gameplay rules that decide whether
 * one is scheduled. Most tests call Initialize first, act through the manager or one of the
 * features, and then check two things: the pending notifications and the _events log. That log is
 * filled by subscriptions to the static analytics events, which the constructor opens and Dispose
 * closes. Time comes from the game clock, which the tests move by playing the engine.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.NotificationFeature;
using Quarrin.Notifications;
using Quarrin.Notifications.Desktop;
using Quarrin.Notifications.Infrastructure;
using Quarrin.NotificationsGameplay.Impl;
using Tolvek.Core.Framework.Inventory;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Tests.Game.Notifications;

public sealed class NotificationTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly List<string> _events = [];
    /// <summary>
    /// The events are static and outlive a test, so each subscription is kept here to be ended;
    /// otherwise a finished test's list would go on receiving entries.
    /// </summary>
    private readonly List<IDisposable> _watches = [];

    public NotificationTests()
    {
        _watches.Add(NotificationFeatureEvents.CancelNotificationAnalytics.Subscribe(id => _events.Add($"cancel {id}")));
        // An entry holds the id, the day of the month and the time, so "schedule 101 04 14:00"
        // means id 101 on the 4th at 14:00.
        _watches.Add(
            NotificationFeatureEvents.ScheduleNotificationAnalytics.Subscribe(
                (id, time) => _events.Add($"schedule {id} {time:dd HH:mm}")
            )
        );
    }

    private GameNotificationsManager Manager => _game.Get<GameNotificationsManager>();
    private ITechNotificationFeature Technical => _game.Get<ITechNotificationFeature>();
    private NotificationsData Data => _game.Inventory.Single<NotificationsData>();

    /// <summary>
    /// Subscriptions end before the game does, so nothing raised during its shutdown is recorded.
    /// </summary>
    public void Dispose()
    {
        _watches.ForEach(watch => watch.Dispose());
        _game.Dispose();
    }

    /// <summary>
    /// Writes one notification, reads it back, then damages the file in two ways. In both cases the
    /// reader must return null for the whole file and not throw.
    /// </summary>
    [Fact]
    public void TheSaveFileKeepsItsNotificationsAndOneCutShortOrGarbledCountsAsAbsent()
    {
        var path = Path.Combine(_game.Engine.DataFolder, "saved.bin");
        var serializer = new DefaultSerializer(path);
        var platform = new DesktopNotificationsPlatform();
        var notification = platform.CreateNotification();
        (notification.Id, notification.Title, notification.Data, notification.BadgeNumber) = (7, "Mine", "ExpandTrainsPanel", 2);
        notification.DeliveryTime = new DateTime(2030, 3, 5, 9, 30, 0, DateTimeKind.Local);
        serializer.Serialize([new(notification)]);

        var read = Assert.Single(serializer.Deserialize(platform)!);
        Assert.Equal(
            (7, "Mine", "ExpandTrainsPanel", 2, notification.DeliveryTime),
            (read.Id, read.Title, read.Data, read.BadgeNumber, read.DeliveryTime)
        );

        var bytes = File.ReadAllBytes(path);
        // Removing the last three bytes makes the file end before its notification is complete.
        File.WriteAllBytes(path, bytes[..(bytes.Length - 3)]);
        Assert.Null(serializer.Deserialize(platform));
        Assert.Contains(_game.Engine.Logged, entry => entry.Message.Contains("saved notifications could not be read"));

        // One notification whose title's length is garbage.
        File.WriteAllBytes(path, [1, 1, 0, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF]);
        Assert.Null(serializer.Deserialize(platform));
    }

    /// <summary>
    /// Uses two kinds of short notice: number 1 is still queued when focus is lost, number 3 comes
    /// due while the game is open.
    /// </summary>
    [Fact]
    public void QueuedNotificationsDueTooSoonAreDroppedAtFocusLossAndThoseThatPassWhileOpenExpire()
    {
        Initialize();
        var expired = new List<int?>();
        Manager.LocalNotificationExpired += pending => expired.Add(pending.Notification.Id);

        Manager.ScheduleNotification(Notification(1, Clock.LocalNow.AddSeconds(1)));
        Manager.ScheduleNotification(Notification(2, Clock.LocalNow.AddMinutes(30)));
        // Losing focus hands the queue to the platform. Number 1, due in one second, is dropped;
        // number 2, due in thirty minutes, is passed on.
        Application.SetFocus(false);
        var platform = (DesktopNotificationsPlatform)Manager.Platform!;
        Assert.Equal([2], platform.Scheduled.Select(notification => notification.Id));
        Application.SetFocus(true);

        Manager.ScheduleNotification(Notification(3, Clock.LocalNow.AddSeconds(1)));
        // Two seconds pass number 3's time with the game in focus, so it expires. The list holds 3
        // alone, which also shows that dropping number 1 raised no expiry.
        _game.Engine.Play(2);
        Assert.Equal([3], expired);
        Assert.Contains("cancel 3", _events);
        Assert.DoesNotContain(3, Manager.PendingNotifications.Select(pending => pending.Notification.Id));
    }

    /// <summary>
    /// Schedules the same row for 14:00, 13:00 and 15:00 with overriding on. The second call finds
    /// only a later one and cancels nothing; the third sends one cancel, after which 13:00 and
    /// 15:00 are pending.
    /// </summary>
    [Fact]
    public void OverridingCancelsOnlyAnEarlierPendingNotificationOfTheSameId()
    {
        Initialize();
        var row = _game
            .Config.Get<NotificationConfig>()
            .First(row => row.NotificationType == NotificationType.TrainOrdersCompleted);
        var noon = Clock.LocalNow.Date.AddHours(12);
        Technical.ScheduleNotification(row, noon.AddHours(2), "ShowOrderList", overrideDeliveryTime: true);
        Technical.ScheduleNotification(row, noon.AddHours(1), "ShowOrderList", overrideDeliveryTime: true);
        Technical.ScheduleNotification(row, noon.AddHours(3), "ShowOrderList", overrideDeliveryTime: true);

        Assert.Equal(["schedule 101 04 14:00", "schedule 101 04 13:00", "cancel 101", "schedule 101 04 15:00"], _events);
        Assert.Equal(
            [noon.AddHours(1), noon.AddHours(3)],
            Manager.PendingNotifications.Select(pending => pending.Notification.DeliveryTime!.Value)
        );
    }

    /// <summary>
    /// A row already listed in SentNotifications is cancelled (201), and the next one (202) takes
    /// the first evening, the 4th, so the series has no empty day.
    /// </summary>
    [Fact]
    public void TheReturnSeriesCancelsADeliveredRowWithoutSpendingItsDay()
    {
        Initialize();
        Data.SentNotifications.Add("notification_return_1");
        _events.Clear();

        _game.Get<IGameplayNotificationFeature>().ScheduleReturnPlayerNotifications();

        Assert.Equal(["cancel 201", "schedule 202 04 19:00", "schedule 203 05 19:00"], _events);
    }

    /// <summary>
    /// Tries the same mining notification three times: an hour ahead before the tutorial step is
    /// done, one minute ahead after it, and an hour ahead after it. Only the last is queued.
    /// </summary>
    [Fact]
    public void AnActionNotificationWaitsForTheAllowingTutorialStepAndTheSwitch()
    {
        Initialize();
        var mining = _game.Get<IGameplayNotificationFeature>();
        mining.ScheduleMiningOrderNotification(Clock.LocalNow.AddHours(1));
        Assert.Empty(Manager.PendingNotifications);

        // The name of the step comes from the config, so the test follows a change of that value.
        _game.Inventory.Single<TutorialData>().CompletedSteps.Add(_game.Config.GetString("TutorialStepToAllowNotifications"));
        mining.ScheduleMiningOrderNotification(Clock.LocalNow.AddMinutes(1));
        Assert.Empty(Manager.PendingNotifications);
        mining.ScheduleMiningOrderNotification(Clock.LocalNow.AddHours(1));
        Assert.Equal("ExpandTrainsPanel", Assert.Single(Manager.PendingNotifications).Notification.Data);
    }

    /// <summary>
    /// Initialize is left out on purpose: the player's choice must reach the save even when the
    /// notification system has not started.
    /// </summary>
    [Fact]
    public void TheSwitchIsStoredEvenWhileNotificationsDoNotRun()
    {
        var service = _game.Get<GameplayNotificationService>();
        _game.Engine.Run(service.DisableNotifications());
        Assert.True(Data.IsNotificationsDisabled);
        _game.Engine.Run(service.EnableNotifications());
        Assert.False(Data.IsNotificationsDisabled);
    }

    private IGameNotification Notification(int id, DateTime time)
    {
        var notification = Manager.CreateNotification()!;
        (notification.Id, notification.DeliveryTime) = (id, time);
        return notification;
    }

    /// <summary>
    /// Brings the technical feature up with one channel and leaves no pending notifications and an
    /// empty log. The log is cleared last so that entries from the start and from the cancelling
    /// are dropped together.
    /// </summary>
    private void Initialize()
    {
        _game.Engine.Run(Technical.Initialize([new("channel", "Railway", "Trains")]));
        Assert.True(Technical.IsInitialized);
        // The start schedules the return-player series; these tests begin without it.
        Manager.CancelAllNotifications();
        _events.Clear();
    }
}

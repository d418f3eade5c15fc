/*
 * Keeps the list of pending notifications in step with the platform and the saved file. Initialize
 * must run first; it creates the platform and the serializer and loads the file. After that, focus
 * changes drive the work: losing focus hands queued notifications to the platform and saves the
 * list, and regaining it rebuilds the list from the file, dismisses what was shown and asks the
 * game to schedule again. Update expires overdue entries in between. The mode flags decide which
 * of these steps apply.
 */
using System.Collections;
using System.Globalization;
using Quarrin.Notifications.Desktop;

namespace Quarrin.Notifications.Infrastructure;

/// <summary>
/// Queues the game's notifications while it runs, hands them to the platform when the window loses the focus, keeps them in a
/// file across starts, and clears what was shown when the player comes back.
/// </summary>
public sealed class GameNotificationsManager : Component
{
    public const string DefaultFilename = "notifications.bin";
    public static readonly TimeSpan MinimumNotificationTime = TimeSpan.FromSeconds(2);

    [Wired]
    internal OperatingMode mode = OperatingMode.QueueClearAndReschedule;

    [Wired]
    internal bool autoBadging = true;

    private bool _inForeground = true;

    public event Action<PendingNotification>? LocalNotificationDelivered;
    public event Action<PendingNotification>? LocalNotificationExpired;

    public OperatingMode Mode => mode;
    public bool AutoBadging => autoBadging;
    public IGameNotificationsPlatform? Platform { get; private set; }
    public List<PendingNotification> PendingNotifications { get; private set; } = [];
    public IPendingNotificationsSerializer? Serializer { get; set; }
    public bool Initialized { get; private set; }

    public IEnumerator Initialize(params GameNotificationChannel[] channels)
    {
        if (Initialized)
        {
            Log.Error("NotificationsManager already initialized.");
            yield break;
        }
        // Set before the first yield, so a second call is refused even while the permission
        // request is still running.
        Initialized = true;
        var platform = new DesktopNotificationsPlatform();
        Platform = platform;
        foreach (var channel in channels)
        {
            // The first channel becomes the default, which new notifications get as their group.
            if (platform.Channels.Count == 0)
                platform.DefaultChannelId = channel.Id;
            platform.Channels.Add(channel);
        }
        PendingNotifications = [];
        Platform.NotificationReceived += OnNotificationReceived;
        // A serializer assigned before Initialize is kept; otherwise the file goes in the data
        // folder.
        Serializer ??= new DefaultSerializer(Path.Combine(Application.DataFolder, DefaultFilename));
        yield return Platform.RequestNotificationPermission();
        // Must come before the events below, because it empties the pending list and would drop
        // what their listeners schedule.
        OnForegrounding();
        NotificationFeatureEvents.NotificationsInitialized.Fire();
        NotificationFeatureEvents.RescheduleNotifications.Fire();
    }

    public IGameNotification? CreateNotification()
    {
        ThrowIfNotInitialized();
        return Platform?.CreateNotification();
    }

    /// <summary>
    /// Returns the pending entry, on which the caller can set Reschedule to have it survive a
    /// clearing mode; returns null when there is nothing to schedule.
    /// </summary>
    public PendingNotification? ScheduleNotification(IGameNotification? notification)
    {
        ThrowIfNotInitialized();
        if (notification is null || Platform is null)
            return null;
        // In queue mode a timed notification only waits in the list until the focus is lost, so it
        // needs an id here for CancelNotification to find it. Others go to the platform at once.
        if (mode.HasFlag(OperatingMode.Queue) && notification.DeliveryTime.HasValue)
            notification.Id ??= Math.Abs(
                Clock.LocalNow.ToString("yyMMddHHmmssffffff", CultureInfo.InvariantCulture).GetHashCode()
            );
        else
            Platform.ScheduleNotification(notification);
        var pending = new PendingNotification(notification);
        PendingNotifications.Add(pending);
        return pending;
    }

    public void CancelNotification(int id)
    {
        ThrowIfNotInitialized();
        if (Platform is null)
            return;
        // The notification may be in the platform, in the pending list or in both, so both are
        // searched.
        Platform.CancelNotification(id);
        var index = PendingNotifications.FindIndex(pending => pending.Notification.Id == id);
        if (index >= 0)
            PendingNotifications.RemoveAt(index);
    }

    public void CancelAllNotifications()
    {
        ThrowIfNotInitialized();
        if (Platform is null)
            return;
        Platform.CancelAllScheduledNotifications();
        PendingNotifications.Clear();
    }

    public void DismissNotification(int id)
    {
        ThrowIfNotInitialized();
        Platform?.DismissNotification(id);
    }

    public void DismissAllNotifications()
    {
        ThrowIfNotInitialized();
        Platform?.DismissAllDisplayedNotifications();
    }

    public IGameNotification? GetLastNotification()
    {
        ThrowIfNotInitialized();
        return Platform?.GetLastNotification();
    }

    public IEnumerator RequestNotificationPermission() =>
        Platform?.RequestNotificationPermission()
        ?? throw new InvalidOperationException("NotificationsManager platform is not initialized");

    protected override void OnEnable() => Application.FocusChanged += OnFocusChanged;

    protected override void OnDisable() => Application.FocusChanged -= OnFocusChanged;

    protected override void Update()
    {
        if (mode.HasFlag(OperatingMode.Queue) && PendingNotifications.Count > 0)
        {
            var now = Clock.LocalNow;
            // Runs backwards so that removing an entry does not shift those still to be visited.
            for (var i = PendingNotifications.Count - 1; i >= 0; i--)
            {
                var pending = PendingNotifications[i];
                // Entries without a delivery time never expire here, and one due exactly now stays
                // until a later frame.
                if (pending.Notification.DeliveryTime is not { } time || time >= now)
                    continue;
                PendingNotifications.RemoveAt(i);
                NotificationFeatureEvents.CancelNotificationAnalytics.Fire(pending.Notification.Id);
                LocalNotificationExpired?.Invoke(pending);
            }
        }
        (Platform as DesktopNotificationsPlatform)?.Update(Clock.LocalNow, _inForeground);
    }

    protected override void OnDestroy()
    {
        if (Platform is not null)
            Platform.NotificationReceived -= OnNotificationReceived;
        (Platform as IDisposable)?.Dispose();
        _inForeground = false;
    }

    private void OnFocusChanged(bool focused)
    {
        // Focus changes before Initialize are ignored, so the manager counts as in the foreground
        // until then.
        if (Platform is null || !Initialized)
            return;
        _inForeground = focused;
        if (focused)
        {
            // The order matters: the pending list is reset first and the game is asked to
            // reschedule last, otherwise its new notifications would be cleared again.
            OnForegrounding();
            DismissAllNotifications();
            NotificationFeatureEvents.RescheduleNotifications.Fire();
        }
        else
            OnBackgrounding();
    }

    private void OnBackgrounding()
    {
        Platform!.OnBackground();
        if (mode.HasFlag(OperatingMode.Queue))
        {
            var now = Clock.LocalNow;
            for (var i = PendingNotifications.Count - 1; i >= 0; i--)
            {
                var notification = PendingNotifications[i].Notification;
                // Drops queued entries that are overdue or due in under two seconds: one due in
                // 1.5 seconds goes, one due in exactly 2 stays. No expiry event is raised for
                // them.
                if (!notification.Scheduled && notification.DeliveryTime is { } time && time - now < MinimumNotificationTime)
                    PendingNotifications.RemoveAt(i);
            }
            // A single entry with its own badge number turns automatic badging off for the whole
            // list.
            var badged = autoBadging && PendingNotifications.All(pending => !pending.Notification.BadgeNumber.HasValue);
            if (badged)
            {
                // Sorted by time so that badge numbers rise in order of delivery; entries without
                // a time go last.
                PendingNotifications =
                [
                    .. PendingNotifications.OrderBy(pending => pending.Notification.DeliveryTime ?? DateTime.MaxValue),
                ];
                // Three queued entries due at 10:00, 11:00 and 12:00 get 1, 2 and 3; one already
                // scheduled is passed over and uses up no number.
                var badge = 1;
                foreach (var pending in PendingNotifications)
                    if (pending.Notification is { DeliveryTime: not null, Scheduled: false } notification)
                        notification.BadgeNumber = badge++;
            }
            for (var i = PendingNotifications.Count - 1; i >= 0; i--)
                if (!PendingNotifications[i].Notification.Scheduled)
                    Platform.ScheduleNotification(PendingNotifications[i].Notification);
            // Cleared before the save below, so reloaded entries come back without a number and
            // automatic badging can apply again.
            if (badged)
                foreach (var pending in PendingNotifications.Where(pending => pending.Notification.DeliveryTime.HasValue))
                    pending.Notification.BadgeNumber = null;
        }
        // If foregrounding clears the platform, only timed entries marked Reschedule are worth
        // saving, or none when the mode does not reschedule; an empty list still overwrites the
        // old file. Without clearing, everything scheduled is saved.
        var toSave = mode.HasFlag(OperatingMode.ClearOnForegrounding)
            ? mode.HasFlag(OperatingMode.RescheduleAfterClearing)
                ? PendingNotifications.Where(pending =>
                    pending is { Reschedule: true, Notification: { Scheduled: true, DeliveryTime: not null } }
                )
                : []
            : PendingNotifications.Where(pending => pending.Notification.Scheduled);
        Serializer?.Serialize([.. toSave]);
    }

    private void OnForegrounding()
    {
        // From here the file is the source of the list, so entries in memory that were not saved
        // are gone.
        PendingNotifications.Clear();
        Platform!.OnForeground();
        // Loading creates new notification objects that are not yet marked as scheduled, so they
        // can be handed to the platform again.
        var loaded = Serializer?.Deserialize(Platform);
        var now = Clock.LocalNow;
        if (mode.HasFlag(OperatingMode.ClearOnForegrounding))
        {
            Platform.CancelAllScheduledNotifications();
            if (loaded is null || !mode.HasFlag(OperatingMode.RescheduleAfterClearing))
                return;
            // Times already past fell due while the player was away and are left out. The file
            // does not hold the Reschedule mark, so it is set again, or the entry would be lost at
            // the next save.
            foreach (var notification in loaded.Where(notification => notification.DeliveryTime > now))
                if (ScheduleNotification(notification) is { } pending)
                    pending.Reschedule = true;
            return;
        }
        // The platform's own schedule was not cleared in this mode, so the entries only rejoin the
        // list. If the queue hands them over later, the saved id makes the desktop platform
        // replace its copy instead of adding a second.
        foreach (var notification in loaded?.Where(notification => notification.DeliveryTime > now) ?? [])
            PendingNotifications.Add(new(notification));
    }

    private void OnNotificationReceived(IGameNotification delivered)
    {
        if (!_inForeground)
            return;
        var pending = PendingNotifications.FirstOrDefault(entry => entry.Notification.Id == delivered.Id);
        if (pending is null)
            return;
        LocalNotificationDelivered?.Invoke(pending);
        PendingNotifications.Remove(pending);
    }

    /// <summary>
    /// Passes as soon as Initialize has started, when the platform is already set, even if
    /// permission is still being requested.
    /// </summary>
    private void ThrowIfNotInitialized()
    {
        if (!Initialized)
            throw new InvalidOperationException("Must call Initialize() first.");
    }
}

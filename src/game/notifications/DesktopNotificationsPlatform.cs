using System.Collections;
using Quarrin.Notifications.Infrastructure;

namespace Quarrin.Notifications.Desktop;

/// <summary>
/// The desktop's own local notifications. A scheduled notification that falls due while the window is in the background is
/// shown in a corner of the game's window and written to the log; a click on it opens the game from it, as a tap on the
/// phone would. While the window has the focus nothing is shown: the game is in front of the player already.
/// </summary>
public sealed class DesktopNotificationsPlatform : IGameNotificationsPlatform<DesktopGameNotification>, IDisposable
{
    public const string ToastPath = "UI/Notifications/NotificationToast";
    private const string Prefix = "[NOTIFICATIONS] ";

    /// <summary>On a desktop the click that brings the window back gives it the focus first, before it reaches the reminder.</summary>
    private const float LingerSeconds = 4;

    private readonly List<DesktopGameNotification> _scheduled = [];
    private readonly List<(DesktopGameNotification Notification, NotificationToast? Toast)> _displayed = [];
    private readonly HashSet<int> _delivered = [];
    private int _nextId = 1;
    private DesktopGameNotification? _opening;

    public event Action<IGameNotification>? NotificationReceived;

    public string DefaultChannelId { get; set; } = "";
    public List<GameNotificationChannel> Channels { get; } = [];

    public IReadOnlyList<IGameNotification> Scheduled => _scheduled;
    public IEnumerable<IGameNotification> Displayed => _displayed.Select(entry => entry.Notification);

    /// <summary>The desktop asks no permission for notifications inside the game's own window.</summary>
    public IEnumerator RequestNotificationPermission()
    {
        yield break;
    }

    public DesktopGameNotification CreateNotification() => new() { Group = DefaultChannelId };

    IGameNotification IGameNotificationsPlatform.CreateNotification() => CreateNotification();

    public void ScheduleNotification(IGameNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification, "gameNotification");
        ScheduleNotification(
            notification as DesktopGameNotification
                ?? throw new InvalidOperationException(
                    "Notification provided to ScheduleNotification isn't a desktop notification."
                )
        );
    }

    public void ScheduleNotification(DesktopGameNotification desktop)
    {
        desktop.Id ??= _nextId++;
        _scheduled.RemoveAll(other => other.Id == desktop.Id);
        _scheduled.Add(desktop);
        desktop.OnScheduled();
    }

    public void CancelNotification(int id) => _scheduled.RemoveAll(notification => notification.Id == id);

    public void DismissNotification(int id) => Dismiss(entry => entry.Notification.Id == id);

    public void CancelAllScheduledNotifications() => _scheduled.Clear();

    public void DismissAllDisplayedNotifications() => Dismiss(_ => true);

    public DesktopGameNotification? GetLastNotification() => _opening;

    IGameNotification? IGameNotificationsPlatform.GetLastNotification() => _opening;

    /// <summary>Whether a notification with this id was shown since the game last scheduled it.</summary>
    public bool IsDelivered(int id) => _delivered.Contains(id);

    public void OnForeground() { }

    public void OnBackground() { }

    /// <summary>Shows what fell due. Called once a frame by the manager.</summary>
    public void Update(DateTime now, bool inForeground)
    {
        if (inForeground)
            return;
        foreach (var due in _scheduled.Where(notification => notification.DeliveryTime <= now).ToList())
        {
            _scheduled.Remove(due);
            Display(due);
        }
    }

    public void Dispose()
    {
        foreach (var toast in _displayed.Select(entry => entry.Toast))
            if (toast.IsAlive())
                toast.Node.Destroy();
        _displayed.Clear();
    }

    private void Display(DesktopGameNotification notification)
    {
        Log.Info($"{Prefix}shown: {notification.Title} - {notification.Body}");
        if (notification.Id is { } id)
            _delivered.Add(id);
        var toast = Assets
            .Load<Template>(ToastPath)
            ?.Instantiate<NotificationToast>(Scenes.Find<Popups.UIRoot>(includeInactive: true)?.PopupsRoot);
        toast?.Show(notification, () => Open(notification));
        _displayed.Add((notification, toast));
        NotificationReceived?.Invoke(notification);
    }

    /// <summary>
    /// Records the notification that opens the game before the game hears that it has the focus again. When the window has
    /// the focus already, it is given again, as it is when a tapped notification brings a game to the front.
    /// </summary>
    private void Open(DesktopGameNotification notification)
    {
        _opening = notification;
        if (Application.IsFocused)
            Application.SetFocus(false);
        Application.SetFocus(true);
    }

    private void Dismiss(Func<(DesktopGameNotification Notification, NotificationToast? Toast), bool> which)
    {
        foreach (var entry in _displayed.Where(which).ToList())
        {
            _displayed.Remove(entry);
            if (entry.Toast is { } toast && toast.IsAlive())
                toast.CloseSoon(LingerSeconds);
        }
    }
}

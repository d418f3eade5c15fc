/*
 * Static meeting point between notification code and the screens: one side fires an event, the
 * other subscribes, and neither needs a reference to the other. Each property is set once and has
 * no setter, so both sides share the same instance for as long as the program runs, across scene
 * changes.
 */
using Quarrin.CustomEvents;

namespace Quarrin.Notifications;

/// <summary>How local notifications and the rest of the game talk to each other.</summary>
public static class NotificationFeatureEvents
{
    public static CustomEvent NotificationsInitialized { get; } = new();
    public static CustomEvent RescheduleNotifications { get; } = new();
    public static CustomEvent<List<string>> NotificationsReceived { get; } = new();
    public static CustomEvent ShowLocoWindow { get; } = new();
    public static CustomEvent ShowDriverWindow { get; } = new();
    public static CustomEvent ShowOrderList { get; } = new();
    public static CustomEvent ExpandTrainsPanel { get; } = new();
    public static CustomEvent ShowBuildingsWindow { get; } = new();
    public static CustomEvent<string> ShowStation { get; } = new();
    /// <summary>
    /// The number may be null here and in the two events below, so a handler must check it before
    /// use.
    /// </summary>
    public static CustomEvent<int?> CancelNotificationAnalytics { get; } = new();
    public static CustomEvent<int?, DateTime> ScheduleNotificationAnalytics { get; } = new();
    public static CustomEvent<int?, DateTime> RunActionNotificationAnalytics { get; } = new();
    public static CustomEvent EnableAnalytics { get; } = new();
    public static CustomEvent DisableAnalytics { get; } = new();
}

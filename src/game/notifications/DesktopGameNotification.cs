/*
 * Holds the values of one desktop notification, and whether it was handed to the platform for
 * delivery.
 */
using Quarrin.Notifications.Infrastructure;

namespace Quarrin.Notifications.Desktop;

/// <summary>A notification of the desktop's own notification layer; it is scheduled once.</summary>
public sealed class DesktopGameNotification : IGameNotification
{
    public int? Id { get; set; }
    public string? Title { get; set; }
    public string? Body { get; set; }
    public string? Subtitle { get; set; }
    public string? Data { get; set; }
    public string? Group { get; set; }
    public int? BadgeNumber { get; set; }
    public bool ShouldAutoCancel { get; set; }
    public DateTime? DeliveryTime { get; set; }
    public bool Scheduled { get; private set; }
    public string? SmallIcon { get; set; }
    public string? LargeIcon { get; set; }

    /// <summary>
    /// Called by the platform when it takes the notification; nothing sets the flag back, so
    /// scheduling it anew after a reload needs a new object.
    /// </summary>
    internal void OnScheduled() => Scheduled = true;
}

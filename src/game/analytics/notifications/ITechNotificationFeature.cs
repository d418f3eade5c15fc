namespace Quarrin.Notifications;

/// <summary>A channel of local notifications, as the platform shows it in its settings.</summary>
public sealed record GameNotificationChannel(string Id, string Name, string Description);

/// <summary>The platform's local notifications.</summary>
public interface ITechNotificationFeature
{
    Task Initialize(GameNotificationChannel[] channels);
}

/*
 * Saves scheduled notifications in a small binary format and reads them back. Serialize builds the
 * bytes in memory and writes them in one step; Deserialize loads the whole file, and Read fills
 * notifications that the platform creates. The format has no field names or lengths, so writer and
 * reader must handle the same fields in the same order.
 */
using System.Text;

namespace Quarrin.Notifications.Infrastructure;

/// <summary>
/// The file of scheduled notifications. It is written whole to a new file that then replaces the old one, and a file that
/// cannot be read counts as absent, so a save cut short costs the saved notifications and nothing else.
/// </summary>
public sealed class DefaultSerializer(string filename) : IPendingNotificationsSerializer
{
    /// <summary>
    /// Written as the first byte, so that Read can tell which fields follow.
    /// </summary>
    private const byte Version = 1;

    public void Serialize(IList<PendingNotification> notifications)
    {
        using var memory = new MemoryStream();
        // Disposing the writer flushes it before the bytes are taken, and leaveOpen keeps the
        // stream usable until then.
        using (var writer = new BinaryWriter(memory, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Version);
            writer.Write(notifications.Count);
            foreach (var notification in notifications.Select(pending => pending.Notification))
            {
                // A flag goes before each optional number, so a missing id takes one byte and a
                // present one five.
                writer.Write(notification.Id.HasValue);
                if (notification.Id is { } id)
                    writer.Write(id);
                writer.Write(notification.Title ?? "");
                writer.Write(notification.Body ?? "");
                writer.Write(notification.Subtitle ?? "");
                writer.Write(notification.Group ?? "");
                writer.Write(notification.Data ?? "");
                writer.Write(notification.BadgeNumber.HasValue);
                if (notification.BadgeNumber is { } badge)
                    writer.Write(badge);
                // A missing time is stored as 0 ticks and comes back as the earliest possible
                // date, not as null; a reader that keeps only future times drops it.
                writer.Write(notification.DeliveryTime?.Ticks ?? 0);
            }
        }
        try
        {
            AtomicFile.Write(filename, memory.ToArray());
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A full disk must not stop the game from going to the background; the file written before stays as it was.
            Log.Warning($"The scheduled notifications could not be saved: {failure.Message}");
        }
    }

    public IList<IGameNotification>? Deserialize(IGameNotificationsPlatform platform)
    {
        if (!File.Exists(filename))
            return null;
        try
        {
            // A file that ends too early raises EndOfStreamException, which is an IOException, and
            // ticks out of range raise an ArgumentException, so both end in the catch below.
            return Read(platform, File.ReadAllBytes(filename));
        }
        catch (Exception failure)
            when (failure is IOException or UnauthorizedAccessException or ArgumentException or FormatException)
        {
            Log.Warning($"The saved notifications could not be read and are left out: {failure.Message}");
            return null;
        }
    }

    private static List<IGameNotification> Read(IGameNotificationsPlatform platform, byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);
        var version = reader.ReadByte();
        var count = reader.ReadInt32();
        if (count < 0)
            throw new ArgumentException("negative count");
        var notifications = new List<IGameNotification>();
        for (var i = 0; i < count; i++)
        {
            var notification = platform.CreateNotification();
            if (reader.ReadBoolean())
                notification.Id = reader.ReadInt32();
            notification.Title = reader.ReadString();
            notification.Body = reader.ReadString();
            notification.Subtitle = reader.ReadString();
            notification.Group = reader.ReadString();
            // Version 0 files have no data field; reading one there would consume the bytes of the
            // badge flag and shift all that follows.
            if (version > 0)
                notification.Data = reader.ReadString();
            if (reader.ReadBoolean())
                notification.BadgeNumber = reader.ReadInt32();
            notification.DeliveryTime = new DateTime(reader.ReadInt64(), DateTimeKind.Local);
            notifications.Add(notification);
        }
        return notifications;
    }
}

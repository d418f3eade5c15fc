namespace Quarrin.Ads;

/// <summary>The device's advertising id.</summary>
public interface IAdsInfo
{
    string GetAdvertisingId();
}

/// <summary>
/// Reads the advertising id once and keeps it. The desktop has no advertising id, so it is empty; the device's own id, which
/// signs the player in, is never handed out in its place.
/// </summary>
public sealed class AdIdInfo
{
    private string? _cached;

    /// <summary>Read once; a platform without an advertising id gives the empty text, which is kept like an id.</summary>
    public string GetAdvertiserId() => _cached ??= "";
}

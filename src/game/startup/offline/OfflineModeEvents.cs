using Quarrin.CustomEvents;

namespace Quarrin.OfflineModeFeature;

/// <summary>The coming and going of the offline popup.</summary>
public static class OfflineModeEvents
{
    public static CustomEvent OfflinePopupShown { get; } = new();
    public static CustomEvent OfflinePopupClosed { get; } = new();
}

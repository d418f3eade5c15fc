using Quarrin.CustomEvents;

namespace Quarrin.Startup.Quality;

/// <summary>Changes of the quality level, and what the player does in its popup.</summary>
public static class QualityFeatureEvents
{
    public static CustomEvent QualityChange { get; } = new();
    public static CustomEvent<int> ChangeQualityLevel { get; } = new();
    public static CustomEvent ApplyQualityLevel { get; } = new();
    public static CustomEvent RevertQualityLevel { get; } = new();
}

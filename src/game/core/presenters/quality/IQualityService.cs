using Quarrin.CustomEvents;

namespace Quarrin.Presenters.Quality;

/// <summary>The presenters' coarse view of the quality level.</summary>
public enum QualityLevel
{
    Low = 0,
    Medium = 1,
    High = 2,
}

public interface IQualityService
{
    QualityLevel CurrentQuality { get; }
    CustomEvent<QualityLevel> QualityLevelChanged { get; }
}

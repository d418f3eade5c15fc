using Quarrin.Model.Configs;

namespace Quarrin.Quality;

/// <summary>The graphics quality level in force, and the levels that the player may choose from.</summary>
public interface IQualityFeature
{
    int CurrentQualityLevel { get; }
    string CurrentQualityName { get; }

    /// <summary>A request that is not manual is refused while the player's own choice stands.</summary>
    void SetQuality(int qualityLevel, bool isManual);

    IEnumerable<QualityConfig> GetGameQualities();
    void SubscribeOnQualityChange(Action method);
    void UnsubscribeOnQualityChange(Action method);
}

/// <summary>One step up or down, for cheats and the automatic downgrade.</summary>
public interface IQualityFeatureCheats
{
    void ImproveQuality(bool isManual);
    void ReduceQuality(bool isManual);
}

namespace Quarrin.Quality;

/// <summary>The picture's quality level in force.</summary>
public interface IQualityFeature
{
    /// <summary>Applies the saved or the device's level; called once the region is loaded.</summary>
    void Initialize();

    int CurrentQualityLevel { get; }

    /// <summary>The name of the level in force, by which its text is found.</summary>
    string CurrentQualityName { get; }
    void SubscribeOnQualityChange(Action method);
    void UnsubscribeOnQualityChange(Action method);
}

namespace Quarrin.Quality;

/// <summary>The picture's quality level in force.</summary>
public interface IQualityFeature
{
    /// <summary>Applies the saved or the device's level; called once the region is loaded.</summary>
    void Initialize();
}

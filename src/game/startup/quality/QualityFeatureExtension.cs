using Quarrin.Features.Impl;
using Quarrin.Quality.Impl;

namespace Quarrin.Quality;

public static class QualityFeatureExtension
{
    /// <summary>Starts the automatic downgrade, whether or not the feature is on; the game scene's loader calls it once.</summary>
    public static void Initialize(this IQualityFeature feature)
    {
        var inner = feature is IFeature<QualityFeature> decorator ? decorator.Feature : feature as QualityFeature;
        inner?.Service.Initialize();
    }
}

/*
 * Puts the IsEnabled check between callers and QualityFeature; requests and subscriptions made
 * while it is off are dropped, not queued.
 */
using Quarrin.Features;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Quality.Impl;

/// <summary>While the feature is off, no level can be asked for and none is offered.</summary>
public sealed class QualityFeatureDecorator(QualityFeature feature, IConfigService configService)
    : BaseFeatureDecorator<QualityFeature>(feature, configService),
        IQualityFeature
{
    /// <summary>
    /// While the feature is off, -1 stands in for the level, so check for it before using the value
    /// as an index.
    /// </summary>
    public int CurrentQualityLevel => IsEnabled ? Feature.CurrentQualityLevel : -1;

    /// <summary>
    /// Read without the check, so the engine's current name is given even while the level reads -1.
    /// </summary>
    public string CurrentQualityName => Feature.CurrentQualityName;

    public void SetQuality(int qualityLevel, bool isManual)
    {
        if (IsEnabled)
            Feature.SetQuality(qualityLevel, isManual);
    }

    public IEnumerable<QualityConfig> GetGameQualities() => IsEnabled ? Feature.GetGameQualities() : [];

    public void SubscribeOnQualityChange(Action method)
    {
        if (IsEnabled)
            Feature.SubscribeOnQualityChange(method);
    }

    public void UnsubscribeOnQualityChange(Action method)
    {
        if (IsEnabled)
            Feature.UnsubscribeOnQualityChange(method);
    }
}

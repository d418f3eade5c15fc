using Tolvek.Core.Api.Features.Settings;

namespace Quarrin.Quality.Impl;

/// <summary>How long and how slow the frames must be before the quality drops by itself.</summary>
public sealed class QualityFeatureSettings : AssetSettings
{
    public float measurePeriod = 1;
    public int minAllowedFramerate = 19;
    public int periodCountBeforeQualityChange = 20;
}

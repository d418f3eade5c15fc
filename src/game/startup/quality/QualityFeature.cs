using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Quality.Impl;

/// <summary>The quality level in force and the levels offered in the settings.</summary>
public sealed class QualityFeature(
    QualitySettingsWrapper qualitySettings,
    IConfigService configService,
    RuntimeQualityService service
) : IQualityFeature, IQualityFeatureCheats
{
    private List<QualityConfig>? _qualities;

    public RuntimeQualityService Service => service;

    public int CurrentQualityLevel => QualityLevels.Current;

    public string CurrentQualityName => QualityLevels.CurrentName;

    public void SetQuality(int qualityLevel, bool isManual) => qualitySettings.SetQuality(qualityLevel, isManual);

    /// <summary>Ordered by display order as text, and only those that name a level of the engine.</summary>
    public IEnumerable<QualityConfig> GetGameQualities() =>
        _qualities ??= [
            .. configService
                .Get<QualityConfig>()
                .OrderBy(row => row.DisplayOrder, StringComparer.Ordinal)
                .Where(row => QualityLevels.Names.Contains(row.QualityName)),
        ];

    public void SubscribeOnQualityChange(Action method) => qualitySettings.OnQualityChanged += method;

    public void UnsubscribeOnQualityChange(Action method) => qualitySettings.OnQualityChanged -= method;

    public void ImproveQuality(bool isManual) => qualitySettings.ImproveQuality(isManual);

    public void ReduceQuality(bool isManual) => qualitySettings.ReduceQuality(isManual);
}

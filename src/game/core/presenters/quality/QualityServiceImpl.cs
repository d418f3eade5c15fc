using Quarrin.CustomEvents;
using Quarrin.Quality;
using Quarrin.Startup.Quality;

namespace Quarrin.Presenters.Quality;

/// <summary>Tells presenters of every applied change of level: a pick, a revert, an apply or an automatic drop.</summary>
public sealed class QualityServiceImpl : IQualityService, IDisposable
{
    private readonly IQualityFeature _qualityFeature;
    private readonly IDisposable _disposable;

    public QualityServiceImpl(IQualityFeature qualityFeature)
    {
        _qualityFeature = qualityFeature;
        _disposable = QualityFeatureEvents.QualityChange.Subscribe(OnQualityChange);
    }

    public QualityLevel CurrentQuality => (QualityLevel)_qualityFeature.CurrentQualityLevel;

    public CustomEvent<QualityLevel> QualityLevelChanged { get; } = new();

    public void Dispose() => _disposable.Dispose();

    private void OnQualityChange() => QualityLevelChanged.Fire(CurrentQuality);
}

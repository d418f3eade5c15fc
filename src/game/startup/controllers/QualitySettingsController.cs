using Quarrin.AnalyticsFeature;
using Quarrin.CustomEvents;
using Quarrin.Quality;
using Quarrin.Startup.Quality;
using Quarrin.UiContext;
using Quarrin.ViewStateMachine;

namespace Quarrin.Controllers;

/// <summary>Previews a picked quality level, keeps it by hand on apply, and goes back to the earlier one on revert.</summary>
public sealed class QualitySettingsController(
    IQualityFeature qualityFeature,
    IUiContext uiContext,
    IViewStateMachine viewState,
    ISettingsAnalytics analytics
) : CustomController
{
    [CustomEventHandler(typeof(QualityFeatureEvents), nameof(QualityFeatureEvents.ChangeQualityLevel))]
    private void HandleChangeQualityLevel(int level)
    {
        qualityFeature.SetQuality(level, isManual: false);
        uiContext.QualitySelection.SetupNewQualityLevel(level);
    }

    [CustomEventHandler(typeof(QualityFeatureEvents), nameof(QualityFeatureEvents.ApplyQualityLevel))]
    private void HandleApplyQualityLevel()
    {
        var changed = uiContext.QualitySelection.ChangedQualityLevel;
        qualityFeature.SetQuality(changed, isManual: true);
        uiContext.QualitySelection.SetupBeforeSelectionQualityLevel(changed);
        analytics.SendChangeQualityAnalyticData(qualityFeature.CurrentQualityName);
        viewState.BackToPrevious().Forget();
    }

    [CustomEventHandler(typeof(QualityFeatureEvents), nameof(QualityFeatureEvents.RevertQualityLevel))]
    private void HandleRevertQualityLevel() =>
        qualityFeature.SetQuality(uiContext.QualitySelection.QualityLevelBeforeSelection, isManual: false);
}

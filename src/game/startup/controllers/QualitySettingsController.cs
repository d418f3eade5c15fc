using Quarrin.AnalyticsFeature;
using Quarrin.CustomEvents;
using Quarrin.Quality;
using Quarrin.Quality.Impl;
using Quarrin.Startup.Quality;
using Quarrin.UiContext;
using Quarrin.ViewStateMachine;

namespace Quarrin.Controllers;

/// <summary>
/// Previews a picked quality level, keeps it by hand on apply, and goes back to the earlier one on revert. A preview never
/// takes the place of the player's saved choice, so a pick shows also after an apply, and a save in between keeps the choice.
/// </summary>
public sealed class QualitySettingsController(
    IQualityFeature qualityFeature,
    QualitySettingsWrapper qualitySettings,
    IUiContext uiContext,
    IViewStateMachine viewState,
    ISettingsAnalytics analytics
) : CustomController
{
    [CustomEventHandler(typeof(QualityFeatureEvents), nameof(QualityFeatureEvents.ChangeQualityLevel))]
    private void HandleChangeQualityLevel(int level)
    {
        qualitySettings.Preview(level);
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
    private void HandleRevertQualityLevel() => qualitySettings.Preview(uiContext.QualitySelection.QualityLevelBeforeSelection);
}

using Quarrin.AnalyticsFeature;
using Quarrin.CustomEvents;
using Quarrin.Localization;
using Quarrin.Startup.Localization;
using Quarrin.UiContext;
using Quarrin.ViewStateMachine;

namespace Quarrin.Controllers;

/// <summary>Previews a picked language, keeps it on apply, and brings the earlier one back on revert.</summary>
public sealed class LanguageSettingsController(
    ILocalizationFeature localizationFeature,
    IUiContext uiContext,
    ISettingsAnalytics analytics,
    IViewStateMachine viewState
) : CustomController
{
    [CustomEventHandler(typeof(LocalizationFeatureEvents), nameof(LocalizationFeatureEvents.ChangeLanguage))]
    private void HandleChangeLanguage(string localeId)
    {
        if (localizationFeature.CurrentLocale == localeId)
            return;
        localizationFeature.ChangeLanguageTo(localeId);
        uiContext.LanguageSelection.SetupNewLanguage(localeId);
    }

    [CustomEventHandler(typeof(LocalizationFeatureEvents), nameof(LocalizationFeatureEvents.ApplyLanguageChange))]
    private void HandleApplyLanguageChange()
    {
        var changed = uiContext.LanguageSelection.ChangedLanguage;
        uiContext.LanguageSelection.SetupBeforeSelectionLanguage(changed);
        analytics.SendChangeLanguageAnalyticData(changed ?? "");
        viewState.BackToPrevious().Forget();
    }

    [CustomEventHandler(typeof(LocalizationFeatureEvents), nameof(LocalizationFeatureEvents.RevertLanguageChange))]
    private void HandleRevertLanguageChange()
    {
        var before = uiContext.LanguageSelection.LanguageBeforeSelection;
        if (before is not null && localizationFeature.CurrentLocale != before)
            localizationFeature.ChangeLanguageTo(before);
    }
}

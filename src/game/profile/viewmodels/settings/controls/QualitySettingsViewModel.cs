/*
 * Shows the localized name of the current quality and fires the event that opens the choice. The
 * text depends on both the level and the locale, so the control listens for both while enabled,
 * and OnDisable takes back the same two subscriptions. The refresh in OnEnable picks up what
 * changed while it was disabled.
 */
using Quarrin.Localization;
using Quarrin.Quality;
using Tolvek.Core.Ui;

namespace Quarrin.SettingsView;

/// <summary>The picture's quality in force, and the button that opens the choice of another.</summary>
public sealed class QualitySettingsViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IQualityFeature _qualityFeature = null!;

    [Inject]
    private readonly ILocalizationFeature _localizationFeature = null!;

    public string CurrentQuality => _localizationFeature.GetLocalizedQuality(_qualityFeature.CurrentQualityName);

    public void OpenChangeQualityPopup() => SettingsViewFeatureEvents.OpenChangeQualityPopup.Fire();

    protected override void OnEnable()
    {
        _qualityFeature.SubscribeOnQualityChange(Refresh);
        _localizationFeature.SubscribeOnLocaleChange(Refresh);
        Refresh();
    }

    protected override void OnDisable()
    {
        _qualityFeature.UnsubscribeOnQualityChange(Refresh);
        _localizationFeature.UnsubscribeOnLocalChange(Refresh);
    }

    private void Refresh() => OnPropertyChanged(nameof(CurrentQuality));
}

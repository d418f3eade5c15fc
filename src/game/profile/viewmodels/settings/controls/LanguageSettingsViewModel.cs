/*
 * Shows the localized name of the current locale and fires the event that opens the choice. The
 * name is read from the feature on each access, so Refresh only announces it. The subscription
 * lasts while the control is enabled, and the refresh in OnEnable covers earlier changes.
 */
using Quarrin.Localization;
using Tolvek.Core.Ui;

namespace Quarrin.SettingsView;

/// <summary>The language in force, and the button that opens the choice of another.</summary>
public sealed class LanguageSettingsViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly ILocalizationFeature _localizationFeature = null!;

    public string CurrentLanguage => _localizationFeature.GetLocalizedLanguage(_localizationFeature.CurrentLocale);

    public void OpenChangeLocalePopup() => SettingsViewFeatureEvents.OpenChangeLocalePopup.Fire();

    protected override void OnEnable()
    {
        _localizationFeature.SubscribeOnLocaleChange(Refresh);
        Refresh();
    }

    protected override void OnDisable() => _localizationFeature.UnsubscribeOnLocalChange(Refresh);

    private void Refresh() => OnPropertyChanged(nameof(CurrentLanguage));
}

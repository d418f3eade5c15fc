/*
 * Supplies the base template with the icon, name and pick state of one language, and fires its
 * locale id on a click. The click sets nothing here: the mark follows once the shared selection
 * holds this id.
 */
using Quarrin.Model.Configs;
using Quarrin.Settings.Views;
using Quarrin.Startup.Localization;

namespace Quarrin.Localization.Views;

/// <summary>One offered language; a click picks it.</summary>
public sealed class LanguageViewModelTemplate : ChoiceViewModelTemplate<LanguageConfig>
{
    protected override string ModelIconPath => Model.IconPath;
    protected override string ModelLocalizationName => Model.LocalizationName;
    protected override bool IsPicked => _uiContext.LanguageSelection.ChangedLanguage == Model.LocaleId;

    public void ChangeLanguageToCurrent() => LocalizationFeatureEvents.ChangeLanguage.Fire(Model.LocaleId);
}

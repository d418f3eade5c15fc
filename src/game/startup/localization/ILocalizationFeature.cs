using Quarrin.Model.Configs;

namespace Quarrin.Localization;

/// <summary>The settings' face of the localisation: the offered languages, switching, and the texts of the support mail.</summary>
public interface ILocalizationFeature
{
    string GetLocalizedLanguage(string language);
    string GetLocalizedQuality(string quality);
    IReadOnlyList<LanguageConfig> GetLocalizedLanguages();
    string CurrentLocale { get; }
    string GetSupportMessageLocale(string userId);
    void SubscribeOnLocaleChange(Action method);
    void UnsubscribeOnLocalChange(Action method);
    void ChangeLanguageTo(string languageId);
}

using Quarrin.Model.Configs;

namespace Quarrin.Localization;

/// <summary>The language in force, the languages offered, and the texts that name them.</summary>
public interface ILocalizationFeature
{
    string GetLocalizedLanguage(string language);
    string GetLocalizedQuality(string quality);
    IReadOnlyList<LanguageConfig> GetLocalizedLanguages();
    string CurrentLocale { get; }

    /// <summary>The body of the mail to support, with the device's and the player's data.</summary>
    string GetSupportMessageLocale(string userId);
    void SubscribeOnLocaleChange(Action method);
    void UnsubscribeOnLocalChange(Action method);
    void ChangeLanguageTo(string languageId);
}

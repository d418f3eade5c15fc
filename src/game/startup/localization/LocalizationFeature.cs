/*
 * Serves the settings from the localisation service: display names are looked up by prefixed keys,
 * and the locale and its change event pass straight through. The offered languages are the
 * configured ones whose locale the service also lists.
 */
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.Localization;
using Tolvek.Server;

namespace Quarrin.Localization.Impl;

/// <summary>Switches languages through the localisation service, which also remembers the choice.</summary>
public sealed class LocalizationFeature(ILocalizationService localization, IConfigService configService) : ILocalizationFeature
{
    private const string SupportMessageKey = "message_to_support";
    private const string SupportVersion = "1.0";

    private List<LanguageConfig>? _locales;

    public string CurrentLocale => localization.Locale;

    /// <summary>
    /// The key is the prefix joined to the id, so "en" looks up "Liden".
    /// </summary>
    public string GetLocalizedLanguage(string language) => localization.GetString("Lid" + language);

    public string GetLocalizedQuality(string quality) => localization.GetString("Qs_" + quality);

    /// <summary>
    /// Built on the first call and kept, even when empty, so later changes to the configs or
    /// locales do not show. The order compares text, not numbers: "10" comes before "2".
    /// </summary>
    public IReadOnlyList<LanguageConfig> GetLocalizedLanguages() =>
        _locales ??= [
            .. configService
                .Get<LanguageConfig>()
                .OrderBy(row => row.DisplayOrder, StringComparer.Ordinal)
                .Where(row => Locales().Contains(row.LocaleId)),
        ];

    /// <summary>The device's unique id signs the player in, so the mail carries only a digest of it.</summary>
    public string GetSupportMessageLocale(string userId) =>
        localization.GetString(
            SupportMessageKey,
            Device.Model,
            Device.OperatingSystem,
            Application.Version,
            SupportVersion,
            userId,
            Device.UniqueId.ToUuid()
        );

    public void SubscribeOnLocaleChange(Action method) => localization.OnLocaleChanged += method;

    public void UnsubscribeOnLocalChange(Action method) => localization.OnLocaleChanged -= method;

    public void ChangeLanguageTo(string languageId) => localization.Locale = languageId;

    /// <summary>
    /// Only a LocalizationService is asked for its locales; with another implementation the list is
    /// empty, and so no language is offered.
    /// </summary>
    private IReadOnlyList<string> Locales() => localization is LocalizationService service ? service.Locales : [];
}

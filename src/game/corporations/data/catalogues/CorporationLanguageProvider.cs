/*
 * Builds two tables once, in the constructor: a catalogue of the language configs, and a map from
 * locale to language ids made from the catalogue's sorted list. The icon and name getters go
 * through the catalogue and its fallback to a default id. The locale query reads only the map and
 * has no fallback, so its caller must handle a miss.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.Corporations;

/// <summary>The languages a clan can declare, with the clan languages of each device locale in display order.</summary>
public sealed class CorporationLanguageProvider : ICorporationLanguageProvider
{
    private readonly Catalogue<CorporationLanguage> _languages;
    private readonly Dictionary<string, string[]> _languageLocaleMap;

    public CorporationLanguageProvider(IConfigService configService)
    {
        // Config ids must be unique: the catalogue adds them to a dictionary, so a repeated id
        // throws and the provider is not built.
        _languages = new(
            configService
                .Get<CorporationLanguageConfig>()
                .Select(config =>
                    (
                        config.Id,
                        new CorporationLanguage(
                            config.DisplayOrder,
                            config.Code,
                            config.IconPath,
                            config.LocaleId,
                            config.LocalizationName
                        )
                    )
                ),
            language => language.DisplayOrder
        );
        // GroupBy keeps the order of its source, so each locale's ids stay in display order. Ids
        // a, b and c of one locale with orders 2, 1 and 3 give [b, a, c].
        _languageLocaleMap = _languages
            .Sorted.GroupBy(entry => entry.Value.LocaleId)
            .ToDictionary(group => group.Key, group => group.Select(entry => entry.Key).ToArray());
    }

    public IReadOnlyDictionary<string, CorporationLanguage> Languages => _languages.Map;
    public IReadOnlyList<KeyValuePair<string, CorporationLanguage>> SortedByOrderLanguages => _languages.Sorted;

    public void GetIconPath(string languageId, string defaultLanguageId, out string iconPath) =>
        iconPath = _languages.Lookup(languageId, defaultLanguageId, language => language.IconPath);

    public void GetLocalizationName(string languageId, string defaultLanguageId, out string localizationName) =>
        localizationName = _languages.Lookup(languageId, defaultLanguageId, language => language.LocalizationName);

    /// <summary>
    /// False with a null array when no language names the locale.
    /// </summary>
    public bool GetLanguageCollectionForLocale(string locale, out string[]? languageIds) =>
        _languageLocaleMap.TryGetValue(locale, out languageIds);
}

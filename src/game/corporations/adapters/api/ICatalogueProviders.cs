/*
 * Gives clan screens read access to the catalogues of languages, logotypes, regions and avatars.
 * Each offers a dictionary for lookup by id and a list for display in order, since a dictionary
 * promises no order.
 */
namespace Quarrin.GameLogicLayer.Adapters.Api.Corporations;

public interface ICorporationLanguageProvider
{
    IReadOnlyDictionary<string, CorporationLanguage> Languages { get; }
    IReadOnlyList<KeyValuePair<string, CorporationLanguage>> SortedByOrderLanguages { get; }

    /// <summary>
    /// Returns no sign of whether the default id was used, so a caller that must know should look
    /// in Languages.
    /// </summary>
    void GetIconPath(string languageId, string defaultLanguageId, out string iconPath);
    void GetLocalizationName(string languageId, string defaultLanguageId, out string localizationName);
    /// <summary>
    /// The array may be null, so check the returned bool before using it.
    /// </summary>
    bool GetLanguageCollectionForLocale(string locale, out string[]? languageIds);
}

public interface ICorporationLogotypeProvider
{
    IReadOnlyDictionary<string, CorporationLogotype> Logotypes { get; }
    IReadOnlyList<KeyValuePair<string, CorporationLogotype>> SortedByOrderLogotypes { get; }

    void GetIconPath(string logotypeId, string defaultLogotypeId, out string iconPath);
    void GetIconPath(string logotypeId, string defaultLogotypeId, out string iconPath, out string bigIconPath);
}

public interface IMapProvider
{
    /// <summary>
    /// Maps have no lookup with a default, so callers must handle an unknown id themselves.
    /// </summary>
    IReadOnlyDictionary<string, Map> Maps { get; }
    IReadOnlyList<KeyValuePair<string, Map>> SortedByOrderMaps { get; }
}

public interface IPlayerAvatarProvider
{
    IReadOnlyDictionary<string, PlayerAvatar> Avatars { get; }
    IReadOnlyList<KeyValuePair<string, PlayerAvatar>> SortedByOrderAvatars { get; }

    void GetIconPath(string avatarId, string defaultAvatarId, out string iconPath);
}

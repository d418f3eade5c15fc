/*
 * Holds two sets of clan ids, loaded from preferences at construction and written back whole after
 * each change. Adding a clan to one set takes it out of the other, so the place where it was seen
 * last decides its source.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;

namespace Quarrin.GameLogicLayer.Adapters.Impl.Corporations;

/// <summary>Remembers, across restarts, where the player found the clans they looked at before joining one.</summary>
public sealed class CorporationsAnalyticsPlayerEnterSourceProvider : ICorporationsAnalyticsPlayerEnterSourceProvider
{
    private const string RecommendedCorporationsPrefsKey = "AnalyticsRecommendedCorporations";
    private const string SearchedCorporationsPrefsKey = "AnalyticsSearchedCorporations";

    private readonly HashSet<string> _recommended = Read(RecommendedCorporationsPrefsKey);
    private readonly HashSet<string> _searched = Read(SearchedCorporationsPrefsKey);

    /// <summary>
    /// After AddToRecommended("c1") and AddToSearched("c1") the answer for c1 is "from_search".
    /// </summary>
    public string GetSource(string corporationId) =>
        _recommended.Contains(corporationId) ? "from_recommended"
        : _searched.Contains(corporationId) ? "from_search"
        : "";

    public void AddToRecommended(string corporationId)
    {
        _searched.Remove(corporationId);
        _recommended.Add(corporationId);
        Save();
    }

    public void AddToSearched(string corporationId)
    {
        _recommended.Remove(corporationId);
        _searched.Add(corporationId);
        Save();
    }

    public void ClearAll()
    {
        _recommended.Clear();
        _searched.Clear();
        Save();
    }

    /// <summary>
    /// The ids are joined with commas, so an id must not contain one: "a,b" would come back as two
    /// clans.
    /// </summary>
    private void Save()
    {
        Preferences.SetString(RecommendedCorporationsPrefsKey, string.Join(",", _recommended));
        Preferences.SetString(SearchedCorporationsPrefsKey, string.Join(",", _searched));
        Preferences.Flush();
    }

    private static HashSet<string> Read(string key)
    {
        var text = Preferences.GetString(key);
        // Splitting an empty text gives one empty entry, which would otherwise be taken for a clan
        // id.
        return text.Length == 0 ? [] : [.. text.Split(',')];
    }
}

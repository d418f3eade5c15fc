/*
 * Looks up a MetaConfig row by key and passes the default both to the row's reader, for unreadable
 * text, and to ??, for a row that is not there.
 */
using Tolvek.Core.Optional.Configs;

namespace ZodiDovovodez.Core.Configs;

/// <summary>Reads design values by key, falling back to the default when the row is missing or unreadable.</summary>
public static class MetaConfigExtensions
{
    public static bool GetBool(this IConfigService config, string key, bool defaultValue = false) =>
        config.Get<MetaConfig>(key)?.GetBool(defaultValue) ?? defaultValue;

    public static int GetInt(this IConfigService config, string key, int defaultValue = 0) =>
        config.Get<MetaConfig>(key)?.GetInt(defaultValue) ?? defaultValue;

    public static float GetFloat(this IConfigService config, string key, float defaultValue = 0) =>
        config.Get<MetaConfig>(key)?.GetFloat(defaultValue) ?? defaultValue;

    public static TimeSpan GetTimeSpan(this IConfigService config, string key, TimeSpan defaultValue = default) =>
        config.Get<MetaConfig>(key)?.GetTimeSpan(defaultValue) ?? defaultValue;

    /// <summary>
    /// Only a missing row or a null Value gives the default; an empty Value is returned as it is.
    /// </summary>
    public static string GetString(this IConfigService config, string key, string defaultValue = "") =>
        config.Get<MetaConfig>(key)?.Value ?? defaultValue;
}

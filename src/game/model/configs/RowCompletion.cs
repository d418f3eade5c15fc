using System.Globalization;
using Newtonsoft.Json;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>The look-ups and small parses that rows share while they complete themselves.</summary>
internal static class RowCompletion
{
    public static T Row<T>(this IReadOnlyDictionary<string, BaseConfigData> rows, string id)
        where T : class => (T)(object)rows[id];

    public static T? OptionalRow<T>(this IReadOnlyDictionary<string, BaseConfigData> rows, string? id)
        where T : class => string.IsNullOrEmpty(id) ? null : rows.Row<T>(id);

    public static int ParseInt(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    public static bool TryParseInt(string text, out int value) => int.TryParse(text, CultureInfo.InvariantCulture, out value);

    /// <summary>Reads a field that holds a JSON object as text; an empty field has no entries.</summary>
    public static Dictionary<string, T> ParseObject<T>(string? json) =>
        string.IsNullOrEmpty(json) ? [] : JsonConvert.DeserializeObject<Dictionary<string, T>>(json) ?? [];

    /// <summary>Turns pairs of a row id and an amount text into rows with amounts.</summary>
    public static Dictionary<T, int> ToAmounts<T>(this Dictionary<string, string> pairs, Func<string, T?> findRow)
        where T : class => pairs.ToDictionary(pair => findRow(pair.Key)!, pair => ParseInt(pair.Value));
}

/*
 * Turns the text of a design value into a list or a price, with a default for a missing row. The
 * list readers all go through GetArray and differ only in how they parse a piece.
 */
using System.Globalization;
using Quarrin.Model.Configs;
using Tolvek.Core.Api;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Model.Extensions;

/// <summary>Reads lists and prices out of design values.</summary>
public static class CoreExtensions
{
    public static string[] GetStringArray(this MetaConfig? row, string[] defaultValue) =>
        row.GetArray(piece => piece, defaultValue);

    /// <summary>
    /// Only a null row or null Value gives the default; an empty Value still goes through the
    /// split.
    /// </summary>
    public static T[] GetArray<T>(this MetaConfig? row, Func<string, T> parse, T[] defaultValue) =>
        row?.Value is { } value ? [.. value.Split(App.ListDivider).Select(parse)] : defaultValue;

    public static uint[] GetUintArray(this MetaConfig? row, uint[] defaultValue) =>
        row.GetArray(piece => uint.Parse(piece, CultureInfo.InvariantCulture), defaultValue);

    /// <summary>
    /// Here an empty Value counts as missing too. The attribute promises callers a non-null price
    /// when their default is non-null.
    /// </summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(defaultValue))]
    public static Price? GetPrice(this MetaConfig? row, Price? defaultValue = null) =>
        string.IsNullOrEmpty(row?.Value)
            ? defaultValue
            : (Price)BuildInSetters.Converters.GetConverter(typeof(Price))!.Deserialize(typeof(Price), row.Value)!;

    public static bool IsNullOrEmpty(this IReadOnlyList<string>? list) => list is null or [];

    public static bool NotNullOrEmpty(this IReadOnlyList<string>? list) => !list.IsNullOrEmpty();
}

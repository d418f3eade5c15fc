using System.Globalization;
using System.Text.Json;

namespace Quarrin.Server;

/// <summary>Reads configuration rows as plain data, from files that each hold a JSON array.</summary>
internal static class RowFiles
{
    private static readonly JsonDocumentOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>The rows of every matching file under the folder, in the order of the files' paths.</summary>
    public static List<T> Read<T>(string? folder, string pattern, Func<JsonElement, T> convert)
    {
        List<T> rows = [];
        if (!Directory.Exists(folder))
            return rows;

        foreach (var path in Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            try
            {
                using var document = JsonDocument.Parse(File.ReadAllText(path), Lenient);
                rows.AddRange(document.RootElement.EnumerateArray().Select(convert));
            }
            catch (Exception failure) when (failure is JsonException or InvalidOperationException or FormatException)
            {
                throw new InvalidDataException($"{path}: {failure.Message}", failure);
            }
        }
        return rows;
    }

    public static string Id(this JsonElement row) =>
        row.Text("Id") is { Length: > 0 } id ? id : throw new FormatException("A row has no Id.");

    public static string? Text(this JsonElement row, string field) => row.Field(field)?.GetString();

    // The game takes each of the next three as plain JSON or as a text.
    public static bool Flag(this JsonElement row, string field) =>
        row.Field(field)?.ToString() is { Length: > 0 } text && bool.Parse(text);

    public static decimal Number(this JsonElement row, string field) =>
        row.Field(field)?.ToString() is { Length: > 0 } text
            ? decimal.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture)
            : 0;

    public static string? Reference(this JsonElement row, string field) =>
        row.Field(field) is { ValueKind: JsonValueKind.Object } reference ? reference.Text("Id") : row.Text(field);

    private static JsonElement? Field(this JsonElement row, string field) =>
        row.TryGetProperty(field, out var value) && value.ValueKind != JsonValueKind.Null ? value : null;
}

/*
 * Keeps strings and numbers as text in one key-value file in the data folder. Open must run first,
 * as the other methods throw until it has. Setters and deletes change the file object, and
 * FlushIfDue or Flush then has it written. Numbers are written and read in the invariant culture,
 * so the file reads alike under any system language.
 */
using System.Globalization;

namespace Tolvek.Engine;

/// <summary>Small settings and marks by key. Changes reach the disk within a second, or at once with <see cref="Flush"/>.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static KeyValueFile? _file;
    private static TimeSpan _nextFlush;

    private static KeyValueFile File => _file ?? throw new InvalidOperationException("The engine has not been started.");

    public static bool Has(string key) => File.Get(key) is not null;

    public static string GetString(string key, string fallback = "") => File.Get(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Parse(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Parse(key, fallback);

    public static void SetString(string key, string? value) => File.Set(key, value ?? "");

    public static void SetInt(string key, int value) => File.Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => File.Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => File.Set(key, null);

    public static void DeleteAll() => File.Clear();

    public static void Flush() => File.Flush();

    internal static void Open(string dataFolder) =>
        (_file, _nextFlush) = (new(Path.Combine(dataFolder, FileName)), TimeSpan.Zero);

    internal static void FlushIfDue()
    {
        // Due time starts at zero, so the first change after Open is flushed at the first check.
        if (!File.IsDirty || Clock.Elapsed < _nextFlush)
            return;
        // Set before the flush, so a write that fails is tried again a second later, not at the
        // next check.
        _nextFlush = Clock.Elapsed + TimeSpan.FromSeconds(1);
        Flush();
    }

    /// <summary>
    /// A missing key gives null, which fails to parse like any malformed text, so both end in the
    /// fallback: "1.5" read as an int does.
    /// </summary>
    private static T Parse<T>(string key, T fallback)
        where T : IParsable<T> => T.TryParse(File.Get(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}

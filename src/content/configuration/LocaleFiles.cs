/*
 * Each file is read once, in the constructor, in ordinal path order: Read walks the JSON tokens,
 * hands every key with its value to Add, and collects the problems in _faults. Add keeps the
 * usable texts in _entries, in the order of Languages. Generate then turns that table on its side,
 * so that each language takes its own column from every entry.
 */
using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Content.Configuration;

/// <summary>Merges the files under locales/, which give each key its texts side by side, into one row for each language.</summary>
public sealed partial class LocaleFiles : IRowGenerator
{
    /// <summary>
    /// The position here is the position of the text in each key's array, so a change of order or
    /// number must be made in all locale files too.
    /// </summary>
    private static readonly string[] Languages = ["English", "Russian"];

    private readonly OrderedDictionary<string, (string Source, string[] Texts)> _entries = [];
    private readonly List<string> _faults = [];

    public LocaleFiles()
        : this(PackagedConfig.Files("locales/")) { }

    public LocaleFiles(IEnumerable<RowFile> files)
    {
        // The order decides which file keeps a key that stands in two of them: the first to be
        // read.
        foreach (var file in files.OrderBy(file => file.Path, StringComparer.Ordinal))
            Read(file);
    }

    /// <summary>What the content check reports. The game itself goes on with the entries that can be used.</summary>
    public IReadOnlyList<string> Faults => _faults;

    public bool Has(string key) => _entries.ContainsKey(key);

    /// <summary>
    /// The rows are made while the result is enumerated, each with a dictionary of its own.
    /// </summary>
    public IEnumerable<BaseConfigData> Generate() =>
        Languages.Select(
            (language, column) =>
                new LocaleConfigData
                {
                    Id = LocaleConfigData.IdOf(language),
                    DeviceLanguage = language,
                    Keys = _entries.ToDictionary(entry => entry.Key, entry => entry.Value.Texts[column]),
                }
        );

    /// <summary>
    /// The doubled brace is tried first and used up, so "{{0}}" yields no argument, while "{0}"
    /// yields 0.
    /// </summary>
    [GeneratedRegex(@"\{\{|\{(\d+)")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Sorted and without repeats, so that word order may differ between languages: "{1} of {0},
    /// {0}" gives "0,1".
    /// </summary>
    private static string ArgumentsOf(string text) =>
        string.Join(
            ",",
            Placeholder().Matches(text).Select(match => match.Groups[1].Value).Where(index => index != "").Distinct().Order()
        );

    private static bool IsValidFormat(string text)
    {
        try
        {
            CompositeFormat.Parse(text);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    // Token by token, because loading the object whole would hide a key that stands twice in one file.
    private void Read(RowFile file)
    {
        // Otherwise a text that looks like a date would become a date token and fail the string
        // check in Add.
        using var json = new JsonTextReader(new StringReader(file.Text)) { DateParseHandling = DateParseHandling.None };
        try
        {
            while (json.Read())
            {
                if (json.TokenType != JsonToken.PropertyName)
                    continue;
                var (key, source) = ((string)json.Value!, $"{file.Path}:{json.LineNumber}");
                json.Read();
                // ReadFrom consumes the whole value, so property names nested in a wrong value are
                // not taken for keys.
                if (Add(key, source, JToken.ReadFrom(json)) is { } problem)
                    _faults.Add($"{source}, key {key}: {problem}");
            }
        }
        catch (JsonReaderException failure)
        {
            // Broken JSON ends the reading of this file only, and the entries before the break
            // stay.
            _faults.Add($"{file.Path}:{failure.LineNumber}: {failure.Message}");
        }
    }

    /// <summary>Answers what is wrong with the entry, if anything is.</summary>
    private string? Add(string key, string source, JToken value)
    {
        if (value is not JArray cells || cells.Count != Languages.Length || cells.Any(cell => cell.Type != JTokenType.String))
            return $"It needs one text for each of {string.Join(", ", Languages)}.";

        string[] texts = [.. cells.Select(cell => (string)cell!)];
        // From here on the entry is kept even when a later check reports it.
        if (!_entries.TryAdd(key, (source, texts)))
            return $"This key is taken by {_entries[key].Source}.";
        // A key whose texts are all empty passes; ["Play", ""] reports the Russian one.
        if (texts.Contains("") && texts.Any(text => text != ""))
            return $"The {Languages[Array.IndexOf(texts, "")]} text is missing.";
        if (!texts.All(IsValidFormat))
            return "A brace is out of place.";
        return texts.DistinctBy(ArgumentsOf).Count() > 1 ? "Its texts do not take the same arguments." : null;
    }
}

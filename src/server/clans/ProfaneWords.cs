using System.Text.RegularExpressions;

namespace Quarrin.Server;

/// <summary>
/// The game's list of forbidden words, one pattern a line, as its filter reads them: a space-separated piece of a text that a line
/// matches, in any case, is forbidden. Only the dollar sign is taken literally.
/// </summary>
internal sealed class ProfaneWords
{
    public const string File = "filters/profanity.txt";

    private readonly Regex? _pattern;

    private ProfaneWords(IReadOnlyCollection<string> lines) =>
        _pattern =
            lines.Count == 0
                ? null
                : new Regex(
                    $"(?:{string.Join('|', lines).Replace("$", "\\$", StringComparison.Ordinal)})",
                    RegexOptions.IgnoreCase | RegexOptions.CultureInvariant,
                    TimeSpan.FromSeconds(1)
                );

    public static ProfaneWords None { get; } = new([]);

    /// <summary>The list beside the game's rows; without one, no word is forbidden.</summary>
    public static ProfaneWords Load(string folder)
    {
        var path = Path.Combine(folder, File);
        if (!System.IO.File.Exists(path))
            return None;
        return new([.. System.IO.File.ReadAllLines(path).Select(line => line.Trim()).Where(line => line.Length > 0)]);
    }

    public bool In(string text) => _pattern is { } pattern && text.Split(' ').Any(pattern.IsMatch);
}

/*
 * Masks words in a sentence that match a pattern built from text assets. The constructor runs
 * Load, which joins the lines of the assets into one regular expression; ProcessSentence then
 * tests each piece between spaces and swaps a matching one for asterisks of equal length. If
 * loading fails, the sentence passes through unchanged.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.ViewLayer.ViewServices.ProfanityFilter;

/// <summary>
/// Masks every space-separated piece in which a line of the word lists matches. Each line is a pattern of its own; only the
/// dollar sign is taken literally.
/// </summary>
public sealed class ProfanityFilter : IProfanityFilter
{
    public const char CensoringChar = '*';
    public const string Directory = "ProfanityFilter";

    /// <summary>
    /// Masks already built, keyed by length, so that pieces of equal length share one string.
    /// </summary>
    private readonly Dictionary<int, string> _censoredTemplates = [];
    private Regex? _profanityRegex;
    /// <summary>
    /// True when no lines were loaded. The pattern is then "(?:)", which matches any text, so
    /// ProcessSentence must leave before using it.
    /// </summary>
    private bool _profanityIsEmpty;

    public ProfanityFilter() => Load();

    public bool ProcessSentence(string sentence, out string outSentence)
    {
        outSentence = sentence;
        if (_profanityRegex is null || _profanityIsEmpty)
            return false;
        var pieces = sentence.Split(' ');
        var masked = false;
        for (var i = 0; i < pieces.Length; i++)
        {
            if (!_profanityRegex.IsMatch(pieces[i]))
                continue;
            // The whole piece is masked, not just the match: with the line "bad", "so badly, yes"
            // becomes "so ****** yes".
            pieces[i] = Mask(pieces[i].Length);
            masked = true;
        }
        outSentence = string.Join(' ', pieces);
        return masked;
    }

    public bool IsProfanity(string word) => _profanityRegex?.IsMatch(word) ?? false;

    private void Load()
    {
        try
        {
            var lines = new List<string>();
            foreach (var (_, asset) in Assets.LoadLabelled<TextAsset>(Directory))
                lines.AddRange(asset.Text.Split(["\r\n", "\r", "\n"], StringSplitOptions.None));
            // The lines go in as an argument, so braces in them are not read as format items.
            var pattern = string.Format(CultureInfo.InvariantCulture, "(?:{0})", string.Join("|", lines).Replace("$", "\\$"));
            _profanityRegex = new Regex(
                pattern,
                RegexOptions.IgnoreCase | RegexOptions.CultureInvariant,
                TimeSpan.FromSeconds(1)
            );
            _profanityIsEmpty = lines.Count == 0;
        }
        catch (Exception exception)
        {
            // The regex stays null after a failure, for instance when one line is not a valid
            // pattern.
            Log.Exception(exception);
        }
    }

    private string Mask(int length)
    {
        if (!_censoredTemplates.TryGetValue(length, out var mask))
            _censoredTemplates[length] = mask = new string(CensoringChar, length);
        return mask;
    }
}

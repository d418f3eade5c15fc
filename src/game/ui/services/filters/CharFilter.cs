/*
 * Checks text against a set of supported characters, either just answering or also building a copy
 * with replacements. Both methods look at single UTF-16 units, so a surrogate pair counts as two
 * characters.
 */
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.ViewLayer.ViewServices.CharFilter;

/// <summary>Knows the characters that the game's fonts can show.</summary>
public sealed class CharFilter(IReadOnlySet<char> supportedChars) : ICharFilter
{
    public const char UnsupportedChar = '\uFFFD';

    public bool HasUnsupportedChar(string text) => text.Any(unit => !supportedChars.Contains(unit));

    public bool HasUnsupportedChar(string text, out string outText)
    {
        var copy = text.ToCharArray();
        var replaced = false;
        for (var i = 0; i < copy.Length; i++)
        {
            if (supportedChars.Contains(copy[i]))
                continue;
            copy[i] = UnsupportedChar;
            replaced = true;
        }
        outText = new string(copy);
        return replaced;
    }
}

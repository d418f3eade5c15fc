using System.Globalization;
using Quarrin.ViewLayer.ViewServices.CharFilter;

namespace Quarrin.Content.Screens.Profile;

/// <summary>What the filters of typed text read: the forbidden words, and the characters that the fonts can show.</summary>
public static class TypedTextAssets
{
    /// <summary>
    /// The forbidden words, one pattern a line: a part of a word that matches masks the whole word. The local backend reads the same
    /// file, and refuses a clan whose name or description holds one.
    /// </summary>
    private const string Words = "filters/profanity.txt";

    /// <summary>The characters that the fonts can show, in ranges of code units; the local backend reads the same file.</summary>
    private const string Characters = "filters/characters.txt";

    public static void Register()
    {
        Assets.Register("filters/profanity", () => new TextAsset(ReadWords()), "ProfanityFilter");
        Assets.Register(SupportedCharData.Path, () => new SupportedCharData { SupportedChar = [.. Supported()] });
    }

    private static string ReadWords() => string.Join('\n', Lines(Words));

    /// <summary>Each line is a range "first-last" or a single unit, in hexadecimal; a line that starts with "#" says what they are.</summary>
    private static IEnumerable<char> Supported()
    {
        foreach (var line in Lines(Characters).Where(line => !line.StartsWith('#')))
        {
            var bounds = line.Split('-');
            var (first, last) = (Unit(bounds[0]), Unit(bounds[^1]));
            for (var unit = first; unit <= last; unit++)
                yield return (char)unit;
        }
    }

    private static int Unit(string hex) =>
        int.Parse(hex.Trim(), System.Globalization.NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    private static IEnumerable<string> Lines(string resource)
    {
        using var stream =
            typeof(TypedTextAssets).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidDataException($"The game has no {resource}.");
        using var reader = new StreamReader(stream);
        return [.. reader.ReadToEnd().Split('\n').Select(line => line.Trim()).Where(line => line.Length > 0)];
    }
}

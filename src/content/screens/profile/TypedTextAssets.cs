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

    public static void Register()
    {
        Assets.Register("filters/profanity", () => new TextAsset(ReadWords()), "ProfanityFilter");
        Assets.Register(SupportedCharData.Path, () => new SupportedCharData { SupportedChar = [.. Supported()] });
    }

    private static string ReadWords()
    {
        using var stream =
            typeof(TypedTextAssets).Assembly.GetManifestResourceStream(Words)
            ?? throw new InvalidDataException($"The game has no {Words}.");
        using var reader = new StreamReader(stream);
        var lines = reader.ReadToEnd().Split('\n').Select(line => line.Trim()).Where(line => line.Length > 0);
        return string.Join('\n', lines);
    }

    private static IEnumerable<char> Supported()
    {
        for (var unit = ' '; unit <= '~'; unit++)
            yield return unit;
        for (var unit = '\u00C0'; unit <= '\u017F'; unit++)
            yield return unit;
        for (var unit = '\u0400'; unit <= '\u04FF'; unit++)
            yield return unit;
        yield return '؟';
    }
}

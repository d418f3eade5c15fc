using Quarrin.ViewLayer.ViewServices.CharFilter;

namespace Quarrin.Content.Screens.Profile;

/// <summary>What the filters of typed text read: the forbidden words, and the characters that the fonts can show.</summary>
public static class TypedTextAssets
{
    /// <summary>One pattern a line; a part of a word that matches masks the whole word.</summary>
    private const string Words = """
        fuck
        shit
        bitch
        cunt
        asshole
        bastard
        dick
        whore
        nigg
        faggot
        хуй
        хуё
        пизд
        ебат
        ебан
        бляд
        сука
        мудак
        """;

    public static void Register()
    {
        var lines = string.Join('\n', Words.Split('\n').Select(line => line.Trim()).Where(line => line.Length > 0));
        Assets.Register("filters/profanity", () => new TextAsset(lines), "ProfanityFilter");
        Assets.Register(SupportedCharData.Path, () => new SupportedCharData { SupportedChar = [.. Supported()] });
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

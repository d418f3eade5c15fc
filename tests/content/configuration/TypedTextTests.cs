/*
 * Runs sample names through the profanity filter and compares the loaded character set with the
 * letters a player may type; the static constructor registers the assets before either test
 * starts.
 */
using Quarrin.Content.Screens.Profile;
using Quarrin.ViewLayer.ViewServices.CharFilter;
using Quarrin.ViewLayer.ViewServices.ProfanityFilter;

namespace Quarrin.Tests.Content.Configuration;

/// <summary>The packaged word list and character set that a typed nickname is held against.</summary>
public sealed class TypedTextTests
{
    static TypedTextTests() => TypedTextAssets.Register();

    [Theory]
    [InlineData("Bullshitter", true)]
    [InlineData("Ты СУКА", true)]
    [InlineData("Baltimore Bob", false)]
    [InlineData("Ёжик Иван", false)]
    public void TheWordListMasksOnlyTheWordsItNames(string name, bool masked) =>
        Assert.Equal(masked, new ProfanityFilter().ProcessSentence(name, out _));

    [Fact]
    public void EveryLetterAndDigitOfBothLanguagesCanBeTyped()
    {
        var supported = Assets.Load<SupportedCharData>(SupportedCharData.Path)!.SupportedChar;
        var letters = "AZaz09АЯаяЁё -_".ToCharArray();
        Assert.Empty(letters.Except(supported));
        // The range from А to я is one unbroken run of 64 code units, but Ё and ё lie outside it,
        // so the sample above names them.
        Assert.Empty(Enumerable.Range('А', 'я' - 'А' + 1).Select(unit => (char)unit).Except(supported));
    }
}

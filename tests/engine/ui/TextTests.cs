/*
 * Checks how Text reads markup, measures and fits its content. The markup and measuring cases use
 * a Text on its own, while the fitting cases place it in a Box, whose size sets the limits.
 */
namespace Quarrin.Tests.Engine.Ui;

public sealed class TextTests : UiTest
{
    /// <summary>
    /// A known tag vanishes even when unmatched, like the lone closing i, and br becomes a line
    /// break; unknown or unfinished tags stay as typed.
    /// </summary>
    [Theory]
    [InlineData("<b>Iron</b> <color=#FF000080>ore</color>", true, "Iron ore")]
    [InlineData("a<br>b</i>", true, "a\nb")]
    [InlineData("1 < 2 <script> <b", true, "1 < 2 <script> <b")]
    [InlineData("<size=900>me</size>", false, "<size=900>me</size>")]
    public void OnlyKnownTagsAreMarkup(string value, bool rich, string shown) =>
        Assert.Equal(shown, new Text { Value = value, RichText = rich }.PlainText);

    [Fact]
    public void HiddenLettersKeepTheirPlace()
    {
        var text = new Text();
        // The tag splits a word between V and A, so a change in letter spacing or wrapping there
        // would alter the measured size.
        Assert.Equal(text.Measure("AVAST, Поезд away", 150), text.Measure("AV<color=#00000000>AST, Поезд away</color>", 150));
    }

    [Fact]
    public void BestFitShrinksNoFurtherThanItMustOrMay()
    {
        var text = new Text
        {
            Value = "Pennsylvania",
            FontSize = 60,
            BestFit = true,
            MinFontSize = 20,
        };
        Box(Root, new(0, 0, 200, 200), text);
        // PreferredWidth is scaled from size 60 to the fitted size, which should nearly fill the
        // 200 wide box.
        Assert.InRange(text.PreferredWidth * text.FittedFontSize / 60, 190, 201);
        Assert.False(text.Overflows);

        text.Rect.Size = new(60, 30);
        Assert.Equal(20, text.FittedFontSize);
        Assert.True(text.Overflows);
    }

    [Fact]
    public void ItTellsHowMuchOfAStringFits()
    {
        var text = new Text { FontSize = 20 };
        Box(Root, new(0, 0, text.Measure("one two").X + 2, 26), text);
        // The box has room for "one two" and 2 units more, yet the count is 8, as the space before
        // the word that does not fit is included.
        Assert.Equal("one two ".Length, text.CountFitting("one two three"));
        Assert.Equal(3, text.CountFitting("one"));
    }
}

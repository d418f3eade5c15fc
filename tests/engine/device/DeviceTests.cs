/*
 * Checks what the engine reports about its surroundings, along with colour parsing, random
 * integers and asset lookup. Tests that touch engine state open a `TestEngine` first and dispose
 * it at the end, while the colour cases need none.
 */
using System.Globalization;

namespace Quarrin.Tests.Engine;

public sealed class DeviceTests
{
    [Fact]
    public void The_machine_gives_the_answers_that_start_up_divides_by_and_compares_with()
    {
        var outer = CultureInfo.CurrentCulture;
        // German writes 1.5 as "1,5", so the formatting check below passes only if starting the
        // engine switches the culture. The `finally` block puts the outer culture back for
        // whatever runs next on this thread.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            using var engine = new TestEngine();
            // Even a density set to zero must read back as positive, since callers divide by it.
            Screen.Dpi = 0;

            Assert.Equal("1.5", $"{1.5}");
            Assert.True(Screen.Dpi > 0);
            Assert.True(Version.Parse(Application.Version) >= new Version(0, 1, 0));
            Assert.True(Application.IsFocused && Device.IsNetworkReachable && Device.MemoryMegabytes > 0);
            Assert.DoesNotContain(Device.UniqueId, Device.Properties().Values.Select(value => $"{value}"));
        }
        finally
        {
            CultureInfo.CurrentCulture = outer;
        }
    }

    /// <summary>
    /// Short forms double their digits, so "#0008" becomes 00 00 00 88, and a missing alpha becomes
    /// FF. Hex digits without "#" are refused.
    /// </summary>
    [Theory]
    [InlineData("#fff", "FFFFFFFF")]
    [InlineData("#0008", "00000088")]
    [InlineData("#2a7F3c", "2A7F3CFF")]
    [InlineData("#2a7F3c80", "2A7F3C80")]
    [InlineData("Orange", "FFA500FF")]
    [InlineData("#12345", null)]
    [InlineData("#ggg", null)]
    [InlineData("2a7f3c", null)]
    public void Html_colours_have_three_four_six_or_eight_digits_or_a_name(string html, string? expected) =>
        Assert.Equal(expected, Color.TryParse(html, out var color) ? color.ToHtml() : null);

    [Fact]
    public void A_random_integer_never_reaches_its_upper_bound()
    {
        using var engine = new TestEngine();

        // With 200 draws from three values, the chance that one is absent is negligible, so the
        // exact list checks both bounds. An empty range such as 4 to 4 returns its lower bound.
        var drawn = Enumerable.Range(0, 200).Select(_ => Chance.Range(0, 3)).Distinct().Order();

        Assert.Equal([0, 1, 2], drawn);
        Assert.Equal(4, Chance.Range(4, 4));
    }

    [Fact]
    public void Assets_load_by_path_folder_and_label_and_a_missing_one_is_nothing()
    {
        using var engine = new TestEngine();
        Assets.Register("icons/coal", () => "coal", "ores");
        Assets.Register("icons/rare/gold", () => "gold", "ores");
        Assets.Register("sounds/horn", () => "horn");

        Assert.Equal("coal", Assets.Load<string>("icons/coal"));
        Assert.Null(Assets.Load<string>("icons/iron"));
        Assert.Null(Assets.Load<Template>("icons/coal"));
        Assert.Null(Assets.Load<string>(null));
        // The folder search goes into subfolders, and "icons/rare/gold" is listed under its last
        // segment.
        Assert.Equal([("coal", "coal"), ("gold", "gold")], Assets.LoadAll<string>("icons"));
        Assert.Equal(["coal", "gold"], Assets.LoadLabelled<string>("ores").Select(asset => asset.Asset));
    }
}

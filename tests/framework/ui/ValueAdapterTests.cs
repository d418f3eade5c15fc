/*
 * Tests how numbers and time spans are turned into short texts. The number adapter is looked up by
 * its name and called with options, the time adapter is called directly, and the ranges are tested
 * through their options alone.
 */
using System.Globalization;
using ZodiDovovodez.Ui.Adapters;

namespace Quarrin.Tests.Framework;

public sealed class ValueAdapterTests
{
    [Theory]
    [InlineData(999, 1, true, "999")]
    [InlineData(1000, 1, false, "1K")]
    [InlineData(1999, 0, true, "1K")]
    [InlineData(999_999, 1, true, "999.9K")]
    [InlineData(1050, 2, true, "1.05K")]
    [InlineData(1500, 2, true, "1.5K")]
    [InlineData(1500, 2, false, "1.50K")]
    [InlineData(1_000_000, 1, true, "1000000+")]
    [InlineData(-5000, 1, true, "-5000")]
    public void NumbersAreShortenedByTheLastStepThatTheyReach(int number, int digits, bool trim, string expected)
    {
        // The second value is the threshold and the third the divisor. 999999 reaches only K and
        // is cut, not rounded, to 999.9; 1000000 reaches both, and the last one wins, dividing by
        // 1. -5000 reaches neither.
        var options = new ShortStringAdapterOptions
        {
            Shorteners = [new("K", "1000", "1000", digits), new("+", "1000000", "1")],
            IsRemoveTrailingZeros = trim,
        };

        Assert.Equal(expected, ValueAdapters.Find(nameof(IntToShortStringAdapter))!.Convert(number, options));
    }

    /// <summary>
    /// One day and 5 hours give "01:05" and drop the minutes; 45 seconds show their zero minutes.
    /// </summary>
    [Theory]
    [InlineData("1.05:07:00", "01:05")]
    [InlineData("01:00:00", "01:00")]
    [InlineData("00:00:45", "00:45")]
    public void ATimeShowsItsTwoLargestUnits(string time, string expected) =>
        Assert.Equal(
            expected,
            new TimeSpanToStringFormattedTo2OptionsAdapter().Convert(TimeSpan.Parse(time, CultureInfo.InvariantCulture), null)
        );

    [Theory]
    [InlineData(59, "59s")]
    [InlineData(59.5, "long")]
    public void ARangeIncludesBothItsBounds(double seconds, string expected)
    {
        // 59.5 lies past the upper bound of 59, so the default format applies, and "long" has no
        // placeholder to fill.
        var options = new TimeSpanToStringFormattedTo2OptionsAdapterOptions
        {
            defaultFormat = "long",
            ranges = [new(0, 59, "{0:ss}s")],
        };

        Assert.Equal(expected, options.GetFormattedValue(TimeSpan.FromSeconds(seconds)));
    }
}

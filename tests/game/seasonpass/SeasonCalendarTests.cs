using Quarrin.Presenters.SeasonPass;

namespace Quarrin.Tests.Game.SeasonPass;

/// <summary>The season pass's span cut into twelve months, each in one of four seasons.</summary>
public sealed class SeasonCalendarTests
{
    private static readonly DateTime Start = new(2030, 2, 18, 0, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime End = Start.AddDays(21);

    public static TheoryData<double, int, int> Moments =>
        new()
        {
            // Share of the span gone; the month; its season.
            { -0.1, 0, 0 },
            { 0, 0, 0 },
            // The threshold of the first month is a single-precision twelfth, a hair above the exact one.
            { 1.0 / 12 + 1e-10, 0, 0 },
            { 1.0 / 12 + 1e-6, 1, 0 },
            { 2.0 / 12 + 1e-6, 2, 1 },
            { 0.5, 6, 2 },
            { 8.5 / 12, 8, 3 },
            { 10.5 / 12, 10, 3 },
            { 11.5 / 12, 11, 0 },
            { 1, 11, 0 },
            { 1.5, 11, 0 },
        };

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_moment_falls_in_its_month_and_season(double share, int month, int season)
    {
        var now = Start + (End - Start) * share;

        var index = SeasonService.GetMonthIndex(Start, End, now, count: 12);

        Assert.Equal((month, season), (index, SeasonService.GetSeasonIndex(index)));
    }

    [Fact]
    public void Without_month_names_every_moment_is_the_first_month() =>
        Assert.Equal(0, SeasonService.GetMonthIndex(Start, End, Start.AddDays(10), count: 0));
}

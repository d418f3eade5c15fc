/*
 * Sets the test clock to chosen moments around Epoch and checks which season the server reports,
 * and for how many seconds. The configuration is written before the server starts, and a test that
 * changes a file restarts the server to have it read. The first tests rely on the repeating cycle
 * of 28 days, and the later ones on a schedule file that replaces it or must be refused. AskAsync
 * turns each answer into a tuple of kind, id and seconds. Within a test the clock may only move
 * forward.
 */
namespace Quarrin.Tests.Server;

/// <summary>
/// The pass season over the wire. Two season pass rows fill the first two cycles of the repeating schedule, and one event
/// fills the last week of every cycle.
/// </summary>
public sealed class PassScheduleTests : BackendTest
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    // A start of the schedule's cycle after the test clock's start, which cannot go back.
    private static readonly DateTimeOffset Epoch = new DateTimeOffset(2026, 1, 26, 0, 0, 0, TimeSpan.Zero) + 57 * 28 * Day;

    public override Task InitializeAsync()
    {
        // Each row fills days 0 to 21 of its cycle and leaves the fourth week to the event: sp_1
        // ends on day 21, and sp_2 runs from day 28 to day 49.
        WriteSeasonPasses(("sp_1", Epoch, Epoch + 21 * Day), ("sp_2", Epoch + 28 * Day, Epoch + 49 * Day));
        WriteFile("config/event/EventSeasonConfig.json", """[{"Id": "winter"}]""");
        return base.InitializeAsync();
    }

    /// <summary>
    /// A period includes its start and excludes its end, so exactly day 21 already belongs to
    /// winter. In the last case day 400 is day 8 of its cycle (14 * 28 = 392), and the event begins
    /// on day 21, 13 days later. The extra half second is rounded away upwards, which leaves 13
    /// full days.
    /// </summary>
    public static TheoryData<double, string, string, long> RepeatingCases =>
        new()
        {
            // Seconds from the epoch; what runs; its id; the seconds left or until, rounded up.
            { -1.5, "current", "winter", 2 },
            { 0, "current", "sp_1", 21 * 86400 },
            { 21 * 86400 - 0.25, "current", "sp_1", 1 },
            { 21 * 86400, "current", "winter", 7 * 86400 },
            { 28 * 86400 - 1, "current", "winter", 1 },
            { 28 * 86400, "current", "sp_2", 21 * 86400 },
            // Past the last row the weeks of season pass are empty, and the event still comes round.
            { 49 * 86400 + 10, "current", "winter", 7 * 86400 - 10 },
            { 56 * 86400, "next", "winter", 21 * 86400 },
            { 400 * 86400 + 0.5, "next", "winter", 13 * 86400 },
        };

    [Theory]
    [MemberData(nameof(RepeatingCases))]
    public async Task TheRepeatingScheduleAnswersFromTheClock(double seconds, string kind, string id, long left)
    {
        Clock.SetUtcNow(Epoch + TimeSpan.FromSeconds(seconds));

        Assert.Equal((kind, id, left), await AskAsync(await SignInAsync("a")));
    }

    [Fact]
    public async Task EveryPlayerHearsTheSameAndTheClockMovesIt()
    {
        Clock.SetUtcNow(Epoch + 20 * Day);
        var first = await SignInAsync("a");
        var second = await SignInAsync("b");
        Assert.Equal(("current", "sp_1", 86400L), await AskAsync(first));
        Assert.Equal(("current", "sp_1", 86400L), await AskAsync(second));

        Clock.Advance(Day);
        Assert.Equal(("current", "winter", 7 * 86400L), await AskAsync(second));
    }

    [Fact]
    public async Task WithoutAnEventTheGapLeadsToTheNextSeasonPassAndNothingFollowsTheLast()
    {
        // With no event configured the fourth week is a gap. On day 21 the next thing is sp_2 on
        // day 28, 7 days away, and from day 49 nothing follows.
        File.Delete(PathOf("config/event/EventSeasonConfig.json"));
        await RestartAsync();
        var player = await SignInAsync("a");

        Clock.SetUtcNow(Epoch + 21 * Day);
        Assert.Equal(("next", "sp_2", 7 * 86400L), await AskAsync(player));
        Clock.SetUtcNow(Epoch + 49 * Day);
        Assert.Equal(("none", "", 0L), await AskAsync(player));
    }

    [Fact]
    public async Task AScheduleFileSetsThePeriodsAndTheDataFoldersOneComesFirst()
    {
        var start = Epoch + 28 * Day;
        // Counted from Epoch, the periods are winter on days 2 to 5, sp_2 on days 28 to 49 and
        // winter again on days 49 to 50. An id may return in a schedule as long as its periods
        // differ.
        WriteSchedule(
            "config/passes/PassSchedule.json",
            ("winter", Epoch + 2 * Day, Epoch + 5 * Day),
            ("sp_2", start, start + 21 * Day),
            ("winter", start + 21 * Day, start + 22 * Day)
        );
        await RestartAsync();
        var player = await SignInAsync("a");

        Clock.SetUtcNow(Epoch);
        Assert.Equal(("next", "winter", 2 * 86400L), await AskAsync(player));
        // Day 5 is the excluded end of winter, so the answer is already sp_2, 28 - 5 = 23 days
        // ahead.
        Clock.SetUtcNow(Epoch + 5 * Day);
        Assert.Equal(("next", "sp_2", 23 * 86400L), await AskAsync(player));
        Clock.SetUtcNow(start + 21 * Day);
        Assert.Equal(("current", "winter", 86400L), await AskAsync(player));
        Clock.SetUtcNow(start + 22 * Day);
        Assert.Equal(("none", "", 0L), await AskAsync(player));

        // The file under config stays in place, and by it nothing is left to run. The answer can
        // therefore come only from the data folder's file: the clock stands at start + 22 days, so
        // winter is 8 days away.
        WriteSchedule("data/PassSchedule.json", ("winter", start + 30 * Day, start + 31 * Day));
        await RestartAsync();
        Assert.Equal(("next", "winter", 8 * 86400L), await AskAsync(player));
    }

    // "SP" stands for sp_1's own dates.
    public static TheoryData<string, string> Refusals =>
        new()
        {
            { "overlap", """[SP, {"Id": "winter", "Start": "2030-05-29T00:00:00Z", "End": "2030-06-30T00:00:00Z"}]""" },
            {
                "neither a season pass nor an event",
                """[{"Id": "summer", "Start": "2026-01-05T00:00:00Z", "End": "2026-01-06T00:00:00Z"}]"""
            },
            { "by its row", """[{"Id": "sp_1", "Start": "2026-01-05T00:00:00Z", "End": "2026-01-20T00:00:00Z"}]""" },
            { "runs twice", "[SP, SP]" },
            { "ends before it starts", """[{"Id": "winter", "Start": "2026-01-05T00:00:00Z", "End": "2026-01-05T00:00:00Z"}]""" },
            { "Start", """[{"Id": "winter", "End": "2026-01-05T00:00:00Z"}]""" },
        };

    /// <summary>
    /// Each case pairs a part of the expected message with the periods that cause it. Epoch falls
    /// on 2030-06-10, so sp_1 runs until 2030-07-01 and the winter of the overlap case, which ends
    /// on 2030-06-30, cuts into it. A period whose start equals its end is refused as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task AScheduleThatCannotRunStopsTheStart(string why, string periods)
    {
        var seasonPass = $$"""{"Id": "sp_1", "Start": "{{Epoch:O}}", "End": "{{Epoch + 21 * Day:O}}"}""";
        // The ordinal replacement is case-sensitive, so it expands SP but leaves an id such as
        // sp_1 alone. The case with SP twice yields the same period two times.
        WriteFile(
            "config/PassSchedule.json",
            $$"""{"Periods": {{periods.Replace("SP", seasonPass, StringComparison.Ordinal)}}}"""
        );

        var failure = await Assert.ThrowsAsync<InvalidDataException>(() => RestartAsync());

        Assert.Contains(why, failure.Message);
        Assert.Contains("PassSchedule.json", failure.Message);
    }

    [Fact]
    public async Task ASeasonPassOnACycleStartMustFillItsWeeks()
    {
        // The row begins on a cycle start but lasts 20 days, one short of the 21 that the season
        // pass weeks take.
        WriteSeasonPasses(("sp_1", Epoch, Epoch + 20 * Day));

        var failure = await Assert.ThrowsAsync<InvalidDataException>(() => RestartAsync());

        Assert.Contains("sp_1", failure.Message);
    }

    /// <summary>
    /// The O format writes the full date with its offset, so the server reads back the same instant
    /// whatever the machine's culture or time zone.
    /// </summary>
    private void WriteSeasonPasses(params (string Id, DateTimeOffset From, DateTimeOffset Until)[] rows) =>
        WriteFile(
            "config/seasonpass/SeasonPassConfig.json",
            "["
                + string.Join(
                    ",",
                    rows.Select(row =>
                        $$"""{"Id": "{{row.Id}}", "FromDateTime": "{{row.From:O}}", "UntilDateTime": "{{row.Until:O}}"}"""
                    )
                )
                + "]"
        );

    private void WriteSchedule(string file, params (string Id, DateTimeOffset Start, DateTimeOffset End)[] periods) =>
        WriteFile(
            file,
            """{"Periods": ["""
                + string.Join(
                    ",",
                    periods.Select(period =>
                        $$"""{"Id": "{{period.Id}}", "Start": "{{period.Start:O}}", "End": "{{period.End:O}}"}"""
                    )
                )
                + "]}"
        );

    /// <summary>
    /// The seconds mean time left for a current season and time until the start for a next one. An
    /// answer with neither becomes none with zero seconds, which lets every test compare one tuple.
    /// </summary>
    private async Task<(string Kind, string Id, long Seconds)> AskAsync(DtoCreateProfileResponse player)
    {
        var answer = await new IdleBattlePassService.IdleBattlePassServiceClient(Channel).GetSeasonAsync(new(), As(player));
        return answer.ResultCase switch
        {
            DtoGetCurrentSeason.Types.Response.ResultOneofCase.CurrentSeason => (
                "current",
                answer.CurrentSeason.Id,
                answer.CurrentSeason.SecondsLeft
            ),
            DtoGetCurrentSeason.Types.Response.ResultOneofCase.NextSeason => (
                "next",
                answer.NextSeason.Id,
                answer.NextSeason.SecondsUntil
            ),
            _ => ("none", "", 0),
        };
    }
}

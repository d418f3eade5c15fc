using Quarrin.LoadRun;

namespace Quarrin.Tests.LoadRun;

/// <summary>The load run, briefly, against a server that it starts: every kind of call takes place and none fails.</summary>
public sealed class LoadRunTests
{
    // Everything a player does comes round within a step, so that a short run meets all of it.
    private static readonly LoadOptions Brief = new()
    {
        MaxPlayers = 8,
        PlayersPerStep = 4,
        StepLength = TimeSpan.FromSeconds(3),
        MaxDuration = TimeSpan.FromSeconds(9),
        // This run looks at what is called, not how fast: a machine kept busy must not end its ramp early.
        LimitMilliseconds = 60_000,
        Pace = new(
            Save: TimeSpan.FromSeconds(2),
            Chat: TimeSpan.FromSeconds(3),
            ClanMenu: TimeSpan.FromSeconds(2),
            Browse: TimeSpan.FromSeconds(3),
            War: TimeSpan.FromSeconds(1)
        ),
    };

    [Fact]
    public async Task A_short_run_reports_every_kind_of_call_and_the_server_without_failures()
    {
        await using var server = await ServerUnderLoad.StartAsync(null, TimeSpan.FromMinutes(1));
        var output = new StringWriter();

        var report = await LoadRunner.RunAsync(server, Brief, output, CancellationToken.None);

        Assert.True(report.Failures == 0, output.ToString());
        Assert.True(report.PlayersHeld == 8, output.ToString());
        var called = report
            .Steps.SelectMany(step => step.Kinds)
            .Where(kind => kind.Calls > 0)
            .Select(kind => kind.Kind)
            .ToHashSet();
        Assert.Superset(
            new HashSet<string>
            {
                "CreateProfile",
                "GetBinConfig",
                "SetJsonSettings",
                "Listen (inbox opened)",
                "ListClans",
                "JoinClan",
                "Connect (chat opened)",
                "Write (chat)",
                "IdleClanMenu",
                "MakeClanDeal",
                "ProcessClanOrder (send)",
                "SpeedUpClanOrder (delivery)",
            },
            called
        );
        // The clan's chat and its orders reach the other players on their streams.
        var pushed = report
            .Steps.SelectMany(step => step.Kinds)
            .Where(kind => kind.ReceivedPerSecond > 0)
            .Select(kind => kind.Kind);
        Assert.Superset(new HashSet<string> { "Connect (chat stream)", "Listen (inbox stream)" }, pushed.ToHashSet());
        Assert.All(report.Steps, step => Assert.True(step.ResidentBytes > 0));
        // Each player keeps at least its save.
        Assert.True(report.DatabaseBytesPerPlayer > report.SaveBytes / 2, output.ToString());
        Assert.Contains("Players held: 8", output.ToString());
    }

    [Fact]
    public async Task The_ramp_stops_at_the_step_in_which_a_call_passes_the_limit()
    {
        await using var server = await ServerUnderLoad.StartAsync(null, TimeSpan.FromMinutes(1));

        // No call is quicker than no time at all; the first step, the warm-up, is not held to it.
        var report = await LoadRunner.RunAsync(
            server,
            Brief with
            {
                LimitMilliseconds = 0,
                LeastCallsForLimit = 1,
                MaxPlayers = 40,
                // Time enough that only the limit ends the ramp, however slowly a busy machine makes the first step.
                MaxDuration = TimeSpan.FromMinutes(1),
            },
            TextWriter.Null,
            CancellationToken.None
        );

        Assert.Equal(2, report.Steps.Count);
        Assert.Contains("99th percentile", report.Stopped);
        Assert.Equal(report.Steps[0].Players, report.PlayersHeld);
    }
}

/*
 * Drives the sample game and checks both what works and how refusals are worded. Some journeys
 * hand a line of steps to Play, which runs them through a Script; others call the driver directly
 * to set simulated against real time. The saved coins, the window and the station's collider in
 * SampleGame and SampleValley supply the cases. The last test starts another process, in which the
 * nested Faulty journey has to fail.
 */
using System.Net;
using System.Net.Sockets;
using Grpc.Core;
using Grpc.Net.Client;
using Quarrin.Desktop.Hosting;
using Tolvek.Engine.World;

namespace Quarrin.Tests.Journeys;

/// <summary>Every journey trusts the driver to fail where a player would; these try it on the sample game.</summary>
public sealed class DriverJourneys
{
    [Journey(Backends = Backends.Both)]
    public void ClosingSavesAndAKillDoesNot(Driver game)
    {
        game.Game = SampleGame.Start;
        Assert.Equal(game.Options.Offline, game.Backend is null);
        // Collect brings 0 to 350, which survives the restart because SampleGame saves the coins
        // on a change of focus. Collect itself is gone because its window starts hidden.
        Play(game, "click Orders ; click Collect ; restart 2h ; expect 350 ; expect no Collect");
        // The second Collect makes 700, which was not saved yet when the kill comes, so the
        // counter falls back to 350.
        Play(game, "click Station ; click Buy the iron* > Collect ; expect 700 ; kill ; expect no 700 ; expect 350");
        Assert.InRange(Clock.UtcNow - Driver.DefaultStartTime, TimeSpan.FromHours(2), TimeSpan.FromHours(2.1));
    }

    [Journey]
    public void WhatAPlayerCannotClickFailsAndSaysWhy(Driver game)
    {
        (game.Game, game.Patience) = (SampleGame.Start, TimeSpan.FromSeconds(1));
        // NoteField is in the window, which is still hidden here, and the locomotive has no
        // collider, unlike the station.
        Assert.Contains("is not on the screen", Refusal("click Rain"));
        Assert.Contains("is switched off", Refusal("click NoteField"));
        Assert.Contains("no collider", Refusal("click Locomotive"));

        game.Click("Orders");
        Assert.Contains("is covered by OrderList/", Refusal("click Depot"));
        Assert.Contains("is covered by OrderList/", Refusal("click Station"));
        Assert.Contains("is disabled", Refusal("click Fuel for the mill > Send"));
        // The first Send, for the coast, is enabled; the second is the mill's.
        Assert.Contains("is disabled", Refusal("click Send #2"));
        Assert.Contains("is not on the screen", Refusal("click Fuel for the mill > Collect"));
        // A wait in vain tells what is on the screen, so a title that is there must turn up in the
        // message.
        Assert.Contains("\"Road to the coast\"", Refusal("wait Rain"));
        Assert.Contains("is not a step", Refusal("skip soon"));

        string Refusal(string step) => Assert.Throws<DriveException>(() => Play(game, step)).Message;
    }

    [Journey]
    public void PointerAndKeysReachTheGame(Driver game)
    {
        game.Game = SampleGame.Start;
        Play(game, "resize 1920x1080");
        var start = Camera.Main!.Node.Position;

        // A drag shifts the camera only in X and Z, by 0.06 a pixel: 200 pixels make about 12
        // units, hence the bound of -10. The drop in Y comes from the wheel, which moves the
        // camera along its downward view.
        Play(game, "drag 900,500 to +200,0 ; wheel 2");
        Assert.True(Camera.Main.Node.Position - start is { X: < -10, Y: < -5 });

        Play(game, "click Orders ; click NoteField ; type Hello! ; key Backspace ; expect Hello ; key Control+A ; key Control+C");
        Assert.Equal("Hello", Input.Clipboard.Text);
    }

    [Journey]
    public void TheClockWaitsForAServerThatIsSlowToAnswer(Driver game)
    {
        game.Game = _ => ProjectContext.Start([]);
        game.Start();
        // It listens but never accepts or answers, so only the deadline can end the call.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        using var channel = GrpcChannel.ForAddress($"http://{silent.LocalEndpoint}");
        var bytes = Marshallers.Create<byte[]>(data => data, data => data);
        var method = new Method<byte[], byte[]>(MethodType.Unary, "Saves", "Save", bytes, bytes);
        using var call = channel
            .CreateCallInvoker()
            .AsyncUnaryCall(method, null, new(deadline: DateTime.UtcNow.AddSeconds(1)), []);

        // Five simulated seconds must not rush past the one real second of the deadline: GetStatus
        // throws while a call is unfinished.
        game.Wait(TimeSpan.FromSeconds(5));

        Assert.Equal(StatusCode.DeadlineExceeded, call.GetStatus().StatusCode);
    }

    [Journey]
    public void AWaitForWhatComesFromOutsideGivesUpOnlyOnceItsTimeHasPassedOnBothClocks(Driver game)
    {
        game.Game = SampleGame.Start;
        game.Start();
        // A timer brings it on the real clock, whatever the frames do meanwhile.
        var outside = Task.Delay(TimeSpan.FromSeconds(1.5));
        // Two simulated seconds may pass in less than 1.5 real ones; if the limit held on the
        // simulated clock alone, this could give up too early.
        game.WaitInRealTime(() => outside.IsCompleted, TimeSpan.FromSeconds(2), "the outside");

        var (clock, simulated) = (System.Diagnostics.Stopwatch.StartNew(), game.Time.GetUtcNow());
        var failure = Assert.Throws<DriveException>(() =>
            game.WaitInRealTime(() => false, TimeSpan.FromSeconds(1), "nothing", () => "What else went on.")
        );
        Assert.True(clock.Elapsed >= TimeSpan.FromSeconds(1), $"It gave up after {clock.Elapsed} of real time.");
        Assert.True(game.Time.GetUtcNow() - simulated >= TimeSpan.FromSeconds(1), "It gave up before a simulated second.");
        Assert.Contains("in vain for nothing", failure.Message);
        Assert.Contains("\"Orders\"", failure.Message);
        Assert.EndsWith("What else went on.", failure.Message);
    }

    [Journey]
    public void TheLogFileKeepsItsNewestLinesWithinItsLimit(Driver game)
    {
        using (new LogFile(game.Options.DataFolder, limit: 1000))
        {
            // The texts alone make 3890 characters, far over the limit of 1000, so old lines have
            // to go.
            for (var line = 0; line < 500; line++)
                Log.Info($"line {line}");
        }

        var files = Directory.GetFiles(game.Options.DataFolder).Select(File.ReadAllText).ToList();
        Assert.InRange(files.Sum(text => text.Length), 1000, 2100);
        Assert.Contains(files, text => text.Contains("line 499"));
    }

    [Fact]
    public async Task AJourneyFailsOnAnErrorThatItDidNotAllow()
    {
        using var folder = new TemporaryFolder();
        // The arguments fit the JourneyRun case of Program, which turns the failure into an exit
        // code. The process is disposed of before the folder it was given, as the later using ends
        // first.
        using var run = ChildProcess.OfTests([
            nameof(JourneyRun),
            typeof(Faulty).FullName!,
            nameof(Faulty.LogsTwoErrors),
            "Offline",
            "0",
            folder.Path,
        ]);

        var (code, _, errors) = await run.Ended();

        Assert.Equal(1, code);
        Assert.Contains("a surprise", errors);
        Assert.DoesNotContain("foreseen", errors);
    }

    private static void Play(Driver game, string steps) => new Script(game, Console.Out).Run(steps);

#pragma warning disable xUnit1000 // Private, so that only the test above runs it.
    private sealed class Faulty
#pragma warning restore xUnit1000
    {
        [Journey]
        public void LogsTwoErrors(Driver game)
        {
            game.Logged.Allow("foreseen");
            Log.Error("foreseen");
            Log.Error("a surprise");
        }
    }
}

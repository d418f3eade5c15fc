using System.Collections.Concurrent;
using System.Diagnostics;
using Quarrin.Adapters.Profile;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// The game is killed at random moments, while starting, playing or writing a save. Every next start must work and
/// keep all that the last finished save held.
/// </summary>
public sealed class KillJourneys
{
    /// <summary>How many kills the long run makes; CI makes a few.</summary>
    public const string KillsVariable = "QUARRIN_KILLS";

    // Each start's clock begins this much after the one before (longer than any one start plays), as a real clock moves on between
    // starts. Were every start to begin at one date, a copy saved late in a long start would look later than a newer one saved early
    // in the next, and the start's choice between the device's and the server's copy would rightly take the older one.
    private static readonly TimeSpan StartGap = TimeSpan.FromMinutes(3);

    private const string Saved = "@saved ";
    private const string Started = "@started ";

    [Fact]
    public void EveryStartAfterAKillHasWhatTheLastFinishedSaveHad()
    {
        var kills = int.TryParse(Environment.GetEnvironmentVariable(KillsVariable), out var many) ? many : 4;
        using var folder = new TemporaryFolder();
        var random = new Random(kills);
        var lastSaved = -1;
        var report = new List<string>();
        var clock = Stopwatch.StartNew();
        for (var kill = 0; kill <= kills; kill++)
        {
            using var child = ChildProcess.OfTests([nameof(KillJourneys), folder.Path, $"{kill}"]);
            using var lines = new BlockingCollection<string>();
            var output = new ConcurrentQueue<string>();
            _ = Task.Run(async () =>
            {
                while (await child.ReadLine() is { } line)
                {
                    lines.Add(line);
                    output.Enqueue(line);
                }
                lines.CompleteAdding();
            });
            // A third of the kills land while the game starts, the others after some saves, a few microseconds into the next.
            var duringStart = random.Next(3) == 0;
            var startDelay = TimeSpan.FromMilliseconds(random.Next(200, 4000));
            var savesBeforeKill = random.Next(1, 30);
            var saves = 0;
            var started = -1;
            var startClock = Stopwatch.StartNew();
            while (kill == kills || (duringStart ? startClock.Elapsed < startDelay : saves < savesBeforeKill))
            {
                var line = Read(lines, duringStart && kill < kills ? startDelay - startClock.Elapsed : TimeSpan.FromSeconds(120));
                if (line is null)
                    break;
                if (line.StartsWith(Started, StringComparison.Ordinal))
                {
                    started = int.Parse(line[Started.Length..]);
                    // The save being written when the process died may have finished too.
                    Assert.True(
                        lastSaved < 0 || started == lastSaved || started == lastSaved + 1,
                        $"Start {kill} has {started}, the last finished save had {lastSaved}."
                    );
                    if (kill == kills)
                        break;
                }
                else if (line.StartsWith(Saved, StringComparison.Ordinal))
                {
                    lastSaved = int.Parse(line[Saved.Length..]);
                    saves++;
                }
            }
            if (!duringStart || kill == kills)
                Assert.True(started >= 0, $"Start {kill} did not reach the HUD:\n{string.Join("\n", output.TakeLast(40))}");
            if (kill < kills)
            {
                Thread.SpinWait(random.Next(0, 200_000));
                using (var process = Process.GetProcessById(child.Id))
                    process.Kill();
                // What the game said before it died is still in the pipe: each line is a save that was on disk.
                while (lines.TryTake(out var said, TimeSpan.FromSeconds(10)))
                    if (said.StartsWith(Saved, StringComparison.Ordinal))
                        lastSaved = int.Parse(said[Saved.Length..]);
            }
            report.Add(
                $"{kill}: {(duringStart ? $"start +{startDelay.TotalMilliseconds:0} ms" : $"{saves} saves")}, had {started}"
            );
        }
        Console.WriteLine($"{kills} kills in {clock.Elapsed}; last save {lastSaved}\n{string.Join("\n", report)}");
    }

    /// <summary>
    /// The game side, on the battle pass's line with the season pass and the event running on the built-in backend, which dies with
    /// it: it starts, says what it has, then saves a rising amount for ever, saying each that is on disk.
    /// </summary>
    public static int Play(string folder, int start)
    {
        using var game = new Driver(new(folder), Driver.DefaultStartTime + start * StartGap) { PlaysPasses = true };
        PassLine.WithThePass(game);
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("Connection lost");
        StartNotices.StartAndAnswer(game, game.Start);
        var wallet = game.Resolve<IWallet>();
        var save = game.Resolve<ISaveProfileUseCase>();
        var amount = (int)wallet.GetCurrencyAmount("Soft");
        Console.WriteLine($"{Started}{amount}");
        while (true)
        {
            wallet.SetCurrency("Soft", ++amount);
            save.Save();
            if (!SaveFileWriter.WaitUntilIdle())
                return 1;
            Console.WriteLine($"{Saved}{amount}");
            game.Step();
        }
    }

    private static string? Read(BlockingCollection<string> lines, TimeSpan limit) =>
        limit > TimeSpan.Zero && lines.TryTake(out var line, limit) ? line : null;
}

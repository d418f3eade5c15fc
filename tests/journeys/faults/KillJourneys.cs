using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Quarrin.Adapters.Profile;
using Quarrin.GameLogicLayer.Adapters.Api.Chats;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// The game is killed at random moments, while starting, playing or writing a save, with every feature in play: the passes and the
/// fair, a clan that the player is in, its chat, and a clan war with the player's load under way on its map. Every next start must
/// work, keep all that the last finished save held, and find the clan and the war's count as the built-in backend held them.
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
    private const string Standing = "@standing ";
    private const string Error = "@error ";
    private const string Chat = "@chat ";
    private const string Setup = "setup";
    private const string ClanName = "Pioneers";
    private const string ChatLine = "Full steam ahead";

    // Where the setup's clock stopped: each start goes on from there.
    private const string ClockFile = "kill-clock.txt";

    [Fact]
    public void EveryStartAfterAKillHasWhatTheLastFinishedSaveHad()
    {
        var kills = int.TryParse(Environment.GetEnvironmentVariable(KillsVariable), out var many) ? many : 4;
        using var folder = new TemporaryFolder();
        var random = new Random(kills);
        var lastSaved = -1;
        var report = new List<string>();
        var clock = Stopwatch.StartNew();
        // The clan, its chat and the war are set up by a game that is not killed; the kills come after.
        var standing = Prepare(folder.Path);
        var standings = 0;
        var chats = 0;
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
                    started = int.Parse(line[Started.Length..], CultureInfo.InvariantCulture);
                    // The save being written when the process died may have finished too.
                    Assert.True(
                        lastSaved < 0 || started == lastSaved || started == lastSaved + 1,
                        $"Start {kill} has {started}, the last finished save had {lastSaved}."
                    );
                }
                else if (line.StartsWith(Saved, StringComparison.Ordinal))
                {
                    lastSaved = int.Parse(line[Saved.Length..], CultureInfo.InvariantCulture);
                    saves++;
                }
                else if (line.StartsWith(Standing, StringComparison.Ordinal))
                {
                    // The membership and the war's count live on the backend: a kill loses none of them, nor counts a load twice.
                    Assert.Equal(standing, line[Standing.Length..]);
                    standings++;
                }
                else if (line.StartsWith(Chat, StringComparison.Ordinal))
                {
                    Assert.Equal($"{Chat}1", line);
                    chats++;
                    // The last start is not killed: it has told all once its chat is open.
                    if (kill == kills)
                        break;
                }
                else
                    Assert.False(line.StartsWith(Error, StringComparison.Ordinal), $"Start {kill} logged {line}");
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
                        lastSaved = int.Parse(said[Saved.Length..], CultureInfo.InvariantCulture);
            }
            report.Add(
                $"{kill}: {(duringStart ? $"start +{startDelay.TotalMilliseconds:0} ms" : $"{saves} saves")}, had {started}"
            );
        }
        Assert.True(standings > 0, "No start told its clan and war.");
        Assert.True(chats > 0, "No start opened the clan chat.");
        Console.WriteLine(
            $"{kills} kills in {clock.Elapsed}; last save {lastSaved}; {standings} starts had {standing} and {chats} its chat\n{string.Join("\n", report)}"
        );
    }

    /// <summary>Sets the game up in a process that is not killed, and returns the clan and the war's count that it left.</summary>
    private static string Prepare(string folder)
    {
        using var child = ChildProcess.OfTests([nameof(KillJourneys), folder, Setup]);
        var ended = child.Ended(TimeSpan.FromMinutes(5)).GetAwaiter().GetResult();
        Assert.True(ended.Code == 0, $"The setup failed:\n{ended.Output}\n{ended.Errors}");
        var standing = ended.Output.Split('\n').LastOrDefault(line => line.StartsWith(Standing, StringComparison.Ordinal));
        Assert.NotNull(standing);
        return standing[Standing.Length..].TrimEnd('\r');
    }

    /// <summary>
    /// The setup's game, on the line that the kills' game plays: the clans' level, a clan founded, a line in its chat, the war
    /// reached by the developer's points, and the first road's locomotive sent with a load, which is still on its way at the kills.
    /// </summary>
    public static int SetUp(string folder)
    {
        using var game = new Driver(new(folder, Cheats: true)) { PlaysPasses = true };
        PassLine.WithThePass(game);
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("Connection lost");
        StartNotices.StartAndAnswer(game, game.Start);
        ClanJourneys.OpenClans(game);
        ClanWarWindowJourneys.FoundClan(game, ClanName);
        game.Click("ClanChat");
        game.Wait("CorporationChatWindow");
        ClanPeerJourneys.Say(game, ChatLine);
        game.Click("CorporationChatWindow > Close");
        game.WaitGone("CorporationChatWindow");
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");
        ClanWarMapJourneys.RegisterByTheDevelopersPoints(game, 100);
        ClanWarMapJourneys.OpenTheWar(game);
        ClanWarPeerJourneys.SendOnTheFirstRoad(game);
        if (game.Sees("ExpansionsOrderStartWindow"))
            game.Press(Key.Escape);
        game.WaitGone("ExpansionsOrderStartWindow");
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");
        Console.WriteLine($"{Standing}{StandingOf(game)}");
        Assert.Empty(game.Logged.Unexpected);
        game.Quit();
        File.WriteAllText(Path.Combine(folder, ClockFile), game.Time.GetUtcNow().ToString("O", CultureInfo.InvariantCulture));
        return 0;
    }

    /// <summary>Once the backend has told them: the player's clan, its members, the war's stage and what its roads have counted.</summary>
    private static string StandingOf(Driver game)
    {
        var model = game.Resolve<IGlimraQuarrin>();
        game.WaitUntil(
            () =>
                model.Corporations.MyCorporation is not null
                && model.Expansion.CurrentStage == ExpansionStage.Event
                && model.Expansion.Event.Orders.Count > 0,
            TimeSpan.FromSeconds(60),
            "the clan and the war"
        );
        var clan = model.Corporations.MyCorporation!;
        var orders = model.Expansion.Event.Orders;
        return $"clan {clan.Name} with {clan.MemberCount} in it, war: {orders.Sum(order => order.ResourceCount)} counted, "
            + $"{orders.Sum(order => order.PersonalContribution)} by the player";
    }

    /// <summary>
    /// The game side, on the battle pass's line with the season pass, the fair, the clan and its war running on the built-in
    /// backend, which dies with it: it starts, says what it has, then saves a rising amount for ever, saying each that is on disk, and
    /// any error that it logs.
    /// </summary>
    public static int Play(string folder, int start)
    {
        var setUp = DateTimeOffset.Parse(File.ReadAllText(Path.Combine(folder, ClockFile)), CultureInfo.InvariantCulture);
        using var game = new Driver(new(folder), setUp + (start + 1) * StartGap) { PlaysPasses = true };
        PassLine.WithThePass(game);
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("Connection lost");
        StartNotices.StartAndAnswer(game, game.Start);
        var wallet = game.Resolve<IWallet>();
        var save = game.Resolve<ISaveProfileUseCase>();
        var amount = (int)wallet.GetCurrencyAmount("Soft");
        Console.WriteLine($"{Started}{amount}");
        try
        {
            Console.WriteLine($"{Standing}{StandingOf(game)}");
            // The chat stays open, live, while the game saves and is killed; its line was said once and is there once.
            game.Click("CorporationsHudButton");
            game.Click("ClanChat");
            game.Wait("CorporationChatWindow");
            PeerGames.RealWait(game, () => game.Sees(ChatLine), "the chat's line");
            var chat = game.Resolve<IGlimraQuarrin>().Corporations.Chat;
            Console.WriteLine($"{Chat}{chat.Messages.OfType<IPlayerMessageModel>().Count(message => message.Text == ChatLine)}");
        }
        catch (DriveException failure)
        {
            Console.WriteLine($"{Error}{failure.Message.ReplaceLineEndings(" | ")}");
            return 1;
        }
        var told = new HashSet<string>();
        while (true)
        {
            wallet.SetCurrency("Soft", ++amount);
            save.Save();
            if (!SaveFileWriter.WaitUntilIdle())
                return 1;
            Console.WriteLine($"{Saved}{amount}");
            foreach (var error in game.Logged.Unexpected.Where(told.Add))
                Console.WriteLine($"{Error}{error.ReplaceLineEndings(" | ")}");
            game.Step();
        }
    }

    private static string? Read(BlockingCollection<string> lines, TimeSpan limit) =>
        limit > TimeSpan.Zero && lines.TryTake(out var line, limit) ? line : null;
}

using System.Globalization;
using Quarrin.Server;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// Two players with data folders of their own share one backend that runs by itself: A founds a closed clan, B asks to join it,
/// and A runs B's membership. B plays in a process of its own; the two tell each other where they are by files. The backend keeps
/// A's time, and B starts at it, so that a message's age is the same for both.
/// </summary>
public sealed class ClanPeerJourneys
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    [Journey(TimeLimitSeconds = 600)]
    public void TwoPlayersMeetInAClanChatLiveAndOneIsExpelledWhileAway(Driver game)
    {
        var signals = Directory.CreateDirectory(Path.Combine(game.Options.DataFolder, "signals")).FullName;
        var serverFolder = Directory.CreateDirectory(Path.Combine(game.Options.DataFolder, "shared-server")).FullName;
        // No season pass comes between the two players and their clan.
        File.WriteAllText(Path.Combine(serverFolder, "PassSchedule.json"), """{"Periods": []}""");
        var backend = LocalBackend
            .StartAsync(
                new LocalBackendOptions
                {
                    DataFolder = serverFolder,
                    Residents = false,
                    Clock = game.Time,
                }
            )
            .GetAwaiter()
            .GetResult();
        try
        {
            game.Options = game.Options with { Server = backend.Address };
            var peerFolder = Path.Combine(game.Options.DataFolder, "player-b");
            ClanJourneys.OpenClans(game);
            game.Resolve<IWallet>().SetCurrency("Hard", 40);
            game.Click("FindClan");
            game.Click("CreateClan");
            game.Wait("CorporationCreationWindow");
            ClanJourneys.TypeInto(game, "NameInput", "Pioneers");
            game.Click("NextJoinType");
            game.Click("Create");
            game.Wait("CorporationWelcomePopup");
            game.Click("WelcomeOk");
            game.WaitGone("CorporationWelcomePopup");
            game.Click("CorporationMainWindow > Close");

            using (var peer = Peer(game, peerFolder, backend.Address, signals, "join"))
            {
                Signal(signals, "founded");
                // B's request raises A's badge on the HUD.
                RealWait(game, () => game.Sees("ClanBadge"), "the badge", signals);
                ClanJourneys.Shot(game, "badge");
                game.Click("CorporationsHudButton");
                game.Wait("CorporationMainWindow");
                game.Click("MyClan");
                game.Wait("MyCorporationInfoWindow");
                game.Click("JoinRequestsTab");
                game.Wait("RequestRow");
                game.Click("Accept");
                game.WaitGone("RequestRow");
                game.Click("MyCorporationInfoWindow > Close");
                game.Click("ClanChat");
                game.Wait("CorporationChatWindow");
                RealWait(game, () => game.Sees("Hi from B"), "B's message", signals);
                game.Click("MessageInput");
                game.Type("Hi from A");
                game.Click("Send");
                game.Wait("Hi from A");
                AgesAreRecent(game);
                ClanJourneys.Shot(game, "two-players");
                Ended(game, peer);
            }

            // B's game is closed now: A expels B.
            game.Click("CorporationChatWindow > Close");
            game.Click("MyClan");
            game.Wait("MyCorporationInfoWindow");
            game.Click("MemberRow #2");
            game.Wait("CorporationMemberPopup");
            game.Click("Expel");
            game.Click("Yes");
            game.WaitGone("CorporationMemberPopup");
            game.Wait("1 / 30 members");

            using (var peer = Peer(game, peerFolder, backend.Address, signals, "expelled"))
                Ended(game, peer);
            // Closed before its backend goes, which would otherwise cut its streams.
            game.Quit();
        }
        finally
        {
            backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>Player B's part, in a process of its own.</summary>
    public static int Play(string folder, string server, string signals, string part, string start)
    {
        // Nobody reads this process's output while it plays, so a full pipe must not stop it.
        Console.SetOut(TextWriter.Null);
        var startTime = DateTimeOffset.FromUnixTimeMilliseconds(long.Parse(start, CultureInfo.InvariantCulture));
        using var game = new Driver(new(folder, Server: new Uri(server)), startTime);
        try
        {
            if (part == "join")
                Join(game, signals);
            else
                LearnOfTheExpulsion(game);
            game.Quit();
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure.Message);
            File.WriteAllText(Path.Combine(signals, "failure-" + part), failure.Message);
            ClanJourneys.Shot(game, "peer-" + part);
            return 1;
        }
        game.Logged.Unexpected.ToList().ForEach(Console.Error.WriteLine);
        return game.Logged.Unexpected.Count == 0 ? 0 : 1;
    }

    private static void Join(Driver game, string signals)
    {
        ClanJourneys.OpenClans(game);
        RealWait(game, () => File.Exists(Path.Combine(signals, "founded")), "A's clan");
        game.Click("FindClan");
        game.Click("Search");
        game.Wait("CorporationFilterWindow");
        game.Click("NextJoinType");
        game.Click("Apply");
        game.Wait("Pioneers");
        game.Click("Pioneers");
        game.Wait("CorporationInfoWindow");
        game.Click("Ask");
        game.Wait("Your request is waiting.");
        // A accepts: B is welcomed on the clan window.
        game.Click("CorporationInfoWindow > Close");
        game.Click("CorporationSearchWindow > Close");
        RealWait(game, () => game.Sees("CorporationWelcomePopup"), "the welcome");
        game.Expect("Welcome to Pioneers");
        game.Click("WelcomeOk");
        game.WaitGone("CorporationWelcomePopup");
        game.Click("ClanChat");
        game.Wait("CorporationChatWindow");
        game.Click("MessageInput");
        game.Type("Hi from B");
        game.Click("Send");
        game.Wait("Hi from B");
        RealWait(game, () => game.Sees("Hi from A"), "A's message");
        AgesAreRecent(game);
        ClanJourneys.Shot(game, "peer-chat");
    }

    private static void LearnOfTheExpulsion(Driver game)
    {
        game.Wait("Orders");
        RealWait(game, () => game.Sees("ClanBadge"), "the badge");
        game.Click("CorporationsHudButton");
        game.Wait("You were expelled from your clan.");
        game.Click("OK");
        game.WaitGone("You were expelled from your clan.");
        game.Wait("Find a clan");
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("ClanBadge");
        game.Click("CorporationsHudButton");
        game.Wait("CorporationMainWindow");
        game.Wait(TimeSpan.FromSeconds(2));
        game.ExpectNo("You were expelled from your clan.");
    }

    /// <summary>Every message of the chat was written in the last hour, by either clock.</summary>
    private static void AgesAreRecent(Driver game)
    {
        game.ExpectNo("* d");
        game.ExpectNo("* h");
    }

    /// <summary>
    /// The other game plays in real time, so this one waits for it by the wall clock; with the signals, it stops at once when the
    /// other game has failed, with its reason.
    /// </summary>
    private static void RealWait(Driver game, Func<bool> condition, string what, string? signals = null)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (signals is not null && Directory.EnumerateFiles(signals, "failure-*").FirstOrDefault() is { } failure)
                throw new InvalidOperationException($"B failed while A waited for {what}: {File.ReadAllText(failure)}");
            if (watch.Elapsed > Patience)
                throw new TimeoutException($"Waited {Patience.TotalSeconds} s in vain for {what}");
            game.Wait(TimeSpan.FromSeconds(0.2));
            Thread.Sleep(20);
        }
    }

    private static ChildProcess Peer(Driver game, string folder, Uri server, string signals, string part) =>
        ChildProcess.OfTests([
            nameof(ClanPeerJourneys),
            folder,
            server.ToString(),
            signals,
            part,
            game.Time.GetUtcNow().ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture),
        ]);

    /// <summary>Lets the peer play its part to the end, while this game plays on.</summary>
    private static void Ended(Driver game, ChildProcess peer)
    {
        var ended = Task.Run(() => peer.Ended(Patience * 2));
        RealWait(game, () => ended.IsCompleted, "B to finish");
        var (code, _, errors) = ended.GetAwaiter().GetResult();
        Assert.True(code == 0, errors);
    }

    private static void Signal(string signals, string name) => File.WriteAllText(Path.Combine(signals, name), "");
}

using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Server;
using Quarrin.ViewLayer.PresentersLayer.Expansion.Map;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// Three players share one backend that runs by itself, on the first game's clock: A founds Pioneers, B joins it, and C founds
/// Settlers. In the war B sends a train, and A's order counts the load while A looks at the map; Settlers is a rival there.
/// B and C play in processes of their own and follow A's clock by the times that A leaves in the signal files.
/// </summary>
public sealed class ClanWarPeerJourneys
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(150);

    [Journey("English", "Russian", TimeLimitSeconds = 600)]
    public void AClanMatesDeliveryCountsOnTheOthersMapAndAnotherClanIsARival(Driver game, string language)
    {
        var signals = Directory.CreateDirectory(Path.Combine(game.Options.DataFolder, "signals")).FullName;
        var serverFolder = Directory.CreateDirectory(Path.Combine(game.Options.DataFolder, "shared-server")).FullName;
        // No season pass comes between the players and their clans.
        File.WriteAllText(Path.Combine(serverFolder, "PassSchedule.json"), """{"Periods": []}""");
        var backend = LocalBackend
            .StartAsync(
                new LocalBackendOptions
                {
                    DataFolder = serverFolder,
                    Residents = false,
                    Developer = true,
                    Clock = game.Time,
                }
            )
            .GetAwaiter()
            .GetResult();
        try
        {
            game.Options = game.Options with { Server = backend.Address, Cheats = true };
            ClanJourneys.OpenClans(game);
            game.Resolve<ILocalizationService>().Locale = language;
            ClanWarWindowJourneys.FoundClan(game, "Pioneers");
            game.Click("CorporationMainWindow > Close");
            game.WaitGone("CorporationMainWindow");
            game.Skip(TimeSpan.FromMinutes(61));
            game.Wait("ClanBadge");

            using (var settlers = Peer(game, "player-c", backend.Address, signals, "found", language))
            using (var mate = Peer(game, "player-b", backend.Address, signals, "join", language))
            {
                Ended(game, settlers);
                RealWait(game, () => File.Exists(Path.Combine(signals, "joined")) || Failed(signals), "B to join");
                Assert.False(
                    Failed(signals),
                    string.Join("\n", Directory.GetFiles(signals, "failure-*").Select(File.ReadAllText))
                );
                game.Run(game.Resolve<IAddCorporationScoresUseCase>().AddCorporationScores(1000));
                game.Skip(TimeSpan.FromHours(24));
                game.Wait(TimeSpan.FromSeconds(2));
                ClanWarMapJourneys.OpenTheWar(game);
                var war = game.Resolve<IGlimraQuarrin>().Expansion.Event;
                var map = game.Resolve<IExpansionMapPresenter>();
                Assert.Contains(map.TeamDtoCollection, team => team.Name.Value == "Settlers" && !team.MyTeam.Value);
                Assert.Contains(map.TeamDtoCollection, team => team.Name.Value == "Pioneers" && team.MyTeam.Value);
                Assert.All(war.Orders, order => Assert.Equal(0, order.ResourceCount));
                game.Picture(Path.Combine("clanwar", $"peer-war-before-{language}"));
                Signal(signals, "war", game);

                // A keeps the map open: the load that B sends counts on A's order as it leaves.
                RealWait(game, () => war.Orders.Any(order => order.ResourceCount > 0), "B's load on A's order");
                game.Wait(TimeSpan.FromSeconds(1));
                game.Picture(Path.Combine("clanwar", $"peer-war-counted-{language}"));
                Ended(game, mate);
            }
            game.Quit();
        }
        finally
        {
            backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>Player B's or C's part, in a process of its own, from A's time.</summary>
    public static int Play(string folder, string server, string signals, string part, string startTicks, string language)
    {
        Console.SetOut(TextWriter.Null);
        var start = new DateTimeOffset(long.Parse(startTicks, System.Globalization.CultureInfo.InvariantCulture), TimeSpan.Zero);
        using var game = new Driver(new(folder, Server: new Uri(server), Cheats: true), start);
        try
        {
            // The clans' level is reached by the English HUD; then the game speaks A's language, whose clans a search finds.
            ClanJourneys.OpenClans(game);
            game.Resolve<ILocalizationService>().Locale = language;
            if (part == "found")
                FoundTheRivals(game);
            else
                SendALoad(game, signals);
            game.Quit();
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure.Message);
            File.WriteAllText(Path.Combine(signals, "failure-" + part), failure.Message);
            game.Picture(Path.Combine("clanwar", "peer-" + part));
            return 1;
        }
        game.Logged.Unexpected.ToList().ForEach(Console.Error.WriteLine);
        return game.Logged.Unexpected.Count == 0 ? 0 : 1;
    }

    private static void FoundTheRivals(Driver game)
    {
        ClanWarWindowJourneys.FoundClan(game, "Settlers");
        game.Run(game.Resolve<IAddCorporationScoresUseCase>().AddCorporationScores(1000));
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");
    }

    private static void SendALoad(Driver game, string signals)
    {
        game.Click("FindClan");
        game.Click("Search");
        game.Wait("CorporationFilterWindow");
        game.Click("NameInput");
        game.Type("Pioneers");
        game.Click("Apply");
        game.Wait("Pioneers");
        game.Click("Pioneers");
        game.Wait("CorporationInfoWindow");
        game.Click("Join");
        game.Wait("CorporationWelcomePopup");
        game.Click("WelcomeOk");
        game.WaitGone("CorporationWelcomePopup");
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");
        Signal(signals, "joined", game);

        RealWait(game, () => File.Exists(Path.Combine(signals, "war")), "the war");
        Follow(game, Path.Combine(signals, "war"));
        ClanWarMapJourneys.OpenTheWar(game);
        var war = game.Resolve<IGlimraQuarrin>().Expansion.Event;
        var wallet = game.Resolve<IWallet>();
        foreach (var deal in war.Deals.Deals)
            wallet.SetCurrency(deal.SourceResource.Id, deal.SourceCount * 3);
        game.Click("ExpansionSeasonPanel > Deals");
        game.Wait("MakeDeal");
        // Each deal once, so that every order's cargo is in stock whichever pin comes first.
        for (var i = 0; i < war.Deals.Deals.Count && game.Sees("MakeDeal"); i++)
        {
            game.Click("MakeDeal");
            game.Wait(TimeSpan.FromSeconds(1));
        }
        game.WaitUntil(() => war.Orders.All(order => order.Resource.Count > 0), TimeSpan.FromSeconds(20), "cargo");
        game.Click("ExpansionDealsWindow > Close");
        game.WaitGone("ExpansionDealsWindow");

        game.Click("OrderPin");
        game.Wait("ExpansionsOrderStartWindow");
        game.Click("OrderLocomotive");
        game.Wait("SendState");
        game.Click("ConfirmSend");
        game.WaitUntil(
            () => war.Orders.Any(order => order.ResourceCount > 0),
            TimeSpan.FromSeconds(20),
            "the order to count the load"
        );
        game.Picture(Path.Combine("clanwar", "peer-sent"));
    }

    /// <summary>Jumps this game's clock to A's, as the time that A left in the file says.</summary>
    private static void Follow(Driver game, string signal)
    {
        var target = new DateTimeOffset(
            long.Parse(File.ReadAllText(signal), System.Globalization.CultureInfo.InvariantCulture),
            TimeSpan.Zero
        );
        var gap = target - game.Time.GetUtcNow();
        if (gap > TimeSpan.Zero)
            game.Skip(gap);
        game.Wait(TimeSpan.FromSeconds(2));
    }

    private static void RealWait(Driver game, Func<bool> condition, string what)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > Patience)
                throw new TimeoutException($"Waited {Patience.TotalSeconds} s in vain for {what}");
            game.Wait(TimeSpan.FromSeconds(0.2));
            Thread.Sleep(20);
        }
    }

    private static ChildProcess Peer(Driver game, string name, Uri server, string signals, string part, string language) =>
        ChildProcess.OfTests([
            nameof(ClanWarPeerJourneys),
            Path.Combine(game.Options.DataFolder, name),
            server.ToString(),
            signals,
            part,
            game.Time.GetUtcNow().UtcTicks.ToString(System.Globalization.CultureInfo.InvariantCulture),
            language,
        ]);

    private static void Ended(Driver game, ChildProcess peer)
    {
        var ended = Task.Run(() => peer.Ended(Patience * 2));
        RealWait(game, () => ended.IsCompleted, "the other player to finish");
        var (code, _, errors) = ended.GetAwaiter().GetResult();
        Assert.True(code == 0, errors);
    }

    private static bool Failed(string signals) => Directory.GetFiles(signals, "failure-*").Length > 0;

    /// <summary>The signal holds the game's time, for the others to follow.</summary>
    private static void Signal(string signals, string name, Driver game) =>
        File.WriteAllText(
            Path.Combine(signals, name),
            game.Time.GetUtcNow().UtcTicks.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
}

using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Expansion.Map;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// Three players share one backend that runs by itself, on the first game's clock: A founds Pioneers, B joins it, and C founds
/// Settlers. In the war B sends a train, and A's order counts the load while A looks at the map; then B fills the road with
/// loads sped up, and A's open map gives the road Pioneers' colour. Settlers is a rival there.
/// B and C play in processes of their own and follow A's clock by the times that A leaves in the signal files.
/// </summary>
public sealed class ClanWarPeerJourneys
{
    [Journey("English", "Russian", TimeLimitSeconds = 600)]
    public void AClanMatesDeliveryCountsOnTheOthersMapAndAnotherClanIsARival(Driver game, string language)
    {
        using var backend = SharedBackend.Start(game, developer: true);
        ClanJourneys.OpenClans(game);
        game.Resolve<ILocalizationService>().Locale = language;
        ClanWarWindowJourneys.FoundClan(game, "Pioneers");
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");
        game.Skip(TimeSpan.FromMinutes(61));
        game.Wait("ClanBadge");

        using (var settlers = Peer(game, backend, "player-c", "found", language))
        using (var mate = Peer(game, backend, "player-b", "join", language))
        {
            backend.Ended(game, settlers);
            backend.RealWait(game, () => File.Exists(Path.Combine(backend.Signals, "joined")), "B to join");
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
            backend.Signal("war", game);

            // A keeps the map open: the load that B sends counts on A's order as it leaves.
            backend.RealWait(game, () => war.Orders.Any(order => order.ResourceCount > 0), "B's load on A's order");
            game.Wait(TimeSpan.FromSeconds(1));
            game.Picture(Path.Combine("clanwar", $"peer-war-counted-{language}"));
            var roadId = war.Orders.First(order => order.ResourceCount > 0).RoadId;
            backend.Signal("counted", game);

            // A still keeps the map open while B fills the road, speeding up each load: the server tells A's game of each
            // arrival, and A's map gives the road Pioneers' colour within a few seconds of the last, without being opened again.
            bool Taken() => map.RoadDtoMap[roadId].Color.Value == map.GetMyTeam()!.Color.Value;
            backend.RealWait(game, () => File.Exists(Path.Combine(backend.Signals, "filled")), "B to fill the road");
            var filled = game.Time.GetUtcNow();
            backend.RealWait(
                game,
                () =>
                {
                    if (Taken())
                        return true;
                    Assert.True(
                        game.Time.GetUtcNow() - filled < TimeSpan.FromSeconds(20),
                        "The open map did not show the road taken within 20 s of the load that took it."
                    );
                    return false;
                },
                "the open map to give the road Pioneers' colour"
            );
            game.Wait(TimeSpan.FromSeconds(1));
            game.Picture(Path.Combine("clanwar", $"peer-war-taken-{language}"));
            backend.Ended(game, mate);
        }
        // Closed before its backend goes, which would otherwise cut its streams.
        game.Quit();
    }

    /// <summary>Player B's or C's part, in a process of its own, from A's time.</summary>
    public static int Play(string folder, string server, string signals, string part, string startTicks, string language) =>
        PeerGames.Play(
            folder,
            server,
            signals,
            part,
            startTicks,
            game =>
            {
                // The clans' level is reached by the English HUD; then the game speaks A's language, whose clans a search finds.
                ClanJourneys.OpenClans(game);
                game.Resolve<ILocalizationService>().Locale = language;
                if (part == "found")
                    FoundTheRivals(game);
                else
                    SendALoad(game, signals);
            },
            cheats: true
        );

    private static void FoundTheRivals(Driver game)
    {
        ClanWarWindowJourneys.FoundClan(game, "Settlers");
        game.Run(game.Resolve<IAddCorporationScoresUseCase>().AddCorporationScores(1000));
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");
    }

    private static void SendALoad(Driver game, string signals)
    {
        JoinOpenClan(game, "Pioneers");
        PeerGames.Signal(signals, "joined", game);
        PeerGames.Follow(game, signals, "war");
        ClanWarMapJourneys.OpenTheWar(game);
        SendOnTheFirstRoad(game);
        game.Picture(Path.Combine("clanwar", "peer-sent"));
        game.Click("ExpansionsOrderStartWindow > Close");
        game.WaitGone("ExpansionsOrderStartWindow");
        PeerGames.Follow(game, signals, "counted");
        FillTheFirstRoad(game);
        PeerGames.Signal(signals, "filled", game);
    }

    /// <summary>
    /// Speeds up the load on its way, then sends and speeds up more on the same order until the road is full, renewing the deals
    /// at once for the cargo: the last load that arrives takes the road.
    /// </summary>
    private static void FillTheFirstRoad(Driver game)
    {
        var war = game.Resolve<IGlimraQuarrin>().Expansion.Event;
        var wallet = game.Resolve<IWallet>();
        wallet.SetCurrency("Hard", 5000);
        var order = war.Orders.First(order => order.ResourceCount > 0);
        SpeedUpTheLoad(game);
        while (war.FindOrder(order.Id) is { } open && open.ResourceCount < open.ResourceLimit)
        {
            game.Run(game.Resolve<IExpansionSpeedUpAllDealsUseCase>().SpeedUpAllEventDeals());
            foreach (var deal in war.Deals.Deals)
                wallet.SetCurrency(deal.SourceResource.Id, deal.SourceCount * 3);
            game.Click("ExpansionSeasonPanel > Deals");
            game.Wait("ExpansionDealsWindow");
            game.Wait(TimeSpan.FromSeconds(1));
            for (var i = 0; i < war.Deals.Deals.Count && game.Sees("MakeDeal"); i++)
            {
                game.Click("MakeDeal");
                game.Wait(TimeSpan.FromSeconds(1));
            }
            game.Click("ExpansionDealsWindow > Close");
            game.WaitGone("ExpansionDealsWindow");
            if (order.Resource.Count == 0)
                continue;
            var sent = open.ResourceCount;
            game.Click("OrderPin");
            game.Wait("ExpansionsOrderStartWindow");
            game.Click("OrderLocomotive");
            game.Wait("SendState");
            game.Click("ConfirmSend");
            game.WaitUntil(() => war.FindOrder(order.Id)!.ResourceCount > sent, TimeSpan.FromSeconds(20), "the load");
            game.Click("ExpansionsOrderStartWindow > Close");
            game.WaitGone("ExpansionsOrderStartWindow");
            SpeedUpTheLoad(game);
        }
    }

    private static void SpeedUpTheLoad(Driver game)
    {
        var schedule = game.Resolve<IExpansionDeliverySchedule>();
        game.Click("ExpansionSeasonPanel > Drivers");
        game.Wait("DriverTrain");
        game.Click("DriverTrain > SpeedUp");
        game.Wait("HardConfirmationPurchasePopup");
        game.Click("HardConfirmationPurchasePopup > popup_spend");
        game.WaitGone("HardConfirmationPurchasePopup");
        game.WaitUntil(() => schedule.Deliveries.Count == 0, TimeSpan.FromSeconds(20), "the load to arrive");
        if (game.CanClick("DriverTrainsCloser"))
            game.Click("DriverTrainsCloser");
        game.WaitUntil(() => game.CanClick("ExpansionSeasonPanel > Deals"), null, "the drivers' list to close");
    }

    /// <summary>Finds an open clan by its name in the browser and joins it.</summary>
    internal static void JoinOpenClan(Driver game, string name)
    {
        game.Click("FindClan");
        game.Click("Search");
        game.Wait("CorporationFilterWindow");
        game.Click("NameInput");
        game.Type(name);
        game.Click("Apply");
        game.Wait(name);
        game.Click(name);
        game.Wait("CorporationInfoWindow");
        game.Click("Join");
        game.Wait("CorporationWelcomePopup");
        game.Click("WelcomeOk");
        game.WaitGone("CorporationWelcomePopup");
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");
    }

    /// <summary>
    /// With the war's map open: the deals' goods are put in stock, each deal is made once, so that every order's cargo is there
    /// whichever pin comes first, and the first road's locomotive is sent, which its order counts.
    /// </summary>
    internal static void SendOnTheFirstRoad(Driver game)
    {
        var war = game.Resolve<IGlimraQuarrin>().Expansion.Event;
        var wallet = game.Resolve<IWallet>();
        foreach (var deal in war.Deals.Deals)
            wallet.SetCurrency(deal.SourceResource.Id, deal.SourceCount * 3);
        game.Click("ExpansionSeasonPanel > Deals");
        game.Wait("MakeDeal");
        for (var i = 0; i < war.Deals.Deals.Count && game.Sees("MakeDeal"); i++)
        {
            game.Click("MakeDeal");
            game.Wait(TimeSpan.FromSeconds(1));
        }
        game.WaitUntil(() => war.Orders.All(order => order.Resource.Count > 0), TimeSpan.FromSeconds(20), "cargo");
        game.Click("ExpansionDealsWindow > Close");
        game.WaitGone("ExpansionDealsWindow");

        var counted = war.Orders.Sum(order => order.ResourceCount);
        game.Click("OrderPin");
        game.Wait("ExpansionsOrderStartWindow");
        game.Click("OrderLocomotive");
        game.Wait("SendState");
        game.Click("ConfirmSend");
        game.WaitUntil(
            () => war.Orders.Sum(order => order.ResourceCount) > counted,
            TimeSpan.FromSeconds(20),
            "the order to count the load"
        );
    }

    private static ChildProcess Peer(Driver game, SharedBackend backend, string name, string part, string language) =>
        backend.Peer(game, nameof(ClanWarPeerJourneys), name, part, language);
}

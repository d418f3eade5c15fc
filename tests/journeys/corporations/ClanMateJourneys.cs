using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// Two players with data folders of their own play together for a while on one backend that runs by itself, on A's clock: A
/// founds a clan that players join by request, B asks and A accepts, the two chat both ways, and in the clan war both carry
/// cargo along the same road, whose order counts both loads. B plays in a process of its own and follows A's clock.
/// </summary>
public sealed class ClanMateJourneys
{
    [Journey(TimeLimitSeconds = 600)]
    public void TwoPlayersShareAClanItsChatAndARoadOfTheWar(Driver game)
    {
        using var backend = SharedBackend.Start(game, developer: true);
        ClanJourneys.OpenClans(game);
        ClanPeerJourneys.FoundAClosedClan(game, "Pioneers");

        using var mate = backend.Peer(game, nameof(ClanMateJourneys), "player-b", "mate");
        backend.Signal("founded", game);
        ClanPeerJourneys.AcceptTheRequest(game, backend);
        game.Click("ClanChat");
        game.Wait("CorporationChatWindow");
        backend.RealWait(game, () => game.Sees("Hi from B"), "B's message");
        ClanPeerJourneys.Say(game, "Hi from A");
        backend.RealWait(game, () => File.Exists(Path.Combine(backend.Signals, "read")), "B to read A's message");
        game.Click("CorporationChatWindow > Close");
        game.WaitGone("CorporationChatWindow");
        game.Press(Key.Escape);
        game.WaitGone("CorporationMainWindow");

        ClanWarMapJourneys.RegisterByTheDevelopersPoints(game, 1000);
        ClanWarMapJourneys.OpenTheWar(game);
        var war = game.Resolve<IGlimraQuarrin>().Expansion.Event;
        var road = war.Orders[0].Id;
        ClanWarPeerJourneys.SendOnTheFirstRoad(game);
        var mine = war.FindOrder(road)!.ResourceCount;
        Assert.True(mine > 0, "A's load is not counted on the road");
        backend.Signal("war", game);

        // B's load on the same road counts on A's map too.
        backend.RealWait(game, () => war.FindOrder(road) is { } order && order.ResourceCount > mine, "B's load on A's road");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Picture("clan-mates-road");
        backend.Ended(game, mate);
        // Closed before its backend goes, which would otherwise cut its streams.
        game.Quit();
    }

    /// <summary>Player B's part, in a process of its own, from A's time.</summary>
    public static int Play(string folder, string server, string signals, string part, string startTicks) =>
        PeerGames.Play(folder, server, signals, part, startTicks, game => PlayTheMate(game, signals));

    private static void PlayTheMate(Driver game, string signals)
    {
        ClanPeerJourneys.AskToJoin(game, signals, "Pioneers");
        game.Click("ClanChat");
        game.Wait("CorporationChatWindow");
        ClanPeerJourneys.Say(game, "Hi from B");
        PeerGames.RealWait(game, () => game.Sees("Hi from A"), "A's message");
        ClanPeerJourneys.AgesAreRecent(game);
        PeerGames.Signal(signals, "read", game);
        game.Click("CorporationChatWindow > Close");
        game.WaitGone("CorporationChatWindow");
        game.Press(Key.Escape);
        game.WaitGone("CorporationMainWindow");

        PeerGames.Follow(game, signals, "war");
        ClanWarMapJourneys.OpenTheWar(game);
        var war = game.Resolve<IGlimraQuarrin>().Expansion.Event;
        Assert.True(war.Orders[0].ResourceCount > 0, "A's load is not counted on B's map");
        ClanWarPeerJourneys.SendOnTheFirstRoad(game);
    }
}

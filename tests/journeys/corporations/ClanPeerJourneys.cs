using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// Two players with data folders of their own share one backend that runs by itself: A founds a closed clan, B asks to join it,
/// and A runs B's membership. B plays in a process of its own; the two tell each other where they are by files. The backend keeps
/// A's time, and B starts at it, so that a message's age is the same for both.
/// </summary>
public sealed class ClanPeerJourneys
{
    [Journey(TimeLimitSeconds = 600)]
    public void TwoPlayersMeetInAClanChatLiveAndOneIsExpelledWhileAway(Driver game)
    {
        using var backend = SharedBackend.Start(game);
        ClanJourneys.OpenClans(game);
        FoundAClosedClan(game, "Pioneers");

        using (var peer = backend.Peer(game, nameof(ClanPeerJourneys), "player-b", "join"))
        {
            backend.Signal("founded", game);
            AcceptTheRequest(game, backend);
            game.Click("ClanChat");
            game.Wait("CorporationChatWindow");
            backend.RealWait(game, () => game.Sees("Hi from B"), "B's message");
            Say(game, "Hi from A");
            AgesAreRecent(game);
            ClanJourneys.Shot(game, "two-players");
            backend.Ended(game, peer);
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

        using (var peer = backend.Peer(game, nameof(ClanPeerJourneys), "player-b", "expelled"))
            backend.Ended(game, peer);
        // Closed before its backend goes, which would otherwise cut its streams.
        game.Quit();
    }

    /// <summary>Player B's part, in a process of its own.</summary>
    public static int Play(string folder, string server, string signals, string part, string startTicks) =>
        PeerGames.Play(
            folder,
            server,
            signals,
            part,
            startTicks,
            game =>
            {
                if (part == "join")
                    Join(game, signals);
                else
                    LearnOfTheExpulsion(game);
            }
        );

    /// <summary>From the clan window, founds a clan that players join by request, for the gems that it costs.</summary>
    internal static void FoundAClosedClan(Driver game, string name)
    {
        game.Resolve<IWallet>().SetCurrency("Hard", 40);
        game.Click("FindClan");
        game.Click("CreateClan");
        game.Wait("CorporationCreationWindow");
        ClanJourneys.TypeInto(game, "NameInput", name);
        game.Click("NextJoinType");
        game.Click("Create");
        game.Wait("CorporationWelcomePopup");
        game.Click("WelcomeOk");
        game.WaitGone("CorporationWelcomePopup");
        game.Click("CorporationMainWindow > Close");
    }

    /// <summary>The other player's request raises the badge on the HUD; the leader accepts it on the clan's page.</summary>
    internal static void AcceptTheRequest(Driver game, SharedBackend backend)
    {
        backend.RealWait(game, () => game.Sees("ClanBadge"), "the badge");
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
    }

    /// <summary>Asks to join the closed clan that the other player founded, and is welcomed once it is accepted.</summary>
    internal static void AskToJoin(Driver game, string signals, string name)
    {
        ClanJourneys.OpenClans(game);
        PeerGames.RealWait(game, () => File.Exists(Path.Combine(signals, "founded")), "A's clan");
        game.Click("FindClan");
        game.Click("Search");
        game.Wait("CorporationFilterWindow");
        // The search takes clans of either join type at first, so the closed clan is among them.
        game.Click("Apply");
        game.Wait(name);
        game.Click(name);
        game.Wait("CorporationInfoWindow");
        game.Click("Ask");
        game.Wait("Your request is waiting.");
        // A accepts: B is welcomed on the clan window.
        game.Click("CorporationInfoWindow > Close");
        game.Click("CorporationSearchWindow > Close");
        // The popup shows a moment before its words, so the words are what is awaited.
        PeerGames.RealWait(game, () => game.Sees($"Welcome to {name}"), "the welcome");
        game.Click("WelcomeOk");
        game.WaitGone("CorporationWelcomePopup");
    }

    /// <summary>Writes a line in the open chat and sees it there, once it has come back on the chat's stream.</summary>
    internal static void Say(Driver game, string line)
    {
        game.Click("MessageInput");
        game.Type(line);
        game.Click("Send");
        PeerGames.RealWait(game, () => game.Sees(line), $"\"{line}\" in the chat");
    }

    private static void Join(Driver game, string signals)
    {
        AskToJoin(game, signals, "Pioneers");
        game.Click("ClanChat");
        game.Wait("CorporationChatWindow");
        Say(game, "Hi from B");
        PeerGames.RealWait(game, () => game.Sees("Hi from A"), "A's message");
        AgesAreRecent(game);
        ClanJourneys.Shot(game, "peer-chat");
    }

    private static void LearnOfTheExpulsion(Driver game)
    {
        game.Wait("Orders");
        PeerGames.RealWait(game, () => game.Sees("ClanBadge"), "the badge");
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
    internal static void AgesAreRecent(Driver game)
    {
        game.ExpectNo("* d");
        game.ExpectNo("* h");
    }
}

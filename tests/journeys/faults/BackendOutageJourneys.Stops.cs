using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// The backend stops in its tracks for a while and then goes on: what the game asked meanwhile reaches it on the resume, when
/// the game has long given up on the answers.
/// </summary>
public sealed partial class BackendOutageJourneys
{
    /// <summary>How long the backend stays stopped: longer than a call waits, and a second try after the notice too.</summary>
    private static readonly TimeSpan Stop = TimeSpan.FromSeconds(14);

    /// <summary>
    /// A line written as the backend stops: the game says that the connection is lost, and once the backend goes on and the line
    /// shows in the chat, the field no longer holds it, and a press of Send would not say it twice.
    /// </summary>
    [Journey]
    public void ALineWrittenAsTheBackendStopsLeavesTheFieldOnceItShowsInTheChat(Driver game)
    {
        AllowTheLostConnections(game);
        using var backend = Start(game.Options.DataFolder, game);
        using var link = new CuttableLink(backend.Address);
        game.Options = game.Options with { Server = link.Address };
        ClanJourneys.OpenClans(game);
        ClanWarWindowJourneys.FoundClan(game, "Pioneers");
        game.Click("ClanChat");
        game.Wait("CorporationChatWindow");
        game.Wait(TimeSpan.FromSeconds(1.5));
        var chat = game.Resolve<IGlimraQuarrin>().Corporations.Chat;

        link.Pause();
        var stopped = System.Diagnostics.Stopwatch.StartNew();
        Write(game, "Held");
        game.WaitInRealTime(() => game.Sees("NoInternetPopup"), HungCall, "the notice of no connection");
        game.ExpectNo("Something went wrong with the clan*");
        Pictures(game, "chat-stopped");
        game.Click("NoInternetPopup > popup_ok");
        PlayFor(game, Stop - stopped.Elapsed);
        link.Resume();

        BackInTheChat(game);
        WaitInTheChat(game, backend, chat, "Held");
        PlayFor(game, TimeSpan.FromSeconds(3));
        BackInTheChat(game);
        game.ExpectNo("Something went wrong with the clan*");
        Assert.Equal(1, Shown(chat, "Held"));
        game.Expect("Write to the clan");
        Pictures(game, "chat-resumed");

        // The same words said again later are a line of their own.
        Write(game, "Held");
        game.WaitInRealTime(() => Shown(chat, "Held") == 2, TimeSpan.FromSeconds(30), "the line said again");
    }

    private static void Pictures(Driver game, string name)
    {
        var localization = game.Resolve<ILocalizationService>();
        foreach (var language in new[] { "English", "Russian" })
        {
            localization.Locale = language;
            game.Wait(TimeSpan.FromSeconds(0.4));
            game.Picture(Path.Combine("outages", $"{name}-{language}"));
        }
        localization.Locale = "English";
        game.Wait(TimeSpan.FromSeconds(0.4));
    }
}

using System.Diagnostics;
using Quarrin.Adapters.Profile;
using Quarrin.GameLogicLayer.Adapters.Api.Chats;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Server;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Model;
using Tolvek.Server.Grpc.Common;

namespace Quarrin.Tests.Journeys;

/// <summary>The backend goes away, hangs and comes back while the player plays on.</summary>
public sealed partial class BackendOutageJourneys
{
    /// <summary>How many outages the long run plays, ten at most within the time limit; CI plays one.</summary>
    public const string OutagesVariable = "QUARRIN_OUTAGES";

    /// <summary>How long a call into the hang waits for its answer, in real time.</summary>
    private static readonly TimeSpan HungCall = TimeSpan.FromSeconds(30);

    private static int Outages => int.TryParse(Environment.GetEnvironmentVariable(OutagesVariable), out var many) ? many : 1;

    [Journey]
    public void PlayGoesOnWhileTheBackendIsGoneOrHangsAndTheProgressReachesItOnceBack(Driver game)
    {
        AllowTheLostConnections(game);
        var folder = game.Options.DataFolder;
        using var backend = Start(folder, game);
        using var link = new CuttableLink(backend.Address);
        game.Options = game.Options with { Server = link.Address };
        game.Wait("Orders");
        var wallet = game.Resolve<IWallet>();
        var save = game.Resolve<ISaveProfileUseCase>();

        var soft = 1000;
        for (var outage = 0; outage < Outages; outage++)
        {
            link.Cut();
            PlayFor(game, TimeSpan.FromSeconds(8));
            wallet.SetCurrency("Soft", ++soft);
            Saves(game, save);
            AtHud(game);

            link.Hang();
            PlayFor(game, TimeSpan.FromSeconds(8));
            wallet.SetCurrency("Soft", ++soft);
            Saves(game, save);
            AtHud(game);

            link.Mend();
            PlayFor(game, TimeSpan.FromSeconds(8));
            AtHud(game);
        }
        game.Quit();

        // Without the device's save, the progress can only come from the backend.
        Directory.Delete(Path.Combine(folder, Constants.LocalSaveFileDirectory), recursive: true);
        game.Start();
        game.Wait("Orders");
        Assert.Equal(soft, (int)game.Resolve<IWallet>().GetCurrencyAmount("Soft"));
    }

    /// <summary>
    /// A clan member with a load on its way on the clan war's map keeps the chat open through the outages: what it writes once the
    /// backend is back shows once, the delivery is still under way, its speed-up is paid once, and the load counts once, on the
    /// backend too.
    /// </summary>
    [Journey]
    public void TheClanChatAndAWarDeliveryLiveThroughTheOutagesAndNothingIsPaidTwice(Driver game)
    {
        AllowTheLostConnections(game);
        var folder = game.Options.DataFolder;
        using var backend = Start(folder, game, developer: true);
        using var link = new CuttableLink(backend.Address);
        game.Options = game.Options with { Server = link.Address };
        ClanWarMapJourneys.ReachTheWar(game, "English");

        var war = game.Resolve<IGlimraQuarrin>().Expansion.Event;
        var wallet = game.Resolve<IWallet>();
        wallet.SetCurrency("Hard", 500);
        foreach (var deal in war.Deals.Deals)
            wallet.SetCurrency(deal.SourceResource.Id, deal.SourceCount * 3);
        var order = war.Orders[0];
        var cargo = order.Resource;
        game.Click("ExpansionSeasonPanel > Deals");
        game.Wait("MakeDeal");
        game.Click("MakeDeal");
        game.WaitUntil(() => cargo.Count > 0, TimeSpan.FromSeconds(20), "the deal to bring cargo");
        game.Click("ExpansionDealsWindow > Close");
        game.WaitGone("ExpansionDealsWindow");
        game.Click("OrderPin");
        game.Wait("OrderLocomotive");
        var stock = cargo.Count;
        game.Click("OrderLocomotive");
        game.Wait("SendState");
        game.Click("ConfirmSend");
        game.WaitUntil(() => cargo.Count < stock, TimeSpan.FromSeconds(20), "the cargo to leave the stock");
        game.Click("ExpansionsOrderStartWindow > Close");
        game.WaitGone("ExpansionsOrderStartWindow");
        var schedule = game.Resolve<IExpansionDeliverySchedule>();
        var load = schedule.Deliveries.Single().ResourceCount;
        var cargoLeft = cargo.Count;

        game.Click("ClanChat");
        game.Wait("CorporationChatWindow");
        var chat = game.Resolve<IGlimraQuarrin>().Corporations.Chat;
        var written = new List<string>();
        for (var outage = 0; outage < Outages; outage++)
        {
            link.Cut();
            PlayFor(game, TimeSpan.FromSeconds(8));
            Write(game, $"Cut {outage}");
            PlayFor(game, TimeSpan.FromSeconds(2));
            InChatOrAtHud(game);

            link.Hang();
            PlayFor(game, TimeSpan.FromSeconds(8));
            InChatOrAtHud(game);

            link.Mend();
            PlayFor(game, TimeSpan.FromSeconds(8));
            BackInTheChat(game);
            // What could not be sent while the backend was gone stays in the field and goes with another press while the chat
            // stays open; when the failure sent the player back to the map, the player writes it again.
            var cut = $"Cut {outage}";
            if (Shown(chat, cut) == 0)
            {
                if (game.CanClick("CorporationChatWindow > Send"))
                    game.Click("CorporationChatWindow > Send");
                else
                    Write(game, cut);
            }
            var text = $"Back {outage}";
            WaitInTheChat(game, backend, chat, cut);
            Write(game, text);
            written.AddRange([cut, text]);
            WaitInTheChat(game, backend, chat, text);
            // The trip runs on through the outages, and may end in one of the long run's later rounds.
            Assert.True(schedule.Deliveries.Count <= 1, $"{schedule.Deliveries.Count} deliveries under way");
        }
        Assert.All(written, text => Assert.Equal(1, Shown(chat, text)));

        game.Click("CorporationChatWindow > Close");
        game.WaitGone("CorporationChatWindow");
        game.Wait("ExpansionSeasonPanel");
        var hard = wallet.GetCurrencyAmount("Hard");
        var price = 0;
        if (schedule.Deliveries.Count == 1)
        {
            game.Click("ExpansionSeasonPanel > Drivers");
            game.Wait("DriverTrain");
            price = schedule.Deliveries.Single().GetSpeedUpPrice().Amount;
            game.Click("DriverTrain > SpeedUp");
            game.Wait("HardConfirmationPurchasePopup");
            game.Click("HardConfirmationPurchasePopup > popup_spend");
            game.WaitUntil(() => schedule.Deliveries.Count == 0, TimeSpan.FromSeconds(30), "the load to arrive");
        }
        game.Wait(TimeSpan.FromSeconds(2));
        var paid = hard - wallet.GetCurrencyAmount("Hard");
        Assert.InRange((int)paid, Math.Max(price - 1, 0), price);
        var delivered = war.FindOrder(order.Id)!.ResourceCount;
        Assert.Equal(load, delivered);
        Assert.Equal(cargoLeft, cargo.Count);
        game.Quit();

        // The backend alone holds the war and the paid speed-up once the device's save is gone.
        Directory.Delete(Path.Combine(folder, Constants.LocalSaveFileDirectory), recursive: true);
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        Assert.Equal(hard - paid, game.Resolve<IWallet>().GetCurrencyAmount("Hard"));
        Assert.Equal(delivered, game.Resolve<IGlimraQuarrin>().Expansion.Event.FindOrder(order.Id)!.ResourceCount);
        Assert.Empty(game.Resolve<IExpansionDeliverySchedule>().Deliveries);
    }

    /// <summary>
    /// A speed-up that the backend carries out while its answers are lost: the game says that it has no connection and takes no
    /// gems then; after a start, once the backend answers again, the game asks for the same speed-up again and pays it once.
    /// </summary>
    [Journey]
    public void ASpeedUpDoneByTheBackendWhileItsAnswerWasLostIsPaidOnceItAnswersAgain(Driver game)
    {
        AllowTheLostConnections(game);
        using var backend = Start(game.Options.DataFolder, game, developer: true);
        using var link = new CuttableLink(backend.Address);
        game.Options = game.Options with { Server = link.Address };
        WarWithCargo(game);
        var wallet = game.Resolve<IWallet>();
        var hard = wallet.GetCurrencyAmount("Hard");
        var (schedule, price) = SendALoadAndOpenItsDriver(game);
        link.LoseAnswers();
        game.Click("DriverTrain > SpeedUp");
        game.Wait("HardConfirmationPurchasePopup");
        game.Click("HardConfirmationPurchasePopup > popup_spend");
        game.WaitInRealTime(() => game.Sees("NoInternetPopup"), HungCall, "the notice of no connection");
        Assert.Equal(hard, wallet.GetCurrencyAmount("Hard"));
        // The player takes the notices; when the purchase is offered once more, the player, who thinks it failed, leaves it.
        var quiet = Stopwatch.StartNew();
        game.WaitInRealTime(
            () =>
            {
                if (TookTheNoticeOfNoConnection(game))
                    quiet.Restart();
                if (game.CanClick("HardConfirmationPurchasePopup > popup_cancel"))
                {
                    game.Click("HardConfirmationPurchasePopup > popup_cancel");
                    quiet.Restart();
                }
                return quiet.Elapsed > TimeSpan.FromSeconds(12);
            },
            3 * HungCall,
            "the notices to end"
        );
        Assert.Equal(hard, wallet.GetCurrencyAmount("Hard"));
        game.Quit();

        link.Mend();
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        wallet = game.Resolve<IWallet>();
        game.WaitUntil(() => wallet.GetCurrencyAmount("Hard") < hard, TimeSpan.FromSeconds(30), "the speed-up to be paid");
        game.Wait(TimeSpan.FromSeconds(3));
        Assert.InRange((int)(hard - wallet.GetCurrencyAmount("Hard")), Math.Max(price - 1, 1), price);
        Assert.Empty(game.Resolve<IExpansionDeliverySchedule>().Deliveries);
    }

    /// <summary>
    /// A message written as the backend starts to hang waits out its call, also while the player closes the chat and opens it
    /// again: the text stays in the field, the notice of no connection tells of the failure, and once the backend is back the
    /// notice's try again or the same press sends it, once.
    /// </summary>
    [Journey]
    public void AMessageWrittenIntoAHangStaysInTheFieldThroughTheChatsClosingAndGoesOnceTheBackendIsBack(Driver game)
    {
        AllowTheLostConnections(game);
        using var backend = Start(game.Options.DataFolder, game);
        using var link = new CuttableLink(backend.Address);
        game.Options = game.Options with { Server = link.Address };
        var chat = OpenTheFoundedClansChat(game);

        // The call gives up only after this long, so that it still waits when Send is pressed again, however slowly a loaded
        // machine gets there; its usual few seconds of real time may pass on the way.
        var settings = game.Resolve<GrpcSettings>();
        var usual = settings.TimeoutMs;
        settings.TimeoutMs = (int)HungCall.TotalMilliseconds;
        link.Hang();
        Write(game, "Hung");
        game.Click("CorporationChatWindow > Close");
        game.WaitGone("CorporationChatWindow");
        game.Click("CorporationMainWindow > ClanChat");
        game.Wait("CorporationChatWindow");
        game.Wait(TimeSpan.FromSeconds(1.5));
        game.Expect("Hung");
        Assert.Equal(0, Shown(chat, "Hung"));
        // Still waiting on the first call, the window takes no second one.
        game.ExpectNo("NoInternetPopup");
        game.Click("CorporationChatWindow > Send");
        game.WaitInRealTime(() => game.Sees("NoInternetPopup"), 2 * HungCall, "the notice of no connection");
        game.ExpectNo("Something went wrong with the clan*");
        Assert.Equal(["Hung"], game.Texts("CorporationChatWindow > MessageInput"));
        settings.TimeoutMs = usual;

        link.Mend();
        PlayFor(game, TimeSpan.FromSeconds(8));
        BackInTheChat(game);
        // The notice's OK tries the line again; until it shows in the chat, the line stays in the field, there for a press when
        // that try too was lost.
        if (Shown(chat, "Hung") == 0)
            Assert.Equal(["Hung"], game.Texts("CorporationChatWindow > MessageInput"));
        if (game.CanClick("CorporationChatWindow > Send"))
            game.Click("CorporationChatWindow > Send");
        WaitInTheChat(game, backend, chat, "Hung");
        PlayFor(game, TimeSpan.FromSeconds(3));
        Assert.Equal(1, Shown(chat, "Hung"));
        game.Expect("Write to the clan");
    }

    /// <summary>
    /// A message that the backend stores while its answers are lost: the call gives up and the game says that the connection is
    /// lost; once the backend is back the message shows, once, and leaves the field by itself.
    /// </summary>
    [Journey]
    public void AMessageThatTheBackendStoredThoughItsAnswerWasLostShowsOnceWhenSentAgain(Driver game)
    {
        AllowTheLostConnections(game);
        using var backend = Start(game.Options.DataFolder, game);
        using var link = new CuttableLink(backend.Address);
        game.Options = game.Options with { Server = link.Address };
        var chat = OpenTheFoundedClansChat(game);

        link.LoseAnswers();
        Write(game, "Said once");
        game.WaitInRealTime(() => game.Sees("NoInternetPopup"), HungCall, "the notice of no connection");
        game.ExpectNo("Something went wrong with the clan*");

        link.Mend();
        PlayFor(game, TimeSpan.FromSeconds(8));
        BackInTheChat(game);
        WaitInTheChat(game, backend, chat, "Said once");
        PlayFor(game, TimeSpan.FromSeconds(3));
        Assert.Equal(1, Shown(chat, "Said once"));
        game.Expect("Write to the clan");
    }

    /// <summary>Founds a clan and opens its chat, which the player reads a moment before writing.</summary>
    private static IChatModel OpenTheFoundedClansChat(Driver game)
    {
        ClanJourneys.OpenClans(game);
        ClanWarWindowJourneys.FoundClan(game, "Pioneers");
        game.Click("ClanChat");
        game.Wait("CorporationChatWindow");
        game.Wait(TimeSpan.FromSeconds(1.5));
        return game.Resolve<IGlimraQuarrin>().Corporations.Chat;
    }

    private static void AllowTheLostConnections(Driver game)
    {
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("Connection lost");
        game.Logged.Allow("DeadlineExceeded");
        // The streams write each lost connection to the log as they end, and so does a subscription that cannot be sent.
        game.Logged.Allow("StatusCode=\"Unavailable\"");
        game.Logged.Allow("HTTP/2 connection could not be established");
        // A subscription written as the link is cut fails in the transport, before the call has a status.
        game.Logged.Allow("The request was aborted");
        // A call that the server cuts off as it stops ends as INTERNAL with HTTP/2's good-order close, not as UNAVAILABLE.
        game.Logged.Allow("HTTP/2 error code 'NO_ERROR'");
    }

    private static Backend Start(string folder, Driver game, bool developer = false, int port = 0)
    {
        var log = new ServerLines();
        return new(
            LocalBackend
                .StartAsync(
                    new()
                    {
                        DataFolder = Path.Combine(folder, "server"),
                        Clock = game.Time,
                        Developer = developer,
                        Port = port,
                        Logging = log.Factory,
                        OnError = log.Failed,
                    }
                )
                .GetAwaiter()
                .GetResult(),
            log
        );
    }

    /// <summary>Plays frames for that much real time, since the network's time-outs run on the real clock. No frame waits for the network.</summary>
    private static void PlayFor(Driver game, TimeSpan time)
    {
        var clock = Stopwatch.StartNew();
        var longest = TimeSpan.Zero;
        while (clock.Elapsed < time)
        {
            var frame = Stopwatch.StartNew();
            game.Step();
            longest = frame.Elapsed > longest ? frame.Elapsed : longest;
            Thread.Sleep(5);
        }
        Assert.True(longest < TimeSpan.FromSeconds(1), $"A frame took {longest}.");
    }

    /// <summary>The device's save lands at once, whatever the backend does.</summary>
    private static void Saves(Driver game, ISaveProfileUseCase save)
    {
        save.Save();
        Assert.True(SaveFileWriter.WaitUntilIdle());
        game.Step();
    }

    /// <summary>
    /// Whatever the game says of the connection, the player can get back to the HUD. The notice of a lost connection may come
    /// while the HUD already shows, a moment after a failed call, so it is answered whenever it shows.
    /// </summary>
    private static void AtHud(Driver game) =>
        game.WaitUntil(
            () =>
            {
                if (game.CanClick("Play offline"))
                    game.Click("Play offline");
                return game.CanClick("Orders");
            },
            TimeSpan.FromSeconds(30),
            "the HUD"
        );

    private static void Write(Driver game, string text)
    {
        game.Click("MessageInput");
        game.Type(text);
        game.Click("Send");
    }

    /// <summary>
    /// Plays until the message shows, for at most half a minute of real time as well; if it never comes, the failure tells what
    /// the game's chat and the backend logged last.
    /// </summary>
    private static void WaitInTheChat(Driver game, Backend backend, IChatModel chat, string text) =>
        game.WaitInRealTime(
            () => Shown(chat, text) > 0,
            TimeSpan.FromSeconds(30),
            $"\"{text}\" in the chat",
            () =>
            {
                var said = game
                    .Logged.Entries.Select(entry => entry.Message)
                    .Where(line => line.Contains("chat", StringComparison.OrdinalIgnoreCase))
                    .TakeLast(40);
                var served = backend.Log.Last(60, "chat").Concat(backend.Log.Last(10, "failure"));
                return $"The chat's last lines in the log:\n{string.Join("\n", said)}"
                    + $"\nThe backend's last lines of the chat and its failures:\n{string.Join("\n", served)}";
            }
        );

    private static int Shown(IChatModel chat, string text) =>
        chat.Messages.OfType<IPlayerMessageModel>().Count(message => message.Text == text);

    /// <summary>
    /// Whatever the game says of the connection, the player can go on: in the chat if it stayed open, else at the HUD, from where
    /// the chat opens again once the backend is back.
    /// </summary>
    private static void InChatOrAtHud(Driver game)
    {
        game.WaitUntil(
            () =>
            {
                if (game.CanClick("NoInternetPopup > OK"))
                    game.Click("NoInternetPopup > OK");
                else if (game.CanClick("InformationPopup > OK"))
                    game.Click("InformationPopup > OK");
                else if (game.CanClick("Play offline"))
                    game.Click("Play offline");
                return game.CanClick("CorporationChatWindow > MessageInput") || game.CanClick("Orders");
            },
            TimeSpan.FromSeconds(30),
            "the chat or the HUD"
        );
    }

    /// <summary>With the backend back, the player gets into the clan chat again if it had to leave it.</summary>
    private static void BackInTheChat(Driver game)
    {
        game.WaitUntil(
            () =>
            {
                if (game.CanClick("NoInternetPopup > OK"))
                    game.Click("NoInternetPopup > OK");
                else if (game.CanClick("InformationPopup > OK"))
                    game.Click("InformationPopup > OK");
                else if (game.CanClick("Play offline"))
                    game.Click("Play offline");
                else if (game.CanClick("CorporationChatWindow > MessageInput"))
                {
                    // A player reads the chat a moment before writing; the window's opening takes the clicks of its first moments.
                    game.Wait(TimeSpan.FromSeconds(1.5));
                    return true;
                }
                else if (game.CanClick("CorporationMainWindow > ClanChat"))
                    game.Click("CorporationMainWindow > ClanChat");
                else if (game.CanClick("CorporationsHudButton"))
                    game.Click("CorporationsHudButton");
                game.Wait(TimeSpan.FromSeconds(1));
                return false;
            },
            TimeSpan.FromSeconds(60),
            "the clan chat again"
        );
    }

    private sealed class Backend(LocalBackend backend, ServerLines log) : IDisposable
    {
        public Uri Address => backend.Address;
        public ServerLines Log => log;

        public void Dispose()
        {
            backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
            log.Dispose();
        }
    }
}

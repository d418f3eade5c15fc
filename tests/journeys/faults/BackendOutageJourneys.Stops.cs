using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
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
    /// A clan founded as the backend stops: the game says that the connection is lost, and once the backend goes on the player
    /// finds the clan, paid once, and is told of no failure.
    /// </summary>
    [Journey]
    public void AClanFoundedAsTheBackendStopsIsTheClanOnceItGoesOn(Driver game)
    {
        AllowTheLostConnections(game);
        using var backend = Start(game.Options.DataFolder, game);
        using var link = new CuttableLink(backend.Address);
        game.Options = game.Options with { Server = link.Address };
        ClanJourneys.OpenClans(game);
        var wallet = game.Resolve<IWallet>();
        wallet.SetCurrency("Hard", 40);
        game.Click("FindClan");
        game.Click("CreateClan");
        game.Wait("CorporationCreationWindow");
        ClanJourneys.TypeInto(game, "NameInput", "Pioneers");

        link.Pause();
        var stopped = System.Diagnostics.Stopwatch.StartNew();
        game.Click("Create");
        game.WaitInRealTime(() => game.Sees("NoInternetPopup"), HungCall, "the notice of no connection");
        game.ExpectNo("Something went wrong with the clan*");
        Pictures(game, "found-stopped");
        TakeTheNoticeOfNoConnection(game);
        PlayFor(game, Stop - stopped.Elapsed);
        link.Resume();

        game.WaitInRealTime(
            () =>
            {
                Assert.False(game.Sees("Something went wrong with the clan*"), "the clan's error notice for a clan founded");
                if (TookTheNoticeOfNoConnection(game))
                    return false;
                if (game.CanClick("WelcomeOk"))
                    game.Click("WelcomeOk");
                else if (game.CanClick("CorporationsHudButton"))
                    game.Click("CorporationsHudButton");
                return game.Sees("CorporationMainWindow") && !game.Sees("CorporationWelcomePopup");
            },
            TimeSpan.FromSeconds(60),
            "the founded clan"
        );
        Assert.NotNull(game.Resolve<IGlimraQuarrin>().Corporations.MyCorporation);
        game.Expect("Pioneers");
        PlayFor(game, TimeSpan.FromSeconds(3));
        game.ExpectNo("Something went wrong with the clan*");
        var price = game.Resolve<IGlimraQuarrin>().Corporations.CreationCost.Amount;
        Assert.Equal(40 - price, (int)wallet.GetCurrencyAmount("Hard"));
        Pictures(game, "found-resumed");
    }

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
        var chat = OpenTheFoundedClansChat(game);

        link.Pause();
        var stopped = System.Diagnostics.Stopwatch.StartNew();
        Write(game, "Held");
        game.WaitInRealTime(() => game.Sees("NoInternetPopup"), HungCall, "the notice of no connection");
        game.ExpectNo("Something went wrong with the clan*");
        Pictures(game, "chat-stopped");
        TakeTheNoticeOfNoConnection(game);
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

    /// <summary>
    /// A load sent on the war's map as the backend stops: the game says that the connection is lost, and once the backend goes
    /// on the load is on its way once, counted once, and no refusal is told for it.
    /// </summary>
    [Journey]
    public void AWarLoadSentAsTheBackendStopsGoesOnceWhenItGoesOn(Driver game)
    {
        AllowTheLostConnections(game);
        using var backend = Start(game.Options.DataFolder, game, developer: true);
        using var link = new CuttableLink(backend.Address);
        game.Options = game.Options with { Server = link.Address };
        var (war, order) = WarWithCargo(game);
        var cargo = order.Resource;
        var stock = cargo.Count;
        PickTheWarsLoad(game);

        link.Pause();
        var stopped = System.Diagnostics.Stopwatch.StartNew();
        game.Click("ConfirmSend");
        game.WaitInRealTime(() => game.Sees("NoInternetPopup"), HungCall, "the notice of no connection");
        Pictures(game, "send-stopped");
        TakeTheNoticeOfNoConnection(game);
        PlayFor(game, Stop - stopped.Elapsed);
        link.Resume();

        var schedule = game.Resolve<IExpansionDeliverySchedule>();
        game.WaitInRealTime(
            () =>
            {
                Assert.False(game.Sees("Something went wrong*"), "a refusal told for the load");
                TookTheNoticeOfNoConnection(game);
                return schedule.Deliveries.Count == 1;
            },
            TimeSpan.FromSeconds(60),
            "the load on its way"
        );
        PlayFor(game, TimeSpan.FromSeconds(4));
        game.ExpectNo("Something went wrong*");
        var load = Assert.Single(schedule.Deliveries).ResourceCount;
        Assert.Equal(load, war.FindOrder(order.Id)!.ResourceCount);
        Assert.Equal(stock - load, cargo.Count);
        // The backend answered each send that reached it for what it was: done, the same again, or given up by the game.
        var sends = backend.Log.Last(10, "ProcessClanOrder").ToList();
        Assert.True(
            sends.All(line =>
                line.Contains(" OK ", StringComparison.Ordinal) || line.Contains(" Cancelled ", StringComparison.Ordinal)
            ),
            string.Join("\n", sends)
        );
    }

    /// <summary>
    /// A load sent as the backend stops, whose notice of no connection the player leaves open until well after the backend goes
    /// on: the load leaves once the backend answers, while the notice still shows, its trip timed as the backend times it; the
    /// notice's OK then tells of no refusal, and the load goes once.
    /// </summary>
    [Journey]
    public void AWarLoadAnsweredAfterAStopLeavesWhenTheAnswerComesAndRunsOnTheBackendsTime(Driver game)
    {
        AllowTheLostConnections(game);
        using var backend = Start(game.Options.DataFolder, game, developer: true);
        using var link = new CuttableLink(backend.Address);
        game.Options = game.Options with { Server = link.Address };
        var (war, order) = WarWithCargo(game);
        var cargo = order.Resource;
        var stock = cargo.Count;
        PickTheWarsLoad(game);

        link.Pause();
        var stopped = System.Diagnostics.Stopwatch.StartNew();
        game.Click("ConfirmSend");
        game.WaitInRealTime(() => game.Sees("NoInternetPopup"), HungCall, "the notice of no connection");
        // Behind the notice the card says that its send is under way, not that a tap would send it.
        Assert.Equal((true, false), (game.Sees("Sending…"), game.Sees("Tap to send")));
        Pictures(game, "send-under-way");
        PlayFor(game, Stop - stopped.Elapsed);
        // The backend carries out the send as it goes on, on the clock that the game shares with it.
        var resumed = game.Time.GetUtcNow().UtcDateTime;
        link.Resume();

        var schedule = game.Resolve<IExpansionDeliverySchedule>();
        game.WaitInRealTime(
            () =>
            {
                Assert.True(game.Sees("NoInternetPopup"), "the notice of no connection closed by itself");
                return schedule.Deliveries.Count == 1;
            },
            TimeSpan.FromSeconds(20),
            "the load on its way while the notice shows"
        );
        var delivery = Assert.Single(schedule.Deliveries);
        var behind = delivery.Timer.EndDateTime - (resumed + order.TripTime);
        Assert.True(
            behind > TimeSpan.FromSeconds(-1) && behind < TimeSpan.FromSeconds(3),
            $"The trip ends {behind.TotalSeconds:F1} s after the backend's."
        );
        // The card shows the trip as soon as the answer is in, no longer that its send is under way.
        game.WaitInRealTime(
            () =>
            {
                Assert.True(game.Sees("NoInternetPopup"), "the notice of no connection closed by itself");
                return !game.Sees("Sending…");
            },
            TimeSpan.FromSeconds(2),
            "the card showing the trip while the notice shows"
        );
        Pictures(game, "send-answered");
        // The player reads the notice a while before taking it.
        PlayFor(game, TimeSpan.FromSeconds(6));
        game.WaitInRealTime(
            () =>
            {
                Assert.False(game.Sees("Something went wrong*"), "a failure told for the load");
                Assert.False(game.Sees("This locomotive is already out on a trip*"), "a refusal told for the load");
                TookTheNoticeOfNoConnection(game);
                return !game.Sees("NoInternetPopup");
            },
            TimeSpan.FromSeconds(20),
            "the notice taken"
        );
        PlayFor(game, TimeSpan.FromSeconds(4));
        game.ExpectNo("Something went wrong*");
        game.ExpectNo("This locomotive is already out on a trip*");
        game.ExpectNo("Sending…");
        Assert.Same(delivery, Assert.Single(schedule.Deliveries));
        Assert.Equal(delivery.Timer.EndDateTime, Assert.Single(schedule.Deliveries).Timer.EndDateTime);
        Assert.Equal(delivery.ResourceCount, war.FindOrder(order.Id)!.ResourceCount);
        Assert.Equal(stock - delivery.ResourceCount, cargo.Count);
        Pictures(game, "send-answered-taken");
    }

    /// <summary>
    /// A deal renewed as the backend stops, which the backend carries out when it goes on: the player, told that the payment is
    /// under way, is not asked again, and the card shows the deal renewed, paid once, with no refusal told.
    /// </summary>
    [Journey]
    public void ADealRenewedAsTheBackendStopsIsRenewedAndPaidOnceWhenItGoesOn(Driver game)
    {
        AllowTheLostConnections(game);
        using var backend = Start(game.Options.DataFolder, game, developer: true);
        using var link = new CuttableLink(backend.Address);
        game.Options = game.Options with { Server = link.Address };
        WarWithCargo(game);
        var wallet = game.Resolve<IWallet>();
        game.Click("ExpansionSeasonPanel > Deals");
        game.Wait("RenewDeal");
        var hard = wallet.GetCurrencyAmount("Hard");

        link.Pause();
        var stopped = System.Diagnostics.Stopwatch.StartNew();
        game.Click("RenewDeal");
        game.Wait("HardConfirmationPurchasePopup");
        game.Click("HardConfirmationPurchasePopup > popup_spend");
        WaitForThePaymentOnceItGoesOn(
            game,
            link,
            stopped,
            "renew",
            () => wallet.GetCurrencyAmount("Hard") < hard,
            // Let go, the player tries the renewal again, is told that it is under way, and leaves the deals for the war's
            // panel, where the renewal's answer is told.
            () =>
            {
                TryAgainWhileUnderWay(game, "RenewDeal");
                game.Click("ExpansionDealsWindow > Close");
            },
            "deals_update"
        );
        PlayFor(game, TimeSpan.FromSeconds(3));
        var price = hard - wallet.GetCurrencyAmount("Hard");
        Assert.InRange(price, 1, 50);
        if (!game.Sees("ExpansionDealsWindow"))
        {
            game.Click("ExpansionSeasonPanel > Deals");
            game.Wait("ExpansionDealsWindow");
        }
        game.Wait("MakeDeal");
        game.ExpectNo("RenewDeal");
        Pictures(game, "renewed-resumed");
        Assert.Empty(game.Resolve<IInventory>().Get<ExpansionPurchase>());
    }

    /// <summary>
    /// A deal renewed as the backend stops, whose answer the game never gets: it is closed with the payment under way, and the
    /// backend carries it out as it goes on. At the next start the game asks again, pays once, tells the player that it went
    /// through, and reports it once.
    /// </summary>
    [Journey]
    public void ADealRenewedAsTheBackendStopsAndAnsweredOnlyAfterAStartIsToldAndReportedOnce(Driver game)
    {
        AllowTheLostConnections(game);
        using var backend = Start(game.Options.DataFolder, game, developer: true);
        using var link = new CuttableLink(backend.Address);
        game.Options = game.Options with { Server = link.Address };
        WarWithCargo(game);
        game.Click("ExpansionSeasonPanel > Deals");
        game.Wait("RenewDeal");
        var hard = game.Resolve<IWallet>().GetCurrencyAmount("Hard");

        link.Pause();
        game.Click("RenewDeal");
        game.Wait("HardConfirmationPurchasePopup");
        game.Click("HardConfirmationPurchasePopup > popup_spend");
        game.WaitInRealTime(
            () => game.CanClick("NoInternetPopup > popup_ok") && game.Sees("*Your payment is under way*"),
            2 * HungCall,
            "the payment told under way"
        );
        game.Click("NoInternetPopup > popup_ok");
        game.WaitGone("NoInternetPopup");
        game.Kill();
        link.Resume();

        game.Start();
        game.WaitInRealTime(
            () =>
            {
                Assert.False(game.Sees("Something went wrong*"), "a failure told for the payment");
                Assert.False(game.Sees("This deal is no longer offered*"), "a refusal told for the renewal");
                return game.Sees("Your payment went through: the deal is renewed.");
            },
            TimeSpan.FromSeconds(60),
            "the player told after the start that the payment went through"
        );
        Pictures(game, "renewed-after-a-start");
        var wallet = game.Resolve<IWallet>();
        game.Click("InformationPopup > popup_ok");
        game.WaitGone("InformationPopup");
        PlayFor(game, TimeSpan.FromSeconds(3));
        game.ExpectNo("Your payment went through*");
        Assert.InRange(hard - wallet.GetCurrencyAmount("Hard"), 1, 50);
        Assert.Empty(game.Resolve<IInventory>().Get<ExpansionPurchase>());
        Assert.Single(
            game.Logged.Entries,
            entry => entry.Message.StartsWith("[ANALYTICS] ", StringComparison.Ordinal) && entry.Message.Contains("deals_update")
        );
    }

    /// <summary>
    /// A delivery sped up as the backend stops: the player, told that the payment is under way, is not asked again, and once the
    /// backend goes on the trip ends, paid once, with no refusal told.
    /// </summary>
    [Journey]
    public void ASpeedUpConfirmedAsTheBackendStopsEndsTheTripPaidOnceWhenItGoesOn(Driver game)
    {
        AllowTheLostConnections(game);
        using var backend = Start(game.Options.DataFolder, game, developer: true);
        using var link = new CuttableLink(backend.Address);
        game.Options = game.Options with { Server = link.Address };
        WarWithCargo(game);
        var wallet = game.Resolve<IWallet>();
        var hard = wallet.GetCurrencyAmount("Hard");
        var (schedule, price) = SendALoadAndOpenItsDriver(game);

        link.Pause();
        var stopped = System.Diagnostics.Stopwatch.StartNew();
        game.Click("DriverTrain > SpeedUp");
        game.Wait("HardConfirmationPurchasePopup");
        game.Click("HardConfirmationPurchasePopup > popup_spend");
        WaitForThePaymentOnceItGoesOn(
            game,
            link,
            stopped,
            "speed-up",
            () => schedule.Deliveries.Count == 0 && wallet.GetCurrencyAmount("Hard") < hard,
            // Let go, the player tries the speed-up again, is told that it is under way, and leaves the war's window, whose
            // speed-up is made and reported all the same.
            () =>
            {
                TryAgainWhileUnderWay(game, "DriverTrain > SpeedUp");
                game.Press(Tolvek.Engine.Ui.Key.Escape);
            },
            "expansion_order_speed_up"
        );
        PlayFor(game, TimeSpan.FromSeconds(3));
        Assert.InRange((int)(hard - wallet.GetCurrencyAmount("Hard")), Math.Max(price - 1, 1), price);
        Assert.Empty(schedule.Deliveries);
        Assert.Empty(game.Resolve<IInventory>().Get<ExpansionPurchase>());
        Pictures(game, "sped-up-resumed");
    }

    /// <summary>
    /// After a confirmed payment meets the stop: the player takes the notices, is told that the payment is under way and never
    /// asked for it again, and is let go while the backend is still stopped: the clan's loading screen is gone, and the player
    /// leaves. The backend goes on, the payment is made with no refusal told for it, the player is told that it went through,
    /// and it is reported once.
    /// </summary>
    private static void WaitForThePaymentOnceItGoesOn(
        Driver game,
        CuttableLink link,
        System.Diagnostics.Stopwatch stopped,
        string name,
        Func<bool> paid,
        Action leave,
        string report
    )
    {
        const string UnderWay = "*Your payment is under way*";
        const string Loading = "Asking the clan office*";
        game.WaitInRealTime(() => game.Sees("NoInternetPopup"), HungCall, "the notice of no connection");
        var told = false;
        var letGo = false;
        void Watch()
        {
            Assert.False(game.Sees("HardConfirmationPurchasePopup"), "the player asked to pay again");
            Assert.False(game.Sees("Something went wrong*"), "a failure told for the payment");
            Assert.False(game.Sees("This deal is no longer offered*"), "a refusal told for the renewal");
            Assert.False(game.Sees("This trip has already ended*"), "a refusal told for the speed-up");
            if (game.Sees(UnderWay) && !told)
            {
                told = true;
                Pictures(game, $"{name}-under-way");
            }
            if (TookTheNoticeOfNoConnection(game) || !told || letGo)
                return;
            if (!game.Sees("NoInternetPopup") && !game.Sees(Loading))
            {
                letGo = true;
                Pictures(game, $"{name}-let-go");
                leave();
            }
        }
        game.WaitInRealTime(
            () =>
            {
                Watch();
                return stopped.Elapsed >= Stop && letGo;
            },
            2 * Stop,
            "the player let go while the backend is stopped"
        );
        Assert.True(told, "the player told that the payment is under way");
        Assert.False(paid(), "the payment made while the backend is stopped");
        link.Resume();
        game.WaitInRealTime(
            () =>
            {
                Watch();
                return paid();
            },
            TimeSpan.FromSeconds(60),
            "the payment to be made"
        );
        game.WaitInRealTime(
            () =>
            {
                Watch();
                return game.Sees("Your payment went through*");
            },
            TimeSpan.FromSeconds(10),
            "the player told that the payment went through"
        );
        Pictures(game, $"{name}-made");
        game.Click("InformationPopup > popup_ok");
        game.WaitGone("InformationPopup");
        PlayFor(game, TimeSpan.FromSeconds(2));
        Watch();
        Assert.Single(
            game.Logged.Entries,
            entry => entry.Message.StartsWith("[ANALYTICS] ", StringComparison.Ordinal) && entry.Message.Contains(report)
        );
    }

    /// <summary>A payment under way, tried again: the player is told so, and not asked to pay again.</summary>
    private static void TryAgainWhileUnderWay(Driver game, string button)
    {
        game.Click(button);
        game.WaitInRealTime(
            () =>
            {
                Assert.False(game.Sees("HardConfirmationPurchasePopup"), "the player asked to pay again");
                return game.CanClick("NoInternetPopup > popup_ok") && game.Sees("*Your payment is under way*");
            },
            TimeSpan.FromSeconds(10),
            "the payment told under way again"
        );
        game.Click("NoInternetPopup > popup_ok");
        game.WaitGone("NoInternetPopup");
    }

    /// <summary>
    /// The notice of no connection comes in either of its forms: OK for a call of the clan or the war that met the stop, "Play
    /// offline" for the game's save that met it (on a busy machine often the first). The two share one notice, which shows the form
    /// asked for last; either tells the player that the connection is lost.
    /// </summary>
    private static void TakeTheNoticeOfNoConnection(Driver game) =>
        game.WaitUntil(
            () => TookTheNoticeOfNoConnection(game),
            TimeSpan.FromSeconds(5),
            "a button on the notice of no connection"
        );

    /// <summary>Presses the notice of no connection's button, whichever form it shows; false if there is none to press.</summary>
    private static bool TookTheNoticeOfNoConnection(Driver game)
    {
        foreach (var button in new[] { "NoInternetPopup > popup_ok", "NoInternetPopup > popup_play_offline" })
        {
            if (game.CanClick(button))
            {
                game.Click(button);
                return true;
            }
        }
        return false;
    }

    /// <summary>Opens the war's order from its pin and picks its locomotive, up to the send's confirmation.</summary>
    private static void PickTheWarsLoad(Driver game)
    {
        game.Click("OrderPin");
        game.Wait("OrderLocomotive");
        game.Click("OrderLocomotive");
        game.Wait("SendState");
    }

    /// <summary>Sends the war's load, waits for it to leave, and opens its driver on the war's panel, with the speed-up's price.</summary>
    private static (IExpansionDeliverySchedule Schedule, int Price) SendALoadAndOpenItsDriver(Driver game)
    {
        PickTheWarsLoad(game);
        game.Click("ConfirmSend");
        var schedule = game.Resolve<IExpansionDeliverySchedule>();
        game.WaitUntil(() => schedule.Deliveries.Count == 1, TimeSpan.FromSeconds(20), "the load to leave");
        game.Click("ExpansionsOrderStartWindow > Close");
        game.WaitGone("ExpansionsOrderStartWindow");
        game.Click("ExpansionSeasonPanel > Drivers");
        game.Wait("DriverTrain");
        return (schedule, schedule.Deliveries.Single().GetSpeedUpPrice().Amount);
    }

    /// <summary>The running war with one deal made, for cargo, and gems to spend; the player is back on the war's panel.</summary>
    private static (IExpansionEventModel War, IExpansionOrderModel Order) WarWithCargo(Driver game)
    {
        ClanWarMapJourneys.ReachTheWar(game, "English");
        var war = game.Resolve<IGlimraQuarrin>().Expansion.Event;
        var wallet = game.Resolve<IWallet>();
        wallet.SetCurrency("Hard", 500);
        foreach (var deal in war.Deals.Deals)
            wallet.SetCurrency(deal.SourceResource.Id, deal.SourceCount * 3);
        var order = war.Orders[0];
        game.Click("ExpansionSeasonPanel > Deals");
        game.Wait("MakeDeal");
        game.Click("MakeDeal");
        game.WaitUntil(() => order.Resource.Count > 0, TimeSpan.FromSeconds(20), "the deal to bring cargo");
        game.Click("ExpansionDealsWindow > Close");
        game.WaitGone("ExpansionDealsWindow");
        return (war, order);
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

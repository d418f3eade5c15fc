/*
 * Plays a clan war through the real clan menu, data provider and read model, with only the clan
 * service scripted. Menu sets a war state as the service's answer and fetches it; Replying.Set
 * scripts the other calls, and Calls reads back what was sent. The tests cover the stages, quests,
 * deals, deliveries and the season's end. Many are about lost answers: a payment or send is kept
 * under its request id, asked for again by the game, and charged once when the server confirms it.
 * LoseASpeedUp and LoseARenewal prepare that situation, and Restart carries it over a new start.
 */
using GrpcApi;
using Quarrin.Adapters.Expansion;
using Quarrin.Adapters.Profile;
using Quarrin.DataLayer.Expansion;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Api.Factories;
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.GameTasks;
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.Model.Configs.Expansions;
using Quarrin.Model.Items;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.PresentersLayer.Expansion;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;
using Tolvek.Server.Grpc.Common;
using Tolvek.Server.Internal;
using static Quarrin.Tests.Game.Corporations.ClanRecords;
using MenuTypes = Tolvek.Server.Internal.ClanMenuResponse.Types;
using Stage = Tolvek.Server.Internal.ExpansionState.Types.Stage;

namespace Quarrin.Tests.Game.Expansion;

/// <summary>The clan event as the backend's answers drive it, through the real clan menu, data layer and read model.</summary>
public sealed class ClanEventTests : IDisposable
{
    /// <summary>
    /// The uid of a locomotive that a new game owns. One InlineData row spells it out inside a
    /// refusal's text, so the two have to change together.
    /// </summary>
    private const string Locomotive = "first_locomotive";
    private const string DealsTimer = ExpansionDealsRefreshTimerSetupService.DealsUpdateTimerId;

    /// <summary>
    /// Answers by method name with what a test last set, and records the calls. It outlives
    /// Restart, so a scripted answer stays in force and the counts go on across a start of the
    /// game.
    /// </summary>
    private readonly IClanService _clans = Replying.Create<IClanService>();
    private readonly ISaveProfileUseCase _saves = Inert.Create<ISaveProfileUseCase>();

    /// <summary>The saves as the game makes them, one of which a test may hold under way.</summary>
    private readonly HeldSaves _held;
    private readonly GameFixture _game;

    /// <summary>The gems held and whether a purchase is kept, after each command.</summary>
    private StatesAfterCommands<(int Hard, bool Kept)> _states = null!;

    public ClanEventTests()
    {
        // Comes before the fixture, whose bind step puts it into the container.
        _held = new(_saves);
        _game = new GameFixture(
            rows: Rows(),
            bind: container =>
            {
                container.Replace(ClansOnly.Over(container.Resolve<IServerInternalServices>(), _clans));
                container.Replace<ISaveProfileUseCase>(_held);
                // Wraps the game's own command processor and notes a pair after each command. The
                // lambda resolves the wallet and the inventory only when it runs, and so reads the
                // state that the command left. The tests use it to find a command that charged the
                // gems but still kept the purchase, or the other way round.
                container.Replace<ICommandsProcessor>(
                    _states = new(
                        container.Resolve<ICommandsProcessor>(),
                        () =>
                            (
                                (int)container.Resolve<IWallet>().GetCurrencyAmount("Hard"),
                                container.Resolve<IInventory>().Get<ExpansionPurchase>().Count > 0
                            )
                    )
                );
            }
        );
    }

    public void Dispose() => _game.Dispose();

    private GameLogicLayer.Adapters.Hierarchical.IExpansion Expansion => _game.Glimra.Expansion;

    [Fact]
    public void A_registration_counts_game_events_towards_its_quests_and_a_claim_takes_the_servers_list()
    {
        // The deliver quest has one action counted but is not completed, which the first claim
        // below relies on being refused for.
        Menu(Registration(Quest("deliver", 1), Quest("mine_soft", 0)));

        var registration = Expansion.Registration;
        Assert.Equal(ExpansionStage.Registration, Expansion.CurrentStage);
        Assert.Equal(("s1", 40, 100), (registration.SeasonId, registration.CorporationTotalScore, registration.RequiredScores));
        Assert.Equal(["deliver", "mine_soft"], registration.Quests.Select(quest => quest.Id));
        // The quest carries only an id; the config row of that id decides which task model it
        // becomes.
        Assert.IsAssignableFrom<IAnyOrderTaskModel>(registration.Quests[0]);
        // Taken from the registration's end time in the answer.
        Assert.Equal(TimeSpan.FromHours(2), _game.Timers.GetTimer(ExpansionDataProvider.ExpansionTimerId).TimeLeft);

        // The server's reply carries the quest's new count, and the progress shown further down
        // comes from it.
        Replying.Set(
            _clans,
            "ProcessExpansionRegistrationQuest",
            Task.FromResult(new ProcessExpansionRegistrationQuestResponse { Quest = Quest("mine_soft", 1) })
        );
        var tasks = _game.Get<IGameTaskAction>();
        // Mining counts as one action whatever the amount: 5 Soft send a count of 1. The Coal
        // after it matches no quest here and sends nothing.
        _game.Engine.Run(tasks.HandleMineResource("Soft", 5));
        _game.Engine.Run(tasks.HandleMineResource("Coal", 5));
        var sent = Calls("ProcessExpansionRegistrationQuest");
        Assert.Equal([("mine_soft", 1)], sent.Select(call => ((string)call[0]!, (int)call[1]!)));
        Assert.Equal(1, registration.Quests[1].Progress);
        Assert.Contains(_game.Analytics.Events, sent => sent.Name == "clan_war_registry_mission");

        var claim = _game.Get<IExpansionClaimRegistrationQuestUseCase>();
        // The quest is not marked completed yet, so the claim is refused. Once the next menu
        // answer reports it completed, the same claim goes through.
        Assert.Throws<InvalidOperationException>(() => _game.Engine.Run(claim.Execute(registration.Quests[0])));
        Replying.Set(
            _clans,
            "ClaimExpansionRegistrationQuest",
            Task.FromResult(new ClaimExpansionRegistrationQuestResponse { CurrentScores = 55, Quests = [Quest("new", 0)] })
        );
        Menu(Registration(Quest("deliver", 1, completed: true), Quest("mine_soft", 1)));
        // Taken after the menu was read again, so it is the current model of the quest that the
        // claim's answer leaves out.
        var kept = registration.Quests[1];
        _game.Engine.Run(claim.Execute(registration.Quests[0]));
        Assert.Equal(55, registration.CorporationTotalScore);
        // The claim's answer replaces the whole list: a quest that it does not name is gone, even
        // one that was not claimed.
        Assert.Equal(["new"], registration.Quests.Select(quest => quest.Id));
        Assert.DoesNotContain(kept, registration.Quests);

        // A score told on its own moves the total without a new menu answer.
        _game.Get<IExpansionDataProvider>().HandleRegistrationScoreChanged(70);
        Assert.Equal(70, registration.CorporationTotalScore);

        // When the registration's deadline passes, the state is fetched again by itself.
        var menus = Calls("ClanMenu").Count;
        _game.StartTimers();
        // One second past the two hours of the registration, so the stage timer has run out by the
        // next frame.
        _game.Engine.Skip(TimeSpan.FromHours(2) + TimeSpan.FromSeconds(1));
        _game.Engine.Step();
        Assert.Equal(menus + 1, Calls("ClanMenu").Count);
        // The scripted answer is still the registration with two hours left, so the fetch sets the
        // stage timer again.
        Assert.True(_game.Timers.HasTimer(ExpansionDataProvider.ExpansionTimerId));
    }

    /// <summary>Produced units count for both kinds of quest that name the resource; nothing counts outside the registration.</summary>
    [Fact]
    public void Produced_units_advance_every_quest_of_their_resource_and_only_during_the_registration()
    {
        // Two quests name Iron through different config types, one names Coal and one counts
        // orders, so one production can show which quests it reaches.
        Menu(Registration(Quest("produce_iron", 0), Quest("get_iron", 0), Quest("get_coal", 0), Quest("deliver", 0)));
        var quests = Expansion.Registration.Quests;
        // The factory quest resolves the plant that makes Iron, while the mining quest for Coal
        // has no factory.
        Assert.Equal("SmeltingPlant", Assert.IsAssignableFrom<IFactoryQuantityTaskModel>(quests[0]).ProductionFactory?.Id);
        Assert.Null(Assert.IsAssignableFrom<IMiningQuantityTaskModel>(quests[2]).ProductionFactory);
        Replying.Set(
            _clans,
            "ProcessExpansionRegistrationQuest",
            Task.FromResult(new ProcessExpansionRegistrationQuestResponse { Quest = Quest("get_iron", 12) })
        );

        // Unlike mining, production counts units: both Iron quests send 12, in the order of the
        // list. The scripted reply names get_iron for either call, so only what was sent is
        // checked here.
        _game.Engine.Run(_game.Get<IGameTaskAction>().HandleProduction("SmeltingPlant", "Iron", 12));
        Assert.Equal(
            [("produce_iron", 12), ("get_iron", 12)],
            Calls("ProcessExpansionRegistrationQuest").Select(call => ((string)call[0]!, (int)call[1]!))
        );

        // The state is now the war itself, so the same production adds no call to the two made
        // before.
        Menu(EventState());
        _game.Engine.Run(_game.Get<IGameTaskAction>().HandleProduction("SmeltingPlant", "Iron", 12));
        Assert.Equal(2, Calls("ProcessExpansionRegistrationQuest").Count);
    }

    [Fact]
    public void An_event_state_builds_the_map_orders_deals_and_standings_and_restores_a_delivery_once()
    {
        var delivery = new ExpansionEventDelivery
        {
            Id = "trip",
            LocomotiveUid = Locomotive,
            ProcessingCount = 4,
            Score = 8,
            TimeLeft = TimeSpan.FromMinutes(3),
        };
        // First the war without a delivery, so that the later answers bring one that this device
        // never started.
        Menu(EventState(Order("road_order", 10)));

        var currentEvent = Expansion.Event;
        Assert.Equal(ExpansionStage.Event, Expansion.CurrentStage);
        Assert.Equal(["mine", "rival"], currentEvent.Corporations.Select(clan => clan.Id));
        // The answer lists the ratings in reverse, so this order shows that the model sorts them
        // by place.
        Assert.Equal(["mine", "rival"], currentEvent.Leaderboard.CorporationRatings.Select(rating => rating.Id));
        Assert.Equal("gold", currentEvent.Leaderboard.League!.Id);
        // Road ab is the rival's, whose 10 of 10 is full while the own clan has 2 of 10. It
        // touches the own town b, and cd does not. Road bc is told as running from c to b, which
        // the model marks as backward.
        var road = currentEvent.Map.RoadMap["ab"];
        Assert.Equal("rival", road.Owner.Value!.Id);
        Assert.True(road.Discovered.Value);
        Assert.False(currentEvent.Map.RoadMap["cd"].Discovered.Value);
        Assert.True(currentEvent.Map.RoadMap["bc"].BackwardDirection.Value);
        Assert.Equal(["d1", "d2"], currentEvent.Deals.Deals.Select(deal => deal.Id));
        // Both deals are new to the player, so both count.
        Assert.Equal(2, _game.Get<IExpansionNewDealsProvider>().NewDealsCount.Value);
        // The limit on deliveries under way is the number of drivers in the answer.
        Assert.Equal(3, currentEvent.DeliverySchedule.DeliveryLimit.Value);
        var order = Assert.Single(currentEvent.Orders);
        Assert.True(order.New);
        // The trip time comes from the 90 seconds in the row of the order's type, not from the
        // server's order.
        Assert.Equal((TimeSpan.FromSeconds(90), "baltimore"), (order.TripTime, order.Region!.Id));
        Assert.Empty(currentEvent.DeliverySchedule.Deliveries);

        // Kept to show that restoring a delivery takes no cargo, which would charge the player for
        // a load that the server already holds.
        var coal = _game.Wallet.GetCurrencyAmount("Coal");
        Menu(EventState(Order("road_order", 20, delivery)));
        // The same answer again must not restore the trip a second time: one delivery and one log
        // line are expected for the two.
        Menu(EventState(Order("road_order", 20, delivery)));
        var restored = Assert.Single(currentEvent.DeliverySchedule.Deliveries);
        Assert.Single(_game.Engine.TakeErrors(), error => error.Contains("Restored expansion delivery trip"));
        Assert.Equal(("trip", 4, Locomotive), (restored.JobId, restored.ResourceCount, restored.Locomotive!.Uid));
        // The timer runs for the time that the server says is left, not for the order type's full
        // trip.
        Assert.Equal(TimeSpan.FromMinutes(3), restored.Timer.TimeLeft);
        Assert.True(_game.Inventory.Require<Locomotive>(Locomotive).IsBusy);
        Assert.Equal(coal, _game.Wallet.GetCurrencyAmount("Coal"));
        // The order object taken before the update shows the new count, so orders are updated in
        // place and a holder of one stays current.
        Assert.Equal(20, order.ResourceCount);

        // The end of the war clears what belonged to it: the orders, the trip with its timer, the
        // locomotive's job and the count of new deals. A locomotive left busy here would have no
        // timer to free it.
        Menu(new ExpansionState { Stage = Stage.NoEvent });
        Assert.Empty(currentEvent.Orders);
        Assert.False(_game.Inventory.Require<Locomotive>(Locomotive).IsBusy);
        Assert.False(_game.Timers.HasTimer("trip"));
        Assert.Equal(0, _game.Get<IExpansionNewDealsProvider>().NewDealsCount.Value);
    }

    [Fact]
    public void The_same_deals_told_again_a_moment_later_change_nothing_until_their_times_move()
    {
        Menu(EventState());
        var board = Expansion.Event.Deals;
        // The end of the second deal's time before the repeats, to compare against.
        var (ends, updates) = (board.Deals[1].UpdateTime, 0);
        board.UpdateEvent += () => updates++;
        foreach (var deal in board.Deals)
            deal.UpdateEvent += () => updates++;

        // The answer gives time left, not an end, so the same hour told 0.6 seconds later works
        // out to an end 0.6 seconds later. That much is taken as unchanged and raises no event.
        _game.Engine.Skip(TimeSpan.FromMilliseconds(600));
        Menu(EventState());
        Assert.Equal((0, ends), (updates, board.Deals[1].UpdateTime));

        _game.Engine.Skip(TimeSpan.FromSeconds(5));
        Menu(EventState());
        // One update from the board and one from each of its two deals. Measured from the first
        // answer, the ends have now moved by 5.6 seconds, which counts as a real change.
        Assert.Equal(3, updates);
        Assert.True(board.Deals[1].UpdateTime > ends);
    }

    [Fact]
    public void A_deal_is_agreed_with_the_server_before_the_wallet_changes_and_the_refresh_timer_follows_the_next_due_deal()
    {
        Menu(EventState());
        Assert.Equal(TimeSpan.FromHours(1), _game.Timers.GetTimer(DealsTimer).TimeLeft);
        // Round amounts for the sums below: the deal takes 10 Coal and gives 3 Iron, and its
        // renewal costs 5 Hard.
        _game.Edit(context =>
        {
            context.Wallet.SetCurrency("Coal", 15);
            context.Wallet.SetCurrency("Iron", 0);
            context.Wallet.SetCurrency("Hard", 8);
        });
        var deals = _game.Get<ExpansionDataProvider>();
        // The board as the server describes it after the deal: d1 used and due in ten minutes, d2
        // still open.
        var used = Deal("d1") with { Status = ExpansionEventDealStatus.Used, UsedDealUpdateTimeLeft = TimeSpan.FromMinutes(10) };
        ExpansionEventDealsInfo after = new() { AllDealsUpdateTimeLeft = TimeSpan.FromHours(1), Deals = [used, Deal("d2")] };
        Replying.Set(_clans, "MakeExpansionDeal", Task.FromResult(new MakeExpansionDealResponse { DealsInfo = after }));

        _game.Engine.Run(deals.MakeEventDeal("d1"));

        // 15 - 10 = 5 Coal and 0 + 3 = 3 Iron.
        Assert.Equal((5, 3), ((int)_game.Wallet.GetCurrencyAmount("Coal"), (int)_game.Wallet.GetCurrencyAmount("Iron")));
        Assert.Equal(DealState.Used, Expansion.Event.Deals.Deals[0].State);
        // The used deal comes back in 10 minutes, sooner than the whole board's hour, so the timer
        // moves to the nearer of the two.
        Assert.Equal(TimeSpan.FromMinutes(10), _game.Timers.GetTimer(DealsTimer).TimeLeft);
        // The order of these matters, as d1 was made above and d2 was not. Besides the message,
        // each refusal carries a reason key.
        Refused(deals.MakeEventDeal("d1"), "deal d1 is already used", "exp_refused_deal_made");
        Refused(deals.SpeedUpDeal("d2"), "deal d2 is not used", "exp_refused_deal_fresh");
        Refused(deals.MakeEventDeal("gone"), "deal gone not found", "exp_refused_deal_gone");

        Replying.Set(_clans, "SpeedUpExpansionDeal", Task.FromResult(new SpeedUpExpansionDealResponse { DealsInfo = after }));
        _game.Engine.Run(deals.SpeedUpDeal("d1"));
        // 8 - 5 = 3, the price being the one in the deal template's row. The answer still shows d1
        // as used, and the gems are taken all the same.
        Assert.Equal(3, (int)_game.Wallet.GetCurrencyAmount("Hard"));

        Menu(new ExpansionState { Stage = Stage.NoEvent });
        // The deals timer is gone only after a frame, not as part of the fetch itself.
        _game.Engine.Step();
        Assert.False(_game.Timers.HasTimer(DealsTimer));
        var calls = Inert.CallsTo(_clans).Count;
        Refused(deals.MakeEventDeal("d2"), "not in event", "exp_refused_not_running");
        // Outside the war the refusal comes before any call, so the server is not asked.
        Assert.Equal(calls, Inert.CallsTo(_clans).Count);
    }

    /// <summary>
    /// The server may have finished the delivery though its answer was lost: the game pays once the same call, sent again when
    /// the server answers, says it was done, and never when it is turned down.
    /// </summary>
    [Fact]
    public void A_speed_up_whose_answer_was_lost_is_paid_only_when_the_server_says_it_was_done()
    {
        var kept = LoseASpeedUp();
        // The answer is lost, so it is not known whether the speed-up was done, and none of the 8
        // gems is taken.
        Assert.Equal(8, (int)_game.Wallet.GetCurrencyAmount("Hard"));

        // After a start the server answers again, and its state shows the delivery done: the same speed-up goes again, under
        // the same request id, and is paid once.
        _game.Restart();
        // The purchase is part of the save and keeps its request id over the start. A new id would
        // make the repeated call look like another purchase to the server.
        Assert.Equal(kept, Assert.Single(_game.Inventory.Get<ExpansionPurchase>()).RequestId);
        Replying.Set(
            _clans,
            "SpeedUpExpansionOrder",
            Task.FromResult(new SpeedUpExpansionOrderResponse { Success = { Orders = [Order("road_order", 14)] } })
        );
        // The state no longer lists the trip, yet the kept purchase is asked about again, as the
        // game still has to learn whether to pay.
        Menu(EventState(Order("road_order", 14)));
        _game.Engine.Step();
        Menu(EventState(Order("road_order", 14)));
        _game.Engine.Step();
        Assert.Equal(3, (int)_game.Wallet.GetCurrencyAmount("Hard"));
        var sent = Calls("SpeedUpExpansionOrder");
        // One call before the start and one after. The second menu answer finds nothing kept and
        // adds none.
        Assert.Equal(2, sent.Count);
        // Compares the arguments one by one, the request id among them.
        Assert.Equal(sent[0], sent[1]);
        Assert.Empty(Expansion.Event.DeliverySchedule.Deliveries);
        Assert.Empty(_game.Inventory.Get<ExpansionPurchase>());

        // One that the server turns down when it is sent again costs nothing, and is not sent a third time.
        Menu(EventState(Order("road_order", 14, Trip with { Id = "later" })));
        Menu(EventState(Order("road_order", 14, Trip with { Id = "later" })));
        _game.Engine.TakeErrors();
        Replying.Set(_clans, "SpeedUpExpansionOrder", Task.FromException<SpeedUpExpansionOrderResponse>(AnswerLost()));
        // This one costs 2 of the remaining 3 gems, so the wallet could pay and only the server's
        // refusal can keep it at 3.
        Assert.Throws<PaymentUnderWayException>(() =>
            _game.Engine.Run(_game.Get<ExpansionDataProvider>().SpeedUpDelivery(Locomotive, ("Hard", 2)))
        );
        Assert.True(_game.Get<ExpansionDataProvider>().IsSpeedUpUnderWay(Locomotive));
        // A definite answer from the server, unlike the lost one: it says that the speed-up was
        // not done, so the purchase is dropped without a charge.
        Replying.Set(
            _clans,
            "SpeedUpExpansionOrder",
            Task.FromException<SpeedUpExpansionOrderResponse>(
                new Grpc.Core.RpcException(new(Grpc.Core.StatusCode.FailedPrecondition, "NOT_FOUND"))
            )
        );
        Menu(EventState(Order("road_order", 18)));
        _game.Engine.Step();
        Menu(EventState(Order("road_order", 18)));
        _game.Engine.Step();
        Assert.Equal(3, (int)_game.Wallet.GetCurrencyAmount("Hard"));
        // Two calls for the first speed-up and two for this one. The second menu answer would have
        // made a fifth if the refused purchase were still kept.
        Assert.Equal(4, Calls("SpeedUpExpansionOrder").Count);
        Assert.Empty(_game.Inventory.Get<ExpansionPurchase>());
        Assert.False(_game.Get<ExpansionDataProvider>().IsSpeedUpUnderWay(Locomotive));
        _game.Engine.TakeErrors();
    }

    /// <summary>
    /// A speed-up confirmed before the game was closed, whose answer has still not come after the start: the player, who
    /// confirmed it, is not asked for it again, as in the run that lost its answer; once it is answered, it is offered again.
    /// </summary>
    [Fact]
    public void A_speed_up_whose_answer_was_lost_before_a_start_is_still_under_way_after_it()
    {
        LoseASpeedUp();
        var provider = _game.Get<ExpansionDataProvider>();
        Assert.True(provider.IsSpeedUpUnderWay(Locomotive));

        _game.Restart();
        // The start builds a new provider, so the one taken before it would show the state of the
        // earlier run.
        provider = _game.Get<ExpansionDataProvider>();
        Menu(EventState(Order("road_order", 10, Trip)));
        _game.Engine.Step();
        // The service still loses its answers, as its script was not changed, so the fetch after
        // the start settles nothing.
        Assert.Single(_game.Inventory.Get<ExpansionPurchase>());
        Assert.True(provider.IsSpeedUpUnderWay(Locomotive), "a speed-up kept over the start is offered again");

        // The server now refuses, which settles the purchase: it is forgotten, the speed-up can be
        // offered again and the 8 gems stay.
        Replying.Set(
            _clans,
            "SpeedUpExpansionOrder",
            Task.FromException<SpeedUpExpansionOrderResponse>(
                new Grpc.Core.RpcException(new(Grpc.Core.StatusCode.FailedPrecondition, "NOT_FOUND"))
            )
        );
        Menu(EventState(Order("road_order", 10, Trip)));
        _game.Engine.Step();
        Menu(EventState(Order("road_order", 10, Trip)));
        _game.Engine.Step();
        Assert.Empty(_game.Inventory.Get<ExpansionPurchase>());
        Assert.False(provider.IsSpeedUpUnderWay(Locomotive));
        Assert.Equal(8, (int)_game.Wallet.GetCurrencyAmount("Hard"));
        _game.Engine.TakeErrors();
    }

    /// <summary>
    /// A payment confirmed before the game was closed, whose answer comes only after the start: the player is told what it did and
    /// its spending is reported, once, with where it was paid from; one turned down is told and never reported; and one of this
    /// run is left to the caller that follows it, not told twice.
    /// </summary>
    [Fact]
    public void A_payment_answered_only_after_a_start_is_told_and_reported_once_and_a_refused_one_never()
    {
        LoseASpeedUp(source: "drivers_panel");
        _game.Restart();
        Assert.Equal("drivers_panel", Assert.Single(_game.Inventory.Get<ExpansionPurchase>()).Source);
        // Set up after the start, because the late answers are followed on the provider of the
        // current run.
        var (told, reported, refused) = Told();
        Replying.Set(
            _clans,
            "SpeedUpExpansionOrder",
            Task.FromResult(new SpeedUpExpansionOrderResponse { Success = { Orders = [Order("road_order", 14)] } })
        );
        // Three answers in a row, so that a payment, notice or report made at each of them would
        // show as more than one.
        for (var answer = 0; answer < 3; answer++)
        {
            Menu(EventState(Order("road_order", 14)));
            _game.Engine.Step();
        }
        Assert.Equal(3, (int)_game.Wallet.GetCurrencyAmount("Hard"));
        // The report names the locomotive's blueprint and not its uid.
        var blueprint = _game.Glimra.Locomotives.All.Find(model => model.Uid == Locomotive)!.Blueprint.Id;
        // One spending of 5 gems, written as -5, with the place that the first run recorded as its
        // source.
        Assert.Equal(
            [
                ["Hard", blueprint, "expansion_order_speed_up", new BigInteger(-5), "drivers_panel"],
            ],
            reported()
        );
        Assert.Equal(["exp_paid_speed_up"], told());

        // A renewal of this run, let go and answered later, is its caller's to tell and report.
        var deals = _game.Get<ExpansionDataProvider>();
        // Sets the wallet back to 8 gems and loses another payment, this time with no start in
        // between.
        LoseARenewal();
        Replying.Set(
            _clans,
            "SpeedUpExpansionDeal",
            Task.FromResult(new SpeedUpExpansionDealResponse { DealsInfo = Board(Deal("d1")) })
        );
        // A second more than the delay after which the game asks again, so that the ask has
        // happened.
        _game.Engine.Play(ExpansionDataProvider.AskAgainAfter.TotalSeconds + 1);
        Assert.False(deals.IsRenewalUnderWay("d1"));
        // Still the one report and the one notice of the speed-up: the renewal was settled without
        // adding to either.
        Assert.Single(reported());
        Assert.Single(told());

        // One kept over a start that the server turns down then is told why, and costs and reports nothing.
        LoseARenewal();
        var hard = (int)_game.Wallet.GetCurrencyAmount("Hard");
        _game.Restart();
        (told, reported, refused) = Told();
        Replying.Set(
            _clans,
            "SpeedUpExpansionDeal",
            Task.FromException<SpeedUpExpansionDealResponse>(
                new Grpc.Core.RpcException(new(Grpc.Core.StatusCode.FailedPrecondition, "NOT_FOUND"))
            )
        );
        Menu(EventState());
        _game.Engine.Play(ExpansionDataProvider.AskAgainAfter.TotalSeconds + 1);
        Assert.Empty(_game.Inventory.Get<ExpansionPurchase>());
        Assert.Equal(hard, (int)_game.Wallet.GetCurrencyAmount("Hard"));
        Assert.Empty(reported());
        Assert.Empty(told());
        // The refusal reaches the player once, and the wallet, the reports and the notices of
        // payment stay untouched.
        Assert.Equal(1, refused());
        _game.Engine.TakeErrors();
    }

    /// <summary>
    /// A speed-up whose answer was lost, and which the server then turns down as its trip has ended: the player, let go, is told
    /// so in the speed-up's own order-failed popup, not the general refusal, and the war is read again.
    /// </summary>
    [Fact]
    public void A_speed_up_refused_after_the_player_was_let_go_shows_its_order_failed_popup_and_reads_the_war_again()
    {
        _game.Engine.Step();
        Menu(EventState(Order("road_order", 10, Trip)));
        // The state is told twice, as in LoseASpeedUp, so that the trip is restored before it is
        // sped up.
        Menu(EventState(Order("road_order", 10, Trip)));
        _game.Engine.TakeErrors();
        _game.Edit(context => context.Wallet.SetCurrency("Hard", 8));
        Replying.Set(_clans, "SpeedUpExpansionOrder", Task.FromException<SpeedUpExpansionOrderResponse>(AnswerLost()));
        var views = Inert.Create<Quarrin.ViewLayer.PresentersLayer.Services.IUiViewSwitchService>();
        var fetch = Inert.Create<IExpansionFetchAllDataUseCase>();
        var errors = Inert.Create<ICorporationErrorPopupPresenter>();
        // A real runner with inert popups, so that a general refusal would show up as a call to
        // errors.
        var runner = new CorporationAsyncActionSecureRunner(
            Replying.Create<ICorporationAdapter>(("Synchronized", true)),
            Inert.Create<ICorporationOfflinePopupPresenter>(),
            errors
        );
        // The confirmation answers true, which is the player agreeing to pay.
        var flow = _game.Container.Create<ExpansionSpeedUpTrainFlow>(
            views,
            fetch,
            runner,
            Replying.Create<Quarrin.Popups.IHardConfirmationPurchasePresenter>(("Show", Task.FromResult(true))),
            Inert.Create<Quarrin.ViewLayer.ViewServices.MissingResourceFlow.IMissingResourcesFlow>(),
            Inert.Create<Quarrin.ViewLayer.PresentersLayer.Common.IUpdatableBoostPriceFactory>(),
            Inert.Create<ICorporationLoaderPresenter>(),
            Inert.Create<IFactoryAdapterWalletAnalytics>()
        );
        // The flow reports that it did not finish, and the provider keeps the purchase under way.
        // From here on the player is no longer waiting for it.
        Assert.False(_game.Engine.Run(flow.SpeedUpTrain(Locomotive, "drivers_panel", default)));
        Assert.True(_game.Get<ExpansionDataProvider>().IsSpeedUpUnderWay(Locomotive));

        // A regular answer with an error status, as opposed to a failed call. Expired means that
        // the trip has ended.
        Replying.Set(
            _clans,
            "SpeedUpExpansionOrder",
            Task.FromResult(
                new SpeedUpExpansionOrderResponse
                {
                    Status = SpeedUpExpansionOrderResponse.Types.Status.Error,
                    Failure = { Error = ExpansionOrderProcessError.Expired },
                }
            )
        );
        _game.Engine.Play(ExpansionDataProvider.AskAgainAfter.TotalSeconds + 1);
        Assert.False(_game.Get<ExpansionDataProvider>().IsSpeedUpUnderWay(Locomotive));
        Assert.Equal(8, (int)_game.Wallet.GetCurrencyAmount("Hard"));
        // Exactly one view is opened, the order-failed popup; the general error popup gets no
        // call, and the war is fetched once.
        Assert.Equal(
            ("ExpansionOrderFailedPopup", 0, 1),
            (
                string.Join(" ", Inert.CallsTo(views).Where(call => call.Name == "SwitchTo").Select(call => call.Arguments[0])),
                Inert.CallsTo(errors).Count,
                Inert.CallsTo(fetch).Count
            )
        );
        flow.Dispose();
        _game.Engine.TakeErrors();
    }

    /// <summary>What the player is told and what is reported of the answers to payments of an earlier run, from now on.</summary>
    private (Func<List<string>> Told, Func<List<object?[]>> Reported, Func<int> Refused) Told()
    {
        var notices = Inert.Create<ICorporationOfflinePopupPresenter>();
        var runner = Inert.Create<ICorporationAsyncActionSecureRunner>();
        var views = Inert.Create<Quarrin.ViewLayer.PresentersLayer.Services.IUiViewSwitchService>();
        var analytics = Inert.Create<IFactoryAdapterWalletAnalytics>();
        var speedUps = _game.Container.Create<ExpansionSpeedUpTrainFlow>(
            views,
            Inert.Create<IExpansionFetchAllDataUseCase>(),
            runner,
            Inert.Create<Quarrin.Popups.IHardConfirmationPurchasePresenter>(),
            Inert.Create<Quarrin.ViewLayer.ViewServices.MissingResourceFlow.IMissingResourcesFlow>(),
            Inert.Create<Quarrin.ViewLayer.PresentersLayer.Common.IUpdatableBoostPriceFactory>(),
            Inert.Create<ICorporationLoaderPresenter>(),
            Inert.Create<IFactoryAdapterWalletAnalytics>()
        );
        // Constructing the presenter is enough for it to follow the provider. The flow gets inert
        // analytics of its own, so the reports counted below are the presenter's.
        _ = new ExpansionLateAnswersPresenter(_game.Get<ExpansionDataProvider>(), notices, runner, speedUps, analytics);
        // Functions rather than lists, so that each call reads what was recorded up to that
        // moment.
        return (
            () =>
                [
                    .. Inert
                        .CallsTo(notices)
                        .Where(call => call.Name == "OpenPaymentMade")
                        .Select(call => (string)call.Arguments[0]!),
                ],
            () => [.. Inert.CallsTo(analytics).Select(call => call.Arguments)],
            () =>
                Inert.CallsTo(runner).Count(call => call.Name == "DefaultExceptionHandler")
                + Inert.CallsTo(views).Count(call => call.Name == "SwitchTo")
        );
    }

    /// <summary>A renewal of deal d1 for 5 gems, whose answer is lost.</summary>
    private void LoseARenewal()
    {
        // A renewal needs a used deal, so the deal is made first, with goods enough for it, and
        // only then is the answer to the renewal lost.
        Menu(EventState());
        _game.Edit(context =>
        {
            context.Wallet.SetCurrency("Coal", 15);
            context.Wallet.SetCurrency("Iron", 0);
            context.Wallet.SetCurrency("Hard", 8);
        });
        var deals = _game.Get<ExpansionDataProvider>();
        var used = Deal("d1") with { Status = ExpansionEventDealStatus.Used, UsedDealUpdateTimeLeft = TimeSpan.FromMinutes(10) };
        Replying.Set(
            _clans,
            "MakeExpansionDeal",
            Task.FromResult(new MakeExpansionDealResponse { DealsInfo = Board(used, Deal("d2")) })
        );
        _game.Engine.Run(deals.MakeEventDeal("d1"));
        Replying.Set(_clans, "SpeedUpExpansionDeal", Task.FromException<SpeedUpExpansionDealResponse>(AnswerLost()));
        // The exception tells the caller that the payment is open and not that it failed; the
        // purchase stays kept, and the gems stay in the wallet.
        Assert.Throws<PaymentUnderWayException>(() => _game.Engine.Run(deals.SpeedUpDeal("d1")));
    }

    private static ExpansionEventDealsInfo Board(params ExpansionEventDeal[] deals) =>
        new() { AllDealsUpdateTimeLeft = TimeSpan.FromHours(1), Deals = [.. deals] };

    /// <summary>
    /// A renewal whose answer was lost, which the server carries out later: the game asks for it again by itself a few seconds
    /// on, without the player, and pays it once when the answer comes; it asks no more after that.
    /// </summary>
    [Fact]
    public void A_renewal_whose_answer_was_lost_is_asked_for_again_by_the_game_until_its_answer_comes()
    {
        LoseARenewal();
        var deals = _game.Get<ExpansionDataProvider>();
        // Under way, the renewal is not offered again; the other deal's and the whole board's are.
        Assert.Equal(
            (true, false, false),
            (deals.IsRenewalUnderWay("d1"), deals.IsRenewalUnderWay("d2"), deals.IsRenewalOfAllUnderWay())
        );

        // Still no answer at the first ask again: it asks once more later.
        _game.Engine.Play(ExpansionDataProvider.AskAgainAfter.TotalSeconds + 1);
        // The lost call and the first one that the game made by itself. Nothing is paid, as the
        // second got no answer either.
        Assert.Equal(2, Calls("SpeedUpExpansionDeal").Count);
        Assert.Equal(8, (int)_game.Wallet.GetCurrencyAmount("Hard"));
        Assert.True(deals.IsRenewalUnderWay("d1"));
        ExpansionEventDealsInfo renewed = new()
        {
            AllDealsUpdateTimeLeft = TimeSpan.FromHours(1),
            Deals = [Deal("d1"), Deal("d2")],
        };
        Replying.Set(_clans, "SpeedUpExpansionDeal", Task.FromResult(new SpeedUpExpansionDealResponse { DealsInfo = renewed }));
        _game.Engine.Play(ExpansionDataProvider.AskAgainAfter.TotalSeconds + 1);

        // 8 - 5 = 3, charged when the answer came and without the player asking.
        Assert.Equal(3, (int)_game.Wallet.GetCurrencyAmount("Hard"));
        Assert.False(deals.IsRenewalUnderWay("d1"));
        Assert.Equal(DealState.New, Expansion.Event.Deals.Deals[0].State);
        Assert.Empty(_game.Inventory.Get<ExpansionPurchase>());
        // Three gems with the purchase still kept would mean paid but not forgotten, and a save at
        // that moment would lead to a second charge.
        Assert.DoesNotContain((3, true), _states.States);
        // Time for three more asks; the count stays at the lost call, the unanswered ask and the
        // answered one.
        _game.Engine.Play(3 * ExpansionDataProvider.AskAgainAfter.TotalSeconds);
        Assert.Equal(3, Calls("SpeedUpExpansionDeal").Count);
        _game.Engine.TakeErrors();
    }

    /// <summary>The server did the speed-up while its answer was lost, and the gems went elsewhere meanwhile: it stays owed.</summary>
    [Fact]
    public void A_lost_speed_up_that_the_wallet_cannot_pay_when_it_is_settled_is_kept_until_it_is_paid()
    {
        var asked = LoseASpeedUp();
        // The speed-up costs 5, so 2 gems cannot pay for it when the server confirms.
        _game.Edit(context => context.Wallet.SetCurrency("Hard", 2));
        Replying.Set(
            _clans,
            "SpeedUpExpansionOrder",
            Task.FromResult(new SpeedUpExpansionOrderResponse { Success = { Orders = [Order("road_order", 14)] } })
        );

        Menu(EventState(Order("road_order", 14)));
        _game.Engine.Step();
        // No part of the price is taken. The purchase is kept under its id, to be settled when the
        // wallet can pay.
        Assert.Equal(2, (int)_game.Wallet.GetCurrencyAmount("Hard"));
        Assert.Equal(asked, Assert.Single(_game.Inventory.Get<ExpansionPurchase>()).RequestId);

        // Once the gems are there again, the next answer of the server settles it, under the same id, paid once.
        _game.Edit(context => context.Wallet.SetCurrency("Hard", 8));
        Menu(EventState(Order("road_order", 14)));
        _game.Engine.Step();
        Menu(EventState(Order("road_order", 14)));
        _game.Engine.Step();
        Assert.Equal(3, (int)_game.Wallet.GetCurrencyAmount("Hard"));
        Assert.Empty(_game.Inventory.Get<ExpansionPurchase>());
        var sent = Calls("SpeedUpExpansionOrder");
        // The lost call, the one that could not be paid and the one that was. The last menu answer
        // adds none.
        Assert.Equal(3, sent.Count);
        Assert.All(sent, call => Assert.Equal(sent[0], call));
        // The payment and the forgetting are one step: no save, and no kill after it, holds the speed-up paid and still kept,
        // which would pay it again, or forgotten unpaid.
        Assert.DoesNotContain((3, true), _states.States);
        // The command that brought the pair to (3, false) followed directly on (8, true), so one
        // command both took the gems and forgot the purchase.
        Assert.Equal((8, true), _states.States[_states.States.IndexOf((3, false)) - 1]);
        _game.Engine.TakeErrors();
    }

    /// <summary>
    /// Makes a new record at each read. A test that needs another trip copies it with a different
    /// id.
    /// </summary>
    private static ExpansionEventDelivery Trip =>
        new()
        {
            Id = "trip",
            LocomotiveUid = Locomotive,
            ProcessingCount = 4,
            TimeLeft = TimeSpan.FromMinutes(3),
        };

    /// <summary>
    /// A lost connection around a missed deadline leaves it unknown whether the server acted, so
    /// the purchase is kept. A FailedPrecondition is an answer and settles it; the tests use the
    /// two to tell these cases apart.
    /// </summary>
    private static NetworkException AnswerLost() =>
        new(NetworkError.ConnectionLoss, new Grpc.Core.RpcException(new(Grpc.Core.StatusCode.DeadlineExceeded, "")));

    /// <summary>A speed-up of 5 of the 8 gems that the wallet holds, for a trip on the way, whose answer is lost.</summary>
    /// <returns>The request id under which the game keeps it.</returns>
    private string LoseASpeedUp(string? source = null)
    {
        // The device did not send this trip, so the state has to bring it before there is anything
        // to speed up. The errors that this logs are then taken.
        Menu(EventState(Order("road_order", 10, Trip)));
        Menu(EventState(Order("road_order", 10, Trip)));
        _game.Engine.TakeErrors();
        _game.Edit(context => context.Wallet.SetCurrency("Hard", 8));
        Replying.Set(_clans, "SpeedUpExpansionOrder", Task.FromException<SpeedUpExpansionOrderResponse>(AnswerLost()));
        Assert.Throws<PaymentUnderWayException>(() =>
            _game.Engine.Run(_game.Get<ExpansionDataProvider>().SpeedUpDelivery(Locomotive, ("Hard", 5), source))
        );
        // Fails unless exactly one purchase is kept, so a test never goes on with an id left from
        // another payment.
        return Assert.Single(_game.Inventory.Get<ExpansionPurchase>()).RequestId;
    }

    /// <summary>
    /// Calls with two arguments bind here, as C# prefers an overload that needs no default filled
    /// in. Those that also name a reason bind to the one below.
    /// </summary>
    private void Refused(Task operation, string message) =>
        Assert.Equal(message, Assert.Throws<InvalidOperationException>(() => _game.Engine.Run(operation)).Message);

    private void Refused(Task operation, string message, string? reason = null)
    {
        var failure = Assert.Throws<InvalidOperationException>(() => _game.Engine.Run(operation));
        Assert.Equal(message, failure.Message);
        // The reason key is read from the exception and compared only when a test names one.
        if (reason is not null)
            Assert.Equal(reason, Refusal.ReasonOf(failure));
    }

    /// <summary>Restoring must not take a locomotive from an ordinary trip, which would later free it while that trip runs.</summary>
    [Fact]
    public void A_delivery_that_the_device_does_not_know_leaves_a_locomotive_on_another_job_alone()
    {
        Menu(EventState(Order("road_order", 10)));
        // Puts the locomotive on a job that has nothing to do with the war, before the state names
        // it as carrying a trip.
        _game.Edit(context => context.Inventory.Require<Locomotive>(Locomotive).AssignToJob("ordinary_trip"));

        Menu(
            EventState(
                Order(
                    "road_order",
                    10,
                    new ExpansionEventDelivery
                    {
                        Id = "trip",
                        LocomotiveUid = Locomotive,
                        TimeLeft = TimeSpan.FromMinutes(1),
                    }
                )
            )
        );

        Assert.Empty(Expansion.Event.DeliverySchedule.Deliveries);
        // The job is unchanged and no war delivery was added, so the end of the war trip has
        // nothing by which to free the locomotive.
        Assert.Equal("ordinary_trip", _game.Inventory.Require<Locomotive>(Locomotive).JobId);
        _game.Engine.TakeErrors();
    }

    [Fact]
    public void A_sent_locomotive_carries_the_goods_until_its_timer_ends_and_then_the_state_is_fetched_again()
    {
        Menu(EventState(Order("road_order", 10)));
        _game.Edit(context => context.Wallet.SetCurrency("Coal", 12));
        var send = _game.Get<IExpansionSendLocomotiveToOrderUseCase>();

        // First a refusal by the server: the goods may leave the wallet only when the load was
        // accepted, so the 12 Coal stay.
        Replying.Set(
            _clans,
            "ProcessExpansionOrder",
            Task.FromResult(
                new ProcessExpansionOrderResponse
                {
                    Status = ProcessExpansionOrderResponse.Types.Status.Error,
                    Failure = { Error = ExpansionOrderProcessError.Expired },
                }
            )
        );
        Assert.Throws<ExpiredException>(() => _game.Engine.Run(send.SendLocomotive(Locomotive, "road_order", 10)));
        Assert.Equal(12, (int)_game.Wallet.GetCurrencyAmount("Coal"));

        var trip = new ExpansionEventDelivery
        {
            Id = "trip",
            LocomotiveUid = Locomotive,
            ProcessingCount = 10,
            Score = 6,
            // The server's trip began a moment before its answer: the game's ends when the server's does.
            TimeLeft = TimeSpan.FromSeconds(88),
        };
        Replying.Set(
            _clans,
            "ProcessExpansionOrder",
            Task.FromResult(
                new ProcessExpansionOrderResponse { Success = { DeliveryId = "trip", Orders = [Order("road_order", 20, trip)] } }
            )
        );
        _game.Engine.Run(send.SendLocomotive(Locomotive, "road_order", 10));

        var delivery = Assert.Single(Expansion.Event.DeliverySchedule.Deliveries);
        // 12 - 10 = 2 Coal, and the score is the one that the server gave the trip.
        Assert.Equal((6, 2), (delivery.Score, (int)_game.Wallet.GetCurrencyAmount("Coal")));
        // 88 seconds from the server's trip, not the 90 of the order type.
        Assert.Equal(TimeSpan.FromSeconds(88), delivery.Timer.TimeLeft);
        // The second send is refused on the device, as the locomotive now carries the first load.
        var failure = Assert.Throws<InvalidOperationException>(() =>
            _game.Engine.Run(send.SendLocomotive(Locomotive, "road_order", 1))
        );
        Assert.Equal(
            ($"locomotive {Locomotive} is busy", "exp_refused_locomotive_busy"),
            (failure.Message, Refusal.ReasonOf(failure))
        );
        // The locomotive is still busy here, and yet the refusal names the order, so the order is
        // looked up before the locomotive is checked.
        var gone = Assert.Throws<InvalidOperationException>(() => _game.Engine.Run(send.SendLocomotive(Locomotive, "gone", 1)));
        Assert.Equal(("order gone not found", "exp_refused_order_gone"), (gone.Message, Refusal.ReasonOf(gone)));

        var menus = Calls("ClanMenu").Count;
        _game.StartTimers();
        // Past the trip's 88 seconds, so the next frame ends it.
        _game.Engine.Skip(TimeSpan.FromSeconds(91));
        _game.Engine.Step();
        Assert.Empty(Expansion.Event.DeliverySchedule.Deliveries);
        Assert.False(_game.Inventory.Require<Locomotive>(Locomotive).IsBusy);
        // The end of the trip fetches the state again by itself. The scripted menu answer lists no
        // delivery, so the trip is not restored from it.
        Assert.Equal(menus + 1, Calls("ClanMenu").Count);
        var route = Assert.Single(_game.Analytics.Events, sent => sent.Name == "joint_order_route_completed");
        // Not boosted, the trip's 6 points, and the road by the path id of the order.
        Assert.Equal(
            (0, 6, "road_a"),
            (
                (int)route.Parameters["is_boosted"],
                (int)route.Parameters["personal_contribution_points"],
                route.Parameters["railline_name"]
            )
        );
    }

    /// <summary>
    /// A send whose answer was lost, which the server carries out later: the game asks for it again by itself, makes the load
    /// leave once the answer comes, its trip timed as the server times it, and the player's own try again (with the smaller load
    /// that the card offers now) finds it on its way, with no call and no refusal; the game asks no more after that.
    /// </summary>
    [Fact]
    public void A_send_whose_answer_was_lost_leaves_once_the_server_answers_the_game_asking_again()
    {
        Menu(EventState(Order("road_order", 10)));
        _game.Edit(context => context.Wallet.SetCurrency("Coal", 12));
        var send = _game.Get<IExpansionSendLocomotiveToOrderUseCase>();
        Replying.Set(_clans, "ProcessExpansionOrder", Task.FromException<ProcessExpansionOrderResponse>(AnswerLost()));
        // The network failure itself reaches the caller, and no goods are taken yet. The send is
        // kept all the same, as the game's own ask below shows.
        Assert.Throws<NetworkException>(() => _game.Engine.Run(send.SendLocomotive(Locomotive, "road_order", 10)));

        // The answer is lost again, so the second call changes neither the schedule nor the
        // wallet.
        _game.Engine.Play(ExpansionDataProvider.AskAgainAfter.TotalSeconds + 1);
        Assert.Equal(2, Calls("ProcessExpansionOrder").Count);
        Assert.Empty(Expansion.Event.DeliverySchedule.Deliveries);
        Assert.Equal(12, (int)_game.Wallet.GetCurrencyAmount("Coal"));

        var trip = new ExpansionEventDelivery
        {
            Id = "trip",
            LocomotiveUid = Locomotive,
            ProcessingCount = 10,
            Score = 6,
            TimeLeft = TimeSpan.FromSeconds(70),
        };
        Replying.Set(
            _clans,
            "ProcessExpansionOrder",
            Task.FromResult(
                new ProcessExpansionOrderResponse { Success = { DeliveryId = "trip", Orders = [Order("road_order", 20, trip)] } }
            )
        );
        _game.Engine.Play(ExpansionDataProvider.AskAgainAfter.TotalSeconds + 1);
        var delivery = Assert.Single(Expansion.Event.DeliverySchedule.Deliveries);
        // The load leaves with the server's 70 seconds and the full 10 Coal of the first send.
        Assert.Equal(
            ("trip", TimeSpan.FromSeconds(70), 2),
            (delivery.JobId, delivery.Timer.TimeLeft, (int)_game.Wallet.GetCurrencyAmount("Coal"))
        );
        Assert.Equal(3, Calls("ProcessExpansionOrder").Count);

        // Only 2 Coal are left, so the card would offer that much. The load already on its way
        // satisfies this send, so it returns without a call and takes nothing.
        _game.Engine.Run(send.SendLocomotive(Locomotive, "road_order", 2));
        _game.Engine.Play(3 * ExpansionDataProvider.AskAgainAfter.TotalSeconds);
        // Neither the player's try nor three more delays add to the three calls.
        Assert.Equal(3, Calls("ProcessExpansionOrder").Count);
        Assert.Same(delivery, Assert.Single(Expansion.Event.DeliverySchedule.Deliveries));
        Assert.Equal((2, 20), ((int)_game.Wallet.GetCurrencyAmount("Coal"), Assert.Single(Expansion.Event.Orders).ResourceCount));
        _game.Engine.TakeErrors();
    }

    /// <summary>
    /// The player tries again a send whose answer was lost, and the game's own asking again is answered while the try's save is
    /// still under way: the try finds the load on its way, and sends it no second time, which the server would turn down.
    /// </summary>
    [Fact]
    public void A_try_again_whose_save_outlasts_the_games_own_answered_ask_finds_the_load_on_its_way()
    {
        Menu(EventState(Order("road_order", 10)));
        _game.Edit(context => context.Wallet.SetCurrency("Coal", 12));
        var send = _game.Get<IExpansionSendLocomotiveToOrderUseCase>();
        Replying.Set(_clans, "ProcessExpansionOrder", Task.FromException<ProcessExpansionOrderResponse>(AnswerLost()));
        Assert.Throws<NetworkException>(() => _game.Engine.Run(send.SendLocomotive(Locomotive, "road_order", 10)));
        // Leaves the game's own ask without an answer until the test gives one, so that the answer
        // can be placed inside the player's try.
        var hung = new TaskCompletionSource<ProcessExpansionOrderResponse>();
        Replying.Set(_clans, "ProcessExpansionOrder", hung.Task);
        _game.Engine.Play(ExpansionDataProvider.AskAgainAfter.TotalSeconds + 1);
        Assert.Equal(2, Calls("ProcessExpansionOrder").Count);

        var saving = new TaskCompletionSource();
        // Must be set before the try starts: a send saves first and calls the server only
        // afterwards, so the try now waits at its save.
        _held.Held = saving.Task;
        var retry = send.SendLocomotive(Locomotive, "road_order", 10);
        _game.Engine.Step();
        var trip = new ExpansionEventDelivery
        {
            Id = "trip",
            LocomotiveUid = Locomotive,
            ProcessingCount = 10,
            Score = 6,
            TimeLeft = TimeSpan.FromSeconds(70),
        };
        // Answers the game's ask while the try is still held, and the load leaves through that
        // answer.
        hung.SetResult(
            new ProcessExpansionOrderResponse { Success = { DeliveryId = "trip", Orders = [Order("road_order", 20, trip)] } }
        );
        _game.Engine.Step();
        Assert.Single(Expansion.Event.DeliverySchedule.Deliveries);
        // A send under a new request id is one that the server has not seen: it turns it down, as the locomotive is out.
        Replying.Set(
            _clans,
            "ProcessExpansionOrder",
            Task.FromResult(new ProcessExpansionOrderResponse { Status = ProcessExpansionOrderResponse.Types.Status.Error })
        );
        // The try goes on only now. It has to look again for a load on its way after the save; a
        // check made only before it would lead to a second send.
        saving.SetResult();
        _game.Engine.Run(retry);

        Assert.Equal("trip", Assert.Single(Expansion.Event.DeliverySchedule.Deliveries).JobId);
        // 12 - 10 = 2, so the load was taken from the wallet once for the two sends.
        Assert.Equal(2, (int)_game.Wallet.GetCurrencyAmount("Coal"));
        _game.Engine.TakeErrors();
    }

    /// <summary>
    /// The server counts a load from the save that it was sent with, and the next save is taken to hold what it counted: cargo
    /// left in the wallet by a local step refused after the server's answer could be sent and counted again.
    /// </summary>
    [Theory]
    [InlineData("spent", "not enough resource Coal: 8/10", true, 0)]
    [InlineData("busy", "locomotive first_locomotive is busy", false, 2)]
    public void A_load_that_the_server_counted_leaves_the_wallet_once_when_the_local_step_of_its_send_is_refused(
        string change,
        string refusal,
        bool tripPutBack,
        int coalLeft
    )
    {
        Menu(EventState(Order("road_order", 10)));
        _game.Edit(context => context.Wallet.SetCurrency("Coal", 12));
        var trip = new ExpansionEventDelivery
        {
            Id = "trip",
            LocomotiveUid = Locomotive,
            ProcessingCount = 10,
            Score = 6,
            TimeLeft = TimeSpan.FromSeconds(90),
        };
        // Held open so that the save can change between the call and its answer, which is where
        // the local step can still be refused.
        var answer = new TaskCompletionSource<ProcessExpansionOrderResponse>();
        Replying.Set(_clans, "ProcessExpansionOrder", answer.Task);

        var sending = _game.Get<IExpansionSendLocomotiveToOrderUseCase>().SendLocomotive(Locomotive, "road_order", 10);
        // The save comes before the call, so the engine steps until the call has really been made.
        _game.Engine.StepUntil(() => Calls("ProcessExpansionOrder").Count == 1);
        // While the call is under way the save changes: the goods are spent elsewhere, or the locomotive leaves on a trip.
        _game.Edit(context =>
        {
            if (change == "spent")
                context.Wallet.SetCurrency("Coal", 8);
            else
                context.Inventory.Require<Locomotive>(Locomotive).AssignToJob("ordinary_trip");
        });
        answer.SetResult(
            new ProcessExpansionOrderResponse { Success = { DeliveryId = "trip", Orders = [Order("road_order", 20, trip)] } }
        );
        // The player gets the local refusal although the server accepted the load.
        Refused(sending, refusal);

        // With the goods spent the locomotive is free, so the trip is put back and the 8 Coal that
        // are left all go, which gives 0. With the locomotive on another job the trip cannot be
        // put back, but its 10 Coal still leave: 12 - 10 = 2.
        Assert.Equal(tripPutBack, _game.Inventory.Get<ExpansionOrderJob>("trip") is not null);
        // The order takes the server's count in both cases, as the server did count the load.
        Assert.Equal(20, Assert.Single(Expansion.Event.Orders).ResourceCount);
        Assert.Equal(coalLeft, (int)_game.Wallet.GetCurrencyAmount("Coal"));

        // The re-read that follows, and a later one that puts the trip back once its locomotive is free, take nothing more.
        Menu(EventState(Order("road_order", 20, trip)));
        _game.Edit(context =>
        {
            // Applies to the busy row only; in the other one the locomotive is on the war trip and
            // has to stay there.
            if (context.Inventory.Require<Locomotive>(Locomotive).JobId == "ordinary_trip")
                context.Inventory.Require<Locomotive>(Locomotive).ReleaseFromJob();
        });
        Menu(EventState(Order("road_order", 20, trip)));
        // By now both rows have the trip back, and neither paid for its cargo again.
        Assert.NotNull(_game.Inventory.Get<ExpansionOrderJob>("trip"));
        Assert.Equal(coalLeft, (int)_game.Wallet.GetCurrencyAmount("Coal"));
        _game.Engine.TakeErrors();
    }

    [Fact]
    public void A_stage_fetch_that_fails_when_its_deadline_passes_tries_again_shortly()
    {
        Menu(Registration(Quest("exp_task_any_orders", 0)));
        // Read before the failure is scripted, so that the skip can go exactly one second past it.
        var deadline = _game.Timers.GetTimer(ExpansionDataProvider.ExpansionTimerId).EndDateTime;
        Replying.Set(_clans, "ClanMenu", Task.FromException<ClanMenuResponse>(new TimeoutException("no answer")));
        _game.StartTimers();
        _game.Engine.Skip(deadline - _game.Get<Tolvek.Core.Timers.IGlobalTime>().Now + TimeSpan.FromSeconds(1));
        _game.Engine.Step(2);

        var retry = _game.Timers.GetTimer(ExpansionDataProvider.ExpansionTimerId);
        // The retry uses the stage timer's own id, so a test can tell it from the old deadline
        // only by its length.
        Assert.Equal(ExpansionDataProvider.FetchRetryDelay, retry.EndDateTime - retry.StartDateTime);
        _game.Engine.TakeErrors();
    }

    /// <summary>Without its job the delivery cannot be finished, and its timer would come back on every frame.</summary>
    [Fact]
    public void A_delivery_timer_without_its_job_is_deleted()
    {
        // Set up by hand under the delivery timer's type, with no job of that id in the inventory.
        _game.Edit(context => context.TimerService.SetupTimer("lost", "ExpansionDelivery", TimeSpan.FromSeconds(1)));
        _game.StartTimers();
        _game.Engine.Skip(TimeSpan.FromSeconds(2));
        // The first frame handles the ended timer and the second would show it coming back.
        _game.Engine.Step();
        _game.Engine.Step();

        Assert.False(_game.Timers.HasTimer("lost"));
        // No trip ended, so the state is not fetched.
        Assert.Empty(Calls("ClanMenu"));
        _game.Engine.TakeErrors();
    }

    [Fact]
    public void A_season_result_survives_a_restart_and_once_seen_becomes_unclaimed_rewards()
    {
        var leaderboard = Leaderboard(("mine", 1), ("rival", 2));
        Menu(new ExpansionState { Stage = Stage.NoEvent });
        // A state without a finished season brings nothing that has to be kept, so no save is
        // made.
        Assert.Empty(Inert.CallsTo(_saves));
        Menu(
            new ExpansionState
            {
                Stage = Stage.NoEvent,
                LastEvent = leaderboard,
                SeasonFinish = new ExpansionSeasonFinishNotification
                {
                    SeasonId = "s1",
                    ExpansionResults = new(
                        1,
                        "silver",
                        "gold",
                        new Dictionary<string, int> { ["Hard"] = 30, ["Soft"] = 0 },
                        leaderboard
                    ),
                    ResourcesCompensation = new()
                    {
                        ResourcesToRemove = new Dictionary<string, int> { ["Coal"] = 5, ["Iron"] = 0 },
                        ResourcesToAdd = new Dictionary<string, int> { ["Soft"] = 50 },
                    },
                },
            }
        );
        Assert.Equal("s1", Expansion.LastEventLeaderboard.SeasonId);
        // The result is saved as soon as it arrives, so that it is not lost if the game closes
        // before the player sees it.
        Assert.Equal(["Save"], Inert.CallsTo(_saves).Select(call => call.Name));

        _game.Restart();
        // Read from the save, as no menu answer has come since the start.
        var notice = Expansion.SeasonFinishNotification!;
        Assert.Equal(
            ("s1", 1, "silver", "gold"),
            (notice.SeasonId, notice.Results!.Place, notice.Results.FromLeague!.Id, notice.Results.ToLeague!.Id)
        );
        Assert.Equal(["mine", "rival"], notice.Results.Leaderboard.CorporationRatings.Select(rating => rating.Id));
        Assert.Equal(5, notice.CompensationResourcesRemoved["Coal"]);

        // The queue may already hold rewards, so only those added from here on are compared.
        var before = _game.Inventory.Single<UnclaimedRewardItems>().UnclaimedItems.Count;
        _game.Engine.Run(_game.Get<IExpansionEventFinishNotificationShownUseCase>().MarkShown());
        Assert.True(_game.Get<IExpansionEventFinishNotificationProvider>().IsShown);
        var queued = _game.Inventory.Single<UnclaimedRewardItems>().UnclaimedItems.Skip(before).ToList();
        // The rewards in the order of the results, Soft with its amount of 0 included, then the
        // compensation, which has no amount of its own.
        Assert.Equal(
            [
                ("Hard", "expansion_reward", (int?)30),
                ("Soft", "expansion_reward", 0),
                ("ExpansionCompensation", "expansion_compensation", null),
            ],
            queued.Select(item => (item.RewardId, item.Source, item.Amount))
        );
        var compensation = Assert.IsType<ExpansionCompensationUnclaimedRewardItem>(queued[^1]);
        // Iron was told with 0 to remove and is left out.
        Assert.Equal(["Coal"], compensation.ItemsToRemove.Select(item => item.Id));
        Assert.Equal("expansion_s1", queued[0].Metadata.Source);
        // Once its rewards are queued the notice is deleted, so it can be neither shown nor paid a
        // second time, and another MarkShown is refused.
        Assert.False(_game.Inventory.Contains(ExpansionEventFinishNotificationData.ItemId));
        Assert.Throws<InvalidOperationException>(() =>
            _game.Engine.Run(_game.Get<IExpansionEventFinishNotificationProvider>().MarkShown())
        );
        _game.Engine.TakeErrors();
    }

    private void Menu(ExpansionState state)
    {
        // The war state travels inside the clan menu's answer, with the player as leader of the
        // clan "mine". The answer stays set, so a fetch that the game makes by itself later gets
        // the same state.
        Replying.Set(
            _clans,
            "ClanMenu",
            Task.FromResult(
                new ClanMenuResponse
                {
                    Status = MenuTypes.Status.InClan,
                    InClan = new() { MyClan = MyClan("mine", Member("me", ClanMemberRole.LEADER)) },
                    ExpansionState = state,
                }
            )
        );
        _game.Engine.Run(_game.Get<ICorporationDataProvider>().CorporationMenu());
    }

    private sealed class HeldSaves(ISaveProfileUseCase saves) : ISaveProfileUseCase
    {
        /// <summary>
        /// While set, asynchronous saves wait for this task and do not reach the real use case. The
        /// two other ways of saving are not held.
        /// </summary>
        public Task? Held { get; set; }

        public void Save() => saves.Save();

        public Task SaveAsync() => Held ?? saves.SaveAsync();

        public Task Save(string source) => saves.Save(source);
    }

    /// <summary>
    /// The arguments of the calls of that name in the order they were made, across starts of the
    /// game as well.
    /// </summary>
    private List<object?[]> Calls(string name) =>
        [.. Inert.CallsTo(_clans).Where(call => call.Name == name).Select(call => call.Arguments)];

    private static ExpansionState Registration(params ExpansionRegistrationQuest[] quests) =>
        new()
        {
            Stage = Stage.Registration,
            Registration = new()
            {
                SeasonId = "s1",
                CurrentScores = 40,
                RequiredScores = 100,
                Quests = quests,
                RegistrationEndTimeLeft = TimeSpan.FromHours(2),
                Rewards = new Dictionary<string, int> { ["Hard"] = 10 },
            },
        };

    /// <summary>
    /// Completion is a status of its own and is not worked out from the count, so a quest with a
    /// count of 1 can be either.
    /// </summary>
    private static ExpansionRegistrationQuest Quest(string id, int count, bool completed = false) =>
        new()
        {
            Id = id,
            ActionCount = count,
            Status = completed ? ExpansionRegistrationQuestStatus.Completed : ExpansionRegistrationQuestStatus.New,
        };

    /// <summary>
    /// Matches the order_type row for the trip time and the wallet's Coal for the load. Deliveries
    /// given here are those that the server says are on the way.
    /// </summary>
    private static ExpansionEventOrder Order(string id, int count, params ExpansionEventDelivery[] deliveries) =>
        new()
        {
            Id = id,
            TemplateId = "order_type",
            PathId = "road_a",
            ResourceId = "Coal",
            ResourceCount = count,
            ResourceLimit = 100,
            Deliveries = deliveries,
        };

    private static ExpansionEventClanInfo ClanInfo(string id, string city) =>
        new()
        {
            ClanId = id,
            Name = "Clan " + id,
            Icon = "logo",
            CityId = city,
        };

    /// <summary>
    /// Handed over in reverse on purpose, so that a reader which kept the given order would fail
    /// the tests of the standings.
    /// </summary>
    private static ExpansionEventLeaderboard Leaderboard(params (string Clan, int Place)[] places) =>
        new()
        {
            SeasonId = "s1",
            LeagueId = "gold",
            ClanRatings =
            [
                .. places
                    .Reverse()
                    .Select(place => new ExpansionEventClanRating { ClanInfo = ClanInfo(place.Clan, ""), Place = place.Place }),
            ],
            Rewards = new Dictionary<string, int> { ["Hard"] = 30 },
        };

    /// <summary>Towns a-b-c-d in a row: the own clan is at b, the rival at a and owns the road between them.</summary>
    private static ExpansionState EventState(params ExpansionEventOrder[] orders) =>
        new()
        {
            Stage = Stage.Event,
            Event = new()
            {
                SeasonId = "s1",
                DriversTotalCount = 3,
                EndTimeLeft = TimeSpan.FromDays(3),
                CanParticipate = true,
                Paths = [Path("ab", "a", "b", ("mine", 2, 10), ("rival", 10, 10)), Path("bc", "c", "b"), Path("cd", "c", "d")],
                Orders = orders,
                Deals = new() { AllDealsUpdateTimeLeft = TimeSpan.FromHours(1), Deals = [Deal("d1"), Deal("d2")] },
                Clans = [ClanInfo("mine", "b"), ClanInfo("rival", "a")],
                Leaderboard = Leaderboard(("mine", 1), ("rival", 2)),
            },
        };

    /// <summary>
    /// Clans without an entry have no progress on the road, and a road given no entries at all has
    /// none for anyone.
    /// </summary>
    private static ExpansionEventPath Path(
        string id,
        string from,
        string to,
        params (string Clan, int Count, int Limit)[] progress
    ) =>
        new()
        {
            Id = id,
            CityId1 = from,
            CityId2 = to,
            ClanProgreses =
            [
                .. progress.Select(item => new ExpansionEventPathProgress
                {
                    ClanId = item.Clan,
                    ResourceCount = item.Count,
                    ResourceLimit = item.Limit,
                }),
            ],
        };

    /// <summary>
    /// Open by default; tests copy it with a used status where they need one. Its 10 Coal for 3
    /// Iron are the amounts in the wallet checks, and its price comes from the template's row.
    /// </summary>
    private static ExpansionEventDeal Deal(string id) =>
        new()
        {
            Id = id,
            TemplateId = "deal_template",
            SourceResourceId = "Coal",
            TargetResourceId = "Iron",
            SourceCount = 10,
            TargetCount = 3,
        };

    /// <summary>
    /// The ids match those that the builders above put into the server's answers, as quests,
    /// orders, deals and leagues are looked up by them. The 90 seconds, the price of 5 Hard and the
    /// task types are what the assertions count with.
    /// </summary>
    private static BaseConfigData[] Rows() =>
        [
            .. GameFixture.Rows<ExpansionAnyOrderTaskConfig>("""{"Id": "deliver", "ActionLimit": 3, "RewardCount": 5}"""),
            .. GameFixture.Rows<ExpansionAnyOrderTaskConfig>("""{"Id": "new", "ActionLimit": 3, "RewardCount": 5}"""),
            .. GameFixture.Rows<ExpansionFactoryQuantityTaskConfig>(
                """{"Id": "produce_iron", "ActionLimit": 40, "_configReference": "Iron"}"""
            ),
            .. GameFixture.Rows<ExpansionMiningQuantityTaskConfig>(
                """{"Id": "get_iron", "ActionLimit": 40, "_configReference": "Iron"}, {"Id": "get_coal", "ActionLimit": 40, "_configReference": "Coal"}"""
            ),
            .. GameFixture.Rows<ExpansionMiningSoftTaskConfig>(
                """{"Id": "mine_soft", "ActionLimit": 4, "RewardCount": 7, "_configReference": "Soft"}"""
            ),
            .. GameFixture.Rows<ExpansionOrderTypesConfig>(
                """{"Id": "order_type", "TripTimeSeconds": 90, "RequiredTrain": ["Normal"]}"""
            ),
            .. GameFixture.Rows<ExpansionDealTemplateConfig>("""{"Id": "deal_template", "SpeedUpPrice": "Hard=5", "Order": 1}"""),
            .. GameFixture.Rows<ExpansionLeagueConfig>("""{"Id": "gold", "Order": 2}, {"Id": "silver", "Order": 1}"""),
        ];
}

/// <summary>The game's own service clients, but for the clan service, whose answers the test scripts.</summary>
public class ClansOnly : System.Reflection.DispatchProxy
{
    /// <summary>
    /// Filled in after creation, because DispatchProxy makes the object through a constructor
    /// without parameters. For the same reason the class cannot be sealed.
    /// </summary>
    private IServerInternalServices _real = null!;
    private IClanService _clans = null!;

    public static IServerInternalServices Over(IServerInternalServices real, IClanService clans)
    {
        var proxy = Create<IServerInternalServices, ClansOnly>();
        ((ClansOnly)(object)proxy)._real = real;
        ((ClansOnly)(object)proxy)._clans = clans;
        return proxy;
    }

    /// <summary>
    /// A property read arrives as a call of its getter, hence the "get_" name. Whatever else is
    /// asked for is passed on to the real services by reflection.
    /// </summary>
    protected override object? Invoke(System.Reflection.MethodInfo? targetMethod, object?[]? args) =>
        targetMethod!.Name == "get_ClanService" ? _clans : targetMethod.Invoke(_real, args);
}

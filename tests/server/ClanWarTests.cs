/*
 * Drives clans through a season of the war against a running server and checks what players are
 * shown and told. The clock is set by hand: At counts seconds from Start, and a test usually
 * registers clans at Awaiting, then jumps to Awaiting + Registration, where the event begins. From
 * there StockAsync gets cargo, OrderOn picks the order on a road, SendAsync puts a load on its
 * way, and a jump of Trip seconds brings it in. Results are read back through StateAsync, or from
 * inboxes that must be open before the change they are to report. The steps depend on this order,
 * since clans found their place on the map through registration and a send needs cargo first.
 */
using OrderAction = Orvane.ZodiDovovodez.Meta.Protocol.Idle.DtoClanInbox.Types.ClanOrderChanged.Types.Action;
using StateCase = Orvane.ZodiDovovodez.Meta.Protocol.Idle.DtoClanSeasonState.StateOneofCase;

namespace Quarrin.Tests.Server;

public sealed class ClanWarTests : ClanWarTest
{
    /// <summary>
    /// A season lasts 100 + 1000 + 10000 = 11100 seconds and the next follows at once. The second
    /// row stands at 99.5, so the half second left shows as 1. The last stands at 2 * 11100 + 110 =
    /// 22310, ten seconds into the third season's registration, with 990 left. A stage's first
    /// second belongs to it, not to the stage before.
    /// </summary>
    [Theory]
    [InlineData(0.0, StateCase.Awaiting, "1", Awaiting)]
    [InlineData(Awaiting - 0.5, StateCase.Awaiting, "1", 1L)]
    [InlineData((double)Awaiting, StateCase.Registration, "1", Registration)]
    [InlineData((double)(Awaiting + Registration - 1), StateCase.Registration, "1", 1L)]
    [InlineData((double)(Awaiting + Registration), StateCase.Event, "1", Event)]
    [InlineData((double)(Awaiting + Registration + Event), StateCase.Awaiting, "2", Awaiting)]
    [InlineData((double)(2 * (Awaiting + Registration + Event) + Awaiting + 10), StateCase.Registration, "3", Registration - 10)]
    public async Task TheStageFollowsTheClockWithItsSecondsRoundedUp(double seconds, StateCase stage, string season, long left)
    {
        var player = await PlayerAsync("solo");
        Clock.SetUtcNow(Start + TimeSpan.FromSeconds(seconds));

        var state = await StateAsync(player);

        Assert.Equal(stage, state.StateCase);
        // The stages hold their season and time left in differently named fields, so both are
        // brought to one pair here. The stage itself is checked beforehand, because the last arm
        // takes any other stage for the event.
        var (id, secondsLeft) = stage switch
        {
            StateCase.Awaiting => (state.Awaiting.SeasonId, state.Awaiting.RegStartSecondsLeft),
            StateCase.Registration => (state.Registration.SeasonId, state.Registration.EventStartSecondsLeft),
            _ => (state.Event.SeasonId, state.Event.SecondsLeft),
        };
        Assert.Equal((season, left), (id, secondsLeft));
    }

    [Fact]
    public async Task WithoutASeasonFileADefaultSeasonRunsAndASeasonFileMayTurnTheWarOff()
    {
        // The base class has already written a season file and started the server with it, so the
        // file must go and the server must start again before the default can show.
        File.Delete(PathOf("config/ExpansionSeason.json"));
        await RestartAsync();
        var player = await PlayerAsync("solo");
        Assert.Equal(3600, (await StateAsync(player)).Awaiting.RegStartSecondsLeft);

        WriteFile("config/ExpansionSeason.json", """{"Off": true}""");
        await RestartAsync();
        // With the season off the answer still comes, but with the empty case of the state rather
        // than an error.
        Assert.Equal(StateCase.Empty, (await StateAsync(player)).StateCase);
    }

    [Fact]
    public async Task AClaimPaysTheClanOnceAndTellsTheOtherMembers()
    {
        At(Awaiting);
        var leader = await PlayerAsync("leader");
        var clan = await FoundAsync(leader, "Crew");
        // A founder alone needs 20 points. The number grows with the members: the same clan is
        // asked for 22 at the end of this test, once the mate has joined.
        Assert.Equal(20, (await StateAsync(leader)).Registration.RequiredScores);
        var mate = await PlayerAsync("mate");
        await JoinAsync(mate, clan.Id);
        // Opened after the join, so that the score change from the claim is the first news the
        // mate is expected to read.
        using var inbox = await ListenAsync(mate);

        var quest = (
            await Clans.ProcessClanRegistrationQuestAsync(new() { QuestId = "q_soft", IncActionsCount = 1 }, As(leader))
        ).Quest;
        // The soft task has an action limit of 1, so a single action completes it, but it pays
        // nothing until it is claimed.
        Assert.Equal((DtoClanRegistrationQuest.Types.QuestStatus.Completed, 1), (quest.Status, quest.CurrentActionsCount));
        var claim = await Clans.ClaimClanRegistrationQuestAsync(new() { QuestId = "q_soft" }, As(leader));

        Assert.Equal(30, claim.CurrentClanScores);
        // A claimed quest leaves the list, and the one still open stays.
        Assert.Equal(["q_orders"], claim.Quests.Select(listed => listed.Id));
        Assert.Equal(30, (await NextAsync(inbox)).Event.ClanExpRegScoresChanged.UpdatedCount);
        // The quest is already paid, so a second claim is refused and the score stays at 30, as
        // the last check shows.
        Assert.Equal(
            StatusCode.FailedPrecondition,
            (await RefusalOf(Clans.ClaimClanRegistrationQuestAsync(new() { QuestId = "q_soft" }, As(leader)))).StatusCode
        );
        // No action has been counted for this quest, which needs three, so it is refused for being
        // unfinished, not for being claimed before.
        Assert.Equal(
            StatusCode.FailedPrecondition,
            (await RefusalOf(Clans.ClaimClanRegistrationQuestAsync(new() { QuestId = "q_orders" }, As(mate)))).StatusCode
        );
        var registration = (await StateAsync(mate)).Registration;
        Assert.Equal((30, 22), (registration.CurrentClanScores, registration.RequiredScores));
    }

    /// <summary>A rival that the server runs answers with a crew as a player's clan does: members that exist, one leader.</summary>
    [Fact]
    public async Task ARivalsInfoListsTheSameCrewOfResidentsThatItCounts()
    {
        // The restart comes before any clan is founded, so that the setting holds for the whole
        // season, rivals included.
        await RestartAsync(Options with { Residents = true });
        At(Awaiting);
        var (player, clan) = await RegisteredAsync("Solo");
        At(Awaiting + Registration);
        var rival = (await StateAsync(player)).Event.Clans.First(listed => listed.ClanId != clan.Id);

        var info = (await Clans.GetClanInfoAsync(new() { ClanId = rival.ClanId }, As(player))).Clan;

        Assert.InRange(info.Members.Count, 4, 8);
        Assert.Equal(info.Members.Count, info.CurrentMembersCount);
        Assert.Single(info.Members, member => member.Role == "LEADER");
        Assert.All(info.Members, member => Assert.NotEmpty(member.ShortProfile.Name));
        // Asked twice, the rival must name the same members in the same order: a crew drawn anew
        // on each call would fail here.
        var again = (await Clans.GetClanInfoAsync(new() { ClanId = rival.ClanId }, As(player))).Clan;
        Assert.Equal(
            info.Members.Select(member => member.ShortProfile.Id),
            again.Members.Select(member => member.ShortProfile.Id)
        );
    }

    [Fact]
    public async Task ALonePlayerRacesRivalsThatTakeRoadsAsTheClockRuns()
    {
        At(Awaiting);
        var (player, clan) = await RegisteredAsync("Solo");
        // The emblem that the map's first rival would otherwise draw.
        await Clans.UpdateClanInfoAsync(
            new()
            {
                Lang = clan.Lang,
                Desc = "",
                JoinType = clan.JoinType,
                MinLevel = clan.MinLevel,
                ClientAttrs =
                {
                    new DtoKeyValue { Key = "icon", Value = "ClanLogo_3" },
                },
            },
            As(player)
        );
        // This player joins no clan, and so later sees the event running but no clans on the map.
        var loner = await PlayerAsync("loner");
        At(Awaiting + Registration);

        var war = (await StateAsync(player)).Event;
        Assert.True(war.IsAvailable);
        // One registered clan is enough for a full map: the server adds two rivals, one for each
        // home town left over.
        Assert.Equal(3, war.Clans.Count);
        Assert.Contains(war.Clans, listed => listed.ClanId == clan.Id && listed.StartNode == "a");
        Assert.Equal(3, war.Clans.Select(listed => listed.StartNode).Distinct().Count());
        // No rival on the map shows the emblem of the player's clan, or of another rival.
        Assert.Equal(
            3,
            war.Clans.Select(listed => listed.ClientAttrs.Single(attr => attr.Key == "icon").Value).Distinct().Count()
        );
        // At first a clan has orders only on the roads that touch its home town. From a these are
        // a_b and a_m1; the other three roads begin elsewhere.
        Assert.Equal(["a_b", "a_m1"], war.Orders.Select(order => order.PathId).Order());
        Assert.All(war.Paths, path => Assert.Equal(DtoClanPath.Types.PathStatus.Free, path.Status));
        var rival = war.Clans.First(listed => listed.ClanId != clan.Id);
        Assert.Equal(rival.Name, (await Clans.GetClanInfoAsync(new() { ClanId = rival.ClanId }, As(player))).Clan.Name);
        Assert.Empty((await StateAsync(loner)).Event.Clans);

        // One second before the end the state is still the event's, while the rivals have had
        // nearly all of its time to take roads.
        At(Awaiting + Registration + Event - 1);
        war = (await StateAsync(player)).Event;
        var taken = war.Paths.Where(path => path.Status == DtoClanPath.Types.PathStatus.Busy).ToList();
        Assert.NotEmpty(taken);
        // The first entry of a road's progress is the clan that holds it. The player has sent
        // nothing, so it has to be a rival.
        Assert.All(
            taken,
            path => Assert.Contains(path.ClansProgress[0].ClanId, war.Clans.Where(c => c.ClanId != clan.Id).Select(c => c.ClanId))
        );
        Assert.True(war.Leaderboard.Clans.First().Score > 0);
        // With no load sent the player's clan has no points, and comes last behind the rivals.
        Assert.Equal(clan.Id, war.Leaderboard.Clans.Last().Clan.ClanId);
    }

    [Fact]
    public async Task ALoadCountsWhenSentAndReachesTheRoadAfterItsTrip()
    {
        At(Awaiting);
        var (player, _) = await RegisteredAsync("Solo");
        At(Awaiting + Registration);
        // A deal brings 5 units of cargo, so two make 10: half goes in the first load, and 5
        // remain for the refusals below.
        await StockAsync(player, 2);
        var order = OrderOn(await StateAsync(player), "a_b");

        var sent = await SendAsync(player, order, 5, "loco-1");

        var counted = sent.Orders.Single(listed => listed.Id == order.Id);
        // The order counts the load as soon as it leaves, for the clan and for the sender alike: 5
        // of 10.
        Assert.Equal((5, 5, 10), (counted.CurrentGeneralCount, counted.CurrentPersonalCount, counted.RequiredCount));
        Assert.Equal(
            (sent.DeliveryId, Trip, "loco-1", 5),
            counted.Deliveries.Select(d => (d.Id, d.SecondsLeft, d.LocomotiveUid, d.IncScore)).Single()
        );
        // The device keeps orders and deliveries among one set of saved items: no delivery may share an order's id.
        Assert.DoesNotContain(sent.DeliveryId, sent.Orders.Select(listed => listed.Id));
        // The road itself counts only loads that have arrived, so during the trip it shows no
        // progress for anybody.
        Assert.Empty((await StateAsync(player)).Event.Paths.Single(path => path.Id == "a_b").ClansProgress);
        // Cargo and room in the order would do for 5 more, but loco-1 is still on its trip.
        Assert.Equal(StatusCode.FailedPrecondition, (await RefusalOf(SendAsync(player, order, 5, "loco-1"))).StatusCode);
        // Another locomotive is free and has room for ten, but 5 + 6 = 11 would pass the 10 that
        // the order requires.
        Assert.Equal(StatusCode.InvalidArgument, (await RefusalOf(SendAsync(player, order, 6, "loco-2"))).StatusCode);

        // A load is in at the very second its trip ends: 60 seconds after sending, not 61. It then
        // leaves the order's deliveries and counts for the road and the leaderboard.
        At(Awaiting + Registration + Trip);
        var state = await StateAsync(player);
        Assert.Empty(OrderOn(state, "a_b").Deliveries);
        Assert.Equal(5, state.Event.Paths.Single(path => path.Id == "a_b").ClansProgress.Single().Current);
        Assert.Equal(5, state.Event.Leaderboard.Clans.Single(rated => rated.Clan.ClanId == state.Event.Clans[0].ClanId).Score);
    }

    [Fact]
    public async Task ASendNeedsTheCargoAFreeDriverAndALocomotiveThatTheOrderTakes()
    {
        At(Awaiting);
        var (player, _) = await RegisteredAsync("Solo");
        // Takes the place of the save that RegisteredAsync wrote, as the test needs a locomotive
        // of the rare kind. Three plain ones are added so that a refusal can't be for want of a
        // free locomotive.
        await SaveAsync(
            player,
            Depot(
                engines:
                [
                    new("normal"),
                    new("rare", "Loco_R"),
                    .. new[] { "third", "fourth", "fifth" }.Select(id => new Engine(id)),
                ]
            ),
            level: 10
        );
        At(Awaiting + Registration);
        var rareOnly = OrderOn(await StateAsync(player), "a_m1");
        // The locomotive is of the right kind and free, and only the cargo is missing, as no deal
        // has been made yet.
        Assert.Equal(StatusCode.FailedPrecondition, (await RefusalOf(SendAsync(player, rareOnly, 1, "rare"))).StatusCode);

        await StockAsync(player, 1);
        // Now there is cargo, so the refusal comes from the locomotive's kind alone.
        Assert.Equal(StatusCode.FailedPrecondition, (await RefusalOf(SendAsync(player, rareOnly, 1, "normal"))).StatusCode);
        await SendAsync(player, rareOnly, 1, "rare");
        var anyKind = OrderOn(await StateAsync(player), "a_b");
        await SendAsync(player, anyKind, 1, "normal");
        await SendAsync(player, anyKind, 1, "third");
        // Three trips are under way, which is as many as the player has drivers for. Of the 5
        // units 2 are left and the locomotive is free, so neither of those is the cause.
        Assert.Equal(StatusCode.FailedPrecondition, (await RefusalOf(SendAsync(player, anyKind, 1, "fourth"))).StatusCode);

        // A kill after the server took the cargo leaves the game holding it: the same cargo cannot go a second time.
        At(Awaiting + Registration + Trip);
        // The drivers are back, and this load takes the last cargo: 1 + 1 + 1 + 2 = 5. The order
        // read earlier still serves, since a send uses only its id and road.
        await SendAsync(player, anyKind, 2, "fourth");
        // Drivers and locomotives are to be had again, so only the spent cargo can refuse this
        // one. The player's save is not written in between, so the server must go by its own
        // count.
        Assert.Equal(StatusCode.FailedPrecondition, (await RefusalOf(SendAsync(player, anyKind, 1, "fifth"))).StatusCode);
    }

    [Fact]
    public async Task TheFirstClanToFillARoadTakesItAndTheRivalsOrderThereExpires()
    {
        At(Awaiting);
        var (first, firstClan) = await RegisteredAsync("First");
        var mate = await PlayerAsync("mate");
        await JoinAsync(mate, firstClan.Id);
        var (second, secondClan) = await RegisteredAsync("Second");
        At(Awaiting + Registration);
        // The first clan needs 10 units to fill the road, hence two deals. The second sends only
        // 5, hence one.
        await StockAsync(first, 2);
        await StockAsync(second, 1);
        using var inbox = await ListenAsync(mate);

        var theirs = OrderOn(await StateAsync(second), "a_b");
        await SendAsync(second, theirs, 5, "loco");
        var ours = OrderOn(await StateAsync(first), "a_b");
        // Each clan has its own order on the road, so the 5 that the rival has just sent don't
        // show in this one.
        Assert.Equal(0, ours.CurrentGeneralCount);
        // One second apart, the rival's load arrives at 60 and these two at 61. The rival is thus
        // first on the road with 5, yet the road goes to the clan that first brings 10.
        At(Awaiting + Registration + 1);
        await SendAsync(first, ours, 5, "loco-1");
        await SendAsync(first, ours, 5, "loco-2");
        var told = (await NextAsync(inbox)).Event.ClanOrderChanged.Order;
        // This tells of the first of the two sends: 5 for the clan, and 0 for the mate, who sent
        // nothing himself.
        Assert.Equal((ours.Id, 5, 0), (told.Id, told.CurrentGeneralCount, told.CurrentPersonalCount));
        Assert.Empty(told.Deliveries);

        At(Awaiting + Registration + 1 + Trip);
        var seen = (await StateAsync(second)).Event;
        var road = seen.Paths.Single(path => path.Id == "a_b");
        Assert.Equal(DtoClanPath.Types.PathStatus.Busy, road.Status);
        Assert.Equal([firstClan.Id, secondClan.Id], road.ClansProgress.Select(progress => progress.ClanId));
        // An expired order comes back as an error within the answer, not as a failed call. The
        // second clan has no cargo left by now, and still the expiry is what it is told.
        Assert.Equal(ClanOrderProcessError.ClanOrderExpired, (await SendAsync(second, theirs, 1, "other")).Error);
        Assert.Contains(
            seen.Clans,
            clan => clan.ClanId == firstClan.Id && clan.StartNode != seen.Clans.Single(c => c.ClanId == secondClan.Id).StartNode
        );
        // The road's far end opens the roads on from it.
        Assert.Contains("b_m1", (await StateAsync(first)).Event.Orders.Select(order => order.PathId));
        // Each member's points are the loads of theirs that reached the road, and they add up to the clan's score.
        var members = (await MyClanAsync(mate)).Members.ToDictionary(member => member.ShortProfile.Id, member => member.Score);
        // The two loads of 5 both count for their sender, and membership alone earns the mate
        // nothing.
        Assert.Equal((10, 0), (members[PlayerId(first)], members[PlayerId(mate)]));
        Assert.Equal(5, (await MyClanAsync(second)).Members.Single().Score);
    }

    // Nobody calls while the loads travel: the server itself tells each clan, within a few seconds of each arrival, of its own
    // orders only, so that a map open in a member's game is read again and shows the road.
    [Fact]
    public async Task EachArrivalIsToldUnaskedToTheClansWhoseOrdersItChanged()
    {
        At(Awaiting);
        var (first, firstClan) = await RegisteredAsync("First");
        var mate = await PlayerAsync("mate");
        await JoinAsync(mate, firstClan.Id);
        var (second, _) = await RegisteredAsync("Second");
        var (third, _) = await RegisteredAsync("Third");
        At(Awaiting + Registration);
        await StockAsync(first, 2);
        var theirs = OrderOn(await StateAsync(second), "a_b");
        var ours = OrderOn(await StateAsync(first), "a_b");
        // All four inboxes open before the first send, or the news of it could be missed and the
        // counts below would be off.
        using var sendersInbox = await ListenAsync(first);
        using var matesInbox = await ListenAsync(mate);
        using var rivalsInbox = await ListenAsync(second);
        using var farInbox = await ListenAsync(third);
        // Loads of 4 and 6 leave a second apart, so that one arrival only adds to the road and the
        // next, at 4 + 6 = 10, takes it. That gives each kind of news its own event.
        await SendAsync(first, ours, 4, "loco");
        At(Awaiting + Registration + 1);
        await SendAsync(first, ours, 6, "loco-1");
        Assert.Equal(4, (await NextAsync(matesInbox)).Event.ClanOrderChanged.Order.CurrentGeneralCount);
        Assert.Equal(10, (await NextAsync(matesInbox)).Event.ClanOrderChanged.Order.CurrentGeneralCount);

        At(Awaiting + Registration + Trip);
        // The count of the order was already 10 from the sends, so the action is what tells an
        // arrival from a send.
        var firstArrival = (await NextAsync(matesInbox)).Event.ClanOrderChanged;
        Assert.Equal((ours.Id, OrderAction.Updated), (firstArrival.Order.Id, firstArrival.Action));
        // The server looks for arrivals every two seconds.
        At(Awaiting + Registration + 1 + Trip + 2);
        var taken = (await NextAsync(matesInbox)).Event.ClanOrderChanged;
        Assert.Equal((ours.Id, OrderAction.Finished, 10), (taken.Order.Id, taken.Action, taken.Order.CurrentGeneralCount));
        // The sender hears of his loads' arrivals too, though not of his own sends.
        var sendersNews = new[] { await NextAsync(sendersInbox), await NextAsync(sendersInbox) };
        Assert.Equal([OrderAction.Updated, OrderAction.Finished], sendersNews.Select(news => news.Event.ClanOrderChanged.Action));
        // Each sees the order as he does: the sender with his own loads, the mate with none.
        Assert.All(sendersNews, news => Assert.Equal(10, news.Event.ClanOrderChanged.Order.CurrentPersonalCount));
        Assert.Equal(0, taken.Order.CurrentPersonalCount);
        // The other clan hears only that its own order on the road has ended.
        var ended = (await NextAsync(rivalsInbox)).Event.ClanOrderChanged;
        // As this is the first news in the rival's inbox, neither the sends nor the first arrival
        // was told to it.
        Assert.Equal((theirs.Id, OrderAction.Cancelled), (ended.Order.Id, ended.Action));
        // A clan far from the road, with no order there, hears that the road's order has ended, and nothing of the taker's.
        Assert.Equal(
            new DtoClanInbox.Types.ClanOrderChanged
            {
                Order = new() { PathId = "a_b" },
                Action = OrderAction.Cancelled,
            },
            (await NextAsync(farInbox)).Event.ClanOrderChanged
        );

        // Read only after all the news has come, so that no player's call can have prompted the
        // server to work out the arrivals.
        var road = (await StateAsync(mate)).Event.Paths.Single(path => path.Id == "a_b");
        Assert.Equal((DtoClanPath.Types.PathStatus.Busy, firstClan.Id), (road.Status, road.ClansProgress[0].ClanId));
    }

    // The server's own rivals take roads at their pace while nobody calls: each road taken is told once to the players'
    // clans of the map, as a load's is.
    [Fact]
    public async Task EachRoadThatARivalTakesIsToldUnasked()
    {
        At(Awaiting);
        var (player, clan) = await RegisteredAsync("Solo");
        var mate = await PlayerAsync("mate");
        await JoinAsync(mate, clan.Id);
        At(Awaiting + Registration);
        // Noted while both of the clan's orders are open, to compare with the news after some of
        // them have ended.
        var orders = (await StateAsync(player)).Event.Orders.ToDictionary(order => order.PathId, order => order.Id);
        using var inbox = await ListenAsync(mate);

        // Each rival has taken its first road by then, and aims at the next beyond the event's end.
        At(Awaiting + Registration + Event / 2 + Event / 10);
        var news = new[] { await NextAsync(inbox), await NextAsync(inbox) }.Select(told => told.Event.ClanOrderChanged);

        var war = (await StateAsync(player)).Event;
        var taken = war.Paths.Where(path => path.Status == DtoClanPath.Types.PathStatus.Busy).Select(path => path.Id);
        // Two rivals with one road each make two pieces of news. Sorted on both sides, because the
        // order in which the roads fall is of no matter here.
        Assert.Equal(taken.Order(), news.Select(told => told.Order.PathId).Order());
        Assert.All(news, told => Assert.Equal(OrderAction.Cancelled, told.Action));
        // The clan's own order on a road so taken is named, and nothing of a rival's.
        Assert.All(news, told => Assert.Equal(orders.GetValueOrDefault(told.Order.PathId, ""), told.Order.Id));
        Assert.All(news, told => Assert.Equal(0, told.Order.CurrentGeneralCount));
    }

    [Fact]
    public async Task TheSeasonsEndComesOnceWithPlaceLeagueRewardsAndCompensation()
    {
        At(Awaiting);
        var (player, clan) = await RegisteredAsync("Solo");
        At(Awaiting + Registration);
        // Three deals bring 15 units. 10 are sent and 1 is thrown away, which leaves 4 for the
        // season's end to make good.
        await StockAsync(player, 3);
        await SendAsync(player, OrderOn(await StateAsync(player), "a_b"), 10, "loco");
        await Clans.RemoveClanEventResourceAsync(new() { ResourceId = Cargo, Count = 1 }, As(player));

        At(Awaiting + Registration + Trip);
        // A state read in the middle of the event carries no notice, so the one below comes from
        // the end itself.
        Assert.Null((await StateAsync(player)).FinishSeason);
        At(Awaiting + Registration + Event);
        var end = await StateAsync(player);

        var notice = end.FinishSeason;
        Assert.Equal("1", notice.SeasonId);
        // The first goes up a league; of three, the last would go down, but there is none below.
        Assert.Equal(
            ("l1", notice.ClanResult.Place == 1 ? "l2" : "l1"),
            (notice.ClanResult.FromLeague, notice.ClanResult.ToLeague)
        );
        Assert.Equal(
            notice.ClanResult.Place,
            notice.ClanResult.Leaderboard.Clans.Single(rated => rated.Clan.ClanId == clan.Id).Place
        );
        Assert.NotEmpty(notice.ClanResult.Rewards);
        // Only cargo still in hand is compensated: 15 - 10 - 1 = 4.
        Assert.Equal([(Cargo, 4L)], notice.Compensation.For.Select(c => (c.CurrencyId, c.Count)));
        Assert.Equal("ID_SOFT_CURRENCY", notice.Compensation.With.Single().CurrencyId);
        Assert.Equal("1", end.LastEvent.SeasonId);
        Assert.Equal(notice.ClanResult.ToLeague, (await MyClanAsync(player)).League);
        // The first read used the notice up. The past event stays readable, so a player can still
        // look at its result.
        var again = await StateAsync(player);
        Assert.Null(again.FinishSeason);
        Assert.Equal("1", again.LastEvent.SeasonId);
    }

    [Fact]
    public async Task TheWarsCheatsStepThroughTheStagesOnlyUnderTheDeveloperSetting()
    {
        var player = await PlayerAsync("dev");
        await FoundAsync(player, "Devs");
        // The server has started without the developer setting here, and refuses the call whatever
        // the stage.
        Assert.Equal(StatusCode.PermissionDenied, (await RefusalOf(Cheats.StartExpEventAsync(new(), As(player)))).StatusCode);

        await RestartAsync(Options with { Developer = true });
        // The clock stands still for the whole test, so the stages change by these calls alone.
        // Each builds on the one before: registration, its completion, the event, its end.
        Assert.Equal("1", (await Cheats.StartExpRegistrationAsync(new(), As(player))).CheatSeasonId);
        Assert.Equal(StateCase.Registration, (await StateAsync(player)).StateCase);
        // Completion fills the bar just up to what a clan of one needs, 20, and the 5 added next
        // make 25.
        Assert.Equal(20, (await Cheats.CompleteExpRegistrationAsync(new(), As(player))).CurrentClanScores);
        Assert.Equal(25, (await Cheats.AddClanScoreAsync(new() { Count = 5 }, As(player))).NewScore);
        await Cheats.StartExpEventAsync(new(), As(player));
        Assert.Equal(3, (await StateAsync(player)).Event.Clans.Count);
        // Ending the event answers with the season that comes next, while the notice read
        // afterwards is for the one that ended.
        Assert.Equal("2", (await Cheats.EndExpEventAsync(new(), As(player))).CheatSeasonId);
        var after = await StateAsync(player);
        Assert.Equal((StateCase.Awaiting, "1"), (after.StateCase, after.FinishSeason.SeasonId));
    }
}

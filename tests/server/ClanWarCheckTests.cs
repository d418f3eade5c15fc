/*
 * Tests that war calls are paid for and backed by the player's last save. One theory runs a forged
 * call for each named case, checks the kind of refusal and then plays the season to its end to see
 * that the call left no trace. The other tests show the opposite side: an honest season that goes
 * through, and a race in which one price buys one renewal. The tests move the clock through the
 * season with At, counting seconds through the waiting, registration and event phases.
 */
namespace Quarrin.Tests.Server;

/// <summary>
/// A client that never played, or plays other than its save says, against the clans that compete with it: every call that the
/// player's state on the server contradicts is turned down, and a game that saves before it acts is never turned down.
/// </summary>
public sealed class ClanWarCheckTests : ClanWarTest
{
    /// <summary>
    /// The goods that the configured deal asks for; InTheEventAsync checks that the server offers
    /// just this count for 5 cargo.
    /// </summary>
    private const int DealGoods = 20;
    private const int RenewalPrice = 5;
    private const int BoardPrice = 20;

    /// <summary>
    /// The base configuration comes first, as the files written here build on it. One deal template
    /// gives a board with one deal, so the tests can take Deals[0].
    /// </summary>
    protected override void WriteConfig()
    {
        base.WriteConfig();
        WriteFile(
            "config/ExpansionDealTemplateConfig.json",
            $$"""[{"Id": "d1", "Order": 1, "SpeedUpPrice": "Hard={{RenewalPrice}}"}]"""
        );
        // These prices make skipping the last second of a trip cost 1: one second at 0.5 is less
        // than the minimum of 1.
        WriteFile(
            "config/MetaConfig.json",
            $$"""
            [
              {"Id": "Expansions.AllDealsSpeedUpPrice", "Value": "Hard={{BoardPrice}}"},
              {"Id": "CostPerSecHard", "Value": "0.5"},
              {"Id": "SkipPriceMin", "Value": "1"}
            ]
            """
        );
        // Writes levels 1 to 15, so 15 is a level of the game and 40 is not. The var pattern
        // always matches and only names the joined rows, so the empty branch is never taken.
        WriteFile(
            "config/PlayerLevelConfig.json",
            string.Join(",", Enumerable.Range(1, 15).Select(level => $$"""{"Id": "l{{level}}", "Level": {{level}}, "Exp": 10}"""))
                is var rows
                ? $"[{rows}]"
                : ""
        );
    }

    /// <summary>
    /// Each text is both the test's name and the key by which the code below picks the call, the
    /// expected status and the expected cargo. A changed text has to change there too.
    /// </summary>
    public static TheoryData<string> Forgeries =>
        [
            "five orders in one report",
            "a deal without its goods",
            "a deal renewed for free",
            "the board renewed for free",
            "a price paid twice from one save",
            "a made-up locomotive",
            "a train of the map as a locomotive",
            "a locomotive on a trip of its own",
            "a load beyond the locomotive",
            "a delivery sped up for free",
            "a save at a level that the game has not",
            "a save at a level other than its own",
        ];

    [Theory]
    [MemberData(nameof(Forgeries))]
    public async Task TheServerTurnsDownWhatThePlayersSaveContradicts(string forgery)
    {
        // Registration opens here. The order report and the two saves are refused in this phase;
        // InTheEventAsync moves the clock on for the others.
        At(Awaiting);
        var (player, _) = await RegisteredAsync("Forger");
        // The two forged saves differ. In the first, the save's text and the call agree on level
        // 40, which the configuration lacks. In the second, level 15 exists, but the save itself
        // says 10.
        var refusal = forgery switch
        {
            "five orders in one report" => await RefusalOf(
                Clans.ProcessClanRegistrationQuestAsync(new() { QuestId = "q_soft", IncActionsCount = 5 }, As(player))
            ),
            "a save at a level that the game has not" => await RefusalOf(
                SaveAsync(player, Depot().Replace("\"Level\": 10", "\"Level\": 40"), level: 40)
            ),
            "a save at a level other than its own" => await RefusalOf(SaveAsync(player, Depot(), level: 15)),
            _ => await InTheEventAsync(player, forgery),
        };

        // A report or save that is wrong in itself gives InvalidArgument; a call that the last
        // save does not support gives FailedPrecondition.
        Assert.Equal(
            forgery.StartsWith("five", StringComparison.Ordinal) || forgery.StartsWith("a save", StringComparison.Ordinal)
                ? StatusCode.InvalidArgument
                : StatusCode.FailedPrecondition,
            refusal.StatusCode
        );
        // Nothing of a refused call stays: the player keeps his level, and the season's end pays only for the cargo that he
        // paid for and still holds.
        if (Clock.GetUtcNow() < Start + TimeSpan.FromSeconds(Awaiting + Registration))
        {
            At(Awaiting + Registration);
            await StateAsync(player);
        }
        At(Awaiting + Registration + Event);
        var end = await StateAsync(player);
        Assert.Equal(
            10,
            (await Clans.IdleClanMenuAsync(new(), As(player))).ClanMenu.InClan.Clan.Members.Single().ShortProfile.Level
        );
        Assert.All(end.FinishSeason.Compensation.For, cargo => Assert.Equal(Cargo, cargo.CurrencyId));
        // Four cases buy 5 cargo and have the sending refused, so the 5 are still held. The others
        // end with none: they bought nothing, gave the cargo away, or sent it.
        Assert.Equal(
            forgery
                is "a made-up locomotive"
                    or "a train of the map as a locomotive"
                    or "a locomotive on a trip of its own"
                    or "a load beyond the locomotive"
                ? 5
                : 0,
            end.FinishSeason.Compensation.For.Sum(cargo => cargo.Count)
        );
    }

    /// <summary>
    /// Plays one forgery in the event phase and returns the refusal. Cases in the first switch
    /// return before any cargo is bought for sending; the rest fall through, buy 5 cargo and try to
    /// misuse a locomotive or a delivery.
    /// </summary>
    private async Task<Status> InTheEventAsync(DtoCreateProfileResponse player, string forgery)
    {
        At(Awaiting + Registration);
        var deal = (await Clans.GetClanDealsAsync(new(), As(player))).Deals.Deals[0];
        Assert.Equal((Cargo, DealGoods, 5), (deal.TargetId, deal.SourceCount, deal.TargetCount));
        var order = OrderOn(await StateAsync(player), "a_b");
        switch (forgery)
        {
            case "a deal without its goods":
                // 19 goods, one short of the price, so only the missing unit can be the reason.
                await SaveAsync(player, Depot(coal: DealGoods - 1), level: 10);
                return await RefusalOf(Clans.MakeClanDealAsync(new() { Id = deal.Id }, As(player)));
            case "a deal renewed for free":
                // Enough for the deal but with 4 of the 5 that a renewal costs. The deal therefore
                // succeeds and only the renewal is refused.
                await SaveAsync(player, Depot(coal: DealGoods, hard: RenewalPrice - 1), level: 10);
                await Clans.MakeClanDealAsync(new() { Id = deal.Id }, As(player));
                // Gives up the 5 cargo from the deal, so that this case ends the season with
                // nothing to compensate.
                await Clans.RemoveClanEventResourceAsync(new() { ResourceId = Cargo, Count = 5 }, As(player));
                return await RefusalOf(Clans.SpeedUpClanDealAsync(new() { Id = deal.Id }, As(player)));
            case "the board renewed for free":
                await SaveAsync(player, Depot(hard: BoardPrice - 1), level: 10);
                return await RefusalOf(Clans.SpeedUpAllClanDealsAsync(new(), As(player)));
            case "a price paid twice from one save":
                await SaveAsync(player, Depot(hard: BoardPrice), level: 10);
                // The first renewal uses up all 20. No save follows, so the second must be
                // measured against what is left of the same save, which is nothing.
                await Clans.SpeedUpAllClanDealsAsync(new(), As(player));
                return await RefusalOf(Clans.SpeedUpAllClanDealsAsync(new(), As(player)));
        }

        // No case that gets here has saved since registering, so the deal is paid from the save
        // that the player already has.
        await Clans.MakeClanDealAsync(new() { Id = deal.Id }, As(player));
        return forgery switch
        {
            "a made-up locomotive" => await RefusalOf(SendAsync(player, order, 5, "ghost")),
            "a train of the map as a locomotive" => await TrainAsync(),
            "a locomotive on a trip of its own" => await OnTheWayAsync(),
            "a load beyond the locomotive" => await BeyondAsync(),
            "a delivery sped up for free" => await SpedUpAsync(),
            _ => throw new ArgumentException(forgery),
        };

        async Task<Status> OnTheWayAsync()
        {
            // The locomotive is in the save, but busy with a job that is no delivery of the war.
            await SaveAsync(player, Depot(engines: [new("miner", Job: "job_1")]), level: 10);
            return await RefusalOf(SendAsync(player, order, 5, "miner"));
        }

        // A train on the map names its locomotive's row and has an id and a capacity, but the player owns it as no item.
        async Task<Status> TrainAsync()
        {
            // The capacity of 60 would carry the load of 5, so capacity cannot be the reason for
            // the refusal.
            const string trains = """
                "Quarrin.Model.GameState, Quarrin.Model": {"Trains": [{"_locomotiveConfig": {"Id": "Loco_N"}, "Id": "train-1", "Capacity": 60}]},
                """;
            // The trains are put into the save's text in front of the wallet's key, which leaves
            // the rest of the save as it was.
            await SaveAsync(
                player,
                Depot().Replace("\"Tolvek.Core.Model.WalletData", trains + "\"Tolvek.Core.Model.WalletData"),
                level: 10
            );
            return await RefusalOf(SendAsync(player, order, 5, "train-1"));
        }

        async Task<Status> BeyondAsync()
        {
            // The locomotive is owned and free, but carries 4 where 5 are sent.
            await SaveAsync(player, Depot(engines: [new("small", Capacity: 4)]), level: 10);
            return await RefusalOf(SendAsync(player, order, 5, "small"));
        }

        async Task<Status> SpedUpAsync()
        {
            // The sending itself is honest and succeeds. The save after it shows the locomotive on
            // that delivery and no hard currency, so the skip lacks only its price.
            var sent = await SendAsync(player, order, 5, "loco");
            await SaveAsync(player, Depot(hard: 0, engines: [new("loco", Job: sent.DeliveryId)]), level: 10);
            var refusal = await RefusalOf(
                Clans.SpeedUpClanOrderAsync(
                    new()
                    {
                        OrderId = order.Id,
                        PathId = order.PathId,
                        DeliveryId = sent.DeliveryId,
                    },
                    As(player)
                )
            );
            // The load still arrives after its trip, and the road counts it then.
            At(Awaiting + Registration + Trip - 1);
            // One second before arrival the road must show no progress; had the refused skip
            // worked, the 5 would be counted already.
            Assert.Empty((await StateAsync(player)).Event.Paths.Single(path => path.Id == "a_b").ClansProgress);
            return refusal;
        }
    }

    /// <summary>
    /// The whole season of a game that saves before each call, as the game does: every deal, renewal, send and skip is paid from
    /// what its last save holds, a locomotive whose war trip has arrived goes again though the save still shows it on that trip,
    /// and the season's end pays for the cargo that is left.
    /// </summary>
    [Fact]
    public async Task AnHonestGameThatSavesFirstIsNeverTurnedDown()
    {
        At(Awaiting);
        var (player, clan) = await RegisteredAsync("Honest");
        Assert.Equal(30, (await StateAsync(player)).Registration.CurrentClanScores);
        At(Awaiting + Registration);
        // Just enough for the season: 40 goods for two deals, and 26 hard for a renewal at 5, a
        // board at 20 and a skip at 1. A charge too many would be refused.
        long coal = DealGoods * 2,
            hard = RenewalPrice + BoardPrice + 1;
        await SaveAsync(player, Depot(coal, hard), level: 10);

        var deal = (await Clans.GetClanDealsAsync(new(), As(player))).Deals.Deals[0];
        // The deal and the renewal after it are both paid from one save, since they take different
        // things from it.
        await Clans.MakeClanDealAsync(new() { Id = deal.Id }, As(player));
        coal -= DealGoods;
        await Clans.SpeedUpClanDealAsync(new() { Id = deal.Id }, As(player));
        hard -= RenewalPrice;
        // Saves what is left, 20 goods and 21 hard, as the server checks the next calls against
        // this save.
        await SaveAsync(player, Depot(coal, hard), level: 10);
        // The board is read again because the renewal replaced the deal.
        deal = (await Clans.GetClanDealsAsync(new(), As(player))).Deals.Deals[0];
        await Clans.MakeClanDealAsync(new() { Id = deal.Id }, As(player));
        coal -= DealGoods;
        await Clans.SpeedUpAllClanDealsAsync(new(), As(player));
        hard -= BoardPrice;

        await SaveAsync(player, Depot(coal, hard), level: 10);
        var order = OrderOn(await StateAsync(player), "a_b");
        var sent = await SendAsync(player, order, 4, "loco");
        // Shows the locomotive on the delivery just sent, which the skip and the second sending
        // both meet.
        await SaveAsync(player, Depot(coal, hard, new Engine("loco", Job: sent.DeliveryId)), level: 10);
        // One second of the trip is left, so the skip costs the minimum of 1, the last hard in the
        // save.
        At(Awaiting + Registration + Trip - 1);
        var skipped = await Clans.SpeedUpClanOrderAsync(
            new()
            {
                OrderId = order.Id,
                PathId = order.PathId,
                DeliveryId = sent.DeliveryId,
            },
            As(player)
        );
        // The skipped load has arrived and is no longer listed as a delivery.
        Assert.Empty(skipped.Orders.Single(listed => listed.Id == order.Id).Deliveries);
        hard -= 1;
        Assert.Equal(0, hard);

        // The save still shows the locomotive on the trip that has arrived.
        await SendAsync(player, order, 4, "loco");
        At(Awaiting + Registration + Event);
        var end = await StateAsync(player);
        // Two deals gave 10 cargo and two trips took 4 each, so 2 are left to compensate and the
        // clan scores 8.
        Assert.Equal([(Cargo, 2L)], end.FinishSeason.Compensation.For.Select(cargo => (cargo.CurrencyId, cargo.Count)));
        Assert.Equal(20, end.FinishSeason.Compensation.With.Single().Count);
        Assert.Contains(end.FinishSeason.ClanResult.Leaderboard.Clans, rated => rated.Clan.ClanId == clan.Id && rated.Score == 8);
    }

    /// <summary>On PostgreSQL the calls run at once: a save that pays for one renewal pays for one however many race for it.</summary>
    [Fact]
    public async Task RenewalsThatRaceForOnePriceArePaidOnce()
    {
        At(Awaiting);
        var (player, _) = await RegisteredAsync("Racer");
        At(Awaiting + Registration);
        // Holds the price of exactly one renewal of the board.
        await SaveAsync(player, Depot(hard: BoardPrice), level: 10);

        // WhenAll starts all eight calls before it waits for any. Each turns its refusal into a
        // status code, so that one exception does not hide the other results.
        var calls = await Task.WhenAll(
            Enumerable
                .Range(0, 8)
                .Select(async _ =>
                {
                    try
                    {
                        await Clans.SpeedUpAllClanDealsAsync(new(), As(player));
                        return StatusCode.OK;
                    }
                    catch (RpcException refusal)
                    {
                        return refusal.StatusCode;
                    }
                })
        );

        // Counting both codes up to eight also rules out any other failure, such as an internal
        // error from the clash.
        Assert.Equal(
            (1, 7),
            (calls.Count(code => code == StatusCode.OK), calls.Count(code => code == StatusCode.FailedPrecondition))
        );
    }
}

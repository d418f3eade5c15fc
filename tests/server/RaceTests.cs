/*
 * Starts many calls at once and checks both their answers and the state read back afterwards.
 * RaceAsync sorts the outcomes into answers and refusals, for races that may have losers, while
 * CopiesAsync lets a refusal fail the test, for copies that share a request id and must all
 * succeed. Headers from As make each call a separate attempt, and headers from Retry mark calls as
 * copies of one write. Clan war tests first choose the phase with At, because the writes they race
 * belong to a phase.
 */
using Google.Protobuf;
using Orvane.ZodiDovovodez.Meta.Protocol.Chat;

namespace Quarrin.Tests.Server;

/// <summary>
/// Calls that race each other for something that exists once: a one-off reward, a clan's last places. On SQLite the calls
/// take turns; on PostgreSQL they run at once, and the rules must hold all the same.
/// </summary>
public sealed class RaceTests : ClanWarTest
{
    /// <summary>
    /// The expected numbers of losers are derived from this, and it must stay above two, or the
    /// race for a clan's last places would have no loser.
    /// </summary>
    private const int Racers = 8;

    protected override void WriteConfig()
    {
        base.WriteConfig();
        WriteFile("config/PromoCodeConfig.json", """[{ "Id": "once", "Code": "WELCOME", "IsOneOff": true }]""");
        // With this value a new clan is full at three members, which the race for the last places
        // relies on.
        WriteFile("config/MetaConfig.json", """[{"Id": "Corporations.MemberCountCollection", "Value": "1;3"}]""");
    }

    [Fact]
    public async Task OneOffRewardsArePaidOnceHoweverManyCallsRaceForThem()
    {
        At(Awaiting);
        var player = await PlayerAsync("player");
        await FoundAsync(player, "Crew");
        // Makes the quest's progress beforehand, so that the race is only about claiming its
        // reward.
        await Clans.ProcessClanRegistrationQuestAsync(new() { QuestId = "q_soft", IncActionsCount = 1 }, As(player));

        var codes = await RaceAsync(() =>
            new ItemsService.ItemsServiceClient(Channel).BuyItemAsync(new() { PositionId = "once" }, As(player)).ResponseAsync
        );
        var claims = await RaceAsync(() =>
            Clans.ClaimClanRegistrationQuestAsync(new() { QuestId = "q_soft" }, As(player)).ResponseAsync
        );

        // One call wins and the other seven must fail with exactly this status. A different
        // failure, such as a database conflict passed on to the caller, would make the count fall
        // short.
        Assert.Equal((1, Racers - 1), (codes.Won.Count, codes.Refused.Count(status => status == StatusCode.FailedPrecondition)));
        Assert.Equal(
            (1, Racers - 1),
            (claims.Won.Count, claims.Refused.Count(status => status == StatusCode.FailedPrecondition))
        );
        Assert.Equal(30, claims.Won[0].CurrentClanScores);
        // The stored score is read as well, because a reward paid twice could hide behind a single
        // winning answer: it would show here as 60.
        Assert.Equal(30, (await StateAsync(player)).Registration.CurrentClanScores);
    }

    [Fact]
    public async Task OneWriteSentManyTimesAtOnceWithItsRequestIdIsDoneOnce()
    {
        At(Awaiting);
        var player = await PlayerAsync("player");
        var clan = await FoundAsync(player, "Crew");
        await Clans.ProcessClanRegistrationQuestAsync(new() { QuestId = "q_soft", IncActionsCount = 1 }, As(player));

        // Unlike the race without a request id, all eight calls must succeed here, since the later
        // ones are answered as copies of the first.
        var lines = await RaceAsync(() =>
            Chats.WriteAsync(new() { ChatId = clan.ChatId, Message = "Once" }, Retry(player, "line")).ResponseAsync
        );
        var claims = await RaceAsync(() =>
            Clans.ClaimClanRegistrationQuestAsync(new() { QuestId = "q_soft" }, Retry(player, "claim")).ResponseAsync
        );

        Assert.Equal(Racers, lines.Won.Count(line => line.Code == DtoWrite.Types.Response.Types.Code.Ok));
        // The answers alone cannot show a line written twice, so the history is counted, leaving
        // out entries that are not player messages.
        Assert.Single(await HistoryAsync(player, clan.ChatId), message => message.PlayerMessage is not null);
        Assert.Equal(Racers, claims.Won.Count(claim => claim.CurrentClanScores == 30));
        Assert.Equal(30, (await StateAsync(player)).Registration.CurrentClanScores);
    }

    /// <summary>
    /// A game that lost its connection may have sent one write many times over before one copy gets through: thirty copies of
    /// each of the clan war's writes at once, with one request id, are done once and all answered alike.
    /// </summary>
    [Fact]
    public async Task ThirtyCopiesOfEachWarWriteAtOnceAreDoneOnceAndAnsweredAlike()
    {
        At(Awaiting);
        var founder = await PlayerAsync("founder");
        var founded = await CopiesAsync(() => Clans.CreateClanAsync(Creation("Copies"), Retry(founder, "found")).ResponseAsync);
        Assert.Single(founded.Select(answer => answer.Clan.Id).Distinct());
        // Equal answers would not rule out a second clan left behind, so the list is searched for
        // the name too.
        Assert.Single((await Clans.ListClansAsync(new(), As(founder))).Clans, clan => clan.Name == "Copies");

        var (player, _) = await RegisteredAsync("Crew");
        At(Awaiting + Registration);
        var deal = (await Clans.GetClanDealsAsync(new(), As(player))).Deals.Deals[0];
        // The two deal calls use different request ids. With one shared id the second write could
        // be taken for a copy of the first.
        await CopiesAsync(() => Clans.MakeClanDealAsync(new() { Id = deal.Id }, Retry(player, "deal")).ResponseAsync);
        await CopiesAsync(() => Clans.SpeedUpClanDealAsync(new() { Id = deal.Id }, Retry(player, "renew")).ResponseAsync);

        var order = OrderOn(await StateAsync(player), "a_b");
        // All copies send this same request, so only the shared request id and the order's state
        // decide what is done.
        var send = new DtoProcessClanOrder.Types.Request
        {
            OrderId = order.Id,
            PathId = order.PathId,
            TargetCount = 1,
            LocomotiveUid = "loco",
        };
        var sent = await CopiesAsync(() => Clans.ProcessClanOrderAsync(send, Retry(player, "send")).ResponseAsync);
        Assert.Single(sent.Select(answer => answer.DeliveryId).Distinct());
        var state = await StateAsync(player);
        Assert.Single(OrderOn(state, "a_b").Deliveries);
        // The one delivery has a target of 1. A copy that was carried out again would raise this
        // count or add a delivery.
        Assert.Equal(1, OrderOn(state, "a_b").CurrentGeneralCount);
    }

    /// <summary>Sends thirty copies of one call at once and expects every copy to be answered, each with the same answer.</summary>
    private static async Task<T[]> CopiesAsync<T>(Func<Task<T>> call)
        where T : IMessage<T>
    {
        // WhenAll runs through the whole sequence and so starts all thirty calls before it waits.
        // If one is refused, the await throws and the test fails.
        var answers = await Task.WhenAll(Enumerable.Range(0, 30).Select(_ => call()));
        // Compares the serialized answers, so a difference in any field that is sent counts.
        Assert.Single(answers.Select(answer => answer.ToByteString()).Distinct());
        return answers;
    }

    [Fact]
    public async Task PlayersWhoRaceForAClansLastPlacesFillItToItsLimitAndNoFurther()
    {
        // The leader takes one of three places, leaving two for eight joiners: two get in and six
        // are told that there is no space. The losers get that in a normal answer, so no exception
        // has to be caught here.
        var clan = await FoundAsync(await PlayerAsync("leader"), "Crew");
        var joiners = await Task.WhenAll(Enumerable.Range(0, Racers).Select(i => PlayerAsync($"joiner-{i}")));

        var joins = await Task.WhenAll(
            joiners.Select(async joiner => await Clans.JoinClanAsync(new() { ClanId = clan.Id }, As(joiner)))
        );

        Assert.Equal(2, joins.Count(join => join.Clan is not null));
        Assert.Equal(Racers - 2, joins.Count(join => join is { Clan: null, JoinError: ClanJoinError.NoAvailableSpace }));
        Assert.Equal(3, (await Clans.GetClanInfoAsync(new() { ClanId = clan.Id }, As(joiners[0]))).Clan.CurrentMembersCount);
    }

    [Fact]
    public async Task ABurstOfSignUpsOnANewDatabaseMakesEveryProfileOnce()
    {
        // Each of the 200 devices signs in twice, 200 calls apart: burst-5 is sent by calls 5 and
        // 205. Both must get the same profile and the same secret key.
        var players = await Task.WhenAll(Enumerable.Range(0, 400).Select(i => SignInAsync($"burst-{i % 200}")));

        Assert.Equal(200, players.Select(player => player.Profile.Id).Distinct().Count());
        Assert.All(
            players.GroupBy(player => player.Profile.Id),
            same => Assert.Single(same.Select(player => player.SecretKey).Distinct())
        );
    }

    /// <summary>Makes the same call many times at once.</summary>
    private static async Task<(List<T> Won, List<StatusCode> Refused)> RaceAsync<T>(Func<Task<T>> call)
    {
        // Each call catches its own refusal, so one loser does not make WhenAll throw and the
        // outcomes of the others are kept.
        var outcomes = await Task.WhenAll(
            Enumerable
                .Range(0, Racers)
                .Select(async _ =>
                {
                    try
                    {
                        // The casts give both returns the same tuple type. A null refusal is what
                        // marks a win, and the sorting below depends on it.
                        return (Answer: (T?)await call(), Refusal: (StatusCode?)null);
                    }
                    catch (RpcException refusal)
                    {
                        return (Answer: default(T), Refusal: refusal.StatusCode);
                    }
                })
        );
        // OfType drops the nulls of the winning calls, so each call lands in just one of the two
        // lists and their counts add up to Racers.
        return (
            [.. outcomes.Where(outcome => outcome.Refusal is null).Select(outcome => outcome.Answer!)],
            [.. outcomes.Select(outcome => outcome.Refusal).OfType<StatusCode>()]
        );
    }
}

using Orvane.ZodiDovovodez.Meta.Protocol.Chat;

namespace Quarrin.Tests.Server;

/// <summary>
/// Calls that race each other for something that exists once: a one-off reward, a clan's last places. On SQLite the calls
/// take turns; on PostgreSQL they run at once, and the rules must hold all the same.
/// </summary>
public sealed class RaceTests : ClanWarTest
{
    private const int Racers = 8;

    protected override void WriteConfig()
    {
        base.WriteConfig();
        WriteFile("config/PromoCodeConfig.json", """[{ "Id": "once", "Code": "WELCOME", "IsOneOff": true }]""");
        WriteFile("config/MetaConfig.json", """[{"Id": "Corporations.MemberCountCollection", "Value": "1;3"}]""");
    }

    [Fact]
    public async Task OneOffRewardsArePaidOnceHoweverManyCallsRaceForThem()
    {
        At(Awaiting);
        var player = await PlayerAsync("player");
        await FoundAsync(player, "Crew");
        await Clans.ProcessClanRegistrationQuestAsync(new() { QuestId = "q_soft", IncActionsCount = 1 }, As(player));

        var codes = await RaceAsync(() =>
            new ItemsService.ItemsServiceClient(Channel).BuyItemAsync(new() { PositionId = "once" }, As(player)).ResponseAsync
        );
        var claims = await RaceAsync(() =>
            Clans.ClaimClanRegistrationQuestAsync(new() { QuestId = "q_soft" }, As(player)).ResponseAsync
        );

        Assert.Equal((1, Racers - 1), (codes.Won.Count, codes.Refused.Count(status => status == StatusCode.FailedPrecondition)));
        Assert.Equal(
            (1, Racers - 1),
            (claims.Won.Count, claims.Refused.Count(status => status == StatusCode.FailedPrecondition))
        );
        Assert.Equal(30, claims.Won[0].CurrentClanScores);
        Assert.Equal(30, (await StateAsync(player)).Registration.CurrentClanScores);
    }

    [Fact]
    public async Task OneWriteSentManyTimesAtOnceWithItsRequestIdIsDoneOnce()
    {
        At(Awaiting);
        var player = await PlayerAsync("player");
        var clan = await FoundAsync(player, "Crew");
        await Clans.ProcessClanRegistrationQuestAsync(new() { QuestId = "q_soft", IncActionsCount = 1 }, As(player));

        var lines = await RaceAsync(() =>
            Chats.WriteAsync(new() { ChatId = clan.ChatId, Message = "Once" }, Retry(player, "line")).ResponseAsync
        );
        var claims = await RaceAsync(() =>
            Clans.ClaimClanRegistrationQuestAsync(new() { QuestId = "q_soft" }, Retry(player, "claim")).ResponseAsync
        );

        Assert.Equal(Racers, lines.Won.Count(line => line.Code == DtoWrite.Types.Response.Types.Code.Ok));
        Assert.Single(await HistoryAsync(player, clan.ChatId), message => message.PlayerMessage is not null);
        Assert.Equal(Racers, claims.Won.Count(claim => claim.CurrentClanScores == 30));
        Assert.Equal(30, (await StateAsync(player)).Registration.CurrentClanScores);
    }

    [Fact]
    public async Task PlayersWhoRaceForAClansLastPlacesFillItToItsLimitAndNoFurther()
    {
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
        var outcomes = await Task.WhenAll(
            Enumerable
                .Range(0, Racers)
                .Select(async _ =>
                {
                    try
                    {
                        return (Answer: (T?)await call(), Refusal: (StatusCode?)null);
                    }
                    catch (RpcException refusal)
                    {
                        return (Answer: default(T), Refusal: refusal.StatusCode);
                    }
                })
        );
        return (
            [.. outcomes.Where(outcome => outcome.Refusal is null).Select(outcome => outcome.Answer!)],
            [.. outcomes.Select(outcome => outcome.Refusal).OfType<StatusCode>()]
        );
    }
}

using Google.Protobuf;
using Grpc.Core;
using Orvane.ZodiDovovodez.Meta.Protocol;
using Orvane.ZodiDovovodez.Meta.Protocol.Idle;
using Tolvek.Core;
using Tolvek.Server.Internal;

namespace Quarrin.Tests.Backend;

public sealed class ClanServiceTests : ScriptedTest
{
    private IClanService Clans => Game.Services.ClanService;

    [Fact]
    public void Arguments_go_into_their_own_fields()
    {
        Server.Refuse(StatusCode.Unimplemented);

        AssertSends<DtoListClans.Types.Request>(
            Clans.ClanList(
                new()
                {
                    Language = "en",
                    MinMemberCount = 1,
                    MaxMemberCount = 9,
                }
            ),
            "{ 'filter': { 'lang': 'en', 'joinType': 'OPEN', 'minMembersCount': 1, 'maxMembersCount': 9, 'minLevel': 0 }, 'pagination': { 'limit': 50 } }"
        );
        AssertSends<DtoCreateClan.Types.Request>(
            Clans.CreateClan(
                new()
                {
                    Name = "n",
                    Icon = "i",
                    Language = "l",
                    Description = "d",
                    JoinType = 1,
                    MinLevel = 3,
                }
            ),
            "{ 'name': 'n', 'lang': 'l', 'desc': 'd', 'joinType': 1, 'minLevel': 3, 'clientAttrs': [{ 'key': 'icon', 'value': 'i' }] }"
        );
        AssertSends<DtoProcessClanOrder.Types.Request>(
            Clans.ProcessExpansionOrder("o", "p", "l", 4),
            "{ 'orderId': 'o', 'pathId': 'p', 'locomotiveUid': 'l', 'targetCount': 4 }"
        );
        AssertSends<DtoSpeedUpClanOrder.Types.Request>(
            Clans.SpeedUpExpansionOrder("o", "j", "p"),
            "{ 'orderId': 'o', 'deliveryId': 'j', 'pathId': 'p' }"
        );

        Game.Fails<KeyNotFoundException>(Clans.ClanList(new() { Language = "en", JoinType = 2 }));
        Game.Fails<ArgumentException>(Clans.JoinClan(null!));
        Assert.Equal(4, Server.Calls.Count);
    }

    [Fact]
    public void A_refusal_is_a_status_even_when_its_number_is_zero()
    {
        Server.Answer<DtoJoinClan.Types.Response>("{ 'joinError': 'CLAN_KICK_DELAY' }");
        Assert.True(Game.Run(Clans.JoinClan("c")) is { Status: JoinClanResponse.Types.Status.JoinError, Failure.Error: 3 });

        Server.Answer<DtoCreateInvite.Types.Response>("{ 'inviteError': 'ALREADY_EXISTS' }");
        Assert.True(
            Game.Run(Clans.CreatePlayerInvaite("c"))
                is { Status: CreatePlayerInvaiteResponse.Types.Status.InviteError, Failure.Error: 0 }
        );

        Server.Answer<DtoProcessClanOrder.Types.Response>("{ 'error': 'CLAN_ORDER_EXPIRED', 'orders': [{}] }");
        Assert.True(
            Game.Run(Clans.ProcessExpansionOrder("o", "p", "l", 1))
                is { Status: ProcessExpansionOrderResponse.Types.Status.Error, Success.Orders: null }
        );

        Server.Answer<DtoRejectInvite.Types.Response>("{ 'playerInvites': {} }");
        Assert.True(
            Game.Run(Clans.RejectInvite("i"))
                is { Status: RejectInviteResponse.Types.Status.OK, Success: { MyInvites: [], ClanInvites: null } }
        );
    }

    [Theory]
    [InlineData("{}", typeof(UnexpectedAnswerException))]
    [InlineData("{ 'joinError': 1 }", typeof(KeyNotFoundException))]
    [InlineData("{ 'clan': { 'members': [{ 'shortProfile': {} }] } }", typeof(InvalidDataException))]
    [InlineData("{ 'clan': { 'clientAttrs': [{ 'key': 'icon' }, { 'key': 'icon' }] } }", typeof(ArgumentException))]
    public void An_answer_that_cannot_be_read_fails_the_call(string answer, Type failure)
    {
        Server.Answer<DtoJoinClan.Types.Response>(answer);

        Assert.IsType(failure, Game.Fails<Exception>(Clans.JoinClan("c")));
    }

    [Fact]
    public void A_clan_is_read_with_its_members_and_their_attributes()
    {
        Server.Answer<DtoGetClanInfo.Types.Response>(
            """
            { 'clan': { 'lang': 'en', 'desc': 'Hello', 'maxMembersCount': 30, 'currentMembersCount': 12, 'delaySecondsLeft': 90, 'members': [
                { 'shortProfile': { 'onlineInfo': { 'secondsPassed': 5 }, 'attributes': [
                    { 'key': 'avatar', 'value': 'fox' }, { 'key': 'experience', 'value': '120' }, { 'key': 'completed_regions', 'value': 'a,,b' }] } },
                { 'shortProfile': { 'onlineInfo': { 'status': 'HANGAR', 'secondsPassed': 5 }, 'attributes': [{ 'key': 'experience', 'value': 'many' }] } }] } }
            """
        );

        var info = Game.Run(Clans.GetClanInfo("c")).Success.ClanInfo;

        Assert.True(
            info.Clan
                is {
                    Language: "en",
                    Description: "Hello",
                    Icon: "",
                    MemberCount: 12,
                    MemberLimit: 30,
                    EnterCooldown.TotalSeconds: 90
                }
        );
        Assert.True(info.Members[0].Profile is { Avatar: "fox", Experience: 120, Offline: true, OfflineSeconds: 5 });
        Assert.True(info.Members[1].Profile is { Avatar: "", Experience: 0, Offline: false, OfflineSeconds: 0 });
        Assert.Equal(
            [
                ["a", "", "b"],
                [""],
            ],
            info.Members.Select(member => member.Profile.Maps.ToArray())
        );
    }

    [Fact]
    public void A_running_event_is_read_with_its_roads_orders_and_the_last_season()
    {
        var state = ReadState(
            """
            { 'finishSeason': { 'compensation': { 'for': [{ 'currencyId': 'coal', 'count': 9 }], 'with': [{ 'currencyId': 'ID_SOFT_CURRENCY', 'count': 4294967301 }] } },
              'event': { 'clans': [{ 'startNode': 'a' }], 'deals': {}, 'leaderboard': { 'league': 'gold' },
                'paths': [{ 'status': 'IN_PROCESS', 'clansProgress': [{ 'max': 10, 'current': 4 }] }],
                'orders': [{ 'currentGeneralCount': 5, 'currentPersonalCount': 2, 'requiredCount': 8, 'secondsLeft': 1, 'deliveries': [{ 'secondsLeft': 60, 'incScore': 3 }] }] } }
            """
        );

        Assert.True(
            state
                is {
                    Stage: ExpansionState.Types.Stage.Event,
                    LastEvent: null,
                    SeasonFinish.ExpansionResults: null,
                    Event.Leaderboard.LeagueId: "gold"
                }
        );
        Assert.True(
            state.Event.Paths
                is [{ Status: ExpansionEventPathStatus.InProgress, ClanProgreses: [{ ResourceCount: 4, ResourceLimit: 10 }] }]
        );
        Assert.True(
            state.Event.Orders
                is [
                    {
                        ResourceCount: 5,
                        PersonalContribution: 2,
                        ResourceLimit: 8,
                        Deliveries: [{ TimeLeft.TotalSeconds: 60, Score: 3 }]
                    },
                ]
        );
        var compensation = state.SeasonFinish!.Value.ResourcesCompensation;
        Assert.Equal((9, 5), (compensation.ResourcesToRemove["coal"], compensation.ResourcesToAdd["Soft"]));
    }

    [Fact]
    public void An_event_without_clans_is_one_that_the_clan_sits_out()
    {
        var state = ReadState("{ 'event': { 'seasonId': 's', 'secondsLeft': 60 } }");

        Assert.True(
            state
                is {
                    Stage: ExpansionState.Types.Stage.NotParticipate,
                    Event.SeasonId: null,
                    NotParticipateEvent: { SeasonId: "s", Rewards.Count: 0 }
                }
        );
    }

    /// <summary>
    /// The menu read while a deal was being made can reach the game after the deal's own answer, and would show the deal not
    /// made: it is asked for again, and the menu read after the deal is the one given.
    /// </summary>
    [Fact]
    public void A_menu_read_while_a_write_ended_is_read_again()
    {
        var menuRead = new TaskCompletionSource();
        var dealAnswered = new TaskCompletionSource();
        var menus = 0;
        Server.AnswerBy(async path =>
        {
            if (path.EndsWith("/MakeClanDeal", StringComparison.Ordinal))
            {
                dealAnswered.SetResult();
                return ScriptedServer.Parse<DtoMakeClanDeal.Types.Response>("{ 'deals': {} }");
            }
            if (Interlocked.Increment(ref menus) > 1)
                return Menu("after the deal");
            menuRead.SetResult();
            // This menu was read before the deal was made, and its answer comes after the deal's.
            await dealAnswered.Task;
            await Task.Delay(100);
            return Menu("before the deal");
        });

        var menu = Clans.ClanMenu();
        Game.Run(menuRead.Task);
        Game.Run(Clans.MakeExpansionDeal("d"));

        Assert.Equal(Menu("after the deal"), Game.Run(menu).Raw.Response);
        Assert.Equal(2, menus);

        // With no write under way, the menu is read once.
        Game.Run(Clans.ClanMenu());
        Assert.Equal(3, menus);
    }

    /// <summary>
    /// Each read of the clan's state that the game applies as it comes (the menu with the war's state, the deals), read while a
    /// change was under way and answered after the game met it, is asked for again: the change may be a write of the player's,
    /// answered, refused or lost, or a piece of clan news on the inbox.
    /// </summary>
    [Theory]
    [InlineData("menu", "refused write")]
    [InlineData("menu", "news")]
    [InlineData("deals", "write")]
    [InlineData("deals", "refused write")]
    [InlineData("deals", "lost write")]
    [InlineData("deals", "news")]
    public void A_clan_read_during_which_a_change_came_is_read_again(string read, string change)
    {
        var readOut = new TaskCompletionSource();
        var changeMet = new TaskCompletionSource();
        var reads = 0;
        Server.AnswerBy(async path =>
        {
            if (path.EndsWith("/MakeClanDeal", StringComparison.Ordinal))
                return change switch
                {
                    "write" => ScriptedServer.Parse<DtoMakeClanDeal.Types.Response>("{ 'deals': {} }"),
                    "lost write" => throw new RpcException(new(StatusCode.Unavailable, "gone")),
                    _ => throw new RpcException(new(StatusCode.FailedPrecondition, "refused")),
                };
            if (path.EndsWith("/Listen", StringComparison.Ordinal))
                return News();
            if (Interlocked.Increment(ref reads) > 1)
                return Answer(read, "after");
            readOut.SetResult();
            await changeMet.Task;
            return Answer(read, "before");
        });

        var answer = Read(read);
        Game.Run(readOut.Task);
        if (change == "news")
            Game.Run(Game.Services.InboxService.Run(() => Subscribe(), _ => { }, default));
        else if (change == "write")
            Game.Run(Clans.MakeExpansionDeal("d"));
        else
            Game.Fails<Exception>(Clans.MakeExpansionDeal("d"));
        changeMet.SetResult();

        Assert.Equal(Answer(read, "after"), Game.Run(answer));
        Assert.Equal(2, reads);
        if (change == "lost write")
            Assert.Equal("[GRPC] Connection lost", Assert.Single(Game.Engine.TakeErrors()));
    }

    /// <summary>
    /// A read asked again that is lost on the network gives the answer that came before it, as the read gave before it was
    /// asked again, rather than failing a screen that had its state; the lost connection is still told. A read that the server
    /// refuses on asking again is that refusal.
    /// </summary>
    [Theory]
    [InlineData("menu", StatusCode.Unavailable)]
    [InlineData("deals", StatusCode.Unavailable)]
    [InlineData("deals", StatusCode.DeadlineExceeded)]
    [InlineData("menu", StatusCode.PermissionDenied)]
    public void A_clan_read_asked_again_and_lost_gives_the_answer_before(string read, StatusCode lost)
    {
        var readOut = new TaskCompletionSource();
        var changeMet = new TaskCompletionSource();
        var reads = 0;
        Server.AnswerBy(async path =>
        {
            if (path.EndsWith("/MakeClanDeal", StringComparison.Ordinal))
                return ScriptedServer.Parse<DtoMakeClanDeal.Types.Response>("{ 'deals': {} }");
            if (Interlocked.Increment(ref reads) > 1)
                throw new RpcException(new(lost, "gone"));
            readOut.SetResult();
            await changeMet.Task;
            return Answer(read, "before");
        });

        var answer = Read(read);
        Game.Run(readOut.Task);
        Game.Run(Clans.MakeExpansionDeal("d"));
        changeMet.SetResult();

        if (lost == StatusCode.PermissionDenied)
            Game.Fails<Exception>(answer);
        else
        {
            Assert.Equal(Answer(read, "before"), Game.Run(answer));
            Assert.NotEmpty(Game.Engine.TakeErrors());
        }
        Assert.Equal(2, reads);
    }

    /// <summary>A read during which changes keep coming is not asked for without end: its third answer is given as it is.</summary>
    [Fact]
    public void A_clan_read_that_keeps_meeting_changes_gives_its_third_answer()
    {
        var readsOut = Enumerable.Range(0, 4).Select(_ => new TaskCompletionSource()).ToArray();
        var changesMet = Enumerable.Range(0, 4).Select(_ => new TaskCompletionSource()).ToArray();
        var reads = 0;
        Server.AnswerBy(async path =>
        {
            if (path.EndsWith("/MakeClanDeal", StringComparison.Ordinal))
                return ScriptedServer.Parse<DtoMakeClanDeal.Types.Response>("{ 'deals': {} }");
            var n = Interlocked.Increment(ref reads);
            readsOut[n - 1].SetResult();
            await changesMet[n - 1].Task;
            return Menu($"read {n}");
        });

        var menu = Clans.ClanMenu();
        for (var i = 0; i < 3; i++)
        {
            Game.Run(readsOut[i].Task);
            Game.Run(Clans.MakeExpansionDeal("d"));
            changesMet[i].SetResult();
        }

        Assert.Equal(Menu("read 3"), Game.Run(menu).Raw.Response);
        Assert.Equal(3, reads);
    }

    private async Task<IMessage> Read(string read) =>
        read == "menu" ? (await Clans.ClanMenu()).Raw.Response : (await Clans.GetExpansionDeals()).Raw.Response;

    private static IMessage Answer(string read, string when) =>
        read == "menu"
            ? Menu(when)
            : ScriptedServer.Parse<DtoGetClanDeals.Types.Response>(
                $$"""{ 'deals': { 'allDealsUpdateSecondsLeft': '{{(when == "after" ? 2 : 1)}}' } }"""
            );

    private Task Subscribe() => Game.Services.InboxService.Send(new() { Subscribe = new() }, default);

    private static DtoListen.Types.Response News() =>
        new()
        {
            Transient = new()
            {
                Topic = "CLAN",
                Value = Google.Protobuf.WellKnownTypes.Any.Pack(
                    ScriptedServer.Parse<DtoClanInbox>(
                        "{ 'clanOrderChanged': { 'order': { 'id': 'coal' }, 'action': 'FINISHED' } }"
                    )
                ),
            },
        };

    private static DtoIdleClanMenu.Types.Response Menu(string seasonId) =>
        ScriptedServer.Parse<DtoIdleClanMenu.Types.Response>(
            $$"""{ 'clanMenu': { 'inClan': { 'clan': {} } }, 'state': { 'awaiting': { 'seasonId': '{{seasonId}}' } } }"""
        );

    private ExpansionState ReadState(string state)
    {
        Server.Answer<DtoIdleClanMenu.Types.Response>($$"""{ 'clanMenu': { 'inClan': { 'clan': {} } }, 'state': {{state}} }""");
        return Game.Run(Clans.ClanMenu()).ExpansionState;
    }

    private void AssertSends<T>(Task call, string expected)
        where T : IMessage<T>, new()
    {
        Game.Fails<RpcException>(call);
        Assert.Equal(ScriptedServer.Parse<T>(expected), Server.LastRequest<T>());
    }
}

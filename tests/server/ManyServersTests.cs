using System.Globalization;
using Grpc.Net.Client;
using Orvane.ZodiDovovodez.Meta.Protocol.Chat;
using ChatStream = Grpc.Core.AsyncDuplexStreamingCall<
    Orvane.ZodiDovovodez.Meta.Protocol.Chat.DtoConnect.Types.Request,
    Orvane.ZodiDovovodez.Meta.Protocol.Chat.DtoConnect.Types.Response
>;
using OrderAction = Orvane.ZodiDovovodez.Meta.Protocol.Idle.DtoClanInbox.Types.ClanOrderChanged.Types.Action;

namespace Quarrin.Tests.Server;

/// <summary>
/// Two server processes on one PostgreSQL database, each with its own connections and bus, and players of one clan on
/// both: what one player does reaches the other whichever process each is connected to.
/// </summary>
public sealed class ManyServersTests : ClanWarTest
{
    private LocalBackend? _second;
    private GrpcChannel? _secondChannel;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        if (TestStore.OnPostgres)
            await StartSecondAsync(Options);
    }

    public override async Task DisposeAsync()
    {
        await StopSecondAsync();
        await base.DisposeAsync();
    }

    /// <summary>The second process: the same database and key; nothing else is shared with the first.</summary>
    private async Task StartSecondAsync(LocalBackendOptions options)
    {
        await StopSecondAsync();
        _second = await LocalBackend.StartAsync(options);
        _secondChannel = GrpcChannel.ForAddress(
            _second.Address,
            new()
            {
                HttpHandler = new SocketsHttpHandler { UseProxy = false },
                DisposeHttpClient = true,
            }
        );
    }

    private async Task StopSecondAsync()
    {
        _secondChannel?.Dispose();
        if (_second is not null)
            await _second.DisposeAsync();
        _second = null;
    }

    private IdleClanService.IdleClanServiceClient SecondClans => new(_secondChannel);

    [PostgresFact]
    public async Task ChatInboxRequestsAndTheClanEventReachPlayersOnTheOtherProcess()
    {
        Assert.NotEqual(Backend.Address, _second!.Address);
        At(Awaiting);
        // The leader plays on the first process, the mate on the second.
        var leader = await PlayerAsync("leader");
        await SaveAsync(leader, Depot(), level: 10);
        var clan = await FoundAsync(leader, "Crew", ClanJoinType.InviteToClan);
        using var leadersInbox = await ListenAsync(leader);
        var mate = await PlayerOnSecondAsync("mate");
        using var matesInbox = await ListenOnAsync(_secondChannel!, mate);

        // A join request made on the second process reaches the leader on the first, and the acceptance comes back.
        var request = (await SecondClans.CreateInviteAsync(new() { ClanId = clan.Id }, As(mate))).Invite.InviteId;
        var asked = (await NextAsync(leadersInbox)).Event.ClanInviteRequested;
        Assert.Equal((request, PlayerId(mate)), (asked.InviteId.ToString(CultureInfo.InvariantCulture), asked.Player.Id));
        await Clans.AcceptInviteAsync(new() { InviteId = request }, As(leader));
        var (welcome, welcomeId) = await NextAsync(matesInbox);
        Assert.Equal(clan.Id, welcome.PlayerInviteAccepted.Clan.Id);
        Assert.NotNull(welcomeId);

        // Each sees the other online, though the other's stream is open on another process.
        var members = (await Clans.IdleClanMenuAsync(new(), As(leader))).ClanMenu.InClan.Clan.Members;
        Assert.All(
            members,
            member => Assert.Equal(DtoPlayerOnlineInfo.Types.Status.Hangar, member.ShortProfile.OnlineInfo.Status)
        );

        // The chat, both ways.
        using var leadersChat = await ConnectAsync(leader, clan.ChatId);
        using var matesChat = await ConnectOnAsync(_secondChannel!, mate, clan.ChatId);
        await WriteAsync(leader, clan.ChatId, "Welcome aboard");
        Assert.Equal("Welcome aboard", (await NextAsync(matesChat)).Messages.Single().PlayerMessage.Text);
        Assert.Equal("Welcome aboard", (await NextAsync(leadersChat)).Messages.Single().PlayerMessage.Text);
        var written = await new ChatService.ChatServiceClient(_secondChannel).WriteAsync(
            new() { ChatId = clan.ChatId, Message = "Thanks" },
            As(mate)
        );
        Assert.Equal(DtoWrite.Types.Response.Types.Code.Ok, written.Code);
        Assert.Equal("Thanks", (await NextAsync(leadersChat)).Messages.Single().PlayerMessage.Text);
        Assert.Equal("Thanks", (await NextAsync(matesChat)).Messages.Single().PlayerMessage.Text);

        // The clan event: the leader's claim and his delivery reach the mate.
        for (var finished = 0; finished < 3; finished++)
            await Clans.ProcessClanRegistrationQuestAsync(new() { QuestId = "q_orders", IncActionsCount = 1 }, As(leader));
        await Clans.ClaimClanRegistrationQuestAsync(new() { QuestId = "q_orders" }, As(leader));
        Assert.Equal(30, (await NextAsync(matesInbox)).Event.ClanExpRegScoresChanged.UpdatedCount);
        At(Awaiting + Registration);
        await StockAsync(leader, 1);
        // The mate's process may be the one that puts the clans on the map: it is done once, whichever does it.
        var matesView = (await SecondClans.IdleClanMenuAsync(new(), As(mate))).State.Event;
        var order = OrderOn(await StateAsync(leader), "a_b");
        Assert.Equal(order.Id, matesView.Orders.Single(listed => listed.PathId == "a_b").Id);
        await SendAsync(leader, order, 5, "loco-1");
        var told = (await NextAsync(matesInbox)).Event.ClanOrderChanged.Order;
        Assert.Equal((order.Id, 5), (told.Id, told.CurrentGeneralCount));
        At(Awaiting + Registration + Trip);
        var road = (await SecondClans.IdleClanMenuAsync(new(), As(mate))).State.Event.Paths.Single(path => path.Id == "a_b");
        Assert.Equal(5, road.ClansProgress.Single().Current);
        // The load's arrival is told by whichever process looks for arrivals, and reaches the mate on his.
        var arrived = (await NextAsync(matesInbox)).Event.ClanOrderChanged;
        Assert.Equal((order.Id, OrderAction.Updated, 5), (arrived.Order.Id, arrived.Action, arrived.Order.CurrentGeneralCount));
    }

    [PostgresFact]
    public async Task AStreamThatFollowsTheChatBeforeTheBusBringsWhatWasWrittenGetsNothingOfItTwice()
    {
        var leader = await PlayerAsync("leader");
        var clan = await FoundAsync(leader, "Crew");
        using var leadersChat = await ConnectAsync(leader, clan.ChatId);
        var mate = await PlayerOnSecondAsync("mate");

        // The buses fall behind: what is written now is stored, and its notes come after the mate follows the chat.
        ChatStream matesChat;
        using (HoldBuses())
        {
            await WriteAsync(leader, clan.ChatId, "Before you came");
            await SecondClans.JoinClanAsync(new() { ClanId = clan.Id }, As(mate));
            matesChat = await ConnectOnAsync(_secondChannel!, mate, clan.ChatId);
        }
        using (matesChat)
        {
            await WriteAsync(leader, clan.ChatId, "Welcome aboard");

            // The mate reads what came before his stream's start in the history; the leader had all of it as it came.
            Assert.Equal("Welcome aboard", (await NextAsync(matesChat)).Messages.Single().PlayerMessage?.Text);
            Assert.Equal("Before you came", (await NextAsync(leadersChat)).Messages.Single().PlayerMessage?.Text);
            Assert.Equal(PlayerId(mate), (await NextAsync(leadersChat)).Messages.Single().SystemMessage?.ClanJoin?.PlayerId);
            Assert.Equal("Welcome aboard", (await NextAsync(leadersChat)).Messages.Single().PlayerMessage?.Text);
            Assert.Equal(
                ["Before you came", "Welcome aboard"],
                (await HistoryAsync(mate, clan.ChatId)).Select(message => message.PlayerMessage?.Text).OfType<string>()
            );
        }
    }

    [PostgresFact]
    public async Task ResidentsOfBothProcessesAskToJoinAClosedClanOnce()
    {
        await RestartAsync(Options with { Residents = true });
        await StartSecondAsync(Options with { Residents = true });
        var founder = await PlayerAsync("founder");
        using var inbox = await ListenAsync(founder);
        var clan = await FoundAsync(founder, "Shunters", ClanJoinType.InviteToClan);

        // Both processes look for what the residents are due to do every few seconds; one of them does it.
        Clock.Advance(TimeSpan.FromMinutes(1));
        var asked = (await NextAsync(inbox)).Event.ClanInviteRequested;
        for (var round = 0; round < 4; round++)
        {
            Clock.Advance(TimeSpan.FromSeconds(5));
            await Task.Delay(100);
        }

        var invites = (await MyClanAsync(founder)).Invites;
        Assert.Equal([asked.Player.Id], invites.Select(invite => invite.Player.Id));
        Assert.Equal(clan.Id, (await MyClanAsync(founder)).Id);
    }

    [PostgresFact]
    public async Task TheChatsAllowanceCountsTheMessagesWrittenOnEveryProcess()
    {
        var leader = await PlayerAsync("leader");
        var clan = await FoundAsync(leader, "Crew");
        var second = new ChatService.ChatServiceClient(_secondChannel);
        List<DtoWrite.Types.Response.Types.Code> codes = [];
        for (var message = 0; message < 6; message++)
        {
            var chats = message % 2 == 0 ? Chats : second;
            codes.Add((await chats.WriteAsync(new() { ChatId = clan.ChatId, Message = $"Line {message}" }, As(leader))).Code);
        }

        Assert.Equal(5, codes.Count(code => code == DtoWrite.Types.Response.Types.Code.Ok));
        Assert.Equal(DtoWrite.Types.Response.Types.Code.Throttling, codes[^1]);
    }

    [PostgresFact]
    public async Task ManyWritesAtOnceOnBothProcessesStoreNoMoreThanTheAllowance()
    {
        var leader = await PlayerAsync("leader");
        var clan = await FoundAsync(leader, "Crew");
        var second = new ChatService.ChatServiceClient(_secondChannel);

        var answers = await Task.WhenAll(
            Enumerable
                .Range(0, 50)
                .Select(line =>
                    (line % 2 == 0 ? Chats : second)
                        .WriteAsync(new() { ChatId = clan.ChatId, Message = $"Line {line}" }, As(leader))
                        .ResponseAsync
                )
        );

        Assert.Equal(5, answers.Count(answer => answer.Code == DtoWrite.Types.Response.Types.Code.Ok));
    }

    [PostgresFact]
    public async Task AProcessWhoseBusLosesItsConnectionListensAgainAndMissesNoChat()
    {
        var leader = await PlayerAsync("leader");
        var clan = await FoundAsync(leader, "Crew");
        var mate = await PlayerOnSecondAsync("mate");
        await SecondClans.JoinClanAsync(new() { ClanId = clan.Id }, As(mate));
        using var matesChat = await ConnectOnAsync(_secondChannel!, mate, clan.ChatId);

        // Both processes' buses are cut off at once; a message written meanwhile waits in the database.
        var cut = CutBuses();
        Assert.Equal(2, cut.Count);
        await WriteAsync(leader, clan.ChatId, "While you were away");
        Assert.Equal("While you were away", await NextWordsAsync(matesChat));
        await WaitForBusesAsync(except: cut);
        await WriteAsync(leader, clan.ChatId, "And after");
        Assert.Equal("And after", await NextWordsAsync(matesChat));
    }

    /// <summary>
    /// A hostile client that makes each write many times at once, half on each process, with a request id of its own each time
    /// or with the same one: no call does more than its rules allow, and one request id is carried out once.
    /// </summary>
    [PostgresFact]
    public async Task AHostileClientsRacesOnBothProcessesDoNoMoreThanTheRulesAllow()
    {
        At(Awaiting);
        var player = await PlayerAsync("player");
        await SaveAsync(player, Depot(), level: 10);
        var clan = await FoundAsync(player, "Crew");
        for (var report = 0; report < 3; report++)
            await Clans.ProcessClanRegistrationQuestAsync(new() { QuestId = "q_orders", IncActionsCount = 1 }, As(player));
        await Clans.ProcessClanRegistrationQuestAsync(new() { QuestId = "q_soft", IncActionsCount = 1 }, As(player));
        var chats = new[] { Chats, new ChatService.ChatServiceClient(_secondChannel) };
        var clans = new[] { Clans, SecondClans };

        var line = await RaceAsync(
            (racer, _) => chats[racer % 2].WriteAsync(new() { ChatId = clan.ChatId, Message = "Once" }, Retry(player, "line"))
        );
        var lines = await RaceAsync(
            (racer, id) => chats[racer % 2].WriteAsync(new() { ChatId = clan.ChatId, Message = $"Line {racer}" }, id)
        );
        var claims = await RaceAsync(
            (racer, id) => clans[racer % 2].ClaimClanRegistrationQuestAsync(new() { QuestId = "q_orders" }, id)
        );
        var claim = await RaceAsync(
            (racer, _) => clans[racer % 2].ClaimClanRegistrationQuestAsync(new() { QuestId = "q_soft" }, Retry(player, "claim"))
        );

        var written = (await HistoryAsync(player, clan.ChatId)).Where(message => message.PlayerMessage is not null).ToList();
        // Each line answered Ok is stored once; the one sent again and again is stored once, every copy is answered Ok, and
        // it spends one of the five messages of the allowance, which leaves four for the lines of their own.
        Assert.Equal(Racers, line.Won.Count(answer => answer.Code == DtoWrite.Types.Response.Types.Code.Ok));
        Assert.Single(written, message => message.PlayerMessage.Text == "Once");
        Assert.Equal(4, lines.Won.Count(answer => answer.Code == DtoWrite.Types.Response.Types.Code.Ok));
        Assert.Equal(5, written.Count);
        Assert.Equal((1, Racers - 1), (claims.Won.Count, claims.Refused.Count(code => code == StatusCode.FailedPrecondition)));
        Assert.Equal(Racers, claim.Won.Count(answer => answer.CurrentClanScores == 60));
        Assert.Equal(60, (await StateAsync(player)).Registration.CurrentClanScores);

        At(Awaiting + Registration);
        await StockAsync(player, 2);
        var order = OrderOn(await StateAsync(player), "a_b");
        DtoProcessClanOrder.Types.Request Send(string locomotive) =>
            new()
            {
                OrderId = order.Id,
                PathId = order.PathId,
                TargetCount = 1,
                LocomotiveUid = locomotive,
            };
        var sends = await RaceAsync((racer, id) => clans[racer % 2].ProcessClanOrderAsync(Send("loco-1"), id));
        var send = await RaceAsync((racer, _) => clans[racer % 2].ProcessClanOrderAsync(Send("loco-2"), Retry(player, "send")));
        Assert.Single(sends.Won);
        Assert.Equal(Racers, send.Won.Count(answer => answer.DeliveryId == send.Won[0].DeliveryId));
        Assert.Equal(2, OrderOn(await StateAsync(player), "a_b").Deliveries.Count);

        DtoSpeedUpClanOrder.Types.Request SpeedUp(string delivery) =>
            new()
            {
                OrderId = order.Id,
                PathId = order.PathId,
                DeliveryId = delivery,
            };
        var speedUps = await RaceAsync(
            (racer, id) => clans[racer % 2].SpeedUpClanOrderAsync(SpeedUp(sends.Won[0].DeliveryId), id)
        );
        var speedUp = await RaceAsync(
            (racer, _) => clans[racer % 2].SpeedUpClanOrderAsync(SpeedUp(send.Won[0].DeliveryId), Retry(player, "speed-up"))
        );
        Assert.Equal(
            (1, Racers - 1),
            (speedUps.Won.Count, speedUps.Refused.Count(code => code == StatusCode.FailedPrecondition))
        );
        Assert.Equal(Racers, speedUp.Won.Count(answer => answer.Equals(speedUp.Won[0])));
        Assert.Empty(OrderOn(await StateAsync(player), "a_b").Deliveries);
        return;

        // Racers calls at once, each with a request id of its own.
        async Task<(List<T> Won, List<StatusCode> Refused)> RaceAsync<T>(Func<int, Metadata, AsyncUnaryCall<T>> call)
        {
            var outcomes = await Task.WhenAll(
                Enumerable
                    .Range(0, Racers)
                    .Select(async racer =>
                    {
                        try
                        {
                            return (
                                Answer: (T?)await call(racer, Retry(player, Guid.NewGuid().ToString())),
                                Refusal: (StatusCode?)null
                            );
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

    private const int Racers = 8;

    /// <summary>
    /// The next player's message on the stream. The note of the mate's joining can reach the stream after it follows the chat, when
    /// the bus is slow, and the game takes such a message once by its id; so the clan's own notices are passed over.
    /// </summary>
    private static async Task<string> NextWordsAsync(ChatStream stream)
    {
        while (true)
        {
            var words = (await NextAsync(stream)).Messages.Where(message => message.PlayerMessage is not null).ToList();
            if (words.Count > 0)
                return words.Single().PlayerMessage.Text;
        }
    }

    /// <returns>The sessions of this test's buses, which it ended.</returns>
    private List<int> CutBuses() =>
        BusSessions("SELECT pid, pg_terminate_backend(pid) FROM pg_stat_activity WHERE application_name = $1");

    private async Task WaitForBusesAsync(List<int> except)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (BusSessions("SELECT pid, true FROM pg_stat_activity WHERE application_name = $1").Except(except).Count() < 2)
        {
            Assert.True(DateTime.UtcNow < deadline, "The buses did not connect again.");
            await Task.Delay(50);
        }
    }

    /// <summary>
    /// Keeps both processes' buses from handing on notes until disposed: each stops at a note whose body waits in a table that
    /// this holds locked, and then finds no such body, so that the note is passed over and those after it follow.
    /// </summary>
    private Npgsql.NpgsqlConnection HoldBuses()
    {
        var holding = new Npgsql.NpgsqlConnection(Postgres);
        holding.Open();
        // Closing the connection undoes the transaction, and the lock goes with it.
        using (
            var locking = new Npgsql.NpgsqlCommand(
                "LOCK TABLE bus_bodies IN ACCESS EXCLUSIVE MODE",
                holding,
                holding.BeginTransaction()
            )
        )
            locking.ExecuteNonQuery();

        using var sending = new Npgsql.NpgsqlConnection(Postgres);
        sending.Open();
        using var where = new Npgsql.NpgsqlCommand("SELECT current_database() || '/' || current_schema()", sending);
        var hash = System.Security.Cryptography.SHA256.HashData(
            System.Text.Encoding.UTF8.GetBytes((string)where.ExecuteScalar()!)
        );
        using var note = new Npgsql.NpgsqlCommand("SELECT pg_notify($1, '1:0:0:#0')", sending)
        {
            Parameters = { new() { Value = "quarrin_" + Convert.ToHexStringLower(hash)[..24] } },
        };
        note.ExecuteNonQuery();
        return holding;
    }

    private List<int> BusSessions(string sql)
    {
        var schema = new Npgsql.NpgsqlConnectionStringBuilder(Postgres).SearchPath;
        using var connection = new Npgsql.NpgsqlConnection(TestStore.Postgres);
        connection.Open();
        using var command = new Npgsql.NpgsqlCommand(sql, connection)
        {
            Parameters = { new() { Value = "quarrin bus " + schema } },
        };
        using var row = command.ExecuteReader();
        List<int> sessions = [];
        while (row.Read())
            sessions.Add(row.GetInt32(0));
        return sessions;
    }

    /// <summary>A player on the second process whose last save reached level 10.</summary>
    private async Task<DtoCreateProfileResponse> PlayerOnSecondAsync(string device)
    {
        var player = await new IdleProfileCreateService.IdleProfileCreateServiceClient(_secondChannel).CreateProfileAsync(
            new() { Identities = { Device(device) } }
        );
        await new IdleProfileService.IdleProfileServiceClient(_secondChannel).SetJsonSettingsAsync(
            new()
            {
                Persistent = "{}",
                ProfileVersion = 38,
                Level = 10,
            },
            As(player)
        );
        return player;
    }

    private static async Task<AsyncDuplexStreamingCall<DtoListen.Types.Request, DtoListen.Types.Response>> ListenOnAsync(
        GrpcChannel channel,
        DtoCreateProfileResponse player
    )
    {
        var stream = new InboxService.InboxServiceClient(channel).Listen(As(player), DateTime.UtcNow + Patience);
        await stream.RequestStream.WriteAsync(new() { Subscribe = new() { Topics = { "CLAN" } } });
        await stream.ResponseHeadersAsync;
        return stream;
    }

    private static async Task<AsyncDuplexStreamingCall<DtoConnect.Types.Request, DtoConnect.Types.Response>> ConnectOnAsync(
        GrpcChannel channel,
        DtoCreateProfileResponse player,
        string chatId
    )
    {
        var stream = new ChatService.ChatServiceClient(channel).Connect(As(player), DateTime.UtcNow + Patience);
        await stream.RequestStream.WriteAsync(new() { ChatId = chatId });
        Assert.Empty((await NextAsync(stream)).Messages);
        return stream;
    }
}

/*
 * Plays one long scenario in which the game's clan, chat and inbox services and a second player,
 * who calls the same server through bare gRPC clients, meet in one clan. Each step feeds the next:
 * the clan, invite, member and chat ids come out of earlier answers, so the steps can't be
 * reordered freely. The inbox and chat streams run beside the steps on one cancellation token,
 * filling lists that the test watches by stepping the engine, and both are stopped at the end.
 */
using Grpc.Core;
using Grpc.Net.Client;
using Orvane.ZodiDovovodez.Meta.Protocol;
using Orvane.ZodiDovovodez.Meta.Protocol.Chat;
using Orvane.ZodiDovovodez.Meta.Protocol.Idle;
using Tolvek.Server.Internal;
using JoinType = Tolvek.Server.Internal.ClanJoinType;
using SystemEvent = Tolvek.Server.Internal.ChatMessage.Types.SystemInfo.Types.Event;

namespace Quarrin.Tests.Backend;

/// <summary>The game's clan, chat and inbox clients against the local backend, with a second player beside the game.</summary>
public sealed class LocalClanTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so a test has its own server, which
    /// Dispose ends.
    /// </summary>
    private readonly RealServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void The_game_reads_every_clan_answer_of_the_local_backend()
    {
        using var game = new GameSide(_server.Start().Address);
        game.SignIn();
        game.Run(game.Services.TolvekProfileService.SetJson(38, "{}", 10));
        using var channel = GrpcChannel.ForAddress(
            _server.Address,
            new() { HttpHandler = new SocketsHttpHandler { UseProxy = false } }
        );
        var other = SignIn(channel);
        var clans = game.Services.ClanService;

        List<InboxMessage> inbox = [];
        using var stop = new CancellationTokenSource();
        // Not waited for here: the task runs until the token is cancelled, and its end is checked
        // last. Meanwhile inbox.Add gathers what comes.
        var listening = game.Services.InboxService.Run(
            () => game.Services.InboxService.Send(new() { Subscribe = new() { Topics = { InboxTopic.TOPICS } } }, default),
            inbox.Add,
            stop.Token
        );
        var created = game.Run(
            clans.CreateClan(
                new()
                {
                    Name = "Shunters",
                    Icon = "ClanLogo_1",
                    Language = "ClanLanguage_en",
                    Description = "Freight daily.",
                    JoinType = JoinType.INVITE_TO_CLAN,
                    MinLevel = 5,
                }
            )
        );
        Assert.Equal(CreateClanResponse.Types.Status.OK, created.Status);
        var clanId = created.Success.MyClan.Id;

        new IdleClanService.IdleClanServiceClient(channel).CreateInvite(new() { ClanId = clanId }, other);
        // The request reaches the game as pushed news, so the engine is stepped until it is in the
        // list, and only then is the menu read.
        game.Engine.StepUntil(() => inbox.OfType<ClanInviteRequestedInboxMessage>().Any());
        var menu = game.Run(clans.ClanMenu());
        var request = Assert.Single(menu.InClan.MyClan.Invites);
        Assert.Equal(other.GetValue("rpc-player-id"), request.Profile.Id);
        var accepted = game.Run(clans.AcceptInvite(request.Id));
        Assert.Equal(2, accepted.Success.MyClan.Members!.Count);

        var chatId = accepted.Success.MyClan.ChatId;
        var chats = game.Services.ChatService;
        List<ChatMessageBlock> pushed = [];
        var chatting = chats.Run(() => chats.Connect(chatId, stop.Token), pushed.Add, stop.Token);
        // The first pushed block shows that the chat stream is open, so the Hello written next is
        // met as a push.
        game.Engine.StepUntil(() => pushed.Count > 0);
        new ChatService.ChatServiceClient(channel).Write(new() { ChatId = chatId, Message = "Hello" }, other);
        game.Engine.StepUntil(() => pushed.Any(block => block.Messages.Any(message => message.Union.PlayerInfo.Text == "Hello")));
        Assert.Equal(WriteChatMessageResponse.Types.Status.Success, game.Run(chats.Write(chatId, "Welcome", stop.Token)).Status);

        game.Run(clans.SetMemberRole(new() { Id = request.Profile.Id, Role = ClanMemberRole.MODERATOR }));
        Assert.Single(game.Run(clans.Kick(request.Profile.Id)).Members);
        var history = game.Run(chats.GetMessages(chatId, 50, stop.Token));
        // Filtering by type drops Hello and Welcome. What remains follows the steps: a join for
        // each of the two members, the role, then the kick.
        Assert.Equal(
            [SystemEvent.ClanJoin, SystemEvent.ClanJoin, SystemEvent.ClanSetRole, SystemEvent.ClanKick],
            history
                .MessageBlock.Messages.Where(message => message.Type == ChatMessage.Types.Type.System)
                .Select(message => message.Union.SystemInfo.Event)
        );
        Assert.Contains(request.Profile.Id, history.MessageBlock.Profiles.Keys);

        var found = game.Run(
            clans.ClanList(
                new()
                {
                    Name = "shunt",
                    Language = "ClanLanguage_en",
                    JoinType = JoinType.INVITE_TO_CLAN,
                    MinLevel = 5,
                }
            )
        );
        // The fragment "shunt" has to find "Shunters", so a name matches in part and whatever its
        // case.
        Assert.Equal(clanId, Assert.Single(found.Clans).Id);
        Assert.Equal(GetClanInfoResponse.Types.Status.OK, game.Run(clans.GetClanInfo(clanId)).Status);

        // Both streams were given this token, so one cancel ends them, and each task must then
        // fail as cancelled.
        stop.Cancel();
        game.Fails<OperationCanceledException>(listening);
        game.Fails<OperationCanceledException>(chatting);
    }

    private static Metadata SignIn(GrpcChannel channel)
    {
        var player = new IdleProfileCreateService.IdleProfileCreateServiceClient(channel).CreateProfile(
            new()
            {
                Identities =
                {
                    new DtoIdentity { PlatformName = DtoIdentity.Types.Platform.Device, Uid = "other" },
                },
            }
        );
        var headers = new Metadata { { "rpc-secret-id", player.SecretKey }, { "rpc-player-id", player.Profile.Id } };
        // Version 38 and level 10 are what the game's side stores too, which puts both players
        // above the clan's MinLevel of 5.
        new IdleProfileService.IdleProfileServiceClient(channel).SetJsonSettings(
            new()
            {
                Persistent = "{}",
                ProfileVersion = 38,
                Level = 10,
            },
            headers
        );
        return headers;
    }
}

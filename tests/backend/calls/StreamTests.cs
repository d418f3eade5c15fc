/*
 * Checks the inbox and chat services against a scripted server. A test first sets how the server
 * behaves (silent, refusing or answering), and that holds for the calls that follow until it is
 * set anew. It then starts calls through the game's services, lets Game drive them to their end or
 * failure, and compares results, requests and logged errors. Inbox tests go through Listen, which
 * subscribes and gathers what arrives in _received.
 */
using Google.Protobuf.WellKnownTypes;
using Grpc.Core;
using Orvane.ZodiDovovodez.Meta.Protocol.Chat;
using Orvane.ZodiDovovodez.Meta.Protocol.Idle;
using Tolvek.Server.Internal;
using InboxEvent = Orvane.ZodiDovovodez.Meta.Protocol.DtoListen.Types.Response;

namespace Quarrin.Tests.Backend;

public sealed class StreamTests : ScriptedTest
{
    /// <summary>
    /// A piece of JSON set into larger scripts, as a clan's leader and as a chat profile; the
    /// checks look for its id 7.
    /// </summary>
    private const string Profile = "{ 'id': '7', 'onlineInfo': {} }";

    /// <summary>
    /// xUnit makes a new instance for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<InboxMessage> _received = [];

    private IInboxService Inbox => Game.Services.InboxService;
    private IChatService Chat => Game.Services.ChatService;

    [Fact]
    public void Disposal_ends_a_run_and_a_unary_call_as_cancelled()
    {
        Server.StaySilent();
        // Kept before the restart, because the property asks Game.Services again at each use and
        // the last check needs the disposed service.
        var old = Inbox;
        var run = Listen();
        var write = Chat.Write("chat", "Hello", default);
        // Both calls must have reached the server before the restart, or it would not be ending
        // calls under way. The second Listen then fails because a run is still going.
        Game.Engine.StepUntil(() => Server.Calls.Count == 2);
        Game.Fails<InvalidOperationException>(Listen());

        Game.Run(Game.Connection.Start());

        Game.Fails<OperationCanceledException>(run);
        Game.Fails<OperationCanceledException>(write);
        Assert.Equal("GrpcInboxService", Game.Fails<ObjectDisposedException>(old.Send(new(), default)).ObjectName);
    }

    [Fact]
    public void A_cancellation_by_the_server_is_a_lost_stream_that_can_be_run_again()
    {
        Server.Refuse(StatusCode.Cancelled);
        // The server's own CANCELLED stays an RpcException, unlike the OperationCanceledException
        // that disposal gives in the test above.
        Assert.Equal(StatusCode.Cancelled, Game.Fails<RpcException>(Listen()).StatusCode);
        Assert.Equal(StatusCode.Cancelled, Game.Fails<RpcException>(Chat.Write("chat", "Hello", default)).StatusCode);

        Server.Answer(Transient("{ 'playerRoleChanged': { 'newRole': 'MODERATOR' } }"));
        Game.Run(Listen());

        Assert.Equal(
            ClanMemberRole.MODERATOR,
            Assert.IsType<PlayerRoleChangedInboxMessage>(Assert.Single(_received)).ClanMemberRole
        );
        // The run has ended, and Send works only during one.
        Game.Fails<InvalidOperationException>(Inbox.Send(new(), default));
    }

    [Fact]
    public void The_inbox_drops_what_is_not_for_it_and_reads_on_after_a_bad_message()
    {
        // Sent twice: as a transient message it is dropped, as a persistent one it arrives with
        // its Id 42.
        const string kicked = $"{{ 'playerKicked': {{ 'clan': {{ 'leader': {Profile} }} }} }}";
        Server.Answer(
            Transient(kicked),
            Transient("{ 'clanInviteDeleted': {} }", topic: "clan"),
            new InboxEvent { Persistent = new() { Message = Transient("{ 'clanInviteDeleted': {} }").Transient } },
            new InboxEvent(),
            new InboxEvent
            {
                Transient = new() { Topic = "CLAN", Value = Any.Pack(new Empty()) },
            },
            Transient("{ 'clanOrderChanged': { 'order': { 'id': 'coal' }, 'action': 'FINISHED' } }"),
            new InboxEvent
            {
                Persistent = new() { Id = 42, Message = Transient(kicked).Transient },
            }
        );

        Game.Run(Listen());

        // Of seven events only the sixth and the last arrive. Both come after the unusable ones,
        // which proves that the run read on; the other five leave just two errors.
        Assert.Collection(
            _received,
            message =>
                Assert.True(message is ClanOrderChangedInboxMessage { Order.Id: "coal", Action: OrderChangedAction.FINISHED }),
            message => Assert.True(message is PlayerKickedInboxMessage { Id: 42, Clan.Leader.Id: "7" })
        );
        // A message that cannot be read is a fault to find, so it comes with its stack.
        Assert.Equal(2, Game.Engine.TakeErrors().Length);
        Assert.All(
            Game.Engine.Logged.Where(entry => entry.Type == LogType.Exception),
            entry => Assert.Contains("   at ", entry.StackTrace, StringComparison.Ordinal)
        );
    }

    [Fact]
    public void Chat_blocks_reach_the_main_thread_even_when_the_opening_step_fails()
    {
        Server.Answer<DtoConnect.Types.Response>(
            $$"""
            { 'messages': [
                { 'playerMessage': { 'messageId': 'm1', 'fromId': '7', 'text': 'Hello', 'dateTs': 100 } },
                { 'systemMessage': { 'messageId': 'm2', 'clanSetRole': { 'actionPlayerId': 'a', 'updatedPlayerId': 'u', 'newRole': 'new', 'oldRole': 'old' } } }],
              'profiles': [{{Profile}}, { 'id': '7', 'name': 'Later', 'onlineInfo': {} }] }
            """
        );
        List<(ChatMessageBlock Block, int Thread)> blocks = [];

        Game.Run(Chat.Run(ConnectAndFail, block => blocks.Add((block, Environment.CurrentManagedThreadId)), default));

        Assert.Equal("chat", Server.LastRequest<DtoConnect.Types.Request>().ChatId);
        var seen = Assert.Single(blocks);
        Assert.Equal(Environment.CurrentManagedThreadId, seen.Thread);
        Assert.True(
            seen.Block.Messages[0] is { Id: "m1", Timestamp: 100, Union.PlayerInfo: { SenderProfileId: "7", Text: "Hello" } }
        );
        // Four different values, so that a swap of old and new role, or of acting and updated
        // player, would show.
        Assert.True(
            seen.Block.Messages[1]
                is {
                    Type: ChatMessage.Types.Type.System,
                    Union.SystemInfo.Union.ClanSetRoleInfo:
                    { PrevRole: "old", NextRole: "new", ActionPlayerProfileId: "a", TargetPlayerProfileId: "u" }
                }
        );
        // Two profiles share the id 7, and the later one in the answer wins.
        Assert.Equal("Later", seen.Block.Profiles["7"].Name);
        Assert.Single(Game.Engine.TakeErrors());

        // Fails only after Connect has completed, so the block has to arrive although the step
        // that opened the chat threw.
        async Task ConnectAndFail()
        {
            await Chat.Connect("chat", default);
            throw new InvalidOperationException();
        }
    }

    [Fact]
    public void Chat_pages_name_their_direction_and_a_throttled_write_is_a_result()
    {
        Server.Answer(new DtoLoadMessages.Types.Response { HasMoreData = true });
        Assert.True(Game.Run(Chat.GetNewerMessages("chat", "m5", 20, default)).HasMoreData);
        Assert.Equal("m5", Server.LastRequest<DtoLoadMessages.Types.Request>().SinceMessageId);
        // Despite its name, this call asks for what lies before m5, while GetNewerMessages asks
        // for what came since.
        Game.Run(Chat.GetLaterMessages("chat", "m5", 20, default));
        Assert.Equal("m5", Server.LastRequest<DtoLoadMessages.Types.Request>().BeforeMessageId);

        // Throttling comes as a code inside a normal answer, so the caller gets a failed result
        // and no exception.
        Server.Answer<DtoWrite.Types.Response>("{ 'code': 'THROTTLING' }");
        Assert.True(
            Game.Run(Chat.Write("chat", "Hello", default))
                is { Status: WriteChatMessageResponse.Types.Status.Failure, Union.Failure.Error: ChatMessageError.THROTTLING }
        );
    }

    private Task Listen() => Inbox.Run(() => Inbox.Send(new() { Subscribe = new() }, default), _received.Add, default);

    /// <summary>
    /// Persistent events in these tests reuse the inner message built here and add an Id around it.
    /// </summary>
    private static InboxEvent Transient(string json, string topic = "CLAN") =>
        new()
        {
            Transient = new() { Topic = topic, Value = Any.Pack(ScriptedServer.Parse<DtoClanInbox>(json)) },
        };
}

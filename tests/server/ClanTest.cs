/*
 * Gives clan tests short steps for founding, joining, chatting and listening, each sent to the
 * test server as a real gRPC call. The helpers that set something up assert that it worked, so a
 * test stops at the broken step and not at a later check. A test usually makes a player with
 * PlayerAsync, passes that sign-in answer to the other helpers as the caller's identity, and reads
 * streams one message at a time with NextAsync. Streams belong to the caller, who disposes them.
 */
using Orvane.ZodiDovovodez.Meta.Protocol.Chat;
using ChatStream = Grpc.Core.AsyncDuplexStreamingCall<
    Orvane.ZodiDovovodez.Meta.Protocol.Chat.DtoConnect.Types.Request,
    Orvane.ZodiDovovodez.Meta.Protocol.Chat.DtoConnect.Types.Response
>;
using InboxStream = Grpc.Core.AsyncDuplexStreamingCall<
    Orvane.ZodiDovovodez.Meta.Protocol.DtoListen.Types.Request,
    Orvane.ZodiDovovodez.Meta.Protocol.DtoListen.Types.Response
>;

namespace Quarrin.Tests.Server;

/// <summary>Players who use clans over the wire, as the game does.</summary>
public abstract class ClanTest : BackendTest
{
    protected const string English = "ClanLanguage_en";
    protected const string Logo = "ClanLogo_1";

    protected IdleClanService.IdleClanServiceClient Clans => new(Channel);
    protected ChatService.ChatServiceClient Chats => new(Channel);

    /// <summary>A player whose last save reached the level.</summary>
    protected async Task<DtoCreateProfileResponse> PlayerAsync(string device, long level = 10)
    {
        var player = await SignInAsync(device);
        // The level reaches the server only with a save, so signing in alone would not be enough
        // for clans with a minimum level.
        await SaveAsync(player, "{}", level: level);
        return player;
    }

    protected async Task<DtoMyClan> FoundAsync(
        DtoCreateProfileResponse leader,
        string name,
        ClanJoinType joinType = ClanJoinType.Open,
        int minLevel = 5
    )
    {
        var answer = await Clans.CreateClanAsync(Creation(name, joinType, minLevel), As(leader));
        // An answer can come back without a clan and without an exception, so this is checked
        // before a test builds on it.
        Assert.NotNull(answer.Clan);
        return answer.Clan;
    }

    /// <summary>
    /// Builds the request without sending it. The default minimum level of 5 lies below the default
    /// player's 10, so such a player fits such a clan.
    /// </summary>
    protected static DtoCreateClan.Types.Request Creation(
        string name,
        ClanJoinType joinType = ClanJoinType.Open,
        int minLevel = 5
    ) =>
        new()
        {
            Name = name,
            Lang = English,
            Desc = "",
            JoinType = joinType,
            MinLevel = minLevel,
            ClientAttrs =
            {
                new DtoKeyValue { Key = "icon", Value = Logo },
            },
        };

    protected async Task<DtoMyClan> JoinAsync(DtoCreateProfileResponse player, string clanId)
    {
        var answer = await Clans.JoinClanAsync(new() { ClanId = clanId }, As(player));
        Assert.NotNull(answer.Clan);
        return answer.Clan;
    }

    /// <summary>
    /// The player must be in a clan; otherwise the menu holds NotInClan and InClan is null.
    /// </summary>
    protected async Task<DtoMyClan> MyClanAsync(DtoCreateProfileResponse player) =>
        (await Clans.IdleClanMenuAsync(new(), As(player))).ClanMenu.InClan.Clan;

    protected async Task<string> RequestAsync(DtoCreateProfileResponse player, string clanId)
    {
        var answer = await Clans.CreateInviteAsync(new() { ClanId = clanId }, As(player));
        Assert.NotNull(answer.Invite);
        return answer.Invite.InviteId;
    }

    protected async Task WriteAsync(DtoCreateProfileResponse player, string chatId, string text) =>
        Assert.Equal(
            DtoWrite.Types.Response.Types.Code.Ok,
            (await Chats.WriteAsync(new() { ChatId = chatId, Message = text }, As(player))).Code
        );

    /// <summary>Acknowledges the messages, then subscribes.</summary>
    protected async Task<InboxStream> ListenAsync(DtoCreateProfileResponse player, params long[] acknowledged)
    {
        // The deadline runs on real time, not on the test's clock, so a message that never comes
        // ends the test instead of hanging it.
        var stream = new InboxService.InboxServiceClient(Channel).Listen(As(player), DateTime.UtcNow + Patience);
        // Acknowledging comes before subscribing, so that these messages are not the first ones
        // delivered again.
        if (acknowledged.Length > 0)
            await stream.RequestStream.WriteAsync(new() { AckPersistent = new() { MessageId = { acknowledged } } });
        await stream.RequestStream.WriteAsync(new() { Subscribe = new() { Topics = { "CLAN" } } });
        // The headers come once the stream hears of what is sent to the player.
        await stream.ResponseHeadersAsync;
        return stream;
    }

    /// <summary>The next clan event, with the id of a persistent one to acknowledge.</summary>
    protected static async Task<(DtoClanInbox Event, long? PersistentId)> NextAsync(InboxStream stream)
    {
        Assert.True(await stream.ResponseStream.MoveNext());
        var message = stream.ResponseStream.Current;
        // Only a persistent message carries an id; for a transient one the id is null.
        return message.Persistent is { } persistent
            ? (persistent.Message.Value.Unpack<DtoClanInbox>(), persistent.Id)
            : (message.Transient.Value.Unpack<DtoClanInbox>(), null);
    }

    protected async Task<ChatStream> ConnectAsync(DtoCreateProfileResponse player, string chatId)
    {
        var stream = Chats.Connect(As(player), DateTime.UtcNow + Patience);
        await stream.RequestStream.WriteAsync(new() { ChatId = chatId });
        // The first answer has to be empty. Reading it here means that the caller's next read gets
        // the first message written afterwards.
        Assert.Empty((await NextAsync(stream)).Messages);
        return stream;
    }

    protected static async Task<DtoConnect.Types.Response> NextAsync(ChatStream stream)
    {
        Assert.True(await stream.ResponseStream.MoveNext());
        return stream.ResponseStream.Current;
    }

    /// <summary>
    /// Returns the whole chat, oldest first. The first page already comes in that order, older
    /// pages come newest first and are turned round. With 100 messages, the first page is 51 to
    /// 100; the next, before 51, is 50 down to 31 and goes in front as 31 to 50.
    /// </summary>
    protected async Task<List<DtoChatMessage>> HistoryAsync(DtoCreateProfileResponse player, string chatId)
    {
        var page = await Chats.LoadMessagesAsync(new() { ChatId = chatId, Limit = 50 }, As(player));
        List<DtoChatMessage> all = [.. page.Messages];
        while (page.HasMoreData)
        {
            page = await Chats.LoadMessagesAsync(
                new()
                {
                    ChatId = chatId,
                    Limit = 20,
                    BeforeMessageId = IdOf(all[0]),
                },
                As(player)
            );
            all.InsertRange(0, page.Messages.Reverse());
        }
        return all;
    }

    /// <summary>
    /// A message is either a player's or the system's, and the system's id is read only when there
    /// is no player message.
    /// </summary>
    protected static string IdOf(DtoChatMessage message) => message.PlayerMessage?.MessageId ?? message.SystemMessage.MessageId;

    protected static string PlayerId(DtoCreateProfileResponse player) => player.Profile.Id;
}

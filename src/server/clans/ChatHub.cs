using System.Collections.Concurrent;
using System.Threading.Channels;
using Microsoft.Extensions.Logging;
using Orvane.ZodiDovovodez.Meta.Protocol.Chat;

namespace Quarrin.Server;

/// <summary>
/// The open chat streams of this process, each following the chat of its player's clan. What is written reaches them through
/// the bus, from whichever process stored it; each message is read from the database and goes only to the clan's members.
/// </summary>
/// <remarks>Its debug entries follow each stream and each message handed on, for a reader after a message that never showed.</remarks>
internal sealed partial class ChatHub
{
    private readonly ConcurrentDictionary<ChatListener, byte> _listeners = new();

    // A stream starts to follow a chat between two notes of the bus, never while one is handed on, so that each message
    // is either in the history that the stream's start tells of or comes on the stream, once.
    private readonly Lock _handing = new();
    private readonly ServerBus _bus;
    private readonly ClanChat _chat;
    private readonly Database _database;
    private readonly ILogger<ChatHub> _log;

    public ChatHub(ServerBus bus, ClanChat chat, Database database, ILogger<ChatHub> log)
    {
        _bus = bus;
        _chat = chat;
        _database = database;
        _log = log;
        bus.Heard += OnHeard;
        bus.Resumed += OnResumed;
    }

    public ChatListener Open(long playerId)
    {
        var listener = new ChatListener(playerId);
        _listeners[listener] = 0;
        StreamOpened(listener.Number, playerId, _listeners.Count);
        return listener;
    }

    public void Close(ChatListener listener)
    {
        _listeners.TryRemove(listener, out _);
        StreamClosed(listener.Number, listener.PlayerId, _listeners.Count);
    }

    /// <summary>
    /// From now on the listener hears the clan's messages written after the newest that its player can read in the history, and
    /// is told so by an empty answer. False when the chat is not that of the player's clan.
    /// </summary>
    public bool Follow(ChatListener listener, string chatId)
    {
        lock (_handing)
        {
            // Read afresh after the notes handed on so far: a departure stored meanwhile is seen here, or its note comes later.
            var followed = _database.InTransaction(() =>
                _chat.ClanOfChat(listener.PlayerId, chatId) is { } clanId ? (clanId, _chat.NewestId(clanId)) : ((long, long)?)null
            );
            if (followed is not var (clan, newest))
                return false;
            listener.Follow(clan, newest);
            listener.Offer(new());
            StreamFollows(listener.Number, listener.PlayerId, clan, newest);
            return true;
        }
    }

    /// <summary>Tells every process of a stored message; called once it is committed.</summary>
    public void Publish(long clanId, long messageId) => _bus.Send(new(BusTopic.Chat, clanId, messageId));

    /// <summary>A player who is no longer a member hears no more of the clan, on any process.</summary>
    public void Leave(long playerId, long clanId) => _bus.Send(new(BusTopic.Departure, playerId, clanId));

    private void OnHeard(BusNote note)
    {
        lock (_handing)
            switch (note.Topic)
            {
                case BusTopic.Chat:
                    Deliver(note.Subject, note.Detail);
                    break;
                // Unless the player has come back to the clan since, as the database says: then his stream follows it still.
                case BusTopic.Departure when !IsMember(note.Subject, note.Detail):
                    foreach (var listener in _listeners.Keys.Where(listener => listener.PlayerId == note.Subject))
                    {
                        listener.Forget(note.Detail);
                        StreamForgets(listener.Number, listener.PlayerId, note.Detail);
                    }
                    break;
            }
    }

    // Departures may have been missed too: the database says who still belongs to the clan that each stream follows.
    private void OnResumed()
    {
        lock (_handing)
        {
            foreach (var listener in _listeners.Keys)
                if (listener.Following is (var clanId, _) && !IsMember(listener.PlayerId, clanId))
                    listener.Forget(clanId);
            foreach (var clanId in _listeners.Keys.Select(listener => listener.Following?.ClanId).OfType<long>().Distinct())
                Deliver(clanId, long.MaxValue);
        }
    }

    /// <summary>
    /// Hands each stream that follows the clan the messages up to the one named that it has not had yet, oldest first: each
    /// began to follow the clan after the history that its start told of, and forgets it when the player's departure is heard,
    /// which the bus brings after the messages written before it and before those written after. A note that comes late, or
    /// was lost, so takes nothing twice and leaves nothing out.
    /// </summary>
    private void Deliver(long clanId, long upToId)
    {
        var followers = Followers(clanId);
        if (followers.Count == 0)
        {
            NoFollower(clanId, upToId);
            return;
        }
        foreach (var group in followers.GroupBy(listener => listener.Following!.AfterId))
        {
            var afterId = group.Key;
            if (afterId >= upToId)
                continue;
            // Read from the database by the clan too, so that a note can name no other clan's message.
            if (_chat.Between(clanId, afterId, upToId) is not var (block, newest))
            {
                NotFound(clanId, afterId, upToId);
                continue;
            }
            foreach (var listener in group)
                listener.Handed(clanId, newest, block);
            if (_log.IsEnabled(LogLevel.Debug))
                HandedOn(clanId, afterId, upToId, string.Join(' ', group.Select(listener => listener.Number)));
        }
    }

    /// <summary>Tells the log that the stream wrote a block to its game.</summary>
    public void Written(ChatListener listener, DtoConnect.Types.Response block)
    {
        if (_log.IsEnabled(LogLevel.Debug))
            StreamWrote(listener.Number, string.Join(' ', block.Messages.Select(MessageId)));
    }

    private static string MessageId(DtoChatMessage message) =>
        message.PlayerMessage?.MessageId ?? message.SystemMessage?.MessageId ?? "?";

    private bool IsMember(long playerId, long clanId) =>
        _database.Number("SELECT 1 FROM members WHERE player_id = $1 AND clan_id = $2", playerId, clanId) is not null;

    private List<ChatListener> Followers(long clanId) =>
        [.. _listeners.Keys.Where(listener => listener.Following?.ClanId == clanId)];

    [LoggerMessage(LogLevel.Debug, "chat stream {Stream} of player {Player} opened; {Open} open")]
    private partial void StreamOpened(long stream, long player, int open);

    [LoggerMessage(LogLevel.Debug, "chat stream {Stream} of player {Player} closed; {Open} open")]
    private partial void StreamClosed(long stream, long player, int open);

    [LoggerMessage(LogLevel.Debug, "chat stream {Stream} of player {Player} follows clan {Clan} after {After}")]
    private partial void StreamFollows(long stream, long player, long clan, long after);

    [LoggerMessage(LogLevel.Debug, "chat stream {Stream} of player {Player} no longer follows clan {Clan}")]
    private partial void StreamForgets(long stream, long player, long clan);

    [LoggerMessage(LogLevel.Debug, "chat stream {Stream} wrote messages: {Messages}")]
    private partial void StreamWrote(long stream, string messages);

    [LoggerMessage(LogLevel.Debug, "chat of clan {Clan} after {After} up to {UpTo} handed to streams: {Streams}")]
    private partial void HandedOn(long clan, long after, long upTo, string streams);

    [LoggerMessage(LogLevel.Debug, "chat of clan {Clan} up to {UpTo} followed by no stream")]
    private partial void NoFollower(long clan, long upTo);

    [LoggerMessage(LogLevel.Debug, "chat of clan {Clan} after {After} up to {UpTo} has no message stored")]
    private partial void NotFound(long clan, long after, long upTo);
}

/// <summary>One Connect call's queue of messages to send.</summary>
/// <remarks>What it follows changes only under the hub's lock.</remarks>
internal sealed class ChatListener(long playerId)
{
    // A game that falls this far behind loses its stream, reconnects and catches up from the history.
    private const int Backlog = 256;

    private static long _count;
    private volatile Followed? _followed;

    /// <summary>Names the stream in the log.</summary>
    public long Number { get; } = Interlocked.Increment(ref _count);

    public long PlayerId => playerId;

    /// <summary>The clan whose chat the stream follows, and the newest of its messages that the stream has had.</summary>
    public Followed? Following => _followed;

    public Channel<DtoConnect.Types.Response> Queue { get; } =
        Channel.CreateBounded<DtoConnect.Types.Response>(new BoundedChannelOptions(Backlog) { SingleReader = true });

    public void Follow(long clanId, long afterId) => _followed = new(clanId, afterId);

    public void Forget(long clanId)
    {
        if (_followed?.ClanId == clanId)
            _followed = null;
    }

    /// <summary>Sends the clan's messages up to the newest of them, if the stream still follows that clan.</summary>
    public void Handed(long clanId, long newestId, DtoConnect.Types.Response block)
    {
        if (_followed?.ClanId != clanId)
            return;
        _followed = new(clanId, newestId);
        Offer(block);
    }

    public void Offer(DtoConnect.Types.Response block)
    {
        if (!Queue.Writer.TryWrite(block))
            Queue.Writer.TryComplete(new RpcException(new Status(StatusCode.ResourceExhausted, "The chat fell behind.")));
    }

    public sealed record Followed(long ClanId, long AfterId);
}

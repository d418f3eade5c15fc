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

    // For each clan followed here, the newest message handed on, from which a lost connection to the bus catches up.
    private readonly ConcurrentDictionary<long, long> _newest = new();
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

    /// <summary>From now on the listener hears the clan's new messages. Runs inside the clan action that checked the membership.</summary>
    public void Follow(ChatListener listener, long clanId)
    {
        _newest.TryAdd(clanId, _chat.NewestId(clanId));
        listener.Follow(clanId);
        StreamFollows(listener.Number, listener.PlayerId, clanId);
    }

    /// <summary>Tells every process of a stored message; called once it is committed.</summary>
    public void Publish(long clanId, long messageId) => _bus.Send(new(BusTopic.Chat, clanId, messageId));

    /// <summary>A player who is no longer a member hears no more of the clan, on any process.</summary>
    public void Leave(long playerId, long clanId) => _bus.Send(new(BusTopic.Departure, playerId, clanId));

    private void OnHeard(BusNote note)
    {
        switch (note.Topic)
        {
            case BusTopic.Chat:
                Deliver(note.Subject, note.Detail - 1, note.Detail);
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
        foreach (var listener in _listeners.Keys)
            if (listener.ClanId is { } clanId && !IsMember(listener.PlayerId, clanId))
                listener.Forget(clanId);
        foreach (var (clanId, newest) in _newest)
            Deliver(clanId, newest, long.MaxValue);
    }

    /// <summary>
    /// Hands the messages to the streams that follow the clan: each began to follow it inside the clan action that found its
    /// player a member, and forgets it when the player's departure is heard, which the bus brings after the messages written
    /// before it and before those written after.
    /// </summary>
    private void Deliver(long clanId, long afterId, long upToId)
    {
        var followers = Followers(clanId);
        if (followers.Count == 0)
        {
            _newest.TryRemove(clanId, out _);
            HandedOn(clanId, afterId, upToId, "none");
            return;
        }
        // Read from the database by the clan too, so that a note can name no other clan's message.
        if (_chat.Between(clanId, afterId, upToId) is not var (block, newest))
        {
            NotFound(clanId, afterId, upToId);
            return;
        }
        _newest.AddOrUpdate(clanId, newest, (_, known) => Math.Max(known, newest));
        foreach (var listener in followers)
            listener.Offer(block);
        if (_log.IsEnabled(LogLevel.Debug))
            HandedOn(clanId, afterId, upToId, string.Join(' ', followers.Select(listener => listener.Number)));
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

    private List<ChatListener> Followers(long clanId) => [.. _listeners.Keys.Where(listener => listener.ClanId == clanId)];

    [LoggerMessage(LogLevel.Debug, "chat stream {Stream} of player {Player} opened; {Open} open")]
    private partial void StreamOpened(long stream, long player, int open);

    [LoggerMessage(LogLevel.Debug, "chat stream {Stream} of player {Player} closed; {Open} open")]
    private partial void StreamClosed(long stream, long player, int open);

    [LoggerMessage(LogLevel.Debug, "chat stream {Stream} of player {Player} follows clan {Clan}")]
    private partial void StreamFollows(long stream, long player, long clan);

    [LoggerMessage(LogLevel.Debug, "chat stream {Stream} of player {Player} no longer follows clan {Clan}")]
    private partial void StreamForgets(long stream, long player, long clan);

    [LoggerMessage(LogLevel.Debug, "chat stream {Stream} wrote messages: {Messages}")]
    private partial void StreamWrote(long stream, string messages);

    [LoggerMessage(LogLevel.Debug, "chat of clan {Clan} after {After} up to {UpTo} handed to streams: {Streams}")]
    private partial void HandedOn(long clan, long after, long upTo, string streams);

    [LoggerMessage(LogLevel.Debug, "chat of clan {Clan} after {After} up to {UpTo} has no message stored")]
    private partial void NotFound(long clan, long after, long upTo);
}

/// <summary>One Connect call's queue of messages to send.</summary>
internal sealed class ChatListener(long playerId)
{
    // A game that falls this far behind loses its stream, reconnects and catches up from the history.
    private const int Backlog = 256;

    private static long _count;
    private long _clanId;

    /// <summary>Names the stream in the log.</summary>
    public long Number { get; } = Interlocked.Increment(ref _count);

    public long PlayerId => playerId;
    public long? ClanId => Interlocked.Read(ref _clanId) is var id and > 0 ? id : null;

    public Channel<DtoConnect.Types.Response> Queue { get; } =
        Channel.CreateBounded<DtoConnect.Types.Response>(new BoundedChannelOptions(Backlog) { SingleReader = true });

    public void Follow(long clanId) => Interlocked.Exchange(ref _clanId, clanId);

    public void Forget(long clanId) => Interlocked.CompareExchange(ref _clanId, 0, clanId);

    public void Offer(DtoConnect.Types.Response block)
    {
        if (!Queue.Writer.TryWrite(block))
            Queue.Writer.TryComplete(new RpcException(new Status(StatusCode.ResourceExhausted, "The chat fell behind.")));
    }
}

using System.Collections.Concurrent;
using System.Threading.Channels;
using Orvane.ZodiDovovodez.Meta.Protocol.Chat;

namespace Quarrin.Server;

/// <summary>
/// The open chat streams of this process, each following the chat of its player's clan. What is written reaches them through
/// the bus, from whichever process stored it; each message is read from the database and goes only to the clan's members.
/// </summary>
internal sealed class ChatHub
{
    private readonly ConcurrentDictionary<ChatListener, byte> _listeners = new();

    // For each clan followed here, the newest message handed on, from which a lost connection to the bus catches up.
    private readonly ConcurrentDictionary<long, long> _newest = new();
    private readonly ServerBus _bus;
    private readonly ClanChat _chat;
    private readonly Database _database;

    public ChatHub(ServerBus bus, ClanChat chat, Database database)
    {
        _bus = bus;
        _chat = chat;
        _database = database;
        bus.Heard += OnHeard;
        bus.Resumed += OnResumed;
    }

    public ChatListener Open(long playerId)
    {
        var listener = new ChatListener(playerId);
        _listeners[listener] = 0;
        return listener;
    }

    public void Close(ChatListener listener) => _listeners.TryRemove(listener, out _);

    /// <summary>From now on the listener hears the clan's new messages. Runs inside the clan action that checked the membership.</summary>
    public void Follow(ChatListener listener, long clanId)
    {
        _newest.TryAdd(clanId, _chat.NewestId(clanId));
        listener.Follow(clanId);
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
                    listener.Forget(note.Detail);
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
            return;
        }
        // Read from the database by the clan too, so that a note can name no other clan's message.
        if (_chat.Between(clanId, afterId, upToId) is not var (block, newest))
            return;
        _newest.AddOrUpdate(clanId, newest, (_, known) => Math.Max(known, newest));
        foreach (var listener in followers)
            listener.Offer(block);
    }

    private bool IsMember(long playerId, long clanId) =>
        _database.Number("SELECT 1 FROM members WHERE player_id = $1 AND clan_id = $2", playerId, clanId) is not null;

    private List<ChatListener> Followers(long clanId) => [.. _listeners.Keys.Where(listener => listener.ClanId == clanId)];
}

/// <summary>One Connect call's queue of messages to send.</summary>
internal sealed class ChatListener(long playerId)
{
    // A game that falls this far behind loses its stream, reconnects and catches up from the history.
    private const int Backlog = 256;

    private long _clanId;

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

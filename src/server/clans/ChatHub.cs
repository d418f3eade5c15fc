using System.Collections.Concurrent;
using System.Threading.Channels;
using Orvane.ZodiDovovodez.Meta.Protocol.Chat;

namespace Quarrin.Server;

/// <summary>The open chat streams, each following the chat of its player's clan.</summary>
internal sealed class ChatHub
{
    private readonly ConcurrentDictionary<ChatListener, byte> _listeners = new();

    public ChatListener Open(long playerId)
    {
        var listener = new ChatListener(playerId);
        _listeners[listener] = 0;
        return listener;
    }

    public void Close(ChatListener listener) => _listeners.TryRemove(listener, out _);

    public void Publish(long clanId, DtoConnect.Types.Response block)
    {
        foreach (var listener in _listeners.Keys.Where(listener => listener.ClanId == clanId))
            listener.Offer(block);
    }

    /// <summary>A player who is no longer a member hears no more of the clan.</summary>
    public void Leave(long playerId, long clanId)
    {
        foreach (var listener in _listeners.Keys.Where(listener => listener.PlayerId == playerId))
            listener.Forget(clanId);
    }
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

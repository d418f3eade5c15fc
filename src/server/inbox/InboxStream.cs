using System.Threading.Channels;
using Google.Protobuf;
using Command = Orvane.ZodiDovovodez.Meta.Protocol.DtoListen.Types.Request.CommandOneofCase;
using InboxMessage = Orvane.ZodiDovovodez.Meta.Protocol.DtoListen.Types.Response.Types.Message;

namespace Quarrin.Server;

/// <summary>One open Listen call: obeys its commands, and sends each of its player's messages once.</summary>
internal sealed class InboxStream(PlayerInbox inbox, long playerId)
{
    // A game that reads too slowly loses the oldest of these; it re-reads its clan data at the next one all the same.
    private const int TransientLimit = 64;

    private readonly Channel<bool> _news = Channel.CreateBounded<bool>(
        new BoundedChannelOptions(1) { FullMode = BoundedChannelFullMode.DropWrite }
    );
    private readonly Channel<InboxMessage> _transient = Channel.CreateBounded<InboxMessage>(
        new BoundedChannelOptions(TransientLimit) { FullMode = BoundedChannelFullMode.DropOldest }
    );
    private volatile bool _subscribed;

    // Until the game turns the topic down, what comes before it subscribes waits for it.
    private volatile bool _unsubscribed;

    /// <summary>Runs until the token is cancelled or a command cannot be read.</summary>
    /// <param name="opened">Called once the stream hears of new messages.</param>
    public async Task RunAsync(
        IAsyncStreamReader<DtoListen.Types.Request> commands,
        IServerStreamWriter<DtoListen.Types.Response> events,
        Func<Task> opened,
        CancellationToken token
    )
    {
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(token);
        inbox.Posted += OnPosted;
        inbox.Pushed += OnPushed;
        inbox.Missed += OnMissed;
        await opened();
        var reading = ReadAsync(commands, ending.Token);
        try
        {
            await SendAsync(events, ending.Token);
        }
        finally
        {
            inbox.Posted -= OnPosted;
            inbox.Pushed -= OnPushed;
            inbox.Missed -= OnMissed;
            await ending.CancelAsync();
            await reading;
        }
    }

    private void OnPosted(long addressee)
    {
        if (addressee == playerId)
            _news.Writer.TryWrite(true);
    }

    private void OnMissed() => _news.Writer.TryWrite(true);

    private void OnPushed(long addressee, InboxMessage message)
    {
        if (addressee == playerId && !_unsubscribed && _transient.Writer.TryWrite(message))
            _news.Writer.TryWrite(true);
    }

    private async Task SendAsync(IServerStreamWriter<DtoListen.Types.Response> events, CancellationToken token)
    {
        long lastSent = 0;
        await foreach (var _ in _news.Reader.ReadAllAsync(token))
        {
            if (!_subscribed)
                continue;

            foreach (var message in inbox.After(playerId, lastSent))
            {
                await events.WriteAsync(new() { Persistent = message }, token);
                lastSent = message.Id;
            }
            while (_transient.Reader.TryRead(out var message))
                await events.WriteAsync(new() { Transient = message }, token);
        }
    }

    // A failure here ends the call through the sending side. The end of the commands alone does not.
    private async Task ReadAsync(IAsyncStreamReader<DtoListen.Types.Request> commands, CancellationToken token)
    {
        try
        {
            await foreach (var command in commands.ReadAllAsync(token))
                Obey(command);
        }
        catch (InvalidProtocolBufferException)
        {
            _news.Writer.Complete(Refusals.Malformed());
        }
        catch (IOException)
        {
            // The game has gone, which is how it ends every stream.
            _news.Writer.Complete();
        }
        catch (Exception failure)
        {
            _news.Writer.Complete(failure);
        }
    }

    private void Obey(DtoListen.Types.Request command)
    {
        switch (command.CommandCase)
        {
            case Command.Subscribe when command.Subscribe.Topics.Contains(PlayerInbox.ClanTopic):
                _subscribed = true;
                _unsubscribed = false;
                _news.Writer.TryWrite(true);
                break;
            case Command.Unsubscribe when command.Unsubscribe.Topics.Contains(PlayerInbox.ClanTopic):
                _subscribed = false;
                _unsubscribed = true;
                while (_transient.Reader.TryRead(out _)) { }
                break;
            case Command.AckPersistent:
                inbox.Acknowledge(playerId, command.AckPersistent.MessageId);
                break;
        }
    }
}

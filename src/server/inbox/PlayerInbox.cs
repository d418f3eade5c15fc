using System.Globalization;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using InboxMessage = Orvane.ZodiDovovodez.Meta.Protocol.DtoListen.Types.Response.Types.Message;
using PersistentMessage = Orvane.ZodiDovovodez.Meta.Protocol.DtoListen.Types.Response.Types.PersistentMessage;

namespace Quarrin.Server;

/// <summary>Keeps each player's persistent messages until they are acknowledged.</summary>
public sealed class PlayerInbox
{
    internal const string ClanTopic = "CLAN";

    private readonly Database _database;
    private readonly TimeProvider _clock;
    private readonly ServerBus _bus;

    internal PlayerInbox(Database database, TimeProvider clock, ServerBus bus)
    {
        _database = database;
        _clock = clock;
        _bus = bus;
        bus.Heard += OnHeard;
        bus.Resumed += () => Missed?.Invoke();
    }

    /// <summary>Raised with the id of the player for whom a message was stored, by this process or another.</summary>
    internal event Action<long>? Posted;

    /// <summary>Raised with a message that only the streams open now receive, wherever they are open.</summary>
    internal event Action<long, InboxMessage>? Pushed;

    /// <summary>Raised when news may have been missed: every stream reads its stored messages again.</summary>
    internal event Action? Missed;

    /// <summary>Stores a clan event for the player, and sends it on the streams that are subscribed now.</summary>
    /// <returns>The id by which the game acknowledges it.</returns>
    public long PostPersistent(string playerId, DtoClanInbox clanEvent) =>
        PostPersistent(long.Parse(playerId, CultureInfo.InvariantCulture), clanEvent);

    internal long PostPersistent(long playerId, DtoClanInbox clanEvent)
    {
        var id = _database
            .Number(
                "INSERT INTO inbox (player_id, message) VALUES ($1, $2) RETURNING id",
                playerId,
                Wrap(clanEvent).ToByteArray()
            )!
            .Value;
        // Heard once it is committed, by every process.
        _bus.Send(new(BusTopic.Inbox, playerId));
        return id;
    }

    /// <summary>Sends a clan event to the player's subscribed streams; a player without one never gets it.</summary>
    internal void PostTransient(long playerId, DtoClanInbox clanEvent) =>
        _bus.Send(new(BusTopic.Push, playerId, Body: Wrap(clanEvent).ToByteArray()));

    private void OnHeard(BusNote note)
    {
        switch (note.Topic)
        {
            case BusTopic.Inbox:
                Posted?.Invoke(note.Subject);
                break;
            case BusTopic.Push when note.Body is { } body:
                Pushed?.Invoke(note.Subject, InboxMessage.Parser.ParseFrom(body));
                break;
        }
    }

    /// <summary>The unacknowledged messages that are newer than the given one, oldest first.</summary>
    internal List<PersistentMessage> After(long playerId, long messageId) =>
        _database.Query(
            "SELECT id, message FROM inbox WHERE player_id = $1 AND id > $2 ORDER BY id",
            row => new PersistentMessage
            {
                Id = row.GetInt64(0),
                Message = InboxMessage.Parser.ParseFrom(row.GetFieldValue<byte[]>(1)),
            },
            playerId,
            messageId
        );

    private InboxMessage Wrap(DtoClanInbox clanEvent) =>
        new()
        {
            Topic = ClanTopic,
            Value = Any.Pack(clanEvent),
            Created = _clock.GetUtcNow().ToUnixTimeSeconds(),
        };

    internal void Acknowledge(long playerId, IReadOnlyCollection<long> messageIds) =>
        _database.InTransaction(() =>
        {
            foreach (var message in After(playerId, 0).Where(message => messageIds.Contains(message.Id)))
                _database.Execute("DELETE FROM inbox WHERE id = $1", message.Id);
        });
}

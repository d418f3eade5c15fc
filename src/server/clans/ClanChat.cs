using System.Data.Common;
using System.Globalization;
using Orvane.ZodiDovovodez.Meta.Protocol.Chat;
using Direction = Orvane.ZodiDovovodez.Meta.Protocol.Chat.DtoLoadMessages.Types.Request.DirectionOneofCase;

namespace Quarrin.Server;

internal enum ChatKind
{
    Text = 0,
    Join = 1,
    Leave = 2,
    SetRole = 3,
    Kick = 4,
}

/// <summary>Each clan's chat: what members write and what happens to the clan, kept to a bounded history.</summary>
internal sealed class ClanChat(Database database, ShortProfiles profiles, LocalBackendOptions options)
{
    /// <summary>The newest messages that a clan keeps; older ones are dropped.</summary>
    public const int HistoryKept = 1000;

    private const string ChatPrefix = "clan-";
    private const int DefaultPage = 50;
    private const int MaxPage = 100;

    // More than this many messages from one player in this time are refused.
    private const int BurstMessages = 5;
    private static readonly TimeSpan BurstTime = TimeSpan.FromSeconds(10);

    private const string Columns = "id, sent, kind, author_id, target_id, old_role, new_role, text";

    public static string ChatIdOf(long clanId) => ChatPrefix + clanId.ToString(CultureInfo.InvariantCulture);

    /// <summary>The clan whose chat this is, if the player belongs to it; otherwise none, whether or not the chat exists.</summary>
    public long? ClanOfChat(long playerId, string chatId) =>
        database.Number("SELECT clan_id FROM members WHERE player_id = $1", playerId) is { } clanId && chatId == ChatIdOf(clanId)
            ? clanId
            : null;

    /// <summary>Counts the message against the player's allowance, which every server process on the database shares.</summary>
    /// <returns>False when the player has written too much of late.</returns>
    /// <remarks>
    /// The count and the new send are one transaction, and one with the write when the caller runs it inside its own, so that
    /// writes at once, on any process, cannot all find room. Only
    /// sends within the window on either side of now count: those dated ahead, as after the clock was set back, are dropped.
    /// </remarks>
    public bool Allow(long playerId)
    {
        var now = options.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        var window = (long)BurstTime.TotalMilliseconds;
        return database.InTransaction(() =>
        {
            database.Execute(
                "DELETE FROM chat_sends WHERE player_id = $1 AND (sent_ms <= $2 OR sent_ms >= $3)",
                playerId,
                now - window,
                now + window
            );
            if (database.Number("SELECT count(*) FROM chat_sends WHERE player_id = $1", playerId) >= BurstMessages)
                return false;
            database.Execute("INSERT INTO chat_sends (player_id, sent_ms) VALUES ($1, $2)", playerId, now);
            return true;
        });
    }

    /// <summary>The clan's newest message id, or 0 for a chat without messages.</summary>
    public long NewestId(long clanId) => database.Number("SELECT coalesce(max(id), 0) FROM chat WHERE clan_id = $1", clanId) ?? 0;

    /// <summary>The clan's messages with ids from after the one up to the other, oldest first, at most one page of history.</summary>
    public (DtoConnect.Types.Response Block, long NewestId)? Between(long clanId, long afterId, long upToId)
    {
        var rows = database.Query(
            $"SELECT {Columns} FROM chat WHERE clan_id = $1 AND id > $2 AND id <= $3 ORDER BY id LIMIT $4",
            Read,
            clanId,
            afterId,
            upToId,
            HistoryKept
        );
        return rows.Count == 0 ? null : (Block(rows), rows[^1].Id);
    }

    public void Write(long clanId, long authorId, string text, ClanNews news) =>
        Post(clanId, ChatKind.Text, authorId, null, null, null, text, news);

    public void Tell(
        long clanId,
        ChatKind kind,
        long? actorId,
        long targetId,
        ClanNews news,
        string? oldRole = null,
        string? newRole = null
    ) => Post(clanId, kind, actorId, targetId, oldRole, newRole, null, news);

    /// <summary>Stores a message from the past, as the residents' history is, without sending it.</summary>
    public void Record(
        long clanId,
        DateTimeOffset sent,
        ChatKind kind,
        long? authorId,
        long? targetId,
        string? text,
        string? newRole = null
    ) => Insert(clanId, sent, kind, authorId, targetId, newRole is null ? null : ClanRoles.Participant, newRole, text);

    public DtoLoadMessages.Types.Response Page(long clanId, DtoLoadMessages.Types.Request request)
    {
        var limit = Math.Clamp(request.Limit is 0 ? DefaultPage : request.Limit, 1, MaxPage);
        const string select = $"SELECT {Columns} FROM chat WHERE clan_id = $1";
        return database.InTransaction(() =>
        {
            // Older pages come newest first, so that a receiver that sorts them by time keeps the order within a second.
            var (condition, order, from) = request.DirectionCase switch
            {
                Direction.SinceMessageId => ("id > $2", "ASC", MessageId(request.SinceMessageId)),
                Direction.BeforeMessageId => ("id < $2", "DESC", MessageId(request.BeforeMessageId)),
                _ => ("id < $2", "DESC", long.MaxValue),
            };
            var rows = database.Query($"{select} AND {condition} ORDER BY id {order} LIMIT $3", Read, clanId, from, limit);
            var hasMore = rows.Count > 0 && Exists(condition, clanId, rows[^1].Id);
            if (request.DirectionCase == Direction.None)
                rows.Reverse();
            var block = Block(rows);
            return new DtoLoadMessages.Types.Response
            {
                Messages = { block.Messages },
                Profiles = { block.Profiles },
                HasMoreData = hasMore,
            };
        });
    }

    private bool Exists(string condition, long clanId, long messageId) =>
        database.Number($"SELECT 1 FROM chat WHERE clan_id = $1 AND {condition} LIMIT 1", clanId, messageId) is not null;

    private void Post(
        long clanId,
        ChatKind kind,
        long? authorId,
        long? targetId,
        string? oldRole,
        string? newRole,
        string? text,
        ClanNews news
    )
    {
        var row = Insert(clanId, options.Clock.GetUtcNow(), kind, authorId, targetId, oldRole, newRole, text);
        database.Execute(
            "DELETE FROM chat WHERE clan_id = $1 AND id <= (SELECT id FROM chat WHERE clan_id = $1 ORDER BY id DESC LIMIT 1 OFFSET $2)",
            clanId,
            HistoryKept
        );
        news.Chat.Add((clanId, row.Id));
    }

    private Row Insert(
        long clanId,
        DateTimeOffset sent,
        ChatKind kind,
        long? authorId,
        long? targetId,
        string? oldRole,
        string? newRole,
        string? text
    ) =>
        database
            .Query(
                $"""
                INSERT INTO chat (clan_id, sent, kind, author_id, target_id, old_role, new_role, text)
                VALUES ($1, $2, $3, $4, $5, $6, $7, $8) RETURNING {Columns}
                """,
                Read,
                clanId,
                sent.ToUnixTimeSeconds(),
                (int)kind,
                authorId,
                targetId,
                oldRole,
                newRole,
                text
            )
            .Single();

    private DtoConnect.Types.Response Block(List<Row> rows)
    {
        var named = profiles.Of(rows.SelectMany(row => new[] { row.AuthorId, row.TargetId }).OfType<long>());
        return new() { Messages = { rows.Select(ToMessage) }, Profiles = { named.Values } };
    }

    private static DtoChatMessage ToMessage(Row row)
    {
        var id = row.Id.ToString(CultureInfo.InvariantCulture);
        var author = Text(row.AuthorId);
        var target = Text(row.TargetId);
        if (row.Kind == ChatKind.Text)
            return new()
            {
                PlayerMessage = new()
                {
                    MessageId = id,
                    FromId = author,
                    Text = row.Text ?? "",
                    DateTs = row.Sent,
                },
            };

        var system = new DtoSystemChatMessage { MessageId = id, DateTs = row.Sent };
        switch (row.Kind)
        {
            case ChatKind.Join:
                system.ClanJoin = new() { PlayerId = target };
                break;
            case ChatKind.Leave:
                system.ClanLeave = new() { PlayerId = target };
                break;
            case ChatKind.SetRole:
                system.ClanSetRole = new()
                {
                    ActionPlayerId = author,
                    UpdatedPlayerId = target,
                    OldRole = row.OldRole ?? "",
                    NewRole = row.NewRole ?? "",
                };
                break;
            default:
                system.ClanKick = new() { ActionPlayerId = author, UpdatedPlayerId = target };
                break;
        }
        return new() { SystemMessage = system };
    }

    private static string Text(long? playerId) => playerId?.ToString(CultureInfo.InvariantCulture) ?? "";

    private static long MessageId(string text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? id
            : throw Refusals.Invalid("A message id is a number.");

    private static Row Read(DbDataReader row) =>
        new(
            row.GetInt64(0),
            row.GetInt64(1),
            (ChatKind)row.GetInt32(2),
            row.IsDBNull(3) ? null : row.GetInt64(3),
            row.IsDBNull(4) ? null : row.GetInt64(4),
            row.IsDBNull(5) ? null : row.GetString(5),
            row.IsDBNull(6) ? null : row.GetString(6),
            row.IsDBNull(7) ? null : row.GetString(7)
        );

    private sealed record Row(
        long Id,
        long Sent,
        ChatKind Kind,
        long? AuthorId,
        long? TargetId,
        string? OldRole,
        string? NewRole,
        string? Text
    );
}

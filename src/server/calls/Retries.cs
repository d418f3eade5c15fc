using System.Security.Cryptography;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Quarrin.Server;

/// <summary>
/// Carries out a write once however often the game sends it. A write that carries a request id in "x-request-id" keeps its
/// answer under that id, stored in the same transaction as the write, and a call that comes again with the same id gets that
/// answer and changes nothing: the game sends the same id when it tries an action again after a call whose answer it lost.
/// </summary>
/// <remarks>
/// An answer given again is the stored one with each of its times left (a field whose name ends in "seconds_left", which counts
/// from the moment the message was made) counted down by how long it was kept, so that a trip or a timer that it names ends
/// when the server's does, however late the retry came.
/// A call that is turned down stores nothing, so its retry is carried out anew. Two calls with one id at the same moment, on
/// one process or two, are two transactions that store the same key: on SQLite they take turns, on PostgreSQL the second loses
/// the conflict, runs again and finds the first one's answer. Each player keeps the answers of his newest
/// <see cref="KeptPerPlayer"/> writes, for <see cref="KeptFor"/> at most.
/// </remarks>
internal sealed class Retries(Database database, LocalBackendOptions options)
{
    public const string Header = "x-request-id";
    public const int KeptPerPlayer = 64;
    public const int MaxIdLength = 64;
    public static readonly TimeSpan KeptFor = TimeSpan.FromDays(3);

    /// <summary>Runs the write, unless the call's request id names one already done, whose answer it then gives again.</summary>
    /// <param name="request">The call's request, which a retry must repeat exactly.</param>
    public T Once<T>(ServerCallContext context, IMessage request, Func<T> write)
        where T : IMessage<T>, new()
    {
        if (IdOf(context) is not { } id)
            return write();
        var player = context.PlayerId();
        var fingerprint = Fingerprint(context.Method, request);
        return database.InTransaction(() =>
        {
            if (Stored<T>(player, id, fingerprint) is { } earlier)
                return earlier;
            var answer = write();
            Keep(player, id, fingerprint, answer);
            return answer;
        });
    }

    /// <summary>The answer that a write with the call's request id was given, if it was carried out.</summary>
    public T? Stored<T>(ServerCallContext context, IMessage request)
        where T : class, IMessage<T>, new() =>
        IdOf(context) is { } id ? Stored<T>(context.PlayerId(), id, Fingerprint(context.Method, request)) : null;

    private T? Stored<T>(long player, string id, byte[] fingerprint)
        where T : IMessage<T>, new()
    {
        var rows = database.Query(
            "SELECT fingerprint, answer, at_ms FROM request_answers WHERE player_id = $1 AND request_id = $2 AND at_ms >= $3",
            row => (Fingerprint: (byte[])row.GetValue(0), Answer: (byte[])row.GetValue(1), At: row.GetInt64(2)),
            player,
            id,
            Oldest()
        );
        if (rows is not [var row])
            return default;
        if (!row.Fingerprint.AsSpan().SequenceEqual(fingerprint))
            throw Refusals.Invalid("The request id was given to another request.");
        var answer = new T();
        answer.MergeFrom(row.Answer);
        var kept = (options.Clock.GetUtcNow().ToUnixTimeMilliseconds() - row.At + 500) / 1000;
        if (kept > 0)
            CountDown(answer, kept);
        return answer;
    }

    /// <summary>Takes the seconds that a message was kept from every time left that it holds, down to 0 at the least.</summary>
    private static void CountDown(IMessage message, long seconds)
    {
        foreach (var field in message.Descriptor.Fields.InFieldNumberOrder())
        {
            var value = field.Accessor.GetValue(message);
            if (field.IsMap)
                continue;
            if (field.IsRepeated)
            {
                if (field.FieldType == FieldType.Message)
                    foreach (var item in (System.Collections.IList)value)
                        CountDown((IMessage)item, seconds);
            }
            else if (field.FieldType == FieldType.Message)
            {
                if (value is IMessage inner)
                    CountDown(inner, seconds);
            }
            else if (field.Name.EndsWith("seconds_left", StringComparison.Ordinal))
            {
                switch (value)
                {
                    case long left when left > 0:
                        field.Accessor.SetValue(message, Math.Max(0, left - seconds));
                        break;
                    case int left when left > 0:
                        field.Accessor.SetValue(message, (int)Math.Max(0, left - seconds));
                        break;
                }
            }
        }
    }

    private void Keep(long player, string id, byte[] fingerprint, IMessage answer)
    {
        // What a retry no longer finds goes, and makes way for an id used again.
        database.Execute("DELETE FROM request_answers WHERE player_id = $1 AND at_ms < $2", player, Oldest());
        // Dated after the player's newest answer, so that one dated ahead, as after the clock was set back, is not taken as
        // newer than this and kept in its place.
        var at = Math.Max(
            options.Clock.GetUtcNow().ToUnixTimeMilliseconds(),
            (database.Number("SELECT coalesce(max(at_ms), 0) FROM request_answers WHERE player_id = $1", player) ?? 0) + 1
        );
        database.Execute(
            "INSERT INTO request_answers (player_id, request_id, fingerprint, answer, at_ms) VALUES ($1, $2, $3, $4, $5)",
            player,
            id,
            fingerprint,
            answer.ToByteArray(),
            at
        );
        // The oldest beyond the newest that a player keeps, taken in the order of the time and then of the id.
        var oldest = database
            .Query(
                "SELECT at_ms, request_id FROM request_answers WHERE player_id = $1 ORDER BY at_ms DESC, request_id DESC "
                    + "LIMIT 1 OFFSET $2",
                row => (At: row.GetInt64(0), Id: row.GetString(1)),
                player,
                KeptPerPlayer
            )
            .FirstOrDefault();
        if (oldest.Id is not null)
            database.Execute(
                "DELETE FROM request_answers WHERE player_id = $1 AND (at_ms < $2 OR (at_ms = $2 AND request_id <= $3))",
                player,
                oldest.At,
                oldest.Id
            );
    }

    /// <summary>The time of the oldest answer that a retry still finds.</summary>
    private long Oldest() => (options.Clock.GetUtcNow() - KeptFor).ToUnixTimeMilliseconds();

    /// <summary>The call's request id: none when the header is absent; a refusal when it is not 1 to 64 letters, digits, - or _.</summary>
    private static string? IdOf(ServerCallContext context)
    {
        if (context.RequestHeaders.Get(Header)?.Value is not { } id)
            return null;
        if (id.Length is 0 or > MaxIdLength || !id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
            throw Refusals.Invalid($"A request id holds 1 to {MaxIdLength} letters, digits, - or _.");
        return id;
    }

    private static byte[] Fingerprint(string method, IMessage request)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(System.Text.Encoding.UTF8.GetBytes(method));
        hash.AppendData([0]);
        hash.AppendData(request.ToByteArray());
        return hash.GetHashAndReset();
    }
}

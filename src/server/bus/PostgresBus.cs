using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Threading.Channels;
using Microsoft.Extensions.Logging;
using Npgsql;

namespace Quarrin.Server;

/// <summary>
/// The bus of the server processes that share one PostgreSQL database: a note goes out with NOTIFY on the database's
/// connection, inside the transaction if there is one, so that it leaves only with the commit; each process LISTENs on a
/// connection of its own. A lost connection is opened again, and then every listener reads again from the database what it
/// may have missed.
/// </summary>
internal sealed class PostgresBus : ServerBus
{
    /// <summary>The name under which the listening connection shows among the database's sessions, before its schema's.</summary>
    public const string ApplicationName = "quarrin bus";

    // PostgreSQL takes at most 8000 bytes of payload; a larger body waits in a table and the note carries its id.
    private const int MaxPayload = 7000;
    private const string StoredMark = "#";
    private static readonly TimeSpan BodyKept = TimeSpan.FromMinutes(10);

    // How long the connection may be quiet before it is asked whether it still works.
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan FirstRetry = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan LastRetry = TimeSpan.FromSeconds(5);

    private readonly string _connectionString;
    private readonly Database _database;
    private readonly TimeProvider _clock;
    private readonly ILogger _log;
    private readonly CancellationTokenSource _stopping = new();
    private readonly Channel<string> _heard = Channel.CreateUnbounded<string>(new() { SingleReader = true });
    private readonly string _channel;
    private Task _listening = Task.CompletedTask;
    private Task _handing = Task.CompletedTask;

    private PostgresBus(string connectionString, Database database, TimeProvider clock, ILogger log, Action<Exception>? onError)
        : base(onError)
    {
        string schema;
        (_channel, schema) = ChannelOf(PostgresDatabase.InUtf8(connectionString));
        _connectionString = new NpgsqlConnectionStringBuilder(PostgresDatabase.InUtf8(connectionString))
        {
            Pooling = false,
            KeepAlive = (int)Quiet.TotalSeconds,
            ApplicationName = $"{ApplicationName} {schema}"[..Math.Min(63, ApplicationName.Length + 1 + schema.Length)],
        }.ToString();
        _database = database;
        _clock = clock;
        _log = log;
    }

    /// <summary>Returns once this process listens, so that no note sent after the start is missed.</summary>
    public static PostgresBus Start(
        string connectionString,
        Database database,
        TimeProvider clock,
        ILogger log,
        Action<Exception>? onError
    )
    {
        var bus = new PostgresBus(connectionString, database, clock, log, onError);
        var first = bus.Connect(CancellationToken.None);
        bus._listening = Task.Run(() => bus.ListenAsync(first));
        bus._handing = Task.Run(bus.HandAsync);
        return bus;
    }

    public override void Send(BusNote note)
    {
        var head = string.Create(CultureInfo.InvariantCulture, $"{(int)note.Topic}:{note.Subject}:{note.Detail}:");
        var body = note.Body is { } bytes ? Convert.ToBase64String(bytes) : "";
        if (head.Length + body.Length > MaxPayload)
            body = StoredMark + Store(note.Body!).ToString(CultureInfo.InvariantCulture);
        _database.Execute("SELECT pg_notify($1, $2)", _channel, head + body);
    }

    public override void Dispose()
    {
        _stopping.Cancel();
        _heard.Writer.TryComplete();
        try
        {
            Task.WaitAll(_listening, _handing);
        }
        catch (AggregateException) { }
        _stopping.Dispose();
        base.Dispose();
    }

    /// <summary>A channel of this database and schema alone, so that servers on other schemas of one database never meet.</summary>
    private static (string Channel, string Schema) ChannelOf(string connectionString)
    {
        using var connection = new NpgsqlConnection(connectionString);
        connection.Open();
        using var where = new NpgsqlCommand("SELECT current_database(), current_schema()", connection);
        using var row = where.ExecuteReader();
        row.Read();
        var (database, schema) = (row.GetString(0), row.GetString(1));
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(database + "/" + schema));
        return ("quarrin_" + Convert.ToHexStringLower(hash)[..24], schema);
    }

    private long Store(byte[] body)
    {
        var now = _clock.GetUtcNow().ToUnixTimeSeconds();
        _database.Execute("DELETE FROM bus_bodies WHERE created < $1", now - (long)BodyKept.TotalSeconds);
        return _database.Number("INSERT INTO bus_bodies (body, created) VALUES ($1, $2) RETURNING id", body, now)!.Value;
    }

    private NpgsqlConnection Connect(CancellationToken token)
    {
        var connection = new NpgsqlConnection(_connectionString);
        try
        {
            connection.OpenAsync(token).GetAwaiter().GetResult();
            connection.Notification += (_, heard) =>
            {
                if (heard.Channel == _channel)
                    _heard.Writer.TryWrite(heard.Payload);
            };
            using var listen = new NpgsqlCommand($"LISTEN {_channel}", connection);
            listen.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private async Task ListenAsync(NpgsqlConnection first)
    {
        var token = _stopping.Token;
        NpgsqlConnection? connection = first;
        var wait = FirstRetry;
        var lost = false;
        while (!token.IsCancellationRequested)
        {
            try
            {
                connection ??= Connect(token);
                if (lost)
                {
                    _log.LogInformation("The bus listens again; the streams read what they may have missed");
                    _heard.Writer.TryWrite("");
                    lost = false;
                }
                wait = FirstRetry;
                while (true)
                    if (!await connection.WaitAsync(Quiet, token))
                    {
                        await using var probe = new NpgsqlCommand("SELECT 1", connection);
                        await probe.ExecuteNonQueryAsync(token);
                    }
            }
            catch (OperationCanceledException) when (token.IsCancellationRequested)
            {
                break;
            }
            catch (Exception failure) when (!token.IsCancellationRequested)
            {
                if (!lost)
                    _log.LogWarning("The bus lost its connection to the database ({Reason}); it tries again", failure.Message);
                lost = true;
                if (connection is not null)
                    await connection.DisposeAsync();
                connection = null;
                try
                {
                    await Task.Delay(wait, token);
                }
                catch (OperationCanceledException)
                {
                    break;
                }
                wait = TimeSpan.FromTicks(Math.Min(wait.Ticks * 2, LastRetry.Ticks));
            }
        }
        if (connection is not null)
            await connection.DisposeAsync();
    }

    // Notes are handed on in the order heard, one at a time, away from the connection's own reading.
    private async Task HandAsync()
    {
        await foreach (var payload in _heard.Reader.ReadAllAsync())
        {
            try
            {
                if (payload.Length == 0)
                    Resume();
                else if (Parse(payload) is { } note)
                    Hear(note);
            }
            catch (Exception failure)
            {
                // A body that cannot be read now loses that note alone; the bus goes on.
                _log.LogWarning("The bus could not read a note's body: {Reason}", failure.Message);
            }
        }
    }

    private BusNote? Parse(string payload)
    {
        var parts = payload.Split(':', 4);
        if (
            parts.Length != 4
            || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var topic)
            || !Enum.IsDefined((BusTopic)topic)
            || !long.TryParse(parts[1], CultureInfo.InvariantCulture, out var subject)
            || !long.TryParse(parts[2], CultureInfo.InvariantCulture, out var detail)
        )
        {
            _log.LogWarning("The bus heard a note that it cannot read");
            return null;
        }
        byte[]? body = null;
        if (parts[3].StartsWith(StoredMark, StringComparison.Ordinal))
        {
            var id = long.Parse(parts[3][StoredMark.Length..], CultureInfo.InvariantCulture);
            body = _database
                .Query("SELECT body FROM bus_bodies WHERE id = $1", row => row.GetFieldValue<byte[]>(0), id)
                .FirstOrDefault();
            if (body is null)
                return null;
        }
        else if (parts[3].Length > 0)
            body = Convert.FromBase64String(parts[3]);
        return new((BusTopic)topic, subject, detail, body);
    }
}

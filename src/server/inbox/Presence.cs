using Microsoft.Extensions.Hosting;

namespace Quarrin.Server;

/// <summary>
/// Who is online: a player with an open inbox stream on any server process of the database. Each process keeps its streams
/// in the database and renews its own row while it runs; the streams of a process that stopped renewing count no more.
/// Remembers when each player went offline.
/// </summary>
internal sealed class Presence : IHostedService, IAsyncDisposable
{
    /// <summary>How often a process says that it still runs.</summary>
    public static readonly TimeSpan RenewalPeriod = TimeSpan.FromSeconds(15);

    // A process that has not renewed for this long has gone, and its streams with it.
    private static readonly TimeSpan Expiry = RenewalPeriod * 4;

    private readonly Database _database;
    private readonly LocalBackendOptions _options;
    private readonly IHostApplicationLifetime _lifetime;
    private ITimer? _timer;

    public Presence(Database database, ServerIdentity server, LocalBackendOptions options, IHostApplicationLifetime lifetime)
    {
        _database = database;
        _options = options;
        _lifetime = lifetime;
        ServerId = server.Id;
        Renew();
    }

    private string ServerId { get; }

    private long Now => _options.Clock.GetUtcNow().ToUnixTimeSeconds();

    // Whether a process still runs is a matter of the real clock, on which it renews its row, whatever the game's clock says.
    private static long RealNow => TimeProvider.System.GetUtcNow().ToUnixTimeSeconds();

    public Task StartAsync(CancellationToken cancellationToken)
    {
        _timer = TimeProvider.System.CreateTimer(_ => RenewQuietly(), null, RenewalPeriod, RenewalPeriod);
        return Task.CompletedTask;
    }

    /// <summary>The streams of a process that stops are over, whether or not each said so before the database closed.</summary>
    public async Task StopAsync(CancellationToken cancellationToken)
    {
        await DisposeAsync();
        try
        {
            _database.InTransaction(() =>
            {
                _database.Execute("DELETE FROM online_streams WHERE server_id = $1", ServerId);
                _database.Execute("DELETE FROM servers WHERE id = $1", ServerId);
            });
        }
        catch (Exception failure)
        {
            _options.OnError?.Invoke(failure);
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (_timer is not null)
            await _timer.DisposeAsync();
    }

    public bool IsOnline(long playerId) => OnlineOf([playerId]).Count > 0;

    /// <summary>Those of the players who are online.</summary>
    public HashSet<long> OnlineOf(IEnumerable<long> playerIds) =>
        _database
            .Query(
                $"""
                SELECT DISTINCT s.player_id FROM online_streams s
                WHERE {_database.Dialect.AmongIds("s.player_id", "$1")}
                    AND (s.server_id = $2 OR s.server_id IN (SELECT id FROM servers WHERE renewed > $3))
                """,
                row => row.GetInt64(0),
                _database.Dialect.Ids(playerIds.Distinct()),
                ServerId,
                RealNow - (long)Expiry.TotalSeconds
            )
            .ToHashSet();

    /// <returns>Disposed when the stream ends.</returns>
    public IDisposable Enter(long playerId)
    {
        var streamId = _database
            .Number("INSERT INTO online_streams (player_id, server_id) VALUES ($1, $2) RETURNING id", playerId, ServerId)!
            .Value;
        return new Exit(this, playerId, streamId);
    }

    private void Leave(long playerId, long streamId)
    {
        try
        {
            _database.InTransaction(() =>
            {
                _database.Execute("DELETE FROM online_streams WHERE id = $1", streamId);
                _database.Execute("UPDATE players SET last_seen = $2 WHERE id = $1", playerId, Now);
            });
        }
        catch (Exception) when (_lifetime.ApplicationStopping.IsCancellationRequested)
        {
            // The database may close before the last stream has ended.
        }
    }

    private void RenewQuietly()
    {
        try
        {
            Renew();
        }
        catch (Exception failure) when (!_lifetime.ApplicationStopping.IsCancellationRequested)
        {
            _options.OnError?.Invoke(failure);
        }
        catch (Exception)
        {
            // Stopping: the database may be closed already.
        }
    }

    /// <summary>Says that this process runs, and forgets the streams of processes that have gone.</summary>
    private void Renew() =>
        _database.InTransaction(() =>
        {
            var cutoff = RealNow - (long)Expiry.TotalSeconds;
            _database.Execute(
                "INSERT INTO servers (id, renewed) VALUES ($1, $2) ON CONFLICT (id) DO UPDATE SET renewed = $2",
                ServerId,
                RealNow
            );
            _database.Execute(
                "DELETE FROM online_streams WHERE server_id <> $1 AND server_id NOT IN (SELECT id FROM servers WHERE renewed > $2)",
                ServerId,
                cutoff
            );
            _database.Execute("DELETE FROM servers WHERE renewed <= $1 AND id <> $2", cutoff, ServerId);
        });

    private sealed class Exit(Presence presence, long playerId, long streamId) : IDisposable
    {
        private int _done;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _done, 1) == 0)
                presence.Leave(playerId, streamId);
        }
    }
}

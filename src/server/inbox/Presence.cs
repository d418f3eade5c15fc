using System.Collections.Concurrent;
using Microsoft.Extensions.Hosting;

namespace Quarrin.Server;

/// <summary>Who is online: a player with an open inbox stream. Remembers when each went offline.</summary>
internal sealed class Presence(Database database, LocalBackendOptions options, IHostApplicationLifetime lifetime)
{
    private readonly ConcurrentDictionary<long, int> _streams = new();

    public bool IsOnline(long playerId) => _streams.TryGetValue(playerId, out var count) && count > 0;

    /// <returns>Disposed when the stream ends.</returns>
    public IDisposable Enter(long playerId)
    {
        _streams.AddOrUpdate(playerId, 1, (_, count) => count + 1);
        return new Exit(this, playerId);
    }

    private void Leave(long playerId)
    {
        if (_streams.AddOrUpdate(playerId, 0, (_, count) => count - 1) <= 0)
            _streams.TryRemove(new KeyValuePair<long, int>(playerId, 0));
        try
        {
            database.Execute(
                "UPDATE players SET last_seen = $2 WHERE id = $1",
                playerId,
                options.Clock.GetUtcNow().ToUnixTimeSeconds()
            );
        }
        catch (Exception) when (lifetime.ApplicationStopping.IsCancellationRequested)
        {
            // The database may close before the last stream has ended.
        }
    }

    private sealed class Exit(Presence presence, long playerId) : IDisposable
    {
        private int _done;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _done, 1) == 0)
                presence.Leave(playerId);
        }
    }
}

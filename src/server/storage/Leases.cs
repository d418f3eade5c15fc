namespace Quarrin.Server;

/// <summary>
/// Jobs that one process does for all of them on a database: a lease row names who does a job until when. The holder renews
/// it at every round; another takes it over once it has run out. A job must bear being done twice, since a holder that
/// stalls past its lease may finish a round while the next one starts.
/// </summary>
internal sealed class Leases(Database database, ServerIdentity server, LocalBackendOptions options)
{
    /// <summary>Takes or renews the named lease for this process.</summary>
    /// <returns>Whether this process holds it now, for the given time.</returns>
    public bool Hold(string name, TimeSpan time)
    {
        var now = options.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        return database.InTransaction(() =>
        {
            database.Execute(
                """
                INSERT INTO leases (name, holder, expires) VALUES ($1, $2, $3)
                ON CONFLICT (name) DO UPDATE SET holder = $2, expires = $3 WHERE leases.holder = $2 OR leases.expires <= $4
                """,
                name,
                server.Id,
                now + (long)time.TotalMilliseconds,
                now
            );
            return database.Number("SELECT 1 FROM leases WHERE name = $1 AND holder = $2", name, server.Id) is not null;
        });
    }

    /// <summary>Lets another process take the lease at once, as when this one stops.</summary>
    public void Release(string name) => database.Execute("DELETE FROM leases WHERE name = $1 AND holder = $2", name, server.Id);
}

using System.Net;

namespace Quarrin.Server;

/// <summary>
/// How many new players one client address may make in a minute, so that a stranger on a shared backend cannot fill its disk with
/// empty profiles. Signing in to a profile that exists is never limited. The count is kept in the database, so that every
/// server process on it counts the same sign-ups.
/// </summary>
internal sealed class SignUpLimit(Database database, LocalBackendOptions options)
{
    private static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    /// <summary>Counts one sign-up from the address, or refuses it with a code that the game reads as "try later".</summary>
    public void Admit(IPAddress? address)
    {
        address ??= IPAddress.None;
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        var now = options.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        var from = address.ToString();
        database.InTransaction(() =>
        {
            // Sign-ups whose minute has passed are forgotten, so the table holds only the last minute's; so are those a minute or
            // more ahead, as after the clock was set back, which would otherwise count until the clock caught up with them.
            var window = (long)Window.TotalMilliseconds;
            database.Execute("DELETE FROM sign_ups WHERE at_ms <= $1 OR at_ms >= $2", now - window, now + window);
            if (database.Number("SELECT count(*) FROM sign_ups WHERE address = $1", from) >= options.SignUpsPerMinute)
                throw Refusals.TryLater("Too many new profiles come from this address; try again in a minute.");
            database.Execute("INSERT INTO sign_ups (address, at_ms) VALUES ($1, $2)", from, now);
        });
    }
}

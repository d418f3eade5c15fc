using System.Net;

namespace Quarrin.Server;

/// <summary>
/// How many new players one client address may make in a minute, so that a stranger on a shared backend cannot fill its disk with
/// empty profiles. Signing in to a profile that exists is never limited.
/// </summary>
internal sealed class SignUpLimit(LocalBackendOptions options)
{
    private static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    private readonly Dictionary<IPAddress, Queue<DateTimeOffset>> _recent = [];
    private readonly Lock _lock = new();

    /// <summary>Counts one sign-up from the address, or refuses it with a code that the game reads as "try later".</summary>
    public void Admit(IPAddress? address)
    {
        address ??= IPAddress.None;
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        var now = options.Clock.GetUtcNow();
        lock (_lock)
        {
            // Addresses whose minute has passed are forgotten, so the table holds only the last minute's.
            foreach (var (known, times) in _recent.ToArray())
            {
                while (times.TryPeek(out var time) && now - time >= Window)
                    times.Dequeue();
                if (times.Count == 0)
                    _recent.Remove(known);
            }
            if (!_recent.TryGetValue(address, out var recent))
                _recent[address] = recent = [];
            if (recent.Count >= options.SignUpsPerMinute)
                throw Refusals.TryLater("Too many new profiles come from this address; try again in a minute.");
            recent.Enqueue(now);
        }
    }
}

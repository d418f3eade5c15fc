using Microsoft.Extensions.Hosting;

namespace Quarrin.Server;

/// <summary>
/// Does a round of work every period: one process of those on the database, the one that holds the worker's lease. A round
/// that is due while the last still runs follows it at once, so that what was due by then never waits for a later period.
/// </summary>
internal abstract class LeasedWorker(string lease, TimeSpan period, Leases leases, LocalBackendOptions options) : IHostedService
{
    // Long enough that a holder renews it several times over; short enough that another takes over soon after it stops.
    private readonly TimeSpan _leaseTime = period * 4;

    private readonly Lock _lock = new();
    private ITimer? _timer;
    private Task _round = Task.CompletedTask;
    private bool _stopped;
    private bool _running;
    private bool _again;

    /// <summary>One round, which must bear being done twice, as a lease may pass on while its last holder still runs one.</summary>
    protected abstract void Round();

    /// <summary>
    /// Whether a round may find anything to do, read without writing: when not, the lease is left alone, so that a server with
    /// nothing to do, as the game's own between its wars, writes nothing every period.
    /// </summary>
    protected virtual bool HasWork() => true;

    public Task StartAsync(CancellationToken cancellationToken)
    {
        _timer = options.Clock.CreateTimer(_ => Begin(), null, period, period);
        return Task.CompletedTask;
    }

    public async Task StopAsync(CancellationToken cancellationToken)
    {
        Task round;
        lock (_lock)
        {
            _stopped = true;
            round = _round;
        }
        if (_timer is not null)
            await _timer.DisposeAsync();
        await round;
        try
        {
            leases.Release(lease);
        }
        catch (Exception failure)
        {
            options.OnError?.Invoke(failure);
        }
    }

    // A timer may fire on a thread that must not wait, such as a game's frame; the work runs on the pool.
    private void Begin()
    {
        lock (_lock)
        {
            if (_stopped)
                return;
            if (_running)
            {
                _again = true;
                return;
            }
            _running = true;
            _round = Task.Run(Run);
        }
    }

    private void Run()
    {
        while (true)
        {
            Act();
            lock (_lock)
            {
                if (_stopped || !_again)
                {
                    _running = false;
                    return;
                }
                _again = false;
            }
        }
    }

    private void Act()
    {
        try
        {
            if (HasWork() && leases.Hold(lease, _leaseTime))
                Round();
        }
        catch (Exception failure)
        {
            options.OnError?.Invoke(failure);
        }
    }
}

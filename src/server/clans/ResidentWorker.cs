using Microsoft.Extensions.Hosting;

namespace Quarrin.Server;

/// <summary>
/// Looks every few seconds for what residents are due to do, and does it: one process of those on the database, the one that
/// holds the residents' lease.
/// </summary>
internal sealed class ResidentWorker(Clans clans, ClanDesk desk, Leases leases, LocalBackendOptions options) : IHostedService
{
    private const string Lease = "residents";
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(5);

    // Long enough that a holder renews it several times over; short enough that another takes over soon after it stops.
    private static readonly TimeSpan LeaseTime = Period * 4;

    private readonly Lock _lock = new();
    private ITimer? _timer;
    private Task _round = Task.CompletedTask;
    private bool _stopped;

    public Task StartAsync(CancellationToken cancellationToken)
    {
        _timer = options.Clock.CreateTimer(_ => Begin(), null, Period, Period);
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
            leases.Release(Lease);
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
            if (_stopped || !_round.IsCompleted)
                return;
            _round = Task.Run(Act);
        }
    }

    private void Act()
    {
        try
        {
            if (!leases.Hold(Lease, LeaseTime))
                return;
            foreach (var request in desk.Act(_ => clans.RequestsDueForResidents()))
                desk.Act(news => clans.AnswerAsResidents(request, news));
            foreach (var clan in desk.Act(_ => clans.ClansDueForResidents()))
                desk.Act(news => clans.AskAsResident(clan, news));
        }
        catch (Exception failure)
        {
            options.OnError?.Invoke(failure);
        }
    }
}

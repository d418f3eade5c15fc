namespace Quarrin.Server;

/// <summary>Looks every few seconds for what residents are due to do, and does it.</summary>
internal sealed class ResidentWorker(Clans clans, ClanDesk desk, Leases leases, LocalBackendOptions options)
    : LeasedWorker("residents", TimeSpan.FromSeconds(5), leases, options)
{
    protected override void Round()
    {
        foreach (var request in desk.Act(_ => clans.RequestsDueForResidents()))
            desk.Act(news => clans.AnswerAsResidents(request, news));
        foreach (var clan in desk.Act(_ => clans.ClansDueForResidents()))
            desk.Act(news => clans.AskAsResident(clan, news));
    }
}

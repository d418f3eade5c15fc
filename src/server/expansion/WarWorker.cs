namespace Quarrin.Server;

/// <summary>
/// Looks every two seconds for loads of the clan war that have reached their roads and for roads that rivals of the server's
/// are due to take, and tells the clans on their maps, so that a map open in a member's game shows a road taken within a few
/// seconds, whoever took it.
/// </summary>
internal sealed class WarWorker(ClanWar war, ClanDesk desk, Leases leases, LocalBackendOptions options)
    : LeasedWorker("war-arrivals", TimeSpan.FromSeconds(2), leases, options)
{
    protected override bool HasWork() => war.MapsWithArrivals().Count > 0;

    protected override void Round()
    {
        foreach (var group in desk.Act(_ => war.MapsWithArrivals()))
            desk.Act(news => war.TellArrivals(group, news));
    }
}

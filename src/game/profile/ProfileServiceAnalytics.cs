using Tolvek.Core.Optional.Analytics;

namespace Quarrin.Profile;

/// <summary>Reports changes of the player's A/B group and the migration steps of the server's copy.</summary>
public sealed class ProfileServiceAnalytics(IAnalyticsService analyticsService)
{
    public void GroupAdded(string group) => SendGroup("add", group);

    public void GroupDeleted(string group) => SendGroup("remove", group);

    public void MigrationEvent(long from, long to) =>
        analyticsService.SendEvent("migration", new() { ["from"] = from, ["to"] = to });

    private void SendGroup(string action, string group) =>
        analyticsService.SendEvent("ab_group", new() { ["action"] = action, ["ab_group_name"] = group }, flush: true);
}

using OrderAction = Orvane.ZodiDovovodez.Meta.Protocol.Idle.DtoClanInbox.Types.ClanOrderChanged.Types.Action;

namespace Quarrin.Server;

internal sealed partial class ClanWar
{
    /// <summary>The most maps that one look for arrivals settles; the rest wait for the next.</summary>
    private const int MapsPerLook = 100;

    /// <summary>The maps of the running event that hold loads which have arrived and of which their clans were not told.</summary>
    public List<long> MapsWithArrivals()
    {
        if (clock.Moment() is not { Stage: WarStage.Event } now)
            return [];
        return database.Query(
            """
            SELECT DISTINCT d.group_id FROM war_deliveries d JOIN war_groups g ON g.id = d.group_id
            WHERE d.told = 0 AND d.arrives <= $1 AND g.season = $2 ORDER BY d.group_id LIMIT $3
            """,
            row => row.GetInt64(0),
            now.Now,
            now.Season,
            MapsPerLook
        );
    }

    /// <summary>
    /// Settles the map up to now and tells, once for each load that has arrived there, the members of its clan how their
    /// order stands, finished when the load took the road; and the members of every other clan whose order on a road so taken
    /// has ended that it is cancelled. Each hears only of his own clan's orders.
    /// </summary>
    public void TellArrivals(long groupId, ClanNews news)
    {
        if (clock.Moment() is not { Stage: WarStage.Event } now)
            return;
        Settle(groupId, now.Now);
        var arrived = database.Query(
            """
            SELECT d.id, d.order_id, d.arrives, o.clan_id, o.road_id FROM war_deliveries d JOIN war_orders o ON o.id = d.order_id
            WHERE d.group_id = $1 AND d.told = 0 AND d.settled <> 0 ORDER BY d.id
            """,
            row =>
                (
                    Id: row.GetInt64(0),
                    Order: row.GetInt64(1),
                    At: row.GetInt64(2),
                    Clan: row.GetString(3),
                    Road: row.GetString(4)
                ),
            groupId
        );
        if (arrived.Count == 0)
            return;
        foreach (var delivery in arrived)
            database.Execute("UPDATE war_deliveries SET told = 1 WHERE id = $1", delivery.Id);

        var owners = database
            .Query(
                "SELECT road_id, owner, owned_at FROM war_roads WHERE group_id = $1",
                row => (Road: row.GetString(0), Owner: row.GetString(1), At: row.GetInt64(2)),
                groupId
            )
            .ToDictionary(road => road.Road);
        foreach (var order in arrived.GroupBy(delivery => delivery.Order))
        {
            var (clan, road) = (order.First().Clan, order.First().Road);
            var action =
                !owners.TryGetValue(road, out var owned) ? OrderAction.Updated
                : owned.Owner == clan ? OrderAction.Finished
                : OrderAction.Cancelled;
            TellOrder(clan, order.Key, actorId: 0, now.Now, news, action);
        }

        // The roads that these loads took end the orders of the other clans there.
        var taken = arrived
            .Where(delivery =>
                owners.TryGetValue(delivery.Road, out var owned) && owned.Owner == delivery.Clan && owned.At == delivery.At
            )
            .Select(delivery => (delivery.Road, delivery.Clan))
            .Distinct();
        foreach (var (road, owner) in taken)
        foreach (
            var ended in database.Query(
                $"SELECT {OrderColumns} FROM war_orders WHERE group_id = $1 AND road_id = $2 AND clan_id <> $3 ORDER BY id",
                ReadOrder,
                groupId,
                road,
                owner
            )
        )
            TellOrder(ended.ClanId, ended.Id, actorId: 0, now.Now, news, OrderAction.Cancelled);
    }
}

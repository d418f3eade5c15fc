using OrderAction = Orvane.ZodiDovovodez.Meta.Protocol.Idle.DtoClanInbox.Types.ClanOrderChanged.Types.Action;

namespace Quarrin.Server;

internal sealed partial class ClanWar
{
    /// <summary>The most maps that one look for arrivals settles; the rest wait for the next.</summary>
    private const int MapsPerLook = 100;

    /// <summary>
    /// The maps of the running event with news that their clans were not told: loads that have arrived, roads taken, and
    /// rivals of the server's that are due to take one.
    /// </summary>
    public List<long> MapsWithArrivals()
    {
        if (clock.Moment() is not { Stage: WarStage.Event } now)
            return [];
        return database.Query(
            """
            SELECT d.group_id FROM war_deliveries d JOIN war_groups g ON g.id = d.group_id
            WHERE d.told = 0 AND d.arrives <= $1 AND g.season = $2
            UNION SELECT r.group_id FROM war_roads r JOIN war_groups g ON g.id = r.group_id WHERE r.told = 0 AND g.season = $2
            UNION SELECT group_id FROM war_clans WHERE season = $2 AND rival = 1 AND target_due <= $1
            ORDER BY 1 LIMIT $3
            """,
            row => row.GetInt64(0),
            now.Now,
            now.Season,
            MapsPerLook
        );
    }

    /// <summary>
    /// Settles the map up to now and tells, once for each load that has arrived there, the members of its clan how their
    /// order stands, finished when the load took the road; and, once for each road taken, by a load or by a rival, the
    /// members of every other clan of the map: that their order there is cancelled, or, with none there, that the road's
    /// order is, naming only the road, which their map shows taken. Each hears only of his own clan's orders.
    /// </summary>
    public void TellArrivals(long groupId, ClanNews news)
    {
        if (clock.Moment() is not { Stage: WarStage.Event } now)
            return;
        Settle(groupId, now.Now);
        var arrived = database.Query(
            """
            SELECT d.id, d.order_id, o.clan_id, o.road_id FROM war_deliveries d JOIN war_orders o ON o.id = d.order_id
            WHERE d.group_id = $1 AND d.told = 0 AND d.settled <> 0 ORDER BY d.id
            """,
            row => (Id: row.GetInt64(0), Order: row.GetInt64(1), Clan: row.GetString(2), Road: row.GetString(3)),
            groupId
        );
        var taken = database.Query(
            "SELECT road_id, owner FROM war_roads WHERE group_id = $1 AND told = 0 ORDER BY owned_at, road_id",
            row => (Road: row.GetString(0), Owner: row.GetString(1)),
            groupId
        );
        if (arrived.Count == 0 && taken.Count == 0)
            return;
        foreach (var delivery in arrived)
            database.Execute("UPDATE war_deliveries SET told = 1 WHERE id = $1", delivery.Id);
        database.Execute("UPDATE war_roads SET told = 1 WHERE group_id = $1 AND told = 0", groupId);

        var owners = Owners(groupId);
        var told = new HashSet<long>();
        foreach (var order in arrived.GroupBy(delivery => delivery.Order))
        {
            var (clan, road) = (order.First().Clan, order.First().Road);
            var action =
                !owners.TryGetValue(road, out var owner) ? OrderAction.Updated
                : owner == clan ? OrderAction.Finished
                : OrderAction.Cancelled;
            TellOrder(clan, order.Key, actorId: 0, now.Now, news, action);
            told.Add(order.Key);
        }

        var clans = ClansOf(groupId).Where(clan => !clan.Rival).ToList();
        foreach (var (road, owner) in taken)
        {
            var ended = database
                .Query(
                    $"SELECT {OrderColumns} FROM war_orders WHERE group_id = $1 AND road_id = $2 ORDER BY id",
                    ReadOrder,
                    groupId,
                    road
                )
                .ToLookup(order => order.ClanId);
            foreach (var clan in clans.Where(clan => clan.ClanId != owner))
            {
                if (ended[clan.ClanId].FirstOrDefault() is { } order)
                {
                    if (told.Add(order.Id))
                        TellOrder(clan.ClanId, order.Id, actorId: 0, now.Now, news, OrderAction.Cancelled);
                }
                else
                    news.Tell(
                        MembersOf(Number(clan.ClanId)),
                        actorId: 0,
                        new()
                        {
                            ClanOrderChanged = new()
                            {
                                Order = new() { PathId = road },
                                Action = OrderAction.Cancelled,
                            },
                        }
                    );
            }
        }
    }
}

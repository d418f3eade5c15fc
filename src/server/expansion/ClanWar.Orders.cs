/*
 * Handles the players' part in the war: listing orders, sending cargo by locomotive, ending a trip
 * early and discarding cargo. Send and SpeedUp start with Participant, which forms the maps if
 * needed and settles the player's own, so later steps see roads and deliveries as they stand now.
 * Send takes the load from war_stock, raises the order's sent count and stores a delivery; road
 * and score change only when Settle reaches its arrival. Both answer with a list from Orders,
 * which also creates missing order rows, while TellOrder informs the other members after a Send.
 */
using OrderAction = Orvane.ZodiDovovodez.Meta.Protocol.Idle.DtoClanInbox.Types.ClanOrderChanged.Types.Action;

namespace Quarrin.Server;

/// <summary>
/// Sent includes units still on the way, so Required - Sent is what the order can still take.
/// </summary>
internal sealed record WarOrder(
    long Id,
    long GroupId,
    string ClanId,
    string RoadId,
    string TypeId,
    string ResourceId,
    int Required,
    int Sent
);

internal sealed partial class ClanWar
{
    /// <summary>
    /// The orders that the player sees: one on every free road at the edge of the clan's land, and those on which the player
    /// still has deliveries under way.
    /// </summary>
    private List<DtoClanOrder> Orders(long playerId, WarClan clan, long now)
    {
        var owners = Owners(clan.GroupId);
        var ordered = OrdersOf(clan).Select(order => order.RoadId).ToHashSet();
        foreach (var road in Frontier(clan, owners).Where(road => !ordered.Contains(road.Id)))
        {
            // The road's position in the rules picks type and resource: index 7 with 3 types and 4
            // resources gives type 1 and resource 3. Clans at the same road thus get the same
            // demand while the rules stay as they are.
            var index = Rules.Roads.ToList().IndexOf(road);
            var type = Rules.OrderTypes.Count > 0 ? Rules.OrderTypes[index % Rules.OrderTypes.Count].Id : "";
            var resource = Rules.EventResources.Count > 0 ? Rules.EventResources[index % Rules.EventResources.Count].Id : "";
            database.Execute(
                """
                INSERT INTO war_orders (group_id, clan_id, road_id, type_id, resource_id, required) VALUES ($1, $2, $3, $4, $5, $6)
                ON CONFLICT DO NOTHING
                """,
                clan.GroupId,
                clan.ClanId,
                road.Id,
                type,
                resource,
                road.Cargo
            );
        }
        // A load bound for a road that was taken meanwhile still needs its order on show, until
        // Settle marks the delivery.
        var busy = database
            .Query(
                "SELECT DISTINCT order_id FROM war_deliveries WHERE player_id = $1 AND group_id = $2 AND settled = 0",
                row => row.GetInt64(0),
                playerId,
                clan.GroupId
            )
            .ToHashSet();
        // The orders are read again to pick up the rows just inserted. The lookup below gives an
        // empty sequence for a missing key, so orders without deliveries of this player need no
        // special case.
        var shown = OrdersOf(clan).Where(order => !owners.ContainsKey(order.RoadId) || busy.Contains(order.Id)).ToList();
        var own = Deliveries(shown.Select(order => order.Id), [playerId]);
        return [.. shown.Select(order => View(order, now, own[(order.Id, playerId)]))];
    }

    private List<WarOrder> OrdersOf(WarClan clan) =>
        database.Query(
            $"SELECT {OrderColumns} FROM war_orders WHERE group_id = $1 AND clan_id = $2 ORDER BY id",
            ReadOrder,
            clan.GroupId,
            clan.ClanId
        );

    /// <summary>
    /// ReadOrder reads these columns by position, so the two must change together.
    /// </summary>
    private const string OrderColumns = "id, group_id, clan_id, road_id, type_id, resource_id, required, sent";

    private static WarOrder ReadOrder(System.Data.Common.DbDataReader row) =>
        new(
            row.GetInt64(0),
            row.GetInt64(1),
            row.GetString(2),
            row.GetString(3),
            row.GetString(4),
            row.GetString(5),
            row.GetInt32(6),
            row.GetInt32(7)
        );

    private sealed record Delivery(long Id, int Load, long Arrives, string Locomotive, bool Settled);

    /// <summary>The deliveries of the players on the orders, oldest first, by order and player.</summary>
    private ILookup<(long Order, long Player), Delivery> Deliveries(IEnumerable<long> orderIds, IEnumerable<long> playerIds) =>
        database
            .Query(
                $"""
                SELECT order_id, player_id, id, load, arrives, locomotive, settled FROM war_deliveries
                WHERE {database.Dialect.AmongIds("order_id", "$1")} AND {database.Dialect.AmongIds("player_id", "$2")}
                ORDER BY id
                """,
                row =>
                    (
                        Key: (row.GetInt64(0), row.GetInt64(1)),
                        Delivery: new Delivery(
                            row.GetInt64(2),
                            row.GetInt32(3),
                            row.GetInt64(4),
                            row.GetString(5),
                            row.GetInt64(6) != 0
                        )
                    ),
                database.Dialect.Ids(orderIds),
                database.Dialect.Ids(playerIds)
            )
            .ToLookup(row => row.Key, row => row.Delivery);

    /// <summary>An order as one player sees it, with that player's own deliveries on it.</summary>
    private static DtoClanOrder View(WarOrder order, long now, IEnumerable<Delivery> deliveries)
    {
        // Settled and moving loads both count towards the personal total, but only moving ones are
        // listed: 30 arrived and 10 on the way give 40 and one delivery of 10. IncScore equals the
        // load because that is what Settle adds to the clan's score.
        var own = deliveries.ToList();
        return new()
        {
            Id = OrderText(order.Id),
            TypeId = order.TypeId,
            PathId = order.RoadId,
            TargetId = order.ResourceId,
            CurrentGeneralCount = order.Sent,
            CurrentPersonalCount = own.Sum(delivery => delivery.Load),
            RequiredCount = order.Required,
            Deliveries =
            {
                own.Where(delivery => !delivery.Settled)
                    .Select(delivery => new DtoClanOrder.Types.Delivery
                    {
                        Id = DeliveryText(delivery.Id),
                        ProcessingCount = delivery.Load,
                        SecondsLeft = Math.Max(0, delivery.Arrives - now),
                        LocomotiveUid = delivery.Locomotive,
                        IncScore = delivery.Load,
                    }),
            },
        };
    }

    /// <summary>Sends a load of the player's event stock on one of the clan's orders; it counts at once and arrives later.</summary>
    public DtoProcessClanOrder.Types.Response Send(long playerId, DtoProcessClanOrder.Types.Request request, ClanNews news)
    {
        // The checks come before the writes to stock, order and deliveries, so a refusal spends no
        // cargo.
        CheckId(request.LocomotiveUid, "locomotive");
        var (clan, now) = Participant(playerId);
        if (OrderOf(clan, request.OrderId, request.PathId) is not { } order)
            throw Refusals.NotFound();
        // An owned road is answered with an error and a fresh list instead of an exception, so the
        // caller gets the current orders.
        if (Owners(clan.GroupId).ContainsKey(order.RoadId))
            return new() { Error = ClanOrderProcessError.ClanOrderExpired, Orders = { Orders(playerId, clan, now.Now) } };
        // With 100 required and 70 sent, 1 to 30 units fit, even if part of the 70 is still on the
        // way.
        if (request.TargetCount <= 0 || request.TargetCount > order.Required - order.Sent)
            throw Refusals.Invalid($"This order takes 1 to {Math.Max(0, order.Required - order.Sent)} units now.");

        // Participant has settled the map up to now, so the unsettled deliveries are those still
        // moving; each takes up one driver and one locomotive.
        var underWay = database.Query(
            "SELECT locomotive FROM war_deliveries WHERE player_id = $1 AND group_id = $2 AND settled = 0",
            row => row.GetString(0),
            playerId,
            clan.GroupId
        );
        if (underWay.Count >= Drivers)
            throw Refusals.WrongState("Every driver is on the way.");
        if (underWay.Contains(request.LocomotiveUid))
            throw Refusals.WrongState("This locomotive is on the way.");
        var locomotive = LocomotiveFor(playerId, request.LocomotiveUid, request.TargetCount);
        var rarities = Rules.OrderTypes.FirstOrDefault(type => type.Id == order.TypeId)?.Rarities ?? [];
        // The test refuses only when the order type lists rarities and the locomotive's own is
        // known; one without a known rarity passes.
        if (
            rarities.Count > 0
            && locomotive.ConfigId is { } config
            && Rules.Rarities.GetValueOrDefault(config) is { } rarity
            && !rarities.Contains(rarity)
        )
            throw Refusals.WrongState("This order does not take a locomotive of this rarity.");
        // AddStock stops at 0 instead of failing, so this test is what refuses a load larger than
        // the stock.
        if (StockOf(playerId, now.Season, order.ResourceId) < request.TargetCount)
            throw Refusals.WrongState("The player holds too little of this cargo.");

        AddStock(playerId, now.Season, order.ResourceId, -request.TargetCount);
        // Raising the count at dispatch reserves the room; the road itself advances only when
        // Settle delivers the load.
        database.Execute("UPDATE war_orders SET sent = sent + $2 WHERE id = $1", order.Id, request.TargetCount);
        // A type missing from the rules gives a trip of 1 second.
        var trip = Rules.OrderTypes.FirstOrDefault(type => type.Id == order.TypeId)?.TripSeconds ?? 1;
        var deliveryId = database
            .Number(
                """
                INSERT INTO war_deliveries (order_id, group_id, player_id, locomotive, load, arrives, told)
                VALUES ($1, $2, $3, $4, $5, $6, 0) RETURNING id
                """,
                order.Id,
                clan.GroupId,
                playerId,
                request.LocomotiveUid,
                request.TargetCount,
                now.Now + trip
            )!
            .Value;
        TellOrder(clan.ClanId, order.Id, playerId, now.Now, news, OrderAction.Updated);
        return new() { DeliveryId = DeliveryText(deliveryId), Orders = { Orders(playerId, clan, now.Now) } };
    }

    /// <summary>Ends one of the player's deliveries now; the game takes the price.</summary>
    public DtoSpeedUpClanOrder.Types.Response SpeedUp(long playerId, DtoSpeedUpClanOrder.Types.Request request)
    {
        var (clan, moment) = Participant(playerId);
        var now = moment.Now;
        if (OrderOf(clan, request.OrderId, request.PathId) is not { } order)
            throw Refusals.NotFound();
        var deliveryId = Number(request.DeliveryId, DeliveryPrefix);
        var arrives =
            database.Number(
                "SELECT arrives FROM war_deliveries WHERE id = $1 AND order_id = $2 AND player_id = $3 AND settled = 0",
                deliveryId,
                order.Id,
                playerId
            ) ?? throw Refusals.NotFound();
        // Participant has settled what was due by now, so the time left is above 0: an arrival at
        // 1600 seen at 1000 is priced for 600.
        Take(playerId, SkipPrice(arrives - now), "The player holds too little hard currency to end this trip.");
        // Settle takes what arrives at or before its moment, so moving the arrival to now makes
        // the next call deliver this load.
        database.Execute("UPDATE war_deliveries SET arrives = $2 WHERE id = $1", deliveryId, now);
        Settle(clan.GroupId, now);
        return new() { Orders = { Orders(playerId, clan, now) } };
    }

    /// <summary>Takes event cargo that the player threw away in the game out of the stock that the season's end pays for.</summary>
    public DtoRemoveClanEventResource.Types.Response Remove(long playerId, string resourceId, int count)
    {
        // Only the stage is checked, not Participant, so a player whose clan has no map can still
        // discard cargo.
        var now = InStage(WarStage.Event);
        if (Rules.EventResources.All(resource => resource.Id != resourceId))
            throw Refusals.NotFound();
        if (count <= 0)
            throw Refusals.Invalid("A count is at least 1.");
        // Holding 5 and discarding 8 takes 5.
        AddStock(playerId, now.Season, resourceId, -Math.Min(count, StockOf(playerId, now.Season, resourceId)));
        return new();
    }

    /// <summary>The player's clan on the map of the running event, settled up to now.</summary>
    private (WarClan Clan, WarMoment Now) Participant(long playerId)
    {
        // The order matters: the maps must exist before the clan is looked up, and the clan names
        // the map to settle. The clan is read before the settling, so use it for its ids and home,
        // not for its score.
        var moment = InStage(WarStage.Event);
        FormGroups(moment);
        if (ClanOf(playerId) is not { } clanId || WarClanOf(moment.Season, Text(clanId)) is not { } clan)
            throw Refusals.WrongState("The player's clan does not take part in this war.");
        Settle(clan.GroupId, moment.Now);
        return (clan, moment);
    }

    /// <summary>
    /// Group and clan are part of the condition, so an order of another clan is not found. An empty
    /// pathId accepts the order on whatever road; otherwise the road must match.
    /// </summary>
    private WarOrder? OrderOf(WarClan clan, string orderId, string pathId) =>
        database
            .Query(
                $"SELECT {OrderColumns} FROM war_orders WHERE id = $1 AND group_id = $2 AND clan_id = $3",
                ReadOrder,
                Number(orderId, OrderPrefix),
                clan.GroupId,
                clan.ClanId
            )
            .FirstOrDefault(order => pathId.Length == 0 || order.RoadId == pathId);

    /// <summary>Tells the clan's members but the one who acted how the order stands, each as he sees it.</summary>
    private void TellOrder(string clanId, long orderId, long actorId, long now, ClanNews news, OrderAction action)
    {
        var order = database.Query($"SELECT {OrderColumns} FROM war_orders WHERE id = $1", ReadOrder, orderId)[0];
        var members = MembersOf(Number(clanId)).Where(member => member != actorId).ToList();
        var deliveries = Deliveries([orderId], members);
        // Personal counts differ between members, so each gets his own message, built from
        // deliveries fetched for all of them in one query.
        foreach (var member in members)
            news.Tell(
                [member],
                actorId,
                new()
                {
                    ClanOrderChanged = new() { Order = View(order, now, deliveries[(orderId, member)]), Action = action },
                }
            );
    }

    private long StockOf(long playerId, long season, string resourceId) =>
        database.Number(
            "SELECT amount FROM war_stock WHERE player_id = $1 AND season = $2 AND resource_id = $3",
            playerId,
            season,
            resourceId
        ) ?? 0;

    /// <summary>
    /// Adds cargo or, with a negative amount, removes it. An update is held between 0 and
    /// 2147483647, so 5 and -8 give 0, and a first row with a negative amount starts at 0.
    /// </summary>
    private void AddStock(long playerId, long season, string resourceId, long amount) =>
        database.Execute(
            $"""
            INSERT INTO war_stock (player_id, season, resource_id, amount) VALUES ($1, $2, $3, {database.Dialect.Greatest}(0, $4))
            ON CONFLICT (player_id, season, resource_id) DO UPDATE
            SET amount = {database.Dialect.Greatest}(0, {database.Dialect.Least}(war_stock.amount + $4, 2147483647))
            """,
            playerId,
            season,
            resourceId,
            amount
        );
}

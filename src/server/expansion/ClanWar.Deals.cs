namespace Quarrin.Server;

internal sealed partial class ClanWar
{
    /// <summary>How long a used deal waits before another takes its place.</summary>
    public const long DealWait = 30 * 60;

    /// <summary>How long a board of deals lasts before all of them are renewed.</summary>
    public const long BoardLife = 4 * 3600;

    public DtoClanDealsInfo Deals(long playerId)
    {
        var (clan, now) = Participant(playerId);
        return Deals(playerId, clan, now);
    }

    /// <summary>
    /// Turns ordinary goods that the player's save holds into the event's cargo: the game takes the goods, the server keeps the
    /// cargo in the stock.
    /// </summary>
    public DtoClanDealsInfo Make(long playerId, string dealId)
    {
        var (clan, now) = Participant(playerId);
        var deal = Deal(playerId, now.Season, dealId);
        if (deal.UsedUntil is not null)
            throw Refusals.WrongState("This deal has been made.");
        Take(playerId, new(deal.Source, deal.SourceCount), "The player holds too little of these goods.");
        database.Execute("UPDATE war_deals SET used_until = $2 WHERE id = $1", deal.Id, now.Now + DealWait);
        AddStock(playerId, now.Season, deal.Target, deal.TargetCount);
        return Deals(playerId, clan, now);
    }

    /// <summary>Renews a used deal at once, for a price that the save holds; the game takes it.</summary>
    public DtoClanDealsInfo SpeedUpDeal(long playerId, string dealId)
    {
        var (clan, now) = Participant(playerId);
        var deal = Deal(playerId, now.Season, dealId);
        if (deal.UsedUntil is null)
            throw Refusals.WrongState("This deal has not been made.");
        Take(playerId, Rules.DealPrices.GetValueOrDefault(deal.Template), "The player holds too little to renew this deal.");
        NewDeal(playerId, now.Season, deal.Slot, clan);
        return Deals(playerId, clan, now);
    }

    /// <summary>Renews the whole board at once, for a price that the save holds; the game takes it.</summary>
    public DtoClanDealsInfo SpeedUpAllDeals(long playerId)
    {
        var (clan, now) = Participant(playerId);
        Take(playerId, Rules.BoardPrice, "The player holds too little to renew the deals.");
        NewBoard(playerId, now.Season, now.Now, clan);
        return Deals(playerId, clan, now);
    }

    private DtoClanDealsInfo Deals(long playerId, WarClan clan, WarMoment now)
    {
        var started = database.Number(
            "SELECT started FROM war_boards WHERE player_id = $1 AND season = $2",
            playerId,
            now.Season
        );
        if (started is null || now.Now >= started + BoardLife)
        {
            // A board renews on its own beat, however long the player was away.
            var beat = started is null ? now.Now : started.Value + (now.Now - started.Value) / BoardLife * BoardLife;
            NewBoard(playerId, now.Season, beat, clan);
            started = beat;
        }
        foreach (var due in DealsOf(playerId, now.Season).Where(deal => deal.UsedUntil <= now.Now))
            NewDeal(playerId, now.Season, due.Slot, clan);

        return new()
        {
            AllDealsUpdateSecondsLeft = Math.Max(0, started.Value + BoardLife - now.Now),
            Deals =
            {
                DealsOf(playerId, now.Season)
                    .Select(deal => new DtoClanDeal
                    {
                        Id = Text(deal.Id),
                        TypeId = deal.Template,
                        SourceId = deal.Source,
                        SourceCount = deal.SourceCount,
                        TargetId = deal.Target,
                        TargetCount = deal.TargetCount,
                        Status = deal.UsedUntil is null ? DtoClanDeal.Types.Status.New : DtoClanDeal.Types.Status.Used,
                        UpdateSecondsLeft = deal.UsedUntil is { } until ? Math.Max(0, until - now.Now) : 0,
                    }),
            },
        };
    }

    private void NewBoard(long playerId, long season, long started, WarClan clan)
    {
        database.Execute(
            """
            INSERT INTO war_boards (player_id, season, started) VALUES ($1, $2, $3)
            ON CONFLICT (player_id, season) DO UPDATE SET started = $3
            """,
            playerId,
            season,
            started
        );
        for (var slot = 0; slot < Rules.DealTemplates.Count; slot++)
            NewDeal(playerId, season, slot, clan);
    }

    /// <summary>
    /// Puts a new deal, under a new id, in a slot of the board: goods the player's level has opened, for cargo that an open
    /// order of the clan still asks for. The cargo goes where the rest of the board offers least for the open orders that ask
    /// for it, so that the deals spread over them, and the roll only settles a tie.
    /// </summary>
    private void NewDeal(long playerId, long season, int slot, WarClan clan)
    {
        if (slot >= Rules.DealTemplates.Count)
            return;
        var wanted = OpenNeeds(clan);
        if (wanted.Count == 0)
            wanted = Rules.EventResources.Select(resource => resource.Id).Distinct().ToDictionary(id => id, _ => 1);
        var level = LevelOf(playerId);
        var goods = Rules.Goods.Where(good => good.PlayerLevel <= level).ToList();
        if (goods.Count == 0)
            goods = [.. Rules.Goods.OrderBy(good => good.PlayerLevel).Take(1)];
        if (wanted.Count == 0 || goods.Count == 0)
            return;

        var roll = Mix(playerId, season, slot, NextDealId());
        // What the rest of the board offers: counting the deal that this one replaces could take from the board the only deal
        // for an order. Between cargo that the rest offers as much of, the renewed slot turns from its own to the others.
        var board = DealsOf(playerId, season);
        var replaced = board.FirstOrDefault(deal => deal.Slot == slot)?.Target;
        var offered = board
            .Where(deal => deal.Slot != slot)
            .GroupBy(deal => deal.Target)
            .ToDictionary(group => group.Key, group => group.Count());
        var target = wanted
            .OrderBy(need => (double)offered.GetValueOrDefault(need.Key) / need.Value)
            .ThenBy(need => need.Key == replaced)
            .ThenBy(need => Mix(roll, need.Key))
            .ThenBy(need => need.Key, StringComparer.Ordinal)
            .First()
            .Key;
        database.Execute("DELETE FROM war_deals WHERE player_id = $1 AND season = $2 AND slot = $3", playerId, season, slot);
        database.Execute(
            """
            INSERT INTO war_deals (player_id, season, slot, template_id, source_id, source_count, target_id, target_count)
            VALUES ($1, $2, $3, $4, $5, $6, $7, $8)
            """,
            playerId,
            season,
            slot,
            Rules.DealTemplates[slot],
            goods[(int)(roll % (ulong)goods.Count)].Id,
            20 + 10 * slot,
            target,
            5 + 3 * slot
        );
    }

    /// <summary>
    /// The cargo that the clan's open orders still ask for, with how many of them ask for each: an order on a road that is
    /// taken, or whose load has all been sent, asks for nothing more.
    /// </summary>
    private Dictionary<string, int> OpenNeeds(WarClan clan)
    {
        var owners = Owners(clan.GroupId);
        return OrdersOf(clan)
            .Where(order => order.ResourceId.Length > 0 && order.Sent < order.Required && !owners.ContainsKey(order.RoadId))
            .GroupBy(order => order.ResourceId)
            .ToDictionary(group => group.Key, group => group.Count());
    }

    private long NextDealId() => database.Number("SELECT coalesce(max(id), 0) + 1 FROM war_deals")!.Value;

    private sealed record WarDeal(
        long Id,
        int Slot,
        string Template,
        string Source,
        int SourceCount,
        string Target,
        int TargetCount,
        long? UsedUntil
    );

    private List<WarDeal> DealsOf(long playerId, long season) =>
        database.Query(
            """
            SELECT id, slot, template_id, source_id, source_count, target_id, target_count, used_until
            FROM war_deals WHERE player_id = $1 AND season = $2 ORDER BY slot
            """,
            row => new WarDeal(
                row.GetInt64(0),
                row.GetInt32(1),
                row.GetString(2),
                row.GetString(3),
                row.GetInt32(4),
                row.GetString(5),
                row.GetInt32(6),
                row.IsDBNull(7) ? null : row.GetInt64(7)
            ),
            playerId,
            season
        );

    private WarDeal Deal(long playerId, long season, string dealId) =>
        DealsOf(playerId, season).FirstOrDefault(deal => Text(deal.Id) == dealId) ?? throw Refusals.NotFound();
}

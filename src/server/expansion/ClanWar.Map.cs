/*
 * Runs the war map: places clans on it, moves the server's rivals and decides who owns each road.
 * FormGroups creates a season's maps once and gives each rival a first target through Aim. After
 * that, Settle replays what fell due since the last call in order of time, passes loads to Deliver
 * and aims a rival again after its road. Owners live in war_roads and partial loads in
 * war_progress; Paths reads both, so settle a map to the present before showing it. Crew and
 * RivalInfo present a rival as an ordinary clan.
 */
namespace Quarrin.Server;

internal sealed partial class ClanWar
{
    private static readonly string[] RivalNames =
    [
        "Ironside",
        "Red Signal",
        "Coal Kings",
        "Night Mail",
        "Switchmen",
        "Вагонники",
        "Стрелочник",
        "Тендер",
    ];

    /// <summary>
    /// At the first call of a season's event, puts the clans that reached their points on maps, by league, each clan on a
    /// home town of its own, and fills the free home towns with rivals that the server runs.
    /// </summary>
    private void FormGroups(WarMoment now)
    {
        if (database.Number("SELECT 1 FROM war_seasons WHERE season = $1", now.Season) is not null)
            return;
        // This row is what makes forming happen once. It is written even when no homes are
        // configured, so homes added later in the season form no maps.
        database.Execute("INSERT INTO war_seasons (season) VALUES ($1)", now.Season);
        var homes = Rules.Homes;
        if (homes.Count == 0)
            return;

        var registered = database
            .Query(
                "SELECT s.clan_id, c.name, c.icon FROM war_scores s JOIN clans c ON c.id = s.clan_id WHERE s.season = $1 ORDER BY s.clan_id",
                row => (Id: row.GetInt64(0), Name: row.GetString(1), Icon: row.GetString(2)),
                now.Season
            )
            .Where(clan => ScoreOf(clan.Id, now.Season) >= RequiredScores(MemberCount(clan.Id)))
            .GroupBy(clan => LeagueOf(clan.Id));
        // Each chunk becomes one map. With 8 homes, 19 clans of one league fill two maps, and a
        // third gets 3 clans and 5 rivals. A league missing from the rules has index -1 and comes
        // first.
        foreach (var league in registered.OrderBy(group => Rules.Leagues.ToList().IndexOf(group.Key)))
        foreach (var chunk in league.Chunk(homes.Count))
        {
            var groupId = database
                .Number("INSERT INTO war_groups (season, league) VALUES ($1, $2) RETURNING id", now.Season, league.Key)!
                .Value;
            // Starting with the icons of the map's player clans, and adding each rival's in turn,
            // lets RivalIcon avoid both.
            var shown = chunk.Select(clan => clan.Icon).ToHashSet(StringComparer.Ordinal);
            for (var i = 0; i < homes.Count; i++)
            {
                var rival = i >= chunk.Length;
                var name = rival ? RivalNames[(int)(Mix(groupId, i) % (ulong)RivalNames.Length)] : chunk[i].Name;
                var icon = rival ? RivalIcon(groupId, i, shown) : chunk[i].Icon;
                shown.Add(icon);
                database.Execute(
                    """
                    INSERT INTO war_clans (group_id, season, clan_id, name, icon, home, rival) VALUES ($1, $2, $3, $4, $5, $6, $7)
                    """,
                    groupId,
                    now.Season,
                    rival ? $"r{groupId}-{i}" : Text(chunk[i].Id),
                    name,
                    icon,
                    homes[i].Id,
                    rival ? 1 : 0
                );
            }
            // The map is new, so no road has an owner and each rival starts from its home. Its
            // first road counts from the event's start, not from this call, so a late first visit
            // still finds rivals as far along as they should be once the map is settled.
            foreach (var clan in ClansOf(groupId).Where(clan => clan.Rival))
                Aim(clan, now.EventStart, Owners(groupId));
        }
    }

    /// <summary>A rival's emblem is one that no other clan of its map shows, while the catalogue has one to spare.</summary>
    private string RivalIcon(long groupId, int index, IReadOnlySet<string> shown)
    {
        if (catalog.Clans.Logotypes is not { Count: > 0 } icons)
            return "";
        // The search wraps round: with 5 icons and a start of 3 it tries 3, 4, 0, 1, 2. When all
        // are shown, the first one tried is repeated.
        var first = (int)(Mix(groupId, index, "icon") % (ulong)icons.Count);
        for (var step = 0; step < icons.Count; step++)
        {
            var icon = icons[(first + step) % icons.Count];
            if (!shown.Contains(icon))
                return icon;
        }
        return icons[first];
    }

    /// <summary>A rival takes about three fifths of the roads that would be its share, and at least two, one after another.</summary>
    private long RivalPace(WarClan rival)
    {
        var season = Rules.Season ?? WarSeason.Default;
        // Integer steps from left to right: 40 roads and 8 homes give 40 * 3 / 5 / 8 = 3 roads, so
        // an event of length 90000 allows 30000 for each.
        var share = Math.Max(2, Rules.Roads.Count * 3 / 5 / Math.Max(1, Rules.Homes.Count));
        var pace = season.Event / share;
        // The rival's id picks 80 to 119 percent of that, here 24000 to 35700. The result is at
        // least 1, so each due time is later than the one before and the loop in Settle comes to
        // an end.
        return Math.Max(1, pace * (80 + (long)(Mix(rival.ClanId) % 40)) / 100);
    }

    /// <summary>Points a rival at the next free road at the edge of what it holds, or at none.</summary>
    private void Aim(WarClan rival, long from, Dictionary<string, string> owners)
    {
        // Without a free road at its edge the rival gets three nulls, and Settle then passes over
        // it for good: its edge can only shrink while it takes no roads. Two rivals may aim at the
        // same road.
        var target = Frontier(rival, owners).OrderBy(road => Mix(rival.ClanId, road.Id)).FirstOrDefault();
        database.Execute(
            "UPDATE war_clans SET target = $3, target_from = $4, target_due = $5 WHERE group_id = $1 AND clan_id = $2",
            rival.GroupId,
            rival.ClanId,
            target?.Id,
            target is null ? null : from,
            target is null ? null : from + RivalPace(rival)
        );
    }

    /// <summary>The free roads that touch a clan's home town or one of its roads.</summary>
    private IEnumerable<WarRoad> Frontier(WarClan clan, Dictionary<string, string> owners)
    {
        // Both ends of an owned road count as held, so with home A and the road A-B a clan can go
        // on from A or B.
        var held = Rules
            .Roads.Where(road => owners.GetValueOrDefault(road.Id) == clan.ClanId)
            .SelectMany(road => (string[])[road.From, road.To])
            .Append(clan.Home)
            .ToHashSet();
        return Rules.Roads.Where(road => !owners.ContainsKey(road.Id) && (held.Contains(road.From) || held.Contains(road.To)));
    }

    /// <summary>
    /// A road without an entry is free. ToDictionary throws on a repeated key, so war_roads must
    /// hold one row for a road on a map.
    /// </summary>
    private Dictionary<string, string> Owners(long groupId) =>
        database
            .Query(
                "SELECT road_id, owner FROM war_roads WHERE group_id = $1",
                row => (Road: row.GetString(0), Owner: row.GetString(1)),
                groupId
            )
            .ToDictionary(road => road.Road, road => road.Owner);

    /// <summary>
    /// Brings a map up to the given moment: deliveries arrive and rivals finish their roads in the order of their times, and the
    /// first clan to fill a road takes it.
    /// </summary>
    private void Settle(long groupId, long until)
    {
        // Each turn handles the single earliest event and reads the state anew, because a road
        // taken in one turn can change the next. The loop returns when nothing is due by the given
        // moment, so a second call with the same moment changes nothing.
        while (true)
        {
            var delivery = database
                .Query(
                    """
                    SELECT d.id, d.arrives, d.load, o.clan_id, o.road_id FROM war_deliveries d JOIN war_orders o ON o.id = d.order_id
                    WHERE d.group_id = $1 AND d.settled = 0 AND d.arrives <= $2 ORDER BY d.arrives, d.id LIMIT 1
                    """,
                    row =>
                        (
                            Id: row.GetInt64(0),
                            At: row.GetInt64(1),
                            Load: row.GetInt64(2),
                            Clan: row.GetString(3),
                            Road: row.GetString(4)
                        ),
                    groupId,
                    until
                )
                .FirstOrDefault();
            var rival = ClansOf(groupId)
                .Where(clan => clan.Rival && clan.TargetDue <= until)
                .OrderBy(clan => clan.TargetDue)
                .FirstOrDefault();
            // An empty result leaves delivery.Clan null. On equal times the delivery goes first: a
            // load arriving at 100 comes before a rival due at 100, but after one due at 90.
            if (delivery.Clan is not null && (rival is null || delivery.At <= rival.TargetDue))
            {
                database.Execute("UPDATE war_deliveries SET settled = 1 WHERE id = $1", delivery.Id);
                // The load scores even if another clan owns the road by now; only ownership
                // depends on who was first.
                database.Execute(
                    "UPDATE war_clans SET score = score + $3 WHERE group_id = $1 AND clan_id = $2",
                    groupId,
                    delivery.Clan,
                    delivery.Load
                );
                Deliver(groupId, delivery.Road, delivery.Clan, delivery.Load, delivery.At);
            }
            else if (rival is not null)
            {
                var owners = Owners(groupId);
                var road = Rules.Roads.FirstOrDefault(road => road.Id == rival.Target);
                // If the road was taken while the rival was at work, it gets no points and only
                // looks for the next one.
                if (road is not null && !owners.ContainsKey(road.Id))
                {
                    database.Execute(
                        "UPDATE war_clans SET score = score + $3 WHERE group_id = $1 AND clan_id = $2",
                        groupId,
                        rival.ClanId,
                        road.Cargo
                    );
                    Deliver(groupId, road.Id, rival.ClanId, road.Cargo, rival.TargetDue!.Value);
                    owners = Owners(groupId);
                }
                // Counting from the due time, not from the moment of the call, keeps a rival's
                // pace the same however rarely the map is settled.
                Aim(rival, rival.TargetDue!.Value, owners);
            }
            else
                return;
        }
    }

    /// <summary>
    /// Adds a load to the clan's progress and claims the road once that covers its cargo, dated to
    /// the event itself. With a cargo of 100, a clan with 60 arrived owns nothing; if another
    /// reaches 100 first, a further 40 raises the first clan's progress but leaves the owner as he
    /// is.
    /// </summary>
    private void Deliver(long groupId, string roadId, string clanId, long load, long at)
    {
        database.Execute(
            """
            INSERT INTO war_progress (group_id, road_id, clan_id, arrived) VALUES ($1, $2, $3, $4)
            ON CONFLICT (group_id, road_id, clan_id) DO UPDATE SET arrived = war_progress.arrived + $4
            """,
            groupId,
            roadId,
            clanId,
            load
        );
        // A road missing from the rules gets a threshold that is practically out of reach, so it
        // finds no owner.
        var cargo = Rules.Roads.FirstOrDefault(road => road.Id == roadId)?.Cargo ?? int.MaxValue;
        database.Execute(
            """
            INSERT INTO war_roads (group_id, road_id, owner, owned_at, told)
            SELECT $1, $2, $3, $4, 0 FROM war_progress WHERE group_id = $1 AND road_id = $2 AND clan_id = $3 AND arrived >= $5
            ON CONFLICT DO NOTHING
            """,
            groupId,
            roadId,
            clanId,
            at,
            cargo
        );
    }

    /// <summary>Every road of the map; the owner leads its progress list, as the game takes the first full one.</summary>
    private IEnumerable<DtoClanPath> Paths(long groupId, long now)
    {
        var owners = Owners(groupId);
        var progress = database
            .Query(
                "SELECT road_id, clan_id, arrived FROM war_progress WHERE group_id = $1 ORDER BY rowid",
                row => (Road: row.GetString(0), Clan: row.GetString(1), Arrived: row.GetInt64(2)),
                groupId
            )
            .ToLookup(row => row.Road);
        var rivals = ClansOf(groupId).Where(clan => clan.Rival && clan.Target is not null).ToLookup(clan => clan.Target!);
        foreach (var road in Rules.Roads)
        {
            var path = new DtoClanPath
            {
                Id = road.Id,
                StartNode = road.From,
                EndNode = road.To,
            };
            var entries = progress[road.Id].Select(row => (row.Clan, Current: row.Arrived)).ToList();
            // A rival's load is stored only when its road is done, so until then it is worked out
            // from the time passed: a cargo of 200 aimed at from 1000 to 1500 shows 200 * 250 /
            // 500 = 100 at 1250. On a map settled to now the due time lies ahead, so the figure
            // stays below the cargo.
            if (!owners.ContainsKey(road.Id))
                entries.AddRange(
                    rivals[road.Id]
                        .Where(rival => entries.All(entry => entry.Clan != rival.ClanId))
                        .Select(rival =>
                            (
                                rival.ClanId,
                                Current: road.Cargo
                                    * (now - rival.TargetFrom!.Value)
                                    / Math.Max(1, rival.TargetDue!.Value - rival.TargetFrom!.Value)
                            )
                        )
                );
            var owner = owners.GetValueOrDefault(road.Id);
            // False sorts before true, which puts the owner first. Entries of 0 are dropped, so a
            // road on which a rival has only just begun still shows as free.
            path.ClansProgress.Add(
                entries
                    .Where(entry => entry.Current > 0 || entry.Clan == owner)
                    .OrderBy(entry => entry.Clan != owner)
                    .Select(entry => new DtoClanPath.Types.DtoClanPathProgress
                    {
                        ClanId = entry.Clan,
                        Max = road.Cargo,
                        Current = (int)Math.Min(entry.Current, int.MaxValue),
                    })
            );
            path.Status =
                owner is not null ? DtoClanPath.Types.PathStatus.Busy
                : path.ClansProgress.Count > 0 ? DtoClanPath.Types.PathStatus.InProcess
                : DtoClanPath.Types.PathStatus.Free;
            yield return path;
        }
    }

    /// <summary>
    /// A rival's crew: residents of the server's own who are in no clan, the same ones at every answer, the first its leader.
    /// Without residents a rival has no members.
    /// </summary>
    private List<DtoClanMember> Crew(WarClan rival)
    {
        var free = database.Query(
            "SELECT player_id FROM residents r WHERE NOT EXISTS (SELECT 1 FROM members m WHERE m.player_id = r.player_id) ORDER BY player_id",
            row => row.GetInt64(0)
        );
        if (free.Count == 0)
            return [];
        // Gives four to eight members, or fewer when free residents are short; that cap also keeps
        // a resident from appearing twice when the index wraps. With 10 free, size 5 and start 8,
        // the positions are 8, 9, 0, 1, 2.
        var size = Math.Min(free.Count, 4 + (int)(Mix(rival.ClanId, "crew") % 5));
        var first = (int)(Mix(rival.ClanId) % (ulong)free.Count);
        var ids = Enumerable.Range(0, size).Select(k => free[(first + k) % free.Count]).ToList();
        var named = profiles.Of(ids);
        return
        [
            .. ids.Where(named.ContainsKey)
                .Select(
                    (id, k) =>
                        new DtoClanMember { ShortProfile = named[id], Role = k == 0 ? ClanRoles.Leader : ClanRoles.Participant }
                ),
        ];
    }

    /// <summary>Rival clans answer for their info like any other.</summary>
    public DtoGetClanInfo.Types.Response? RivalInfo(string clanId)
    {
        var rival = database
            .Query(
                $"SELECT {ClanColumns} FROM war_clans WHERE clan_id = $1 AND rival = 1 ORDER BY season DESC LIMIT 1",
                ReadClan,
                clanId
            )
            .FirstOrDefault();
        // Clans of players are stored with rival = 0, so their ids end here with null.
        if (rival is null)
            return null;
        var crew = Crew(rival);
        return new()
        {
            Clan = new()
            {
                Id = rival.ClanId,
                Name = rival.Name,
                Desc = "",
                Lang = catalog.Clans.Languages.FirstOrDefault()?.Id ?? "en",
                JoinType = ClanJoinType.InviteToClan,
                MaxMembersCount = catalog.Clans.MemberLimit,
                CurrentMembersCount = crew.Count,
                ClientAttrs =
                {
                    new DtoKeyValue { Key = "icon", Value = rival.Icon },
                },
                Members = { crew },
                League = database.Query("SELECT league FROM war_groups WHERE id = $1", row => row.GetString(0), rival.GroupId)[0],
            },
        };
    }
}

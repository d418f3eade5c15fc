using System.Globalization;

namespace Quarrin.Server;

/// <summary>A clan on one map of a season: a player's clan, or a rival that the server runs.</summary>
internal sealed record WarClan(
    long GroupId,
    string ClanId,
    string Name,
    string Icon,
    string Home,
    bool Rival,
    long Score,
    string? Target,
    long? TargetFrom,
    long? TargetDue
);

/// <summary>
/// The clan war: registration, the maps of the season with their orders and deliveries, the deals, the leaderboards and the
/// season's end. Every call runs inside the transaction of a <see cref="ClanDesk"/>; due deliveries and rivals' roads are
/// settled before anything is read.
/// </summary>
internal sealed partial class ClanWar(Database database, WarClock clock, Catalog catalog)
{
    /// <summary>How many deliveries a player may have under way at once.</summary>
    public const int Drivers = 3;

    /// <summary>The most units one send may carry, and the most actions one report may count.</summary>
    public const int MaxAmount = 1_000_000;

    private const int MaxIdLength = 64;

    private WarRules Rules => catalog.War;

    /// <summary>The state that every clan menu carries.</summary>
    public DtoClanSeasonState State(long playerId)
    {
        var moment = clock.Moment();
        var state = new DtoClanSeasonState();
        if (moment is not { } now)
        {
            state.Empty = new();
            return state;
        }

        CloseEndedSeasons(now.Now);
        if (NextNotice(playerId) is { } notice)
            state.FinishSeason = notice;
        if (LastLeaderboard(playerId) is { } last)
            state.LastEvent = last;

        var clanId = ClanOf(playerId);
        switch (now.Stage)
        {
            case WarStage.Awaiting:
                state.Awaiting = new() { SeasonId = now.SeasonId, RegStartSecondsLeft = now.Left };
                break;
            case WarStage.Registration:
                state.Registration = Registration(playerId, clanId, now);
                break;
            default:
                state.Event = Event(playerId, clanId, now);
                break;
        }
        return state;
    }

    private DtoClanEvent Event(long playerId, long? clanId, WarMoment now)
    {
        FormGroups(now);
        var clan = clanId is { } id ? WarClanOf(now.Season, Text(id)) : null;
        var view = new DtoClanEvent
        {
            SeasonId = now.SeasonId,
            SecondsLeft = now.Left,
            MaxProcessOrdersCount = Drivers,
        };
        if (clan is null)
        {
            var league = clanId is { } own ? LeagueOf(own) : Lowest;
            view.Leaderboard = new()
            {
                SeasonId = now.SeasonId,
                League = league,
                Rewards = { RewardsFor(1, league) },
            };
            return view;
        }

        Settle(clan.GroupId, now.Now);
        view.IsAvailable = true;
        view.Paths.Add(Paths(clan.GroupId, now.Now));
        view.Orders.Add(Orders(playerId, clan, now.Now));
        view.Deals = Deals(playerId, clan, now);
        view.Clans.Add(Infos(ClansOf(clan.GroupId)));
        view.Leaderboard = Leaderboard(clan.GroupId, now.SeasonId, clan.ClanId);
        return view;
    }

    // Reading the clans of the players.

    private long? ClanOf(long playerId) => database.Number("SELECT clan_id FROM members WHERE player_id = $1", playerId);

    private List<long> MembersOf(long clanId) =>
        database.Query("SELECT player_id FROM members WHERE clan_id = $1", row => row.GetInt64(0), clanId);

    private int MemberCount(long clanId) => (int)database.Number("SELECT count(*) FROM members WHERE clan_id = $1", clanId)!;

    private long LevelOf(long playerId) => database.Number("SELECT level FROM players WHERE id = $1", playerId) ?? 0;

    private string Lowest => Rules.Leagues.Count > 0 ? Rules.Leagues[0] : "";

    /// <summary>The league in which a clan's next war puts it: the lowest until a war has moved it.</summary>
    public string LeagueOf(long clanId) =>
        database
            .Query("SELECT league FROM war_leagues WHERE clan_id = $1", row => row.GetString(0), clanId)
            .FirstOrDefault(Rules.Leagues.Contains)
        ?? Lowest;

    /// <summary>The league of each of the clans, as <see cref="LeagueOf"/> gives it.</summary>
    public Dictionary<long, string> LeaguesOf(IEnumerable<long> clanIds)
    {
        var ids = clanIds.ToList();
        var kept = database
            .Query(
                $"SELECT clan_id, league FROM war_leagues WHERE {database.Dialect.AmongIds("clan_id", "$1")}",
                row => (Clan: row.GetInt64(0), League: row.GetString(1)),
                database.Dialect.Ids(ids)
            )
            .Where(clan => Rules.Leagues.Contains(clan.League))
            .ToDictionary(clan => clan.Clan, clan => clan.League);
        return ids.Distinct().ToDictionary(id => id, id => kept.GetValueOrDefault(id, Lowest));
    }

    private WarClan? WarClanOf(long season, string clanId) =>
        database
            .Query($"SELECT {ClanColumns} FROM war_clans WHERE season = $1 AND clan_id = $2", ReadClan, season, clanId)
            .FirstOrDefault();

    private List<WarClan> ClansOf(long groupId) =>
        database.Query($"SELECT {ClanColumns} FROM war_clans WHERE group_id = $1 ORDER BY rowid", ReadClan, groupId);

    private const string ClanColumns = "group_id, clan_id, name, icon, home, rival, score, target, target_from, target_due";

    private static WarClan ReadClan(System.Data.Common.DbDataReader row) =>
        new(
            row.GetInt64(0),
            row.GetString(1),
            row.GetString(2),
            row.GetString(3),
            row.GetString(4),
            row.GetInt64(5) != 0,
            row.GetInt64(6),
            row.IsDBNull(7) ? null : row.GetString(7),
            row.IsDBNull(8) ? null : row.GetInt64(8),
            row.IsDBNull(9) ? null : row.GetInt64(9)
        );

    /// <summary>The clans of a map as the game shows them; one that has ended since keeps its name and is marked deleted.</summary>
    private List<DtoEventClanInfo> Infos(IReadOnlyList<WarClan> clans)
    {
        var players = clans.Where(clan => !clan.Rival).Select(clan => Number(clan.ClanId)).ToList();
        var icons =
            players.Count == 0
                ? []
                : database
                    .Query(
                        $"SELECT id, icon FROM clans WHERE {database.Dialect.AmongIds("id", "$1")}",
                        row => (Id: row.GetInt64(0), Icon: row.GetString(1)),
                        database.Dialect.Ids(players)
                    )
                    .ToDictionary(clan => clan.Id, clan => clan.Icon);
        return
        [
            .. clans.Select(clan =>
            {
                var live =
                    clan.Rival ? (Icon: clan.Icon, Exists: true)
                    : icons.TryGetValue(Number(clan.ClanId), out var icon) ? (Icon: icon, Exists: true)
                    : (Icon: clan.Icon, Exists: false);
                return new DtoEventClanInfo
                {
                    ClanId = clan.ClanId,
                    Name = clan.Name,
                    ClientAttrs =
                    {
                        new DtoKeyValue { Key = "icon", Value = live.Icon },
                    },
                    StartNode = clan.Home,
                    Deleted = !live.Exists,
                };
            }),
        ];
    }

    private static string Text(long id) => id.ToString(CultureInfo.InvariantCulture);

    // Orders and deliveries are kept on the device among one set of saved items, where an id names one item of any kind:
    // their ids carry their kind, so that delivery 1 never stands in for order 1.
    private const string OrderPrefix = "order_";
    private const string DeliveryPrefix = "delivery_";

    private static string OrderText(long id) => OrderPrefix + Text(id);

    private static string DeliveryText(long id) => DeliveryPrefix + Text(id);

    private static long Number(string id, string prefix) =>
        id.StartsWith(prefix, StringComparison.Ordinal) ? Number(id[prefix.Length..]) : -1;

    private static long Number(string id) =>
        long.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : -1;

    /// <summary>Ids that a caller sends are looked up, never stored, unless they are short.</summary>
    private static void CheckId(string id, string what)
    {
        if (id.Length is 0 or > MaxIdLength)
            throw Refusals.Invalid($"The {what} is missing or too long.");
    }

    /// <summary>A number that does not depend on the order in which things were asked, for choices that must stay put.</summary>
    private static ulong Mix(params object[] parts)
    {
        var hash = 14695981039346656037UL;
        foreach (var part in parts)
        foreach (var c in Convert.ToString(part, CultureInfo.InvariantCulture) + "|")
            hash = (hash ^ c) * 1099511628211UL;
        return hash;
    }
}

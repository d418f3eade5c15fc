/*
 * Closes seasons whose event has ended and stores what each player is owed until it is fetched.
 * CloseEndedSeasons settles each map up to the event's end, ranks its clans, saves their next
 * leagues and writes serialized notices into war_notices. NextNotice later hands these out one at
 * a time, and LastLeaderboard rebuilds standings from the stored scores. RewardsFor and
 * Leaderboard serve both paths, so a change to either shows in both. Settling must come before
 * ranking, because Ranked only sorts the scores as they stand.
 */
using Google.Protobuf;

namespace Quarrin.Server;

internal sealed partial class ClanWar
{
    public const string Hard = "ID_HARD_CURRENCY";
    public const string Soft = "ID_SOFT_CURRENCY";

    /// <summary>What the season's end pays for each unit of event cargo that a player still holds.</summary>
    public const int SoftPerCargo = 10;

    /// <summary>The season's rewards for a place, larger in higher leagues.</summary>
    public IEnumerable<DtoCurrency> RewardsFor(int place, string league)
    {
        // The factor is twice the multiplier, so the division by 2 below gives 1 for the first
        // league, 2 for the second and so on; a league missing from the rules counts as the first.
        // Second place in the third league has factor 6: 15 * 6 / 2 = 45 hard and 1500 * 6 / 2 =
        // 4500 soft.
        var factor = 2 + 2 * Math.Max(0, Rules.Leagues.ToList().IndexOf(league));
        var (hard, soft) = place switch
        {
            1 => (25, 2500),
            2 => (15, 1500),
            3 => (10, 1000),
            _ => (0, 500),
        };
        if (hard > 0)
            yield return new() { CurrencyId = Hard, Count = hard * factor / 2 };
        yield return new() { CurrencyId = Soft, Count = soft * factor / 2 };
    }

    private DtoClanEventLeaderboard Leaderboard(long groupId, string seasonId, string? ownClanId)
    {
        var league = database.Query("SELECT league FROM war_groups WHERE id = $1", row => row.GetString(0), groupId)[0];
        var ranked = Ranked(groupId);
        var infos = Infos(ranked);
        // No clan id, or one that is not on the map, gives -1, and the rewards below are then
        // those of the last place.
        var own = ranked.FindIndex(clan => clan.ClanId == ownClanId);
        return new()
        {
            SeasonId = seasonId,
            League = league,
            Clans =
            {
                ranked.Select(
                    (clan, i) =>
                        new DtoClanEventRating
                        {
                            Clan = infos[i],
                            Place = i + 1,
                            Score = (int)Math.Min(clan.Score, int.MaxValue),
                        }
                ),
            },
            Rewards = { RewardsFor(own < 0 ? ranked.Count : own + 1, league) },
        };
    }

    /// <summary>The highest score first; of equal scores, the clan that came to the map first.</summary>
    private List<WarClan> Ranked(long groupId) => [.. ClansOf(groupId).OrderByDescending(clan => clan.Score)];

    /// <summary>
    /// Ends every season whose event is over: the maps are settled up to the end, the first clan of a map goes up a league and
    /// the last goes down, and each player of a clan of a map, and each player left with cargo, gets a notice to collect.
    /// </summary>
    private void CloseEndedSeasons(long now)
    {
        var ended = database.Query("SELECT season FROM war_seasons WHERE closed = 0 ORDER BY season", row => row.GetInt64(0));
        foreach (var season in ended.Where(season => clock.EndOf(season) <= now))
        {
            var end = clock.EndOf(season);
            // The mark takes the season out of the query above, so a later run neither moves
            // leagues nor writes notices for it again.
            database.Execute("UPDATE war_seasons SET closed = 1 WHERE season = $1", season);
            Dictionary<long, DtoFinishClanSeasonNotification.Types.DtoClanResult> results = [];
            var groups = database.Query(
                "SELECT id, league FROM war_groups WHERE season = $1",
                row => (Id: row.GetInt64(0), League: row.GetString(1)),
                season
            );
            foreach (var (groupId, league) in groups)
            {
                // Deliveries and rival roads due by the end still count, even when this runs much
                // later; the ranking below would miss them without this step.
                Settle(groupId, end);
                var board = Leaderboard(groupId, WarMoment.SeasonIdOf(season), null);
                var ranked = Ranked(groupId);
                for (var i = 0; i < ranked.Count; i++)
                {
                    // Rivals still take up a place, so a clan behind one is second, but they get
                    // no stored league and no notice.
                    if (ranked[i].Rival)
                        continue;
                    var place = i + 1;
                    var index = Math.Max(0, Rules.Leagues.ToList().IndexOf(league));
                    // First place is tested first, so a clan alone on its map goes up. The last
                    // goes down only on a map of three or more: with two clans, the second stays.
                    // Both moves stop at the ends of the list.
                    var moved =
                        place == 1 ? Math.Min(index + 1, Rules.Leagues.Count - 1)
                        : place == ranked.Count && ranked.Count >= 3 ? Math.Max(index - 1, 0)
                        : index;
                    // With an empty league list the winner's index is Math.Min(1, -1) = -1, so the
                    // list must not be read then.
                    var toLeague = Rules.Leagues.Count > 0 ? Rules.Leagues[moved] : "";
                    var clanId = Number(ranked[i].ClanId);
                    database.Execute(
                        "INSERT INTO war_leagues (clan_id, league) VALUES ($1, $2) ON CONFLICT (clan_id) DO UPDATE SET league = $2",
                        clanId,
                        toLeague
                    );
                    var result = new DtoFinishClanSeasonNotification.Types.DtoClanResult
                    {
                        Place = place,
                        FromLeague = league,
                        ToLeague = toLeague,
                        Rewards = { RewardsFor(place, league) },
                        Leaderboard = board,
                    };
                    foreach (var member in MembersOf(clanId))
                        results[member] = result;
                }
            }

            var holders = database.Query(
                "SELECT DISTINCT player_id FROM war_stock WHERE season = $1 AND amount > 0",
                row => row.GetInt64(0),
                season
            );
            // The union names a player once even if he is in both sets. A clan member without
            // cargo gets a result and an empty compensation; a holder whose clan had no map gets
            // compensation only.
            foreach (var player in results.Keys.Union(holders))
            {
                var stock = database.Query(
                    "SELECT resource_id, amount FROM war_stock WHERE player_id = $1 AND season = $2 AND amount > 0 ORDER BY resource_id",
                    row => new DtoCurrency { CurrencyId = row.GetString(0), Count = row.GetInt64(1) },
                    player,
                    season
                );
                var notice = new DtoFinishClanSeasonNotification
                {
                    SeasonId = WarMoment.SeasonIdOf(season),
                    Compensation = new() { For = { stock } },
                };
                // Holdings of 7 and 5 units pay (7 + 5) * 10 = 120 soft.
                if (stock.Count > 0)
                    notice.Compensation.With.Add(
                        new DtoCurrency { CurrencyId = Soft, Count = stock.Sum(cargo => cargo.Count) * SoftPerCargo }
                    );
                if (results.TryGetValue(player, out var result))
                    notice.ClanResult = result;
                database.Execute(
                    "INSERT INTO war_notices (player_id, season, notice) VALUES ($1, $2, $3) ON CONFLICT DO NOTHING",
                    player,
                    season,
                    notice.ToByteArray()
                );
            }
        }
    }

    /// <summary>The oldest notice that the player has not had, marked as had: the game pays it when it arrives.</summary>
    private DtoFinishClanSeasonNotification? NextNotice(long playerId)
    {
        var notice = database
            .Query(
                "SELECT season, notice FROM war_notices WHERE player_id = $1 AND delivered = 0 ORDER BY season LIMIT 1",
                row => (Season: row.GetInt64(0), Notice: row.GetFieldValue<byte[]>(1)),
                playerId
            )
            .FirstOrDefault();
        // With no row, FirstOrDefault gives a default tuple, whose Notice is null.
        if (notice.Notice is null)
            return null;
        database.Execute("UPDATE war_notices SET delivered = 1 WHERE player_id = $1 AND season = $2", playerId, notice.Season);
        return DtoFinishClanSeasonNotification.Parser.ParseFrom(notice.Notice);
    }

    /// <summary>The final standings of the last ended season in which the player's clan had a map.</summary>
    private DtoClanEventLeaderboard? LastLeaderboard(long playerId)
    {
        if (ClanOf(playerId) is not { } clanId)
            return null;
        var last = database
            .Query(
                """
                SELECT c.group_id, c.season FROM war_clans c JOIN war_seasons s ON s.season = c.season
                WHERE c.clan_id = $1 AND s.closed = 1 ORDER BY c.season DESC LIMIT 1
                """,
                row => (Group: row.GetInt64(0), Season: row.GetInt64(1)),
                Text(clanId)
            )
            .FirstOrDefault();
        // Season 0 is the default tuple of an empty result, so real seasons need another number.
        // Closing has already settled the scores, so nothing is settled here.
        return last.Season == 0 ? null : Leaderboard(last.Group, WarMoment.SeasonIdOf(last.Season), Text(clanId));
    }
}

/*
 * Builds the public view of a set of players from two queries, one for the player rows and one for
 * their attributes, which are joined in memory by player id. Presence and the clock are read once
 * for each call, so the profiles in one answer are measured against the same moment.
 */
using System.Globalization;

namespace Quarrin.Server;

/// <summary>What every player may see of another: name, level, avatar, progress and whether they are online.</summary>
internal sealed class ShortProfiles(Database database, Presence presence, LocalBackendOptions options)
{
    // The attributes that the game shows; a short profile always carries all three.
    private static readonly string[] Shown = ["avatar", "experience", "completed_regions"];

    /// <summary>
    /// Throws KeyNotFoundException for a player that does not exist, where the other overload
    /// leaves the id out.
    /// </summary>
    public DtoShortProfile Of(long playerId) => Of([playerId])[playerId];

    /// <summary>The profiles of the players that exist; removed ones are left out.</summary>
    public Dictionary<long, DtoShortProfile> Of(IEnumerable<long> playerIds)
    {
        // The sequence is used here and again for the presence lookup, so it must give the same
        // ids each time it is enumerated.
        var ids = database.Dialect.Ids(playerIds.Distinct());
        var now = options.Clock.GetUtcNow().ToUnixTimeSeconds();
        var online = presence.OnlineOf(playerIds);
        var profiles = database
            .Query(
                $"""
                SELECT id, coalesce(nickname, 'Player#' || id), level, revision, last_seen
                FROM players WHERE {database.Dialect.AmongIds("id", "$1")}
                """,
                row =>
                {
                    var id = row.GetInt64(0);
                    var isOnline = online.Contains(id);
                    // In Unix seconds, like now: with now at 1000 and last_seen at 940, an offline
                    // player shows 60. A last_seen of 0, or one ahead of now, shows 0.
                    var lastSeen = row.GetInt64(4);
                    return new DtoShortProfile
                    {
                        Id = id.ToString(CultureInfo.InvariantCulture),
                        Name = row.GetString(1),
                        Level = row.GetInt64(2),
                        Revision = row.GetInt64(3),
                        OnlineInfo = new()
                        {
                            Status = isOnline
                                ? DtoPlayerOnlineInfo.Types.Status.Hangar
                                : DtoPlayerOnlineInfo.Types.Status.Offline,
                            SecondsPassed = isOnline || lastSeen == 0 ? 0 : Math.Max(0, now - lastSeen),
                        },
                    };
                },
                ids
            )
            .ToDictionary(profile => long.Parse(profile.Id, CultureInfo.InvariantCulture));

        // The names in Shown are written into the SQL text rather than bound, so they must stay
        // fixed names without quotes.
        var attributes = database.Query(
            $"""
            SELECT player_id, key, value FROM attributes
            WHERE {database.Dialect.AmongIds("player_id", "$1")} AND key IN ('{string.Join("', '", Shown)}')
            """,
            row => (Player: row.GetInt64(0), Key: row.GetString(1), Value: row.GetString(2)),
            ids
        );
        foreach (var profile in profiles)
        {
            // A player has at most one row for each key, as the upsert in Profiles relies on, so
            // ToDictionary meets no duplicate.
            var own = attributes.Where(attribute => attribute.Player == profile.Key).ToDictionary(a => a.Key, a => a.Value);
            // Follows the order of Shown, whatever order the rows came in, and fills in "0" for a
            // missing experience and empty text for the others.
            profile.Value.Attributes.Add(
                Shown.Select(key => new DtoKeyValue
                {
                    Key = key,
                    Value = own.GetValueOrDefault(key, key == "experience" ? "0" : ""),
                })
            );
        }
        return profiles;
    }
}

/*
 * Holds the SQLite tables, indexes and triggers as an ordered array of SQL scripts, and runs the
 * ones a database still lacks. A script's place in the array is its version: SQLite's
 * user_version, a number kept in the database file, says how many scripts have run, so it is also
 * the index of the next. Upgrade compares that number with the array, then runs the rest in order,
 * as later scripts build on the tables of earlier ones. The ON DELETE CASCADE clauses work only on
 * a connection with foreign key enforcement on, since SQLite keeps that setting per connection and
 * not in the tables.
 */
namespace Quarrin.Server;

/// <summary>The tables, as steps that bring a database of any earlier version up to date.</summary>
internal static class Schema
{
    // Append a step for each change; never edit one. AUTOINCREMENT keeps an id that a game has seen from being reused.
    private static readonly string[] Steps =
    [
        """
            CREATE TABLE key_check (fingerprint BLOB NOT NULL) STRICT;

            CREATE TABLE players (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                secret_fingerprint BLOB NOT NULL UNIQUE,
                sealed_secret BLOB NOT NULL,
                nickname TEXT,
                folded_nickname TEXT UNIQUE,
                level INTEGER NOT NULL DEFAULT 0,
                save_version INTEGER NOT NULL DEFAULT 0,
                save TEXT NOT NULL DEFAULT ''
            ) STRICT;

            CREATE TABLE identities (
                id INTEGER PRIMARY KEY,
                player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
                platform INTEGER NOT NULL,
                uid_fingerprint BLOB NOT NULL,
                sealed_uid BLOB NOT NULL,
                UNIQUE (platform, uid_fingerprint)
            ) STRICT;
            CREATE INDEX identities_by_player ON identities (player_id);

            CREATE TABLE attributes (
                player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
                key TEXT NOT NULL,
                value TEXT NOT NULL,
                PRIMARY KEY (player_id, key)
            ) STRICT;

            CREATE TABLE offers (
                player_id INTEGER PRIMARY KEY REFERENCES players ON DELETE CASCADE,
                period INTEGER NOT NULL,
                pack_id TEXT NOT NULL
            ) STRICT;

            CREATE TABLE used_promo_codes (
                player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
                code_id TEXT NOT NULL,
                PRIMARY KEY (player_id, code_id)
            ) STRICT;

            CREATE TABLE payins (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
                token_fingerprint BLOB NOT NULL UNIQUE,
                sku TEXT NOT NULL,
                state INTEGER NOT NULL
            ) STRICT;
            CREATE INDEX payins_by_player ON payins (player_id);

            CREATE TABLE inbox (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
                message BLOB NOT NULL
            ) STRICT;
            CREATE INDEX inbox_by_player ON inbox (player_id);
            """,
        // A game grants each pay-in id once for good, so a new database must not count from where a lost one did.
        """
            INSERT INTO sqlite_sequence (name, seq)
            SELECT 'payins', abs(random() % 2000000000)
            WHERE NOT EXISTS (SELECT 1 FROM sqlite_sequence WHERE name = 'payins');
            """,
        // Clans, their members, join requests, kick delays and chat, and the resident players who keep a lone player company.
        """
            ALTER TABLE players ADD COLUMN revision INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE players ADD COLUMN last_seen INTEGER NOT NULL DEFAULT 0;

            CREATE TABLE residents (
                player_id INTEGER PRIMARY KEY REFERENCES players ON DELETE CASCADE,
                lang TEXT NOT NULL
            ) STRICT;

            CREATE TABLE clans (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                name TEXT NOT NULL,
                folded_name TEXT NOT NULL UNIQUE,
                icon TEXT NOT NULL,
                lang TEXT NOT NULL,
                description TEXT NOT NULL,
                join_type INTEGER NOT NULL,
                min_level INTEGER NOT NULL,
                created INTEGER NOT NULL,
                resident_request_due INTEGER
            ) STRICT;

            CREATE TABLE members (
                player_id INTEGER PRIMARY KEY REFERENCES players ON DELETE CASCADE,
                clan_id INTEGER NOT NULL REFERENCES clans ON DELETE CASCADE,
                role TEXT NOT NULL,
                joined INTEGER NOT NULL
            ) STRICT;
            CREATE INDEX members_by_clan ON members (clan_id);

            CREATE TABLE requests (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
                clan_id INTEGER NOT NULL REFERENCES clans ON DELETE CASCADE,
                created INTEGER NOT NULL,
                answer_due INTEGER,
                UNIQUE (player_id, clan_id)
            ) STRICT;
            CREATE INDEX requests_by_clan ON requests (clan_id);

            CREATE TABLE kick_delays (
                player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
                clan_id INTEGER NOT NULL REFERENCES clans ON DELETE CASCADE,
                until INTEGER NOT NULL,
                PRIMARY KEY (player_id, clan_id)
            ) STRICT;

            CREATE TABLE chat (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                clan_id INTEGER NOT NULL REFERENCES clans ON DELETE CASCADE,
                sent INTEGER NOT NULL,
                kind INTEGER NOT NULL,
                author_id INTEGER,
                target_id INTEGER,
                old_role TEXT,
                new_role TEXT,
                text TEXT
            ) STRICT;
            CREATE INDEX chat_by_clan ON chat (clan_id, id);

            -- A removed profile must not leave its clan without a leader, or an empty clan behind.
            CREATE TRIGGER clan_keeps_a_leader AFTER DELETE ON members WHEN OLD.role = 'LEADER' BEGIN
                UPDATE members SET role = 'LEADER' WHERE player_id = (
                    SELECT player_id FROM members WHERE clan_id = OLD.clan_id
                    ORDER BY role = 'MODERATOR' DESC, joined, player_id LIMIT 1
                );
            END;
            CREATE TRIGGER empty_clan_ends AFTER DELETE ON members BEGIN
                DELETE FROM clans WHERE id = OLD.clan_id AND NOT EXISTS (SELECT 1 FROM members WHERE clan_id = OLD.clan_id);
            END;
            """,
        // The clan war: registration quests and scores, the maps of each season with their clans, roads, orders and
        // deliveries, each player's deals and event stock, the leagues, and the season notices not yet handed out.
        """
            CREATE TABLE war_values (key TEXT PRIMARY KEY, value INTEGER NOT NULL) STRICT;

            CREATE TABLE war_quests (
                player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
                season INTEGER NOT NULL,
                quest_id TEXT NOT NULL,
                actions INTEGER NOT NULL,
                claimed INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (player_id, season, quest_id)
            ) STRICT;

            CREATE TABLE war_scores (
                clan_id INTEGER NOT NULL,
                season INTEGER NOT NULL,
                score INTEGER NOT NULL,
                PRIMARY KEY (clan_id, season)
            ) STRICT;

            -- Clans keep their league, and a clan of a map its name, after it ends.
            CREATE TABLE war_leagues (clan_id INTEGER PRIMARY KEY, league TEXT NOT NULL) STRICT;

            CREATE TABLE war_seasons (season INTEGER PRIMARY KEY, closed INTEGER NOT NULL DEFAULT 0) STRICT;

            CREATE TABLE war_groups (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                season INTEGER NOT NULL,
                league TEXT NOT NULL
            ) STRICT;
            CREATE INDEX war_groups_by_season ON war_groups (season);

            CREATE TABLE war_clans (
                group_id INTEGER NOT NULL REFERENCES war_groups ON DELETE CASCADE,
                season INTEGER NOT NULL,
                clan_id TEXT NOT NULL,
                name TEXT NOT NULL,
                icon TEXT NOT NULL,
                home TEXT NOT NULL,
                rival INTEGER NOT NULL,
                score INTEGER NOT NULL DEFAULT 0,
                target TEXT,
                target_from INTEGER,
                target_due INTEGER,
                place INTEGER,
                PRIMARY KEY (group_id, clan_id),
                UNIQUE (season, clan_id)
            ) STRICT;

            CREATE TABLE war_roads (
                group_id INTEGER NOT NULL REFERENCES war_groups ON DELETE CASCADE,
                road_id TEXT NOT NULL,
                owner TEXT NOT NULL,
                owned_at INTEGER NOT NULL,
                PRIMARY KEY (group_id, road_id)
            ) STRICT;

            CREATE TABLE war_progress (
                group_id INTEGER NOT NULL REFERENCES war_groups ON DELETE CASCADE,
                road_id TEXT NOT NULL,
                clan_id TEXT NOT NULL,
                arrived INTEGER NOT NULL,
                PRIMARY KEY (group_id, road_id, clan_id)
            ) STRICT;

            CREATE TABLE war_orders (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                group_id INTEGER NOT NULL REFERENCES war_groups ON DELETE CASCADE,
                clan_id TEXT NOT NULL,
                road_id TEXT NOT NULL,
                type_id TEXT NOT NULL,
                resource_id TEXT NOT NULL,
                required INTEGER NOT NULL,
                sent INTEGER NOT NULL DEFAULT 0,
                UNIQUE (group_id, clan_id, road_id)
            ) STRICT;

            CREATE TABLE war_deliveries (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                order_id INTEGER NOT NULL REFERENCES war_orders ON DELETE CASCADE,
                group_id INTEGER NOT NULL,
                player_id INTEGER NOT NULL,
                locomotive TEXT NOT NULL,
                load INTEGER NOT NULL,
                arrives INTEGER NOT NULL,
                settled INTEGER NOT NULL DEFAULT 0
            ) STRICT;
            CREATE INDEX war_deliveries_due ON war_deliveries (group_id, settled, arrives);
            CREATE INDEX war_deliveries_by_player ON war_deliveries (player_id, settled);

            CREATE TABLE war_stock (
                player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
                season INTEGER NOT NULL,
                resource_id TEXT NOT NULL,
                amount INTEGER NOT NULL,
                PRIMARY KEY (player_id, season, resource_id)
            ) STRICT;

            CREATE TABLE war_boards (
                player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
                season INTEGER NOT NULL,
                started INTEGER NOT NULL,
                PRIMARY KEY (player_id, season)
            ) STRICT;

            CREATE TABLE war_deals (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
                season INTEGER NOT NULL,
                slot INTEGER NOT NULL,
                template_id TEXT NOT NULL,
                source_id TEXT NOT NULL,
                source_count INTEGER NOT NULL,
                target_id TEXT NOT NULL,
                target_count INTEGER NOT NULL,
                used_until INTEGER,
                UNIQUE (player_id, season, slot)
            ) STRICT;

            CREATE TABLE war_notices (
                player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
                season INTEGER NOT NULL,
                notice BLOB NOT NULL,
                delivered INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (player_id, season)
            ) STRICT;
            """,
        // What several server processes on one database share: the limits, who is online, and who does the jobs that run once.
        """
            CREATE TABLE chat_sends (
                player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
                sent_ms INTEGER NOT NULL
            ) STRICT;
            CREATE INDEX chat_sends_by_player ON chat_sends (player_id, sent_ms);

            CREATE TABLE sign_ups (
                address TEXT NOT NULL,
                at_ms INTEGER NOT NULL
            ) STRICT;
            CREATE INDEX sign_ups_by_address ON sign_ups (address, at_ms);
            CREATE INDEX sign_ups_by_time ON sign_ups (at_ms);

            CREATE TABLE servers (
                id TEXT PRIMARY KEY,
                renewed INTEGER NOT NULL
            ) STRICT;

            CREATE TABLE online_streams (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
                server_id TEXT NOT NULL
            ) STRICT;
            CREATE INDEX online_streams_by_player ON online_streams (player_id);
            CREATE INDEX online_streams_by_server ON online_streams (server_id);

            CREATE TABLE leases (
                name TEXT PRIMARY KEY,
                holder TEXT NOT NULL,
                expires INTEGER NOT NULL
            ) STRICT;

            CREATE TABLE bus_bodies (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                body BLOB NOT NULL,
                created INTEGER NOT NULL
            ) STRICT;
            """,
    ];

    /// <summary>
    /// Must run before code that uses the tables, and may run at each start: on a database that is
    /// up to date it reads the version and changes nothing. The check and the steps share one
    /// InTransaction call, because SQLite's schema changes and its user_version both belong to the
    /// transaction, so tables and version are committed or rolled back together. Otherwise a
    /// failure halfway could leave tables without their version, and the next run would stop at a
    /// CREATE TABLE for a table that is there, as the scripts don't use IF NOT EXISTS.
    /// </summary>
    public static void Upgrade(Database database) =>
        database.InTransaction(() =>
        {
            var version = (int)database.Number("PRAGMA user_version")!;
            // Equal is fine and means that nothing is left to run: with the five steps above,
            // version 5 passes and the loop below does no turn, while version 6 throws. Without
            // this check a higher version would skip the loop just as quietly, and the server
            // would go on with tables changed by steps it doesn't know. The throw comes before the
            // first write, so a refused database keeps its tables and its version. Removing a step
            // from the array would make databases that have already run it fail here.
            if (version > Steps.Length)
                throw new InvalidDataException("The database was written by a newer version.");

            for (var step = version; step < Steps.Length; step++)
                database.Execute($"{Steps[step]} PRAGMA user_version = {step + 1};");
        });
}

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
    ];

    public static void Upgrade(Database database) =>
        database.InTransaction(() =>
        {
            var version = (int)database.Number("PRAGMA user_version")!;
            if (version > Steps.Length)
                throw new InvalidDataException("The database was written by a newer version.");

            for (var step = version; step < Steps.Length; step++)
                database.Execute($"{Steps[step]} PRAGMA user_version = {step + 1};");
        });
}

using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Quarrin.Tests.Server;

/// <summary>What is PostgreSQL's own: its setting, its tables beside SQLite's, and the text that it cannot hold.</summary>
public sealed class PostgresTests : BackendTest
{
    public override Task InitializeAsync() => TestStore.OnPostgres ? RestartAsync() : Task.CompletedTask;

    [PostgresFact]
    public async Task ANewDatabaseOnEitherStoreHasTheSameTablesColumnsAndTriggers()
    {
        await StopAsync();
        await RestartAsync(Options with { DataFolder = PathOf("sqlite"), Postgres = null });
        await StopAsync();

        Assert.Equal(SqliteShape(PathOf("sqlite/backend.db")), PostgresShape(Postgres!));
    }

    [PostgresFact]
    public async Task ASaveWithTheCharacterZeroIsTurnedDownAndTheOldOneKept()
    {
        var player = await SignInAsync("device");
        await SaveAsync(player, "{\"good\":1}");

        Assert.Equal(StatusCode.InvalidArgument, (await RefusalOf(SaveAsync(player, "{\"name\":\"a\0b\"}"))).StatusCode);
        Assert.Equal("{\"good\":1}", (await SignInAsync("device")).Persistent);
    }

    // As a server process that froze in the middle of a transaction: the player's rows stay locked until PostgreSQL ends that
    // session, and a call that waits for them fails soon enough for the game to try again, not past its deadline.
    [PostgresFact]
    public async Task AWriteThatWaitsForARowThatAnotherHoldsFailsFastAsUnavailable()
    {
        var player = await SignInAsync("device");
        await using var frozen = new NpgsqlConnection(Postgres);
        frozen.Open();
        await using var held = await frozen.BeginTransactionAsync();
        await using (var hold = new NpgsqlCommand("UPDATE players SET revision = revision", frozen, held))
            hold.ExecuteNonQuery();

        var took = System.Diagnostics.Stopwatch.StartNew();
        var refusal = await RefusalOf(
            new IdleProfileService.IdleProfileServiceClient(Channel).SetJsonSettingsAsync(
                new() { Persistent = "{}", Level = 2 },
                As(player),
                DateTime.UtcNow.AddSeconds(10)
            )
        );

        Assert.Equal(StatusCode.Unavailable, refusal.StatusCode);
        Assert.InRange(took.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(8));
        Assert.True(Errors.TryDequeue(out var told) && told is PostgresException { SqlState: "55P03" });
        await held.RollbackAsync();
        await SaveAsync(player, "{\"after\":1}");
        Assert.Equal("{\"after\":1}", (await SignInAsync("device")).Persistent);
    }

    // Another server that starts at the same time and brings the tables up to date holds their lock for as long as that takes;
    // this one waits for it, past the time that a call waits for a player's rows.
    [PostgresFact]
    public async Task AStartWaitsForAnotherThatBringsTheTablesUpToDate()
    {
        await StopAsync();
        await using var other = new NpgsqlConnection(Postgres);
        other.Open();
        await using var upgrading = await other.BeginTransactionAsync();
        await using (
            var take = new NpgsqlCommand(
                "SELECT pg_advisory_xact_lock(hashtext('quarrin schema of ' || current_schema()))",
                other,
                upgrading
            )
        )
            take.ExecuteNonQuery();

        var start = RestartAsync();
        await Task.Delay(TimeSpan.FromSeconds(6));
        Assert.False(start.IsCompleted, start.Exception?.ToString());
        await upgrading.CommitAsync();
        await start;

        Assert.NotNull(await SignInAsync("device"));
    }

    [PostgresFact]
    public async Task TheLogNamesTheDatabaseButNeverThePassword()
    {
        var wrong = new NpgsqlConnectionStringBuilder(Postgres)
        {
            Username = "nobody_at_all",
            Password = "not-the-password-7f3a",
        }.ToString();

        var (started, startOutput) = await ServerCommand.RunAsync(["--data", PathOf("other"), "--postgres", wrong], []);
        var (copied, copyOutput) = await ServerCommand.RunAsync(
            ["--data", PathOf("other"), "--backup", PathOf("copy.db")],
            new() { ["QUARRIN_SERVER_POSTGRES"] = wrong }
        );

        // A user or password that the database turns away is a mistake of the setting, which a restart does not mend.
        Assert.Equal(2, started);
        var database = new NpgsqlConnectionStringBuilder(Postgres).Database;
        Assert.Contains($"Keeping the data in PostgreSQL, database {database} on 127.0.0.1:", startOutput);
        Assert.Contains($"--postgres is set to a value with which the PostgreSQL database {database} on 127.0.0.1:", startOutput);
        Assert.Contains(" turns away user nobody_at_all: the Username or Password is wrong.", startOutput);
        Assert.Equal(1, copied);
        Assert.Contains("back that up with pg_dump", copyOutput);
        Assert.DoesNotContain("not-the-password-7f3a", startOutput + copyOutput);
        Assert.False(File.Exists(PathOf("copy.db")));
    }

    [PostgresFact]
    public async Task TwoServersThatStartAtOnceOnANewDatabaseMakeItsTablesOnceAndBothServe()
    {
        await StopAsync();
        var database = FreshStore("first").Postgres;
        var key = RandomNumberGenerator.GetBytes(32);
        foreach (var folder in (string[])["first", "second"])
            WriteKey(folder, key);

        var both = await Task.WhenAll(
            LocalBackend.StartAsync(Options with { DataFolder = PathOf("first"), Postgres = database }),
            LocalBackend.StartAsync(Options with { DataFolder = PathOf("second"), Postgres = database })
        );
        try
        {
            List<string> ids = [];
            foreach (var backend in both)
            {
                Connect(backend.Address);
                ids.Add((await SignInAsync("device")).Profile.Id);
            }
            Assert.Single(ids.Distinct());
        }
        finally
        {
            foreach (var backend in both)
                await backend.DisposeAsync();
        }
    }

    // A database that holds nothing beside a key may be a mistyped Database or Search Path, or a data folder that served a
    // SQLite file before: it starts, as a first start does, and says which database and schema start empty.
    [PostgresFact]
    public async Task AKeyBesideAnEmptySchemaStartsItAndSaysWhichDatabaseAndSchema()
    {
        await StopAsync();
        var store = FreshStore("moved");
        WriteKey("moved", RandomNumberGenerator.GetBytes(32));
        var (first, later, made) = (new LogLines(), new LogLines(), new LogLines());

        await RestartAsync(store with { Logging = first.Factory });
        await SignInAsync("device");
        await RestartAsync(store with { Logging = later.Factory });
        await RestartAsync(FreshStore("new") with { Logging = made.Factory });

        var connection = new NpgsqlConnectionStringBuilder(store.Postgres);
        var told = Assert.Single(first.Lines, line => line.Contains("held no data", StringComparison.Ordinal));
        Assert.Contains(
            $"{PathOf("moved/backend.key")} is there, and the PostgreSQL database {connection.Database} on 127.0.0.1:",
            told
        );
        Assert.Contains($", schema {connection.SearchPath}, held no data: it starts empty", told);
        // Once it holds the key's check, and on a first start that makes its own key, nothing is said.
        Assert.DoesNotContain(later.Lines.Concat(made.Lines), line => line.Contains("held no data", StringComparison.Ordinal));
    }

    // PostgreSQL turns what the driver sends, in UTF-8, into its stored form as if it were in the client encoding asked for: a
    // PGCLIENTENCODING left in the server's environment would double every letter beyond ASCII.
    [PostgresFact]
    public async Task TextIsStoredWholeWhateverEncodingTheEnvironmentAsksFor()
    {
        await StopAsync();
        using var server = StartServer(new() { ["PGCLIENTENCODING"] = "LATIN1" });
        try
        {
            await ConnectToAsync(server);
            var player = await SignInAsync("device");
            await SaveAsync(player, "{\"town\":\"Ярославль\"}");

            Assert.Equal("{\"town\":\"Ярославль\"}", (await SignInAsync("device")).Persistent);
            var stored = TestStore.Dump(Postgres!);
            Assert.True(stored.Contains("Ярославль", StringComparison.Ordinal), stored);
        }
        finally
        {
            server.Kill();
        }
    }

    // A database that is not there, turns the server away, or answers and can keep nothing, stops the start in one line of the
    // server's own that names the database, the schema and what is wrong. A setting that names no database or no schema that
    // its user may create in, a user or password that it turns away, a parameter of the session or a way of connecting that it
    // does not take, is a mistake of the settings, wherever it comes from; a database that takes no writes is not, since a
    // standby may be the primary by the next start.
    [PostgresFact]
    public async Task ADatabaseThatCanKeepNothingStopsTheStartInOneLine()
    {
        var connection = new NpgsqlConnectionStringBuilder(Postgres);
        var host = $"{connection.Host}:{connection.Port}";
        var database = $"the PostgreSQL database {connection.Database} on {host}";
        var noPath = new NpgsqlConnectionStringBuilder(Postgres) { SearchPath = null };
        // A user of its own, which may use one schema and not create in it, may create in another whose tables are not its
        // own, and whose role sets a search path of no schema.
        var user = "test_user_" + Guid.NewGuid().ToString("N");
        var password = Convert.ToHexString(RandomNumberGenerator.GetBytes(12));
        var usable = new NpgsqlConnectionStringBuilder(FreshStore("limited").Postgres).SearchPath;
        RunAsOwner(
            $"CREATE ROLE {user} LOGIN PASSWORD '{password}'; GRANT USAGE ON SCHEMA {usable} TO {user}; "
                + $"GRANT USAGE, CREATE ON SCHEMA {connection.SearchPath} TO {user}; "
                + $"ALTER ROLE {user} SET search_path = no_such_schema; "
                + $"CREATE ROLE {user}_off NOLOGIN PASSWORD '{password}'"
        );
        var asUser = new NpgsqlConnectionStringBuilder(Postgres)
        {
            Username = user,
            Password = password,
            SearchPath = usable,
        };
        List<string> wrong = [];
        try
        {
            foreach (
                var (postgres, code, says) in new[]
                {
                    (
                        $"{Postgres};Search Path=no_such_schema",
                        2,
                        $"QUARRIN_SERVER_POSTGRES is set to a value whose Search Path names no schema that {database} has"
                    ),
                    (
                        new NpgsqlConnectionStringBuilder(Postgres) { Database = "no_such_database" }.ToString(),
                        2,
                        "QUARRIN_SERVER_POSTGRES is set to a value whose Database names the PostgreSQL database "
                            + $"no_such_database on {host}, which is not there."
                    ),
                    (
                        $"{noPath};Options=-c search_path=no_such_schema",
                        2,
                        "QUARRIN_SERVER_POSTGRES is set to a value whose Options set a search_path, \"no_such_schema\", that "
                            + $"names no schema that {database} has"
                    ),
                    (
                        new NpgsqlConnectionStringBuilder(asUser.ToString()) { SearchPath = null }.ToString(),
                        2,
                        $"The server cannot start: {database} has no schema for the server's tables: the search_path that its "
                            + "user's role sets, \"no_such_schema\", names none"
                    ),
                    (
                        asUser.ToString(),
                        2,
                        $"The server cannot start: {database}, schema {usable}, does not let its user {user} create the "
                            + "server's tables there"
                    ),
                    (
                        new NpgsqlConnectionStringBuilder(asUser.ToString()) { SearchPath = connection.SearchPath }.ToString(),
                        2,
                        $"The server cannot start: {database}, schema {connection.SearchPath}, does not let its user {user} "
                            + "read or change the server's tables there"
                    ),
                    (
                        new NpgsqlConnectionStringBuilder(Postgres) { Password = password }.ToString(),
                        2,
                        $"QUARRIN_SERVER_POSTGRES is set to a value with which {database} turns away user "
                            + $"{connection.Username}: the Username or Password is wrong."
                    ),
                    (
                        new NpgsqlConnectionStringBuilder(Postgres) { Password = null }.ToString(),
                        2,
                        $"QUARRIN_SERVER_POSTGRES is set to a value with which {database} cannot be reached: No password"
                    ),
                    (
                        new NpgsqlConnectionStringBuilder(Postgres) { Username = $"{user}_off", Password = password }.ToString(),
                        2,
                        $"The server cannot start: {database} does not let user {user}_off in: role \"{user}_off\" is not "
                            + "permitted to log in"
                    ),
                    (
                        $"{Postgres};Search Path=\"a b\"",
                        2,
                        "QUARRIN_SERVER_POSTGRES is set to a value that sets PostgreSQL's parameter \"search_path\" to a "
                            + "value that it does not take."
                    ),
                    (
                        $"{Postgres};Options=-c no_such_parameter=1",
                        2,
                        "QUARRIN_SERVER_POSTGRES is set to a value that sets \"no_such_parameter\", which is not a parameter"
                    ),
                    (
                        $"{Postgres};Timezone=Nowhere/At_All",
                        2,
                        "QUARRIN_SERVER_POSTGRES is set to a value that sets PostgreSQL's parameter \"TimeZone\" to a value"
                    ),
                    (
                        new NpgsqlConnectionStringBuilder(Postgres)
                        {
                            Password = null,
                            Passfile = PathOf("no.pgpass"),
                        }.ToString(),
                        2,
                        "QUARRIN_SERVER_POSTGRES is set to a value whose Passfile names a file that cannot be read."
                    ),
                    // The test's database speaks no SSL.
                    (
                        $"{Postgres};SSL Mode=Require",
                        2,
                        $"QUARRIN_SERVER_POSTGRES is set to a value with which {database} cannot be reached: SSL"
                    ),
                    (
                        $"{Postgres};Options=-c default_transaction_read_only=on",
                        1,
                        $"The server cannot start: {database} takes no writes: its transactions are read-only"
                    ),
                    // Of several hosts, none that takes writes yet, as while a standby is still to become the primary.
                    (
                        new NpgsqlConnectionStringBuilder(Postgres)
                        {
                            Host = $"{host},{host}",
                            Options = "-c default_transaction_read_only=on",
                            TargetSessionAttributes = "read-write",
                        }.ToString(),
                        1,
                        "The server cannot start"
                    ),
                }
            )
            {
                var (exit, output, errors) = await ServerCommand.RunApartAsync(
                    ["--data", PathOf("other"), "--port", "0"],
                    new() { ["QUARRIN_SERVER_POSTGRES"] = postgres }
                );

                if (exit != code || !errors.Contains(says, StringComparison.Ordinal) || errors.Trim().Contains('\n'))
                    wrong.Add($"exit {exit}, expected {code}: {errors.Trim()}");
                Assert.DoesNotContain(connection.Password!, output + errors);
                Assert.DoesNotContain(password, output + errors);
            }
        }
        finally
        {
            RunAsOwner($"DROP OWNED BY {user}; DROP ROLE {user}; DROP ROLE {user}_off");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    private static void RunAsOwner(string sql)
    {
        using var connection = new NpgsqlConnection(TestStore.Postgres);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    private void WriteKey(string folder, byte[] key)
    {
        Directory.CreateDirectory(PathOf(folder));
        File.WriteAllBytes(Path.Combine(PathOf(folder), "backend.key"), key);
    }

    /// <summary>Each table with its columns, and the triggers, leaving out what each store keeps for itself.</summary>
    private static List<string> SqliteShape(string file)
    {
        using var connection = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
        connection.Open();
        return Shape(
            connection,
            """
            SELECT m.name || '.' || c.name FROM sqlite_master m JOIN pragma_table_info(m.name) c
            WHERE m.type = 'table' AND m.name <> 'sqlite_sequence'
            UNION ALL SELECT 'trigger ' || name FROM sqlite_master WHERE type = 'trigger'
            """
        );
    }

    private static List<string> PostgresShape(string connectionString)
    {
        using var connection = new NpgsqlConnection(connectionString);
        connection.Open();
        return Shape(
            connection,
            """
            SELECT table_name || '.' || column_name FROM information_schema.columns
            WHERE table_schema = current_schema() AND table_name <> 'schema_version' AND column_name <> 'rowid'
            UNION ALL SELECT DISTINCT 'trigger ' || trigger_name FROM information_schema.triggers
            WHERE trigger_schema = current_schema()
            """
        );
    }

    private static List<string> Shape(System.Data.Common.DbConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var row = command.ExecuteReader();
        List<string> shape = [];
        while (row.Read())
            shape.Add(row.GetString(0));
        return [.. shape.Order(StringComparer.Ordinal)];
    }
}

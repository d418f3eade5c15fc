using Npgsql;

namespace Quarrin.Tests.Server;

/// <summary>
/// The store that the server's tests run on: SQLite in a folder of the test's own, or, where the environment names a
/// PostgreSQL server, a schema of the test's own on it, dropped after the test. test.sh runs the suite on both.
/// </summary>
internal static class TestStore
{
    public const string Variable = "QUARRIN_TEST_POSTGRES";

    /// <summary>A connection string to a database in which the tests may make and drop schemas; none for a run on SQLite.</summary>
    public static string? Postgres => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } server ? server : null;

    public static bool OnPostgres => Postgres is not null;

    /// <returns>The connection string of a new, empty schema.</returns>
    public static string NewSchema()
    {
        var name = "test_" + Guid.NewGuid().ToString("N");
        using (var connection = new NpgsqlConnection(Postgres))
        {
            connection.Open();
            using var create = new NpgsqlCommand($"CREATE SCHEMA {name}", connection);
            create.ExecuteNonQuery();
        }
        // Tests run side by side, each server with a pool of its own, within the connections that one PostgreSQL takes.
        return new NpgsqlConnectionStringBuilder(Postgres) { SearchPath = name, MaxPoolSize = 20 }.ToString();
    }

    public static void DropSchema(string connectionString)
    {
        var name = new NpgsqlConnectionStringBuilder(connectionString).SearchPath;
        using var connection = new NpgsqlConnection(Postgres);
        connection.Open();
        using var drop = new NpgsqlCommand($"DROP SCHEMA IF EXISTS {name} CASCADE", connection);
        drop.ExecuteNonQuery();
    }

    /// <summary>Every row of every table of the schema as text, as a copy of the database would give it away.</summary>
    public static string Dump(string connectionString)
    {
        using var connection = new NpgsqlConnection(connectionString);
        connection.Open();
        List<string> tables = [];
        using (var list = new NpgsqlCommand("SELECT tablename FROM pg_tables WHERE schemaname = current_schema()", connection))
        using (var row = list.ExecuteReader())
            while (row.Read())
                tables.Add(row.GetString(0));
        var text = new System.Text.StringBuilder();
        foreach (var table in tables)
        {
            using var rows = new NpgsqlCommand($"SELECT t::text FROM {table} t", connection);
            using var row = rows.ExecuteReader();
            while (row.Read())
                text.AppendLine(row.GetString(0));
        }
        return text.ToString();
    }
}

/// <summary>A test that needs a PostgreSQL server, which a run without one leaves out and says why.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (!TestStore.OnPostgres)
            Skip = $"No PostgreSQL server: {TestStore.Variable} names none. test.sh starts one and sets it.";
    }
}

using System.Globalization;
using Npgsql;

namespace Quarrin.LoadRun;

/// <summary>The schema of a PostgreSQL database that the servers of a run keep their tables in, and how large those are.</summary>
public sealed class PostgresSchema
{
    private readonly bool _made;

    private PostgresSchema(string connectionString, bool made)
    {
        ConnectionString = connectionString;
        _made = made;
    }

    /// <summary>Reaches the run's own schema, for the servers to use.</summary>
    public string ConnectionString { get; }

    /// <summary>A new schema of the database, named for the moment, that only this run uses.</summary>
    public static PostgresSchema Create(string connectionString)
    {
        var name = "loadrun_" + DateTime.UtcNow.ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture);
        using (var connection = new NpgsqlConnection(connectionString))
        {
            connection.Open();
            using var create = new NpgsqlCommand($"CREATE SCHEMA {name}", connection);
            create.ExecuteNonQuery();
        }
        return new(new NpgsqlConnectionStringBuilder(connectionString) { SearchPath = name }.ToString(), made: true);
    }

    /// <summary>The schema that the connection string's search path names, which a server that runs already uses.</summary>
    public static PostgresSchema Existing(string connectionString) => new(connectionString, made: false);

    /// <summary>The tables of the schema with their indexes and their long values' storage, in bytes.</summary>
    public long Bytes()
    {
        using var connection = new NpgsqlConnection(ConnectionString);
        connection.Open();
        using var size = new NpgsqlCommand(
            """
            SELECT coalesce(sum(pg_total_relation_size(c.oid)), 0)::bigint FROM pg_class c
            JOIN pg_namespace n ON n.oid = c.relnamespace
            WHERE n.nspname = current_schema() AND c.relkind = 'r'
            """,
            connection
        );
        return (long)size.ExecuteScalar()!;
    }

    /// <summary>Removes a schema that the run made, with all that it holds.</summary>
    public void Drop()
    {
        if (!_made)
            return;
        var name = new NpgsqlConnectionStringBuilder(ConnectionString).SearchPath;
        using var connection = new NpgsqlConnection(ConnectionString);
        connection.Open();
        using var drop = new NpgsqlCommand($"DROP SCHEMA IF EXISTS {name} CASCADE", connection);
        drop.ExecuteNonQuery();
    }
}

using Microsoft.Data.Sqlite;

namespace Quarrin.Server;

/// <summary>The SQLite file: one connection, used by one call at a time.</summary>
/// <remarks>A statement names its arguments by position: $1, $2 and so on.</remarks>
internal sealed class Database : IDisposable
{
    private const string FileName = "backend.db";
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private readonly SqliteConnection _connection;
    private readonly Lock _lock = new();
    private SqliteTransaction? _transaction;

    private Database(SqliteConnection connection) => _connection = connection;

    public static Database Open(string folder)
    {
        Directory.CreateDirectory(folder);
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, FileName),
            Pooling = false,
            ForeignKeys = true,
        };
        var database = new Database(new SqliteConnection(source.ToString()));
        try
        {
            database._connection.Open();
            // FULL: a commit is on the disk before its call is answered.
            database.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
            Schema.Upgrade(database);
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>Whether the failure says that the file is not a database, or a damaged one.</summary>
    public static bool IsDamage(SqliteException failure) => failure.SqliteErrorCode is NotADatabase or Corrupt;

    /// <summary>Renames the database and its journal to free names, so that a new one starts and nothing overwrites the old.</summary>
    /// <returns>The database's new name.</returns>
    public static string KeepAside(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var aside = path + ".damaged";
        for (var number = 2; File.Exists(aside); number++)
            aside = $"{path}.damaged{number}";
        foreach (var suffix in (string[])["-wal", "-shm"])
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix);
        File.Move(path, aside);
        return Path.GetFileName(aside);
    }

    /// <summary>Runs the work alone, and undoes it if it throws. Inside another transaction it joins that one.</summary>
    public T InTransaction<T>(Func<T> work)
    {
        lock (_lock)
        {
            if (_transaction is not null)
                return work();

            using var transaction = _transaction = _connection.BeginTransaction();
            try
            {
                var result = work();
                transaction.Commit();
                return result;
            }
            finally
            {
                _transaction = null;
            }
        }
    }

    public void InTransaction(Action work) =>
        InTransaction(() =>
        {
            work();
            return true;
        });

    /// <returns>The number of rows changed.</returns>
    public int Execute(string sql, params object?[] arguments)
    {
        lock (_lock)
        {
            using var command = Command(sql, arguments);
            return command.ExecuteNonQuery();
        }
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object?[] arguments)
    {
        lock (_lock)
        {
            using var command = Command(sql, arguments);
            using var row = command.ExecuteReader();
            List<T> rows = [];
            while (row.Read())
                rows.Add(read(row));
            return rows;
        }
    }

    /// <returns>The first column of the first row; null when there is no row.</returns>
    public long? Number(string sql, params object?[] arguments) =>
        Query<long?>(sql, row => row.GetInt64(0), arguments).FirstOrDefault();

    public void Dispose()
    {
        lock (_lock)
            _connection.Dispose();
    }

    private SqliteCommand Command(string sql, object?[] arguments)
    {
        var command = new SqliteCommand(sql, _connection, _transaction);
        for (var i = 0; i < arguments.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", arguments[i] ?? DBNull.Value);
        return command;
    }
}

using Microsoft.Data.Sqlite;

namespace Quarrin.Server;

/// <summary>The SQLite file: one connection, used by one call at a time.</summary>
/// <remarks>A statement names its arguments by position: $1, $2 and so on.</remarks>
internal sealed class Database : IDisposable
{
    public const string FileName = "backend.db";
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

    /// <summary>Moves what the write-ahead log holds into the database file, so that the file alone is the whole database.</summary>
    public void Dispose()
    {
        lock (_lock)
        {
            try
            {
                using var command = Command("PRAGMA wal_checkpoint(TRUNCATE)", []);
                command.ExecuteNonQuery();
            }
            finally
            {
                _connection.Dispose();
            }
        }
    }

    /// <summary>
    /// Copies the database in the folder to a file with SQLite's own backup, which reads one consistent state while a running
    /// server goes on writing. The copy appears under its name only once it is whole and checked.
    /// </summary>
    public static void Backup(string folder, string file)
    {
        var source = Path.Combine(folder, FileName);
        if (!File.Exists(source))
            throw new FileNotFoundException($"There is no database at {source}.");
        var partial = $"{file}.partial";
        File.Delete(partial);
        try
        {
            using (var from = Connect(source, SqliteOpenMode.ReadOnly))
            using (var to = Connect(partial, SqliteOpenMode.ReadWriteCreate))
            {
                from.Open();
                to.Open();
                from.BackupDatabase(to);
                using var check = new SqliteCommand("PRAGMA journal_mode = DELETE; PRAGMA integrity_check", to);
                using var row = check.ExecuteReader();
                row.NextResult();
                if (!row.Read() || row.GetString(0) != "ok")
                    throw new InvalidDataException($"The copy of {source} does not pass SQLite's check.");
            }
            File.Move(partial, file, overwrite: true);
        }
        finally
        {
            File.Delete(partial);
        }
    }

    private static SqliteConnection Connect(string file, SqliteOpenMode mode) =>
        new(
            new SqliteConnectionStringBuilder
            {
                DataSource = file,
                Mode = mode,
                Pooling = false,
            }.ToString()
        );

    private SqliteCommand Command(string sql, object?[] arguments)
    {
        var command = new SqliteCommand(sql, _connection, _transaction);
        for (var i = 0; i < arguments.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", arguments[i] ?? DBNull.Value);
        return command;
    }
}

/*
 * Runs the server's SQL on one SQLite connection and looks after the file under it. Open hands out
 * an instance only once its schema is upgraded. From then on Execute, Query and InTransaction
 * share one lock, so other threads wait while a transaction runs, and calls made inside its work
 * join it. Within a transaction, Wrote and the AfterCommit actions wait for the commit. KeepAside
 * and Backup start from the folder and need no open instance.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Quarrin.Server;

/// <summary>The SQLite file: one connection, used by one call at a time.</summary>
internal sealed class SqliteDatabase : Database
{
    public const string FileName = "backend.db";
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private readonly SqliteConnection _connection;
    /// <summary>
    /// Re-entrant, so the work of a transaction can call back into Execute, Query or InTransaction,
    /// but only on its own thread: another thread would wait for the transaction to end.
    /// </summary>
    private readonly Lock _lock = new();
    private SqliteTransaction? _transaction;
    private List<Action>? _afterCommit;
    private bool _changed;

    private SqliteDatabase(SqliteConnection connection) => _connection = connection;

    public override SqlDialect Dialect => SqlDialect.Sqlite;

    public static new SqliteDatabase Open(string folder)
    {
        PrivateFiles.MakeFolder(folder);
        var path = Path.Combine(folder, FileName);
        PrivateFiles.Keep(path);
        PrivateFiles.KeepThose(path + "-wal", path + "-shm");
        // Without pooling, disposing the connection really closes the file. Foreign keys are a
        // setting of the connection in SQLite, not of the file, so each opening asks for them.
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            ForeignKeys = true,
        };
        var database = new SqliteDatabase(new SqliteConnection(source.ToString()));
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
        // SQLite finds a log by the database's name plus the suffix, so both get the same new base
        // name. The database moves last, so that no new one can start beside the old log.
        foreach (var suffix in (string[])["-wal", "-shm"])
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix);
        File.Move(path, aside);
        return Path.GetFileName(aside);
    }

    public override T InTransaction<T>(Func<T> work)
    {
        List<Action> afterCommit = [];
        T result;
        bool changed;
        lock (_lock)
        {
            // A nested call joins the outer transaction and commits nothing itself. It returns
            // before the assignments below, which would otherwise drop the outer call's waiting
            // actions and its _changed.
            if (_transaction is not null)
                return work();

            using var transaction = _transaction = _connection.BeginTransaction();
            _afterCommit = afterCommit;
            _changed = false;
            try
            {
                // If this or the commit throws, the transaction is disposed uncommitted and so
                // rolled back, and neither Wrote nor the waiting actions run.
                result = work();
                transaction.Commit();
                changed = _changed;
            }
            finally
            {
                _transaction = null;
                _afterCommit = null;
            }
        }
        if (changed)
            Wrote?.Invoke();
        foreach (var action in afterCommit)
            action();
        return result;
    }

    public override void AfterCommit(Action action)
    {
        lock (_lock)
        {
            if (_afterCommit is { } waiting)
            {
                waiting.Add(action);
                return;
            }
        }
        action();
    }

    public override int Execute(string sql, params object?[] arguments)
    {
        int changed;
        bool alone;
        lock (_lock)
        {
            using var command = Command(sql, arguments);
            changed = command.ExecuteNonQuery();
            alone = _transaction is null;
            // Inside a transaction the change is only noted, since it may still be rolled back;
            // InTransaction raises Wrote after the commit.
            _changed |= !alone && changed > 0;
        }
        if (alone && changed > 0)
            Wrote?.Invoke();
        return changed;
    }

    public override List<T> Query<T>(string sql, Func<DbDataReader, T> read, params object?[] arguments)
    {
        lock (_lock)
        {
            using var command = Command(sql, arguments);
            return ReadAll(command, read);
        }
    }

    internal override void Upgrade(IReadOnlyList<string> steps) =>
        InTransaction(() =>
        {
            // The version counts the steps already applied, 0 in a new file. With three steps and
            // version 1, steps[1] and steps[2] run and leave 3. One transaction holds them all, so
            // a failing step raises no version.
            var version = (int)Number("PRAGMA user_version")!;
            if (version > steps.Count)
                throw new InvalidDataException("The database was written by a newer version.");

            for (var step = version; step < steps.Count; step++)
                Execute($"{steps[step]} PRAGMA user_version = {step + 1};");
        });

    /// <summary>Moves what the write-ahead log holds into the database file, so that the file alone is the whole database.</summary>
    public override void Dispose()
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
        // A copy holds all that the database does.
        PrivateFiles.Keep(partial);
        try
        {
            using (var from = Connect(source, SqliteOpenMode.ReadOnly))
            using (var to = Connect(partial, SqliteOpenMode.ReadWriteCreate))
            {
                from.Open();
                to.Open();
                from.BackupDatabase(to);
                // The copy takes over the source's WAL mode; DELETE turns it into a file that
                // needs no log beside it.
                using var check = new SqliteCommand("PRAGMA journal_mode = DELETE; PRAGMA integrity_check", to);
                using var row = check.ExecuteReader();
                row.NextResult();
                if (!row.Read() || row.GetString(0) != "ok")
                    throw new InvalidDataException($"The copy of {source} does not pass SQLite's check.");
            }
            // Both connections are closed by now; Windows would not move a file that they hold
            // open.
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
        // Microsoft.Data.Sqlite refuses a command that lacks the connection's pending transaction,
        // so it is passed along, or null outside of one. Below, arguments[0] becomes $1.
        var command = new SqliteCommand(sql, _connection, _transaction);
        for (var i = 0; i < arguments.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", Argument(arguments[i]));
        return command;
    }
}

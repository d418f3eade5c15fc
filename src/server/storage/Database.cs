using System.Data.Common;
using System.Globalization;
using System.Text.Json;

namespace Quarrin.Server;

/// <summary>
/// Where the server keeps its state: one SQLite file in the data folder, or a PostgreSQL database that any number of server
/// processes share. Both take the same statements and keep the same rules.
/// </summary>
/// <remarks>
/// A statement names its arguments by position: $1, $2 and so on. The little SQL that the two stores write differently comes
/// from <see cref="Dialect"/>. A transaction is as if it ran alone: SQLite runs one at a time, PostgreSQL runs them side by side
/// as serializable transactions and runs one again from the start when it lost a conflict with another, so the work of a
/// transaction touches nothing but the database, or does what it does outside it after the commit (<see cref="AfterCommit"/>).
/// </remarks>
internal abstract class Database : IDisposable
{
    public abstract SqlDialect Dialect { get; }

    /// <summary>Runs the work alone, and undoes it if it throws. Inside another transaction it joins that one.</summary>
    public abstract T InTransaction<T>(Func<T> work);

    public void InTransaction(Action work) =>
        InTransaction(() =>
        {
            work();
            return true;
        });

    /// <returns>The number of rows changed.</returns>
    public abstract int Execute(string sql, params object?[] arguments);

    public abstract List<T> Query<T>(string sql, Func<DbDataReader, T> read, params object?[] arguments);

    /// <returns>The first column of the first row; null when there is no row.</returns>
    public long? Number(string sql, params object?[] arguments) =>
        Query<long?>(sql, row => Convert.ToInt64(row.GetValue(0), CultureInfo.InvariantCulture), arguments).FirstOrDefault();

    /// <summary>
    /// Runs the action once the running transaction has been committed, and never if it is undone; outside a transaction, at
    /// once. For what others are told of a change: they must find it stored when they look.
    /// </summary>
    public abstract void AfterCommit(Action action);

    /// <summary>
    /// Told after each change that the store took: a transaction committed with rows changed, or a statement that changed rows
    /// outside one. A read that answers is no sign that a full disk takes writes again.
    /// </summary>
    public Action? Wrote { get; set; }

    /// <summary>Brings the tables up to date with the steps, one transaction for all of them, whoever else starts at the time.</summary>
    /// <param name="steps">Each step's text for this store, oldest first.</param>
    internal abstract void Upgrade(IReadOnlyList<string> steps);

    public abstract void Dispose();

    /// <summary>The SQLite database in the folder, made when missing.</summary>
    public static Database Open(string folder) => SqliteDatabase.Open(folder);

    /// <summary>The PostgreSQL database of the connection string, whose tables are made when missing.</summary>
    public static Database OpenPostgres(string connectionString) => PostgresDatabase.Open(connectionString);

    protected static List<T> ReadAll<T>(DbCommand command, Func<DbDataReader, T> read)
    {
        using var row = command.ExecuteReader();
        List<T> rows = [];
        while (row.Read())
            rows.Add(read(row));
        return rows;
    }

    /// <summary>What an argument becomes in a statement: an enum its number, as both stores keep it.</summary>
    protected static object Argument(object? value) =>
        value switch
        {
            null => DBNull.Value,
            Enum number => Convert.ToInt64(number, CultureInfo.InvariantCulture),
            _ => value,
        };
}

/// <summary>The few pieces of SQL that SQLite and PostgreSQL write differently.</summary>
internal sealed class SqlDialect
{
    public static readonly SqlDialect Sqlite = new(
        "min",
        "max",
        "instr({0}, {1}) > 0",
        "{0} IN (SELECT value FROM json_each({1}))",
        ids => JsonSerializer.Serialize(ids)
    );

    // The ids go as an array, which the planner looks up in the column's index, where a subquery would have it scan the
    // table: that would read every row, and make every transaction that writes one conflict with this one.
    public static readonly SqlDialect Postgres = new("least", "greatest", "strpos({0}, {1}) > 0", "{0} = ANY ({1})", ids => ids);

    private readonly string _contains;
    private readonly string _among;
    private readonly Func<long[], object> _ids;

    private SqlDialect(string least, string greatest, string contains, string among, Func<long[], object> ids) =>
        (Least, Greatest, _contains, _among, _ids) = (least, greatest, contains, among, ids);

    /// <summary>The function that gives the smallest of its arguments.</summary>
    public string Least { get; }

    /// <summary>The function that gives the largest of its arguments.</summary>
    public string Greatest { get; }

    /// <summary>A condition that holds when the text has the part somewhere in it, compared character by character.</summary>
    public string Contains(string text, string part) => string.Format(CultureInfo.InvariantCulture, _contains, text, part);

    /// <summary>A condition that holds when the column's value is one of the ids that the argument holds.</summary>
    /// <param name="ids">The argument's place, as $1, whose value comes from <see cref="Ids"/>.</param>
    public string AmongIds(string column, string ids) => string.Format(CultureInfo.InvariantCulture, _among, column, ids);

    /// <summary>The argument for <see cref="AmongIds"/>.</summary>
    public object Ids(IEnumerable<long> ids) => _ids([.. ids]);
}

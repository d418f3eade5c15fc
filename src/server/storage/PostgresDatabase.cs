using System.Data;
using System.Data.Common;
using System.Globalization;
using System.Text;
using Npgsql;

namespace Quarrin.Server;

/// <summary>
/// A PostgreSQL database: a pool of connections, one for each transaction that runs, each transaction serializable, so that what
/// a call reads and then writes is exact however many calls, and server processes, run at once.
/// </summary>
internal sealed partial class PostgresDatabase : Database
{
    // A transaction that loses a conflict runs again from the start, after a short pause that grows with each try. After a few
    // tries it waits for its turn among the others that lost as often, and runs alone among them, so that when many calls
    // touch the same rows (as sign-ups do on a new database, whose tables fill few pages) they end one after another, as
    // on SQLite, rather than losing again and again.
    private const int Tries = 30;
    private const int TriesAlongside = 3;
    private const string TurnKey = "hashtext('quarrin turns of ' || current_schema())";
    private const string SerializationFailure = "40001";
    private const string Deadlock = "40P01";
    private const string NoSuchDatabase = "3D000";
    private const string InsufficientPrivilege = "42501";

    // PostgreSQL's own ceiling of max_connections, and the driver's least buffer.
    private const int MostConnections = 262143;
    private const int LeastBuffer = 4096;

    // The longest period of a timer, in whole seconds.
    private const int MostPruningSeconds = 4294967;

    private readonly NpgsqlDataSource _source;
    private readonly AsyncLocal<Scope?> _scope = new();

    private PostgresDatabase(NpgsqlDataSource source) => _source = source;

    public override SqlDialect Dialect => SqlDialect.Postgres;

    /// <summary>
    /// What keeps the text from being a connection string that the server can use, as the end of "a value …", or none. It
    /// repeats no value, since the text may hold the password.
    /// </summary>
    public static string? Fault(string connectionString)
    {
        if (string.IsNullOrWhiteSpace(connectionString))
            return "that is empty";
        var given = new DbConnectionStringBuilder();
        try
        {
            given.ConnectionString = connectionString;
        }
        catch (ArgumentException)
        {
            return "that is not a list of Name=value settings, each ended by a semicolon";
        }
        var settings = new NpgsqlConnectionStringBuilder();
        foreach (string name in given.Keys)
        {
            // A password that holds a semicolon, unquoted, ends there, and its rest reads as the name of a setting.
            if (!settings.ContainsKey(name))
                return SpelledOut(name) is { } meant ? $"whose \"{name}\" is not a setting of PostgreSQL's, as \"{meant}\" is"
                    : settings.Password is null ? $"whose \"{name}\" is not a setting of PostgreSQL's"
                    : "whose setting after the Password is not a setting of PostgreSQL's (a password that holds a \";\" goes in quotes)";
            try
            {
                settings[name] = given[name];
            }
            catch (ArgumentException)
            {
                return $"whose \"{name}\" does not take the value given";
            }
        }
        try
        {
            // The driver reads a setting without a value too, which the list above leaves out.
            settings = new NpgsqlConnectionStringBuilder(connectionString);
        }
        catch (Exception failure) when (failure is ArgumentException or KeyNotFoundException)
        {
            return "that names a setting that PostgreSQL does not have";
        }
        if (string.IsNullOrWhiteSpace(settings.Host))
            return "that names no Host";
        // The driver takes any port here and fails on it only when it connects.
        if (!IsPort(settings.Port))
            return "whose Port is not from 1 to 65535";
        if (settings.Host.Split(',').Any(host => PortOf(host.Trim()) is { } port && !IsPort(port)))
            return "whose Host names a port that is not from 1 to 65535";
        if ((Unusable(settings) ?? Clash(settings)) is { } unusable)
            return unusable;
        try
        {
            // Building a pool checks how the settings go together; it connects to nothing.
            NpgsqlDataSource.Create(connectionString).Dispose();
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // Its words may repeat a value, and each clash that it is known to find is told above.
            return "whose settings do not go together";
        }
        return null;
    }

    /// <summary>
    /// The known name that a setting shortened as the driver's own messages shorten it stands for: "Max Pool Size" for
    /// "Maximum Pool Size", which the driver does not take under that name.
    /// </summary>
    private static string? SpelledOut(string name)
    {
        var spelled = string.Join(
            ' ',
            name.Split(' ')
                .Select(word =>
                    word.ToLowerInvariant() switch
                    {
                        "max" => "maximum",
                        "min" => "minimum",
                        var other => other,
                    }
                )
        );
        return
            !spelled.Equals(name, StringComparison.OrdinalIgnoreCase) && new NpgsqlConnectionStringBuilder().ContainsKey(spelled)
            ? CultureInfo.InvariantCulture.TextInfo.ToTitleCase(spelled)
            : null;
    }

    /// <summary>Settings that the driver takes one by one and refuses together when it builds its pool, in words of its own.</summary>
    private static string? Clash(NpgsqlConnectionStringBuilder settings)
    {
        if (settings.Pooling)
        {
            if (settings.MinPoolSize > settings.MaxPoolSize)
                return "whose Minimum Pool Size is over its Maximum Pool Size";
            // The pool looks for idle connections on a timer, which runs at most every 49 days.
            if (settings.ConnectionPruningInterval is < 1 or > MostPruningSeconds)
                return $"whose Connection Pruning Interval is not from 1 to {MostPruningSeconds} seconds";
            if (settings.ConnectionIdleLifetime < settings.ConnectionPruningInterval)
                return "whose Connection Idle Lifetime is under its Connection Pruning Interval";
        }
        if (
            settings.TargetSessionAttributes is { } wanted
            && !wanted.Equals("any", StringComparison.OrdinalIgnoreCase)
            && !settings.Host!.Contains(',')
        )
            return "whose Target Session Attributes choose among several hosts, and whose Host names one";
        if (
            settings.SslNegotiation == SslNegotiation.Direct
            && settings.SslMode is not (SslMode.Require or SslMode.VerifyCA or SslMode.VerifyFull)
        )
            return "whose SSL Negotiation is Direct, which needs an SSL Mode of Require or above";
        return null;
    }

    /// <summary>
    /// What the driver takes, and then fails on at every connection or every call, or at the first text beyond ASCII: the
    /// server could not serve with it.
    /// </summary>
    private static string? Unusable(NpgsqlConnectionStringBuilder settings)
    {
        // No pool holds more than PostgreSQL's most connections, and the driver sets a place aside for each at once.
        if (settings.Pooling && settings.MaxPoolSize is < 1 or > MostConnections)
            return $"whose Maximum Pool Size is not from 1 to {MostConnections}";
        if (!IsBufferSize(settings.ReadBufferSize))
            return $"whose Read Buffer Size is not from {LeastBuffer} to {Array.MaxLength}";
        if (!IsBufferSize(settings.WriteBufferSize))
            return $"whose Write Buffer Size is not from {LeastBuffer} to {Array.MaxLength}";
        // The server waits for the database on its calls' threads, which multiplexing does not allow.
        if (settings.Multiplexing)
            return "that turns on Multiplexing, which the server cannot use";
        if (settings.TryGetValue("Replication Mode", out var replication) && replication?.ToString() is not (null or "Off"))
            return "that asks for a replication connection, which runs no queries";
        if (!IsUtf8(settings.Encoding))
            return "whose Encoding is not UTF8, which the players' names and saves need";
        // PostgreSQL would turn the text that the driver sends as UTF-8 into its stored form as if it were in this one.
        return IsUtf8Name(settings.ClientEncoding)
            ? null
            : "whose Client Encoding is not UTF8, which the players' names and saves need";
    }

    // PostgreSQL's names of UTF-8: it reads a name in any case, and without what is not a letter or a digit.
    private static bool IsUtf8Name(string? encoding) =>
        string.IsNullOrEmpty(encoding)
        || new string([.. encoding.Where(char.IsAsciiLetterOrDigit)]).ToUpperInvariant() is "UTF8" or "UNICODE";

    // The driver takes its own name of it as it stands, and any other as .NET names an encoding.
    private static bool IsUtf8(string? encoding)
    {
        if (string.IsNullOrEmpty(encoding) || encoding == "UTF8")
            return true;
        try
        {
            return Encoding.GetEncoding(encoding).CodePage == Encoding.UTF8.CodePage;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static bool IsBufferSize(int size) => size >= LeastBuffer && size <= Array.MaxLength;

    private static bool IsPort(int port) => port is >= 1 and <= 65535;

    /// <summary>
    /// The port after a host's last colon, as the driver reads it, 0 for one that is no number, or none: an IPv6 address has
    /// colons of its own, and carries a port only in brackets, as [::1]:5432.
    /// </summary>
    private static int? PortOf(string host)
    {
        var colon = host.LastIndexOf(':');
        if (colon < 0)
            return null;
        var bracketed = colon > 0 && host[colon - 1] == ']';
        if (!bracketed && host.AsSpan(0, colon).Contains(':'))
            return null;
        return int.TryParse(host.AsSpan(colon + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var port) ? port : 0;
    }

    /// <summary>
    /// Where the database is, without the password or any other setting: what the log may say. Without a Database the driver
    /// reaches the user's own, and without a Username it connects as PGUSER or as the user who runs the server; a database that
    /// answered names itself.
    /// </summary>
    public static string Describe(string connectionString, string? reached = null)
    {
        var settings = new NpgsqlConnectionStringBuilder(connectionString);
        var database = reached ?? NonBlank(settings.Database) ?? UserOf(settings);
        return $"{database} on {Hosts(settings)}";
    }

    /// <summary>Each host with the port that the driver reaches it on: its own, after its name, or else the Port.</summary>
    private static string Hosts(NpgsqlConnectionStringBuilder settings) =>
        string.Join(
            ", ",
            (settings.Host ?? "")
                .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                .Select(host =>
                    PortOf(host) is not null ? host
                    : host.Contains(':') ? $"[{host}]:{settings.Port}"
                    : $"{host}:{settings.Port}"
                )
        );

    /// <summary>
    /// The connection string as the server connects with it: in UTF-8 whatever the environment asks (PGCLIENTENCODING), since
    /// PostgreSQL would store the text that the driver sends as if it were in the encoding asked for.
    /// </summary>
    internal static string InUtf8(string connectionString) =>
        new NpgsqlConnectionStringBuilder(connectionString) { ClientEncoding = "UTF8" }.ToString();

    /// <summary>
    /// The connection string of the calls' connections: in UTF-8, and with a wait for a lock and an idle transaction that each
    /// end, unless its Options set them otherwise. A process that stops while it holds a transaction open (frozen, or cut off)
    /// then holds its rows only until PostgreSQL ends its session, and a call that waits for them meanwhile fails with
    /// UNAVAILABLE in time for its game to try again, rather than past its deadline.
    /// </summary>
    internal static string AsServed(string connectionString)
    {
        var settings = new NpgsqlConnectionStringBuilder(InUtf8(connectionString));
        var given = settings.Options ?? "";
        var defaults = string.Concat(
            ((string[])[$"lock_timeout={LockTimeout}", $"idle_in_transaction_session_timeout={IdleTransactionTimeout}"])
                .Where(setting =>
                    !given.Contains(setting[..setting.IndexOf('=', StringComparison.Ordinal)], StringComparison.OrdinalIgnoreCase)
                )
                .Select(setting => $"-c {setting} ")
        );
        settings.Options = (defaults + given).Trim();
        return settings.ToString();
    }

    // Both under the ten seconds that a game gives a call, the first well under.
    private const string LockTimeout = "5s";
    private const string IdleTransactionTimeout = "10s";

    private static string? NonBlank(string? text) => string.IsNullOrEmpty(text) ? null : text;

    public static new PostgresDatabase Open(string connectionString)
    {
        // A call waits for the database on its thread, so the thread pool needs a thread for each connection at once; it
        // would otherwise add them one by one while calls queue.
        var connections = new NpgsqlConnectionStringBuilder(connectionString).MaxPoolSize;
        ThreadPool.GetMinThreads(out var workers, out var ports);
        ThreadPool.SetMinThreads(Math.Max(workers, connections + Environment.ProcessorCount), ports);
        var database = new PostgresDatabase(NpgsqlDataSource.Create(AsServed(connectionString)));
        try
        {
            var schema = database.CheckWritable(connectionString);
            try
            {
                Schema.Upgrade(database);
            }
            catch (PostgresException failure) when (failure.SqlState == InsufficientPrivilege)
            {
                throw new UnusableDatabaseException(schema.Forbidden(), lasting: true);
            }
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Refuses a database that answers and could keep nothing: one that is not there, one whose search path names no schema
    /// that is there and that its user may use, or whose transactions are read-only (a standby, or
    /// default_transaction_read_only). Its own words would name none of them.
    /// </summary>
    /// <returns>The schema that the server's tables are kept in.</returns>
    private Place CheckWritable(string connectionString)
    {
        var settings = new NpgsqlConnectionStringBuilder(connectionString);
        NpgsqlConnection connection;
        try
        {
            connection = _source.OpenConnection();
        }
        catch (Exception failure) when (Refused(failure, connectionString) is { } refused)
        {
            throw refused;
        }
        using (connection)
        using (
            var command = new NpgsqlCommand(
                """
                SELECT current_database(), current_schema(), current_setting('transaction_read_only'), current_user,
                    has_schema_privilege(current_schema(), 'CREATE'), current_setting('search_path'),
                    (SELECT source FROM pg_settings WHERE name = 'search_path')
                """,
                connection
            )
        )
        using (var row = command.ExecuteReader())
        {
            row.Read();
            var where = "the PostgreSQL database " + Describe(connectionString, row.GetString(0));
            if (row.IsDBNull(1))
                throw NoSchema(settings, where, row.GetString(5), row.GetString(6));
            if (row.GetString(2) == "on")
                throw new UnusableDatabaseException(
                    $"{where} takes no writes: its transactions are read-only (a standby, or default_transaction_read_only is on)"
                );
            return new(where, row.GetString(1), row.GetString(3), row.GetBoolean(4));
        }
    }

    /// <summary>
    /// What the first connection's failure says of the settings, when it is one that the next start would meet again: a
    /// database that is not there, a user or password that it turns away, a parameter of the session that it does not take,
    /// a file of the string's that cannot be read, or a way of connecting that the database does not offer. None for what
    /// may come right by itself, as a database that cannot be reached yet, or one that is starting or full.
    /// </summary>
    private static UnusableDatabaseException? Refused(Exception failure, string connectionString)
    {
        // Of several hosts, each failed in its own way: the start would meet it again only if each would.
        if (failure is NpgsqlException { InnerException: AggregateException { InnerExceptions: var hosts } })
            return hosts.All(host => Refused(host, connectionString) is not null) ? Refused(hosts[0], connectionString) : null;
        var settings = new NpgsqlConnectionStringBuilder(connectionString);
        // Of several hosts, each answered and none was of the kind that the Target Session Attributes ask for, as while a standby
        // is still to become the primary; the driver then tells no host's own failure. That may come right by itself.
        if (
            failure is NpgsqlException { InnerException: null } and not PostgresException
            && (settings.Host ?? "").Contains(',', StringComparison.Ordinal)
        )
            return null;
        var where = "the PostgreSQL database " + Describe(connectionString);
        var user = UserOf(settings);
        switch (failure)
        {
            case PostgresException { SqlState: NoSuchDatabase }:
                return new(
                    $"{where} is not there",
                    NonBlank(settings.Database) is null
                        ? $"that names no Database, and {where}, which the server then reaches, is not there"
                        : $"whose Database names {where}, which is not there"
                );
            case PostgresException { SqlState: InvalidPassword }:
                return new(
                    $"{where} turns away user {user}",
                    $"with which {where} turns away user {user}: the Username or Password is wrong"
                );
            // No line of pg_hba.conf lets the user in from here, or the role may not log in, or may not connect to the database.
            case PostgresException { SqlState: InvalidAuthorization or InsufficientPrivilege } refusal:
                return new($"{where} does not let user {user} in: {refusal.MessageText}", lasting: true);
            case PostgresException { SqlState: var state } refusal when SessionParameterFaults.ContainsKey(state):
                var parameter = ParameterNamed().Match(refusal.MessageText) is { Success: true } match
                    ? $" \"{match.Groups[1].Value}\""
                    : "";
                return new(
                    $"{where} does not take the connection's parameters",
                    string.Format(CultureInfo.InvariantCulture, SessionParameterFaults[state], parameter)
                );
            case FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException:
                var file = FileSettings.FirstOrDefault(name =>
                    NonBlank(settings[name] as string) is { } path && !IsReadable(path)
                );
                return new(
                    "a file that the connection string names cannot be read",
                    file is null ? "that names a file that cannot be read" : $"whose {file} names a file that cannot be read"
                );
            // The database answered, and refused the way of connecting that the string asks for: SSL, its channel binding,
            // GSS or a password that it gives none of.
            case NpgsqlException { IsTransient: false } and not PostgresException:
                return new(
                    $"{where} cannot be reached as its connection string asks",
                    $"with which {where} cannot be reached: {failure.Message.TrimEnd('.')}"
                );
            default:
                return null;
        }
    }

    private const string InvalidPassword = "28P01";
    private const string InvalidAuthorization = "28000";

    // The faults of a parameter that the string sets for the session (in Options, Search Path, Timezone…), which PostgreSQL
    // finds before it lets the connection in; {0} is the parameter's name, where its words give it.
    private static readonly Dictionary<string, string> SessionParameterFaults = new()
    {
        ["42704"] = "that sets{0}, which is not a parameter of PostgreSQL's",
        ["22023"] = "that sets PostgreSQL's parameter{0} to a value that it does not take",
        ["22P02"] = "that sets PostgreSQL's parameter{0} to a value that it does not take",
        ["55P02"] = "that sets PostgreSQL's parameter{0}, which a connection cannot change",
        ["42601"] = "whose Options PostgreSQL cannot read",
    };

    // The settings that name a file, which the driver reads only when it connects.
    private static readonly string[] FileSettings = ["Passfile", "Root Certificate", "SSL Certificate", "SSL Key"];

    private static bool IsReadable(string path)
    {
        try
        {
            using var _ = File.OpenRead(path);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    [System.Text.RegularExpressions.GeneratedRegex("parameter \"([^\"]+)\"")]
    private static partial System.Text.RegularExpressions.Regex ParameterNamed();

    /// <summary>The user that the driver connects as: the Username, or else PGUSER, or else the user who runs the server.</summary>
    private static string UserOf(NpgsqlConnectionStringBuilder settings) =>
        NonBlank(settings.Username) ?? NonBlank(Environment.GetEnvironmentVariable("PGUSER")) ?? Environment.UserName;

    /// <summary>A search path that names no schema, told as the setting that gave it: the string's own, or the database's.</summary>
    private static UnusableDatabaseException NoSchema(
        NpgsqlConnectionStringBuilder settings,
        string where,
        string path,
        string source
    )
    {
        var names = $"names no schema that {where} has and that its user may use";
        if (NonBlank(settings.SearchPath) is not null)
            return new($"{where} has no schema for the server's tables", $"whose Search Path {names}");
        if (source == "client" && settings.Options?.Contains("search_path", StringComparison.OrdinalIgnoreCase) == true)
            return new(
                $"{where} has no schema for the server's tables",
                $"whose Options set a search_path, \"{path}\", that {names}"
            );
        var given = source switch
        {
            "user" or "database user" => "that its user's role sets",
            "database" => "that the database sets",
            "client" => "that the connection asks for",
            _ => "of PostgreSQL's settings",
        };
        return new(
            $"{where} has no schema for the server's tables: the search_path {given}, \"{path}\", names none that is there and "
                + "that its user may use. Give the connection string a Search Path",
            lasting: true
        );
    }

    /// <summary>The schema that a database keeps the server's tables in, and what its user may do there.</summary>
    private sealed record Place(string Where, string Schema, string User, bool MayCreate)
    {
        public string Forbidden() =>
            MayCreate
                ? $"{Where}, schema {Schema}, does not let its user {User} read or change the server's tables there"
                : $"{Where}, schema {Schema}, does not let its user {User} create the server's tables there: it may use the "
                    + "schema and not create in it. Give the connection string a Search Path of a schema in which it may, or grant "
                    + "it CREATE on this one";
    }

    public override T InTransaction<T>(Func<T> work) =>
        _scope.Value is null ? Run(work, IsolationLevel.Serializable, Tries) : work();

    public override void AfterCommit(Action action)
    {
        if (_scope.Value is { } scope)
            scope.AfterCommit.Add(action);
        else
            action();
    }

    public override int Execute(string sql, params object?[] arguments)
    {
        if (_scope.Value is not { } scope)
            return InTransaction(() => Execute(sql, arguments));
        using var command = Command(scope, sql, arguments);
        var changed = command.ExecuteNonQuery();
        scope.Changed |= changed > 0;
        return changed;
    }

    public override List<T> Query<T>(string sql, Func<DbDataReader, T> read, params object?[] arguments)
    {
        if (_scope.Value is not { } scope)
            return InTransaction(() => Query(sql, read, arguments));
        using var command = Command(scope, sql, arguments);
        return ReadAll(command, read);
    }

    /// <summary>
    /// Keeps the version in a table of its own. Another server that starts at the same time waits for the lock, and then finds
    /// the tables up to date: under read committed, each statement sees what was committed before it began. It waits for as
    /// long as that takes, and its steps for the tables that running calls use, past the calls' own lock timeout.
    /// </summary>
    internal override void Upgrade(IReadOnlyList<string> steps) =>
        Run(
            () =>
            {
                Execute("SET LOCAL lock_timeout = 0");
                Execute("SELECT pg_advisory_xact_lock(hashtext('quarrin schema of ' || current_schema()))");
                Execute("CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)");
                var version = (int)(Number("SELECT version FROM schema_version") ?? 0);
                if (version > steps.Count)
                    throw new InvalidDataException("The database was written by a newer version.");

                for (var step = version; step < steps.Count; step++)
                    Execute(steps[step]);
                Execute("DELETE FROM schema_version");
                Execute("INSERT INTO schema_version VALUES ($1)", steps.Count);
                return true;
            },
            IsolationLevel.ReadCommitted,
            tries: 1
        );

    public override void Dispose() => _source.Dispose();

    private T Run<T>(Func<T> work, IsolationLevel isolation, int tries)
    {
        for (var attempt = 1; ; attempt++)
        {
            using var scope = new Scope(_source.OpenConnection());
            var inTurn = tries > 1 && attempt > TriesAlongside;
            T result;
            try
            {
                // Taken before the transaction begins, so that its snapshot is of the moment its turn came.
                if (inTurn)
                    Plain(scope.Connection, $"SELECT pg_advisory_lock({TurnKey})");
                scope.Transaction = scope.Connection.BeginTransaction(isolation);
                _scope.Value = scope;
                result = work();
                scope.Transaction.Commit();
            }
            catch (PostgresException failure) when (failure.SqlState is SerializationFailure or Deadlock && attempt < tries)
            {
                Thread.Sleep(Random.Shared.Next(1, 2 << Math.Min(attempt, 6)));
                continue;
            }
            finally
            {
                _scope.Value = null;
                if (inTurn)
                    EndTurn(scope);
            }
            if (scope.Changed)
                Wrote?.Invoke();
            foreach (var action in scope.AfterCommit)
                action();
            return result;
        }
    }

    /// <summary>Ends the transaction, if it still runs, and gives the turn to the next.</summary>
    private static void EndTurn(Scope scope)
    {
        scope.Transaction?.Dispose();
        scope.Transaction = null;
        try
        {
            Plain(scope.Connection, $"SELECT pg_advisory_unlock({TurnKey})");
        }
        catch (NpgsqlException)
        {
            // A connection that broke has lost its lock with it.
        }
    }

    private static void Plain(NpgsqlConnection connection, string sql)
    {
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    private static NpgsqlCommand Command(Scope scope, string sql, object?[] arguments)
    {
        var command = new NpgsqlCommand(sql, scope.Connection, scope.Transaction);
        foreach (var argument in arguments)
        {
            // PostgreSQL's text cannot hold the character U+0000, which SQLite's can.
            if (argument is string text && text.Contains('\0', StringComparison.Ordinal))
                throw Refusals.Invalid("A text cannot hold the character U+0000.");
            command.Parameters.Add(new NpgsqlParameter { Value = Argument(argument) });
        }
        return command;
    }

    /// <summary>The connection and transaction of the work that runs on this flow of calls.</summary>
    private sealed class Scope(NpgsqlConnection connection) : IDisposable
    {
        public NpgsqlConnection Connection { get; } = connection;
        public NpgsqlTransaction? Transaction { get; set; }
        public List<Action> AfterCommit { get; } = [];
        public bool Changed { get; set; }

        public void Dispose()
        {
            Transaction?.Dispose();
            Connection.Dispose();
        }
    }
}

/// <summary>A PostgreSQL database that is not there, or answers and in which the server could keep nothing.</summary>
/// <param name="lasting">
/// Whether the start would stop so again until its settings change, rather than until the database comes back or is promoted.
/// </param>
internal sealed class UnusableDatabaseException(string message, string? wrongSetting = null, bool lasting = false)
    : IOException(message)
{
    /// <summary>What is wrong with the connection string, as the end of "a value …", when the string is what is wrong.</summary>
    public string? WrongSetting { get; } = wrongSetting;

    /// <summary>Whether a setting is what is wrong: the string, or one that the database keeps for its user.</summary>
    public bool Lasting { get; } = lasting || wrongSetting is not null;
}

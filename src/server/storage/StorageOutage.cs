using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Npgsql;

namespace Quarrin.Server;

/// <summary>
/// A store that cannot be reached or written for now: a full disk, or a PostgreSQL database that is down, full, out of
/// connections, or holds a lock past its timeout. Its calls are answered UNAVAILABLE, which a game tries again, and the log
/// tells it once when it begins and once when it ends, not at each call that meets it.
/// </summary>
internal sealed class StorageOutage(ILogger? log, Action<Exception>? onError)
{
    private const int SqliteFull = 13;
    private const int SqliteIoError = 10;
    private const string AdminShutdown = "57P01";
    private const string CrashShutdown = "57P02";
    private const string IdleInTransactionTimeout = "25P03";
    private const string LockNotAvailable = "55P03";

    private readonly Lock _lock = new();
    private long _began;
    private int _failures;
    private volatile bool _out;

    /// <summary>Whether the failure is the store's, for now, and not the call's.</summary>
    public static bool IsOutage(Exception failure) =>
        failure switch
        {
            SqliteException { SqliteErrorCode: SqliteFull or SqliteIoError } => true,
            PostgresException { SqlState: AdminShutdown or CrashShutdown or IdleInTransactionTimeout or LockNotAvailable } =>
                true,
            NpgsqlException { IsTransient: true } => true,
            _ => false,
        };

    /// <summary>Told of a failure: the first of an outage is logged in one line, the rest are counted; any other goes on.</summary>
    public void Report(Exception failure)
    {
        if (!IsOutage(failure))
        {
            onError?.Invoke(failure);
            return;
        }
        lock (_lock)
        {
            _failures++;
            if (_out)
                return;
            (_out, _began, _failures) = (true, Stopwatch.GetTimestamp(), 1);
        }
        if (log is null)
            onError?.Invoke(failure);
        else
            log.LogError(
                "The data cannot be reached or written: {Reason}. Calls are answered UNAVAILABLE until it can",
                failure.Message.TrimEnd('.')
            );
    }

    /// <summary>Told that the store took a change: an outage, if one ran, is over.</summary>
    public void Answered()
    {
        if (!_out)
            return;
        int failures;
        long began;
        lock (_lock)
        {
            if (!_out)
                return;
            (_out, failures, began) = (false, _failures, _began);
        }
        log?.LogInformation(
            "The data can be reached again, after {Seconds:0} s in which {Failures} calls or rounds failed",
            Stopwatch.GetElapsedTime(began).TotalSeconds,
            failures
        );
    }
}

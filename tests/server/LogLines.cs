/*
 * Collects a server's log messages in memory for tests to read; one object is both the provider
 * and the logger of every category, so all lines land in one queue.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Quarrin.Tests.Server;

/// <summary>The text of each message that a server logs.</summary>
internal sealed class LogLines : ILoggerProvider, ILogger
{
    public ConcurrentQueue<string> Lines { get; } = [];

    /// <summary>
    /// Each read builds a new factory over the same queue. Its default minimum level, Information,
    /// drops lower levels before they reach Log, although IsEnabled accepts them.
    /// </summary>
    public ILoggerFactory Factory => LoggerFactory.Create(logging => logging.AddProvider(this));

    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter
    ) => Lines.Enqueue(formatter(state, exception));

    public void Dispose() { }
}

using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// The last lines of a built-in backend's log, with its own debug entries and failures, for a journey's failure to tell what
/// the backend did meanwhile.
/// </summary>
internal sealed class ServerLines : ILoggerProvider, ILogger
{
    private const int Kept = 4000;

    private readonly ConcurrentQueue<string> _lines = [];

    public ServerLines() =>
        Factory = LoggerFactory.Create(logging =>
            logging
                .SetMinimumLevel(LogLevel.Information)
                .AddFilter("Quarrin", LogLevel.Debug)
                .AddFilter("Microsoft", LogLevel.Warning)
                .AddFilter("Grpc", LogLevel.Warning)
                .AddProvider(this)
        );

    public ILoggerFactory Factory { get; }

    /// <summary>The last of the lines that hold the word, oldest first.</summary>
    public IEnumerable<string> Last(int count, string word) =>
        _lines.Where(line => line.Contains(word, StringComparison.OrdinalIgnoreCase)).TakeLast(count);

    public void Failed(Exception failure) => Add($"failure: {failure.GetType().Name}: {failure.Message}");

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
    ) => Add(exception is null ? formatter(state, exception) : $"{formatter(state, exception)}: {exception.Message}");

    public void Dispose() => Factory.Dispose();

    private void Add(string line)
    {
        _lines.Enqueue($"{DateTime.UtcNow:HH:mm:ss.fff} {line}");
        while (_lines.Count > Kept)
            _lines.TryDequeue(out _);
    }
}

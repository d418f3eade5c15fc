using Google.Protobuf;
using Microsoft.Extensions.Logging;

namespace Quarrin.Server;

/// <summary>
/// The library logs a request that it cannot parse as an error of its own, with the parser's whole stack. That is the caller's
/// fault, and a warning in one line, with the method and the reason, tells all there is to it, once for each request.
/// </summary>
internal sealed class UnreadableRequestLog(ILoggerFactory inner) : ILoggerFactory
{
    public ILogger CreateLogger(string categoryName) => new Logger(inner.CreateLogger(categoryName));

    public void AddProvider(ILoggerProvider provider) => inner.AddProvider(provider);

    // The factory that it wraps is its owner's.
    public void Dispose() { }

    /// <summary>The failures already told, kept no longer than the failure itself.</summary>
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Exception, object?> Told = [];

    private sealed class Logger(ILogger inner) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => inner.BeginScope(state);

        public bool IsEnabled(LogLevel logLevel) => inner.IsEnabled(logLevel);

        public void Log<TState>(
            LogLevel logLevel,
            EventId eventId,
            TState state,
            Exception? exception,
            Func<TState, Exception?, string> formatter
        )
        {
            if (exception is not InvalidProtocolBufferException unreadable)
            {
                inner.Log(logLevel, eventId, state, exception, formatter);
                return;
            }
            // The library tells a request that it cannot parse once as it reads it and, for a call of one request, again as
            // the call fails: the first of the two is the line.
            if (!Told.TryAdd(unreadable, null))
                return;
            var method = state is IEnumerable<KeyValuePair<string, object?>> values
                ? values.FirstOrDefault(value => value.Key == "ServiceMethod").Value
                : null;
            if (method is null)
                inner.LogWarning(eventId, "A request cannot be read: {Reason}", unreadable.Message);
            else
                inner.LogWarning(eventId, "A request of {Method} cannot be read: {Reason}", method, unreadable.Message);
        }
    }
}

using Google.Protobuf;
using Microsoft.Extensions.Logging;

namespace Quarrin.Server;

/// <summary>
/// The library logs a request that it cannot parse as an error of its own, with the parser's whole stack. That is the caller's
/// fault, and a warning in one line, with the method and the reason, tells all there is to it.
/// </summary>
internal sealed class UnreadableRequestLog(ILoggerFactory inner) : ILoggerFactory
{
    public ILogger CreateLogger(string categoryName) => new Logger(inner.CreateLogger(categoryName));

    public void AddProvider(ILoggerProvider provider) => inner.AddProvider(provider);

    // The factory that it wraps is its owner's.
    public void Dispose() { }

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
            var method = state is IEnumerable<KeyValuePair<string, object?>> values
                ? values.FirstOrDefault(value => value.Key == "ServiceMethod").Value
                : null;
            inner.LogWarning(
                eventId,
                "A request of {Method} cannot be read: {Reason}",
                method ?? formatter(state, null),
                unreadable.Message
            );
        }
    }
}

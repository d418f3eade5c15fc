using System.Collections.Concurrent;
using System.Diagnostics;

namespace Quarrin.LoadRun;

/// <summary>How long each kind of call took, and how many failed, since the last look.</summary>
public sealed class Timings
{
    private readonly ConcurrentDictionary<string, Kind> _kinds = new();

    /// <summary>Times one call; a refusal by the game's rules counts apart from a failure of the server.</summary>
    public async Task<T> TimeAsync<T>(string kind, Func<Task<T>> call)
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            var answer = await call();
            Of(kind).Add(Stopwatch.GetElapsedTime(started));
            return answer;
        }
        catch (RpcException refusal) when (IsRuleRefusal(refusal.StatusCode))
        {
            Of(kind).Add(Stopwatch.GetElapsedTime(started));
            Of(kind).Refuse();
            throw;
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            Of(kind).Fail(failure);
            throw;
        }
    }

    /// <summary>Counts a failure that no single call's answer shows, as a stream that broke off.</summary>
    public void Fail(string kind, Exception failure) => Of(kind).Fail(failure);

    /// <summary>Counts a message that a stream brought.</summary>
    public void Receive(string kind) => Of(kind).Receive();

    /// <summary>What each kind did since the last call of this method, by kind's name.</summary>
    public IReadOnlyList<KindFigures> Take(TimeSpan window) =>
        // The dictionary's own ToArray takes a snapshot; enumerating it through LINQ may copy while players add kinds.
        [
            .. _kinds
                .ToArray()
                .OrderBy(kind => kind.Key, StringComparer.Ordinal)
                .Select(kind => kind.Value.Take(kind.Key, window)),
        ];

    // What a player may be told no by the game's rules: the clan is full, the cargo ran out. Not a fault of the server.
    private static bool IsRuleRefusal(StatusCode code) =>
        code is StatusCode.FailedPrecondition or StatusCode.NotFound or StatusCode.AlreadyExists or StatusCode.InvalidArgument;

    private Kind Of(string kind) => _kinds.GetOrAdd(kind, _ => new());

    private sealed class Kind
    {
        private readonly Lock _lock = new();
        private List<double> _milliseconds = [];
        private int _refused;
        private int _received;
        private int _failed;
        private string? _lastFailure;

        public void Add(TimeSpan took)
        {
            lock (_lock)
                _milliseconds.Add(took.TotalMilliseconds);
        }

        public void Refuse() => Interlocked.Increment(ref _refused);

        public void Receive() => Interlocked.Increment(ref _received);

        public void Fail(Exception failure)
        {
            lock (_lock)
            {
                _failed++;
                _lastFailure = failure is RpcException rpc ? $"{rpc.StatusCode}: {rpc.Status.Detail}" : failure.Message;
            }
        }

        public KindFigures Take(string name, TimeSpan window)
        {
            List<double> taken;
            int failed;
            string? lastFailure;
            lock (_lock)
            {
                (taken, _milliseconds) = (_milliseconds, []);
                (failed, _failed) = (_failed, 0);
                (lastFailure, _lastFailure) = (_lastFailure, null);
            }
            taken.Sort();
            return new(
                name,
                taken.Count,
                taken.Count / window.TotalSeconds,
                Percentile(taken, 0.50),
                Percentile(taken, 0.99),
                Interlocked.Exchange(ref _refused, 0),
                Interlocked.Exchange(ref _received, 0) / window.TotalSeconds,
                failed,
                lastFailure
            );
        }

        private static double Percentile(List<double> sorted, double share) =>
            sorted.Count == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Count) - 1, 0, sorted.Count - 1)];
    }
}

/// <summary>One kind of call over one window of the run; a stream's kind counts the messages that it brought.</summary>
public sealed record KindFigures(
    string Kind,
    int Calls,
    double PerSecond,
    double P50Milliseconds,
    double P99Milliseconds,
    int Refused,
    double ReceivedPerSecond,
    int Failed,
    string? LastFailure
);

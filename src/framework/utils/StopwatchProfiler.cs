using System.Diagnostics;

namespace Tolvek.Core.Api.Utils;

/// <summary>Logs how long it lived when it is disposed.</summary>
public sealed class StopwatchProfiler(string name) : IDisposable
{
    private readonly Stopwatch _stopwatch = Stopwatch.StartNew();

    public void Dispose()
    {
        _stopwatch.Stop();
        Log.Info(FormattableString.Invariant($"[PERFORMANCE] {name} take {_stopwatch.Elapsed.TotalMilliseconds:F1} ms"));
    }
}

/*
 * Times a piece of work from construction to Dispose, so a caller wraps the work in a using. Both
 * ends send an analytics event and write a log line stamped with Clock.RealTime, while a Stopwatch
 * measures what lies between.
 */
using System.Diagnostics;
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.Startup.Loading;

/// <summary>One stretch of start-up work, whose start and end go to the log and to analytics.</summary>
public sealed class LoadingStep : IDisposable
{
    private readonly string _name;
    private readonly IAnalyticsService _analyticsService;
    private readonly Stopwatch _stopwatch = new();

    public LoadingStep(string name, IAnalyticsService analyticsService)
    {
        _name = name;
        _analyticsService = analyticsService;
        var time = Clock.RealTime;
        Log.Info($"[LOADER] start step {name} at {time:F3}");
        analyticsService.SendEvent("load_start", new() { ["step"] = name, ["time"] = time });
        _stopwatch.Start();
    }

    public void Dispose()
    {
        // Stopped before anything is sent, so the milliseconds in the event and the elapsed time
        // in the log come from one reading.
        _stopwatch.Stop();
        var time = Clock.RealTime;
        _analyticsService.SendEvent(
            "load_finish",
            new()
            {
                ["step"] = _name,
                ["time"] = time,
                ["elapsed_ms"] = _stopwatch.ElapsedMilliseconds,
            }
        );
        Log.Info($"[LOADER] finish step {_name} at {time:F3}, elapsed={_stopwatch.Elapsed}");
    }
}

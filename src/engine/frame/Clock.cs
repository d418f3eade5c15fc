namespace Tolvek.Engine;

/// <summary>All time comes from here, so that a test can play a week in seconds. A jump of the clock never makes a long frame.</summary>
public static class Clock
{
    public const float FixedDeltaTime = 0.02f;
    public const float MaxDeltaTime = 0.25f;

    private static long _started = TimeProvider.System.GetTimestamp();
    private static long _lastFrame = _started;

    public static TimeProvider Provider { get; private set; } = TimeProvider.System;
    public static bool IsSimulated => Provider != TimeProvider.System;
    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;
    public static DateTime LocalNow => DateTime.SpecifyKind(Provider.GetLocalNow().DateTime, DateTimeKind.Local);
    public static int Frame { get; private set; }
    public static float Scale { get; set; } = 1;
    public static float DeltaTime { get; private set; }
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>The sum of the scaled frame times, in seconds.</summary>
    public static float Time => (float)PreciseTime;

    /// <summary>Seconds on the clock since the engine started.</summary>
    public static float RealTime => (float)Elapsed.TotalSeconds;

    public static TimeSpan Elapsed => Provider.GetElapsedTime(_started);

    internal static double PreciseTime { get; private set; }

    internal static void Reset(TimeProvider provider)
    {
        Provider = provider;
        _started = _lastFrame = provider.GetTimestamp();
        (Frame, Scale, DeltaTime, UnscaledDeltaTime, PreciseTime) = (0, 1, 0, 0, 0);
    }

    internal static void BeginFrame()
    {
        var now = Provider.GetTimestamp();
        UnscaledDeltaTime = Math.Min((float)Provider.GetElapsedTime(_lastFrame, now).TotalSeconds, MaxDeltaTime);
        DeltaTime = UnscaledDeltaTime * Scale;
        PreciseTime += DeltaTime;
        _lastFrame = now;
        Frame++;
    }
}

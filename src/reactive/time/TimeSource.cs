namespace ZezUza.Utils;

/// <summary>The clock behind timestamps and timers; the host replaces it with its own.</summary>
public static class TimeSource
{
    public static TimeProvider Provider { get; set; } = TimeProvider.System;

    internal static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    internal static DateTime LocalNow => Provider.GetLocalNow().DateTime;
}

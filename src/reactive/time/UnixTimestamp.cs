namespace ZezUza.Utils;

/// <summary>Whole seconds since the start of 1970.</summary>
public static class UnixTimestamp
{
    /// <summary>The local wall-clock time, counted as if it were UTC.</summary>
    public static long Now => TimeSource.LocalNow.ToUnixTimestamp();

    public static long UtcNow => TimeSource.UtcNow.ToUnixTimestamp();

    /// <summary>Ignores the kind of the date and drops the fraction towards zero.</summary>
    public static long ToUnixTimestamp(this DateTime dateTime) => (dateTime - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    public static DateTime ToDateTime(long timestamp) => DateTime.UnixEpoch.AddSeconds(timestamp);
}

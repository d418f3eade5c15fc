namespace Quarrin.Content.Screens.Orders;

/// <summary>Short times as the order screens write them: "45 s", "2 m 30 s", "1 h 5 m".</summary>
internal static class OrderTimes
{
    public static string Format(TimeSpan time)
    {
        if (time < TimeSpan.Zero)
            time = TimeSpan.Zero;
        var seconds = (long)Math.Ceiling(time.TotalSeconds);
        var (hours, minutes, rest) = (seconds / 3600, seconds / 60 % 60, seconds % 60);
        if (hours > 0)
            return minutes > 0 ? $"{hours} h {minutes} m" : $"{hours} h";
        if (minutes > 0)
            return rest > 0 ? $"{minutes} m {rest} s" : $"{minutes} m";
        return $"{rest} s";
    }
}

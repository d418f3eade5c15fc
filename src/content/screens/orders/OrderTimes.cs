namespace Quarrin.Content.Screens.Orders;

/// <summary>Short times as the screens write them, in the player's language: "45 s", "2 m 30 s", "1 h 5 m".</summary>
internal static class OrderTimes
{
    /// <summary>Shows a bound time in the piece's first text, and follows both the time and the language.</summary>
    public static Node BindTime(this Node node, string property)
    {
        var text = node.First<Text>();
        return node.Bind<TimeSpan>(
            property,
            time =>
            {
                var (key, parts) = Parts(time);
                Captions.Show(text, key, parts);
            }
        );
    }

    /// <summary>The locale key of the time's shape and its numbers; a time below zero is none.</summary>
    public static (string Key, object?[] Parts) Parts(TimeSpan time)
    {
        if (time < TimeSpan.Zero)
            time = TimeSpan.Zero;
        var seconds = (long)Math.Ceiling(time.TotalSeconds);
        var (hours, minutes, rest) = (seconds / 3600, seconds / 60 % 60, seconds % 60);
        if (hours > 0)
            return minutes > 0 ? ("time_hours_minutes", [hours, minutes]) : ("time_hours", [hours]);
        if (minutes > 0)
            return rest > 0 ? ("time_minutes_seconds", [minutes, rest]) : ("time_minutes", [minutes]);
        return ("time_seconds", [rest]);
    }
}

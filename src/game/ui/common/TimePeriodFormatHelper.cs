/*
 * Rounds seconds up to minutes, then cuts minutes down to full hours or days, with no number from
 * 1000 days on.
 */
namespace Quarrin.ViewLayer.ViewCommon;

/// <summary>Says how long ago something was in one unit. Any started minute counts.</summary>
public static class TimePeriodFormatHelper
{
    private const long MinutesPerDay = 24 * 60;

    public static void Compute(long secondsPassed, out Types.Type type, out long duration)
    {
        // Zero and negative input count as 1 second. 60 seconds give 1 minute, 61 give 2, and 3541
        // give 60, reported as 1 hour.
        var minutes = (Math.Max(secondsPassed, 1) - 1) / 60 + 1;
        (type, duration) = minutes switch
        {
            < 60 => (Types.Type.M, minutes),
            < MinutesPerDay => (Types.Type.H, minutes / 60),
            < 1000 * MinutesPerDay => (Types.Type.D, minutes / MinutesPerDay),
            _ => (Types.Type.LongTimeAgo, 0),
        };
    }

    public static class Types
    {
        public enum Type
        {
            M,
            H,
            D,
            LongTimeAgo,
        }
    }
}

namespace Tolvek.Core.Timers;

public interface ITimerModel
{
    string TaskId { get; }
    string Source { get; }
    DateTime StartDateTime { get; }
    DateTime EndDateTime { get; }
    TimeSpan BoostedPeriod { get; }

    /// <summary>As of the last timer update; negative once the timer is overdue.</summary>
    TimeSpan TimeLeft { get; set; }
}

/// <summary>One saved timer.</summary>
public sealed class TimerModel : ITimerModel
{
    public string TaskId { get; set; } = null!;
    public string Source { get; set; } = null!;
    public DateTime StartDateTime { get; set; }
    public DateTime EndDateTime { get; set; }
    public TimeSpan BoostedPeriod { get; set; }
    public TimeSpan TimeLeft { get; set; }

    /// <summary>
    /// A clock set back before the timer's start would stretch it by the jump: it is moved back with the clock instead, so that its
    /// time left never exceeds its period.
    /// </summary>
    /// <returns>Whether it was moved.</returns>
    public static bool FollowClockBack(ITimerModel timer, DateTime now)
    {
        if (timer is not TimerModel { } saved || now >= saved.StartDateTime)
            return false;
        var jump = saved.StartDateTime - now;
        saved.StartDateTime -= jump;
        saved.EndDateTime -= jump;
        return true;
    }
}

[StoredType]
public sealed class TimerData
{
    public List<TimerModel> SavedTimers { get; set; } = [];
}

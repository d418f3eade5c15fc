/*
 * Gives code that takes a TimeProvider a time that is moved by hand. The elapsed ticks and the
 * origin of the date are held apart, so setting the date leaves timestamps and timers alone.
 * Advance moves the elapsed time, then takes the due timers one at a time, earliest first, and
 * fires each on the calling thread. The timer list is also the lock for scheduling, and callbacks
 * run outside it.
 */
namespace Tolvek.Engine;

/// <summary>A clock that moves only when told to. Any thread may read it; its timers fire on the thread that advances it.</summary>
public sealed class SimulatedClock(DateTimeOffset start) : TimeProvider
{
    private readonly List<SimulatedTimer> _timers = [];
    private long _elapsed;
    private long _origin = start.UtcTicks;

    /// <summary>
    /// One timestamp unit is one TimeSpan tick, which lets ticks be added to timestamps without
    /// conversion.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long GetTimestamp() => Volatile.Read(ref _elapsed);

    public override DateTimeOffset GetUtcNow() => new(Volatile.Read(ref _origin) + GetTimestamp(), TimeSpan.Zero);

    /// <summary>Sets the date as a player would in the system's settings: no time passes.</summary>
    public void SetUtcNow(DateTimeOffset now) => Volatile.Write(ref _origin, now.UtcTicks - GetTimestamp());

    public void Advance(TimeSpan time)
    {
        var now = Interlocked.Add(ref _elapsed, time.Ticks);
        // Searches again after each callback, so a timer that a callback makes due by now still
        // fires in this call.
        while (TakeDue(now) is { } timer)
            timer.Fire();
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new SimulatedTimer(this, () => callback(state));
        timer.Change(dueTime, period);
        return timer;
    }

    private SimulatedTimer? TakeDue(long now)
    {
        lock (_timers)
        {
            SimulatedTimer? first = null;
            // Only a strictly earlier time replaces the find, so of timers due at the same tick
            // the one listed first goes first.
            foreach (var timer in _timers)
                if (timer.Due <= now && (first is null || timer.Due < first.Due))
                    first = timer;
            // Rescheduled before it fires, so a Change or Dispose inside the callback has the last
            // word. The next time counts from the advanced clock: a one-second timer advanced by
            // five seconds fires once, and is next due a second later. Without a positive period
            // it leaves the list.
            first?.Change(first.Period > TimeSpan.Zero ? first.Period : Timeout.InfiniteTimeSpan, first.Period);
            return first;
        }
    }

    private sealed class SimulatedTimer(SimulatedClock clock, Action fire) : ITimer
    {
        public Action Fire => fire;
        public long Due { get; private set; }
        public TimeSpan Period { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock._timers)
            {
                // Removed first, so a timer is listed at most once. An infinite due time leaves it
                // out, which is also how Dispose stops it.
                clock._timers.Remove(this);
                (Due, Period) = (clock.GetTimestamp() + dueTime.Ticks, period);
                if (dueTime != Timeout.InfiniteTimeSpan)
                    clock._timers.Add(this);
            }
            return true;
        }

        public void Dispose() => Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}

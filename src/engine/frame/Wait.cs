using System.Collections;

namespace Tolvek.Engine;

internal enum WaitPoint
{
    BeforeUpdate,
    Update,
    EndOfFrame,
}

/// <summary>Waits that follow the frame loop and its clock. A cancelled wait ends at its next check, on the main thread.</summary>
public static class Wait
{
    private sealed class Waiter(long number, int firstFrame, Func<bool>? isOver, CancellationToken token) : TaskCompletionSource
    {
        public long Number => number;

        public bool TryEnd()
        {
            if (token.IsCancellationRequested)
                return TrySetCanceled(token);
            try
            {
                if (Clock.Frame < firstFrame || isOver?.Invoke() == false)
                    return false;
            }
            catch (Exception failure)
            {
                return TrySetException(failure);
            }
            return TrySetResult();
        }
    }

    private static readonly List<Waiter>[] Waiting =
    [
        [],
        [],
        [],
    ];

    /// <summary>The number that the next wait will get.</summary>
    internal static long Mark { get; private set; }

    public static Task NextFrame(CancellationToken token = default) => Frames(1, token);

    public static Task Frames(int count, CancellationToken token = default) =>
        Begin(WaitPoint.Update, Math.Max(count, 1), null, token);

    /// <summary>Resumes in the next frame, before anything updates.</summary>
    public static Task BeforeUpdate(CancellationToken token = default) => Begin(WaitPoint.BeforeUpdate, 1, null, token);

    /// <summary>Resumes after this frame's layout.</summary>
    public static Task EndOfFrame(CancellationToken token = default) => Begin(WaitPoint.EndOfFrame, 0, null, token);

    /// <summary>The condition is first tested in the next frame, even when it holds now.</summary>
    public static Task Until(Func<bool> condition, CancellationToken token = default) =>
        Begin(WaitPoint.Update, 1, condition, token);

    public static Task While(Func<bool> condition, CancellationToken token = default) => Until(() => !condition(), token);

    public static async Task<T> UntilChanged<T>(Func<T> read, CancellationToken token = default)
    {
        var first = read();
        var latest = first;
        await Until(() => !EqualityComparer<T>.Default.Equals(latest = read(), first), token);
        return latest;
    }

    /// <summary>Scaled frame time. Always waits at least a frame.</summary>
    public static Task Seconds(double seconds, CancellationToken token = default)
    {
        var end = Clock.PreciseTime + seconds;
        return Until(() => Clock.PreciseTime >= end, token);
    }

    public static Task Seconds(TimeSpan time, CancellationToken token = default) => Seconds(time.TotalSeconds, token);

    /// <summary>Time on the clock, whatever the scale. Zero or less is over at once.</summary>
    public static Task RealSeconds(double seconds, CancellationToken token = default)
    {
        if (seconds <= 0 && !token.IsCancellationRequested)
            return Task.CompletedTask;
        var end = Clock.Elapsed.TotalSeconds + seconds;
        return Until(() => Clock.Elapsed.TotalSeconds >= end, token);
    }

    public static Task RealSeconds(TimeSpan time, CancellationToken token = default) => RealSeconds(time.TotalSeconds, token);

    /// <summary>Steps a routine now and then once a frame. A step that yields a task or a routine is waited for.</summary>
    public static async Task Routine(IEnumerator routine, CancellationToken token = default)
    {
        while (routine.MoveNext())
        {
            await (
                routine.Current switch
                {
                    Task task => task,
                    IEnumerator inner => Routine(inner, token),
                    _ => NextFrame(token),
                }
            );
        }
    }

    internal static void Resume(WaitPoint point)
    {
        var waiting = Waiting[(int)point];
        var count = waiting.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
            if (!waiting[i].TryEnd())
                waiting[kept++] = waiting[i];
        waiting.RemoveRange(kept, count - kept);
    }

    /// <summary>Forgets waits without ending them, so the flows behind them never run again.</summary>
    internal static void DropSince(long mark)
    {
        foreach (var waiting in Waiting)
            waiting.RemoveAll(waiter => waiter.Number >= mark);
    }

    private static Task Begin(WaitPoint point, int frames, Func<bool>? isOver, CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return Task.FromCanceled(token);
        var waiter = new Waiter(Mark++, Clock.Frame + frames, isOver, token);
        Waiting[(int)point].Add(waiter);
        return waiter.Task;
    }
}

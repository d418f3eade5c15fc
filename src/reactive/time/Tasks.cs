/*
 * Reports how a wait ended instead of throwing on cancellation: (false, false) when the condition
 * turned false, (false, true) when cancelled, and IsTimeout when the deadline passed first.
 */
namespace Orvane.Common.Async;

/// <summary>Polling waits that test their condition once per turn of the caller's scheduler.</summary>
public static class Tasks
{
    public static async Task<(bool IsTimeout, bool IsCanceled)> WaitWhileOrTimeout(
        Func<bool> condition,
        TimeSpan timeout,
        CancellationToken token
    )
    {
        if (token.IsCancellationRequested)
            return (false, true);

        var timer = new Timer(timeout);
        // A zero timeout skips the loop, so the condition is never tested.
        while (timer.IsWorking)
        {
            if (token.IsCancellationRequested || !condition())
                return (false, token.IsCancellationRequested);

            await Task.Yield();
        }

        return (true, token.IsCancellationRequested);
    }
}

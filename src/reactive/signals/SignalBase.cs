/*
 * Runs handlers on the raising thread while holding the lock, so other threads that subscribe,
 * raise or dispose the signal wait for the whole raise. The lock is re-entrant, so a handler may
 * do these things itself. Each raise walks a copy of the list, which keeps such changes from
 * breaking the loop.
 */
using ZezUza.Common;

namespace ZezUza.Signals;

/// <summary>The locked, priority-ordered handler list behind both flavours of signal.</summary>
public abstract class SignalBase<THandler>(ILogger? logger) : IDisposable
{
    private readonly Lock _mutex = new();
    private readonly List<Entry> _subscriptions = [];
    private List<Entry>? _spareCopy = [];
    private bool _disposed;

    private string LogTag => GetType().Name;

    public void Dispose()
    {
        lock (_mutex)
        {
            if (_disposed)
                return;

            _disposed = true;
            OnDispose();
        }
    }

    protected virtual void OnDispose()
    {
        _subscriptions.Clear();
        // Null while a raise is under way; that raise goes on through its own copy.
        _spareCopy?.Clear();
    }

    private protected IDisposable Add(THandler handler, int priority)
    {
        lock (_mutex)
        {
            var subscription = new SignalSubscription();
            // Equal priorities keep their order of subscription: with 0, 0, 5 a new 0 goes to
            // index 2, and a new -1 finds no match (-1) and goes to index 0.
            var position = _subscriptions.FindLastIndex(entry => entry.Priority <= priority) + 1;
            _subscriptions.Insert(position, new Entry(subscription, handler, priority));
            return subscription;
        }
    }

    private protected void InvokeAll<TParam>(Action<THandler, TParam> invoke, TParam param)
    {
        var anyCalled = false;
        lock (_mutex)
        {
            // The copy is reused between raises; a nested raise finds it taken and makes its own.
            var copy = _spareCopy ?? [];
            _spareCopy = null;
            copy.AddRange(_subscriptions);
            foreach (var entry in copy)
            {
                // Skips a handler cancelled earlier in this same raise; one added meanwhile is not
                // in the copy and waits for the next.
                if (entry.Subscription.Canceled)
                    continue;

                anyCalled = true;
                try
                {
                    invoke(entry.Handler, param);
                }
                catch (Exception failure)
                {
                    logger?.LogException(failure);
                }
            }

            copy.Clear();
            _spareCopy = copy;
            // Disposing a subscription only marks it, so its entry and handler stay referenced
            // until a raise ends here.
            _subscriptions.RemoveAll(static entry => entry.Subscription.Canceled);
        }

        if (!anyCalled)
            logger?.Debug(LogTag, "Signal without subscribers");
    }

    private readonly record struct Entry(SignalSubscription Subscription, THandler Handler, int Priority);
}

internal sealed class SignalSubscription : Subscription;

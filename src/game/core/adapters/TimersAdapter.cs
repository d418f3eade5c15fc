using Tolvek.Core.Timers;

namespace Quarrin.Adapters.Core;

public interface ITimersAdapter
{
    IDisposable Subscribe(string timerId, ITimerObserver timerUpdater);
}

public interface ITimerObserver
{
    /// <summary>Called every frame; the time left is negative while an ended timer waits for its handler.</summary>
    void UpdateTimer(TimeSpan timeLeft, DateTime endDateTime);

    void CompleteTimer();
}

/// <summary>Tells observers every frame how long a saved timer has left, and once that it is over.</summary>
public sealed class TimersAdapter(ITimerService timerService) : ITimersAdapter, ITickable, IDisposable
{
    private readonly Dictionary<string, List<ITimerObserver>> _timerObservers = [];

    public IDisposable Subscribe(string timerId, ITimerObserver timerUpdater)
    {
        if (!_timerObservers.TryGetValue(timerId, out var observers))
            _timerObservers[timerId] = observers = [];
        observers.Add(timerUpdater);
        return new Unsubscriber(timerUpdater, observers);
    }

    public void Tick()
    {
        if (_timerObservers.Count == 0)
            return;
        foreach (var (timerId, observers) in _timerObservers.ToArray())
        {
            if (timerService.HasTimer(timerId))
            {
                var timer = timerService.GetTimer(timerId);
                Tell(observers, observer => observer.UpdateTimer(timer.TimeLeft, timer.EndDateTime));
                if (timer.TimeLeft != TimeSpan.Zero)
                    continue;
            }
            // Removed first, so that an observer that subscribes again on completion starts a new list.
            _timerObservers.Remove(timerId);
            Tell(observers, observer => observer.CompleteTimer());
        }
    }

    public void Dispose() => _timerObservers.Clear();

    private static void Tell(List<ITimerObserver> observers, Action<ITimerObserver> tell)
    {
        // An observer may end subscriptions while it is being told.
        foreach (var observer in observers.ToArray().Where(observers.Contains))
            tell(observer);
    }

    private sealed class Unsubscriber(ITimerObserver timerObserver, List<ITimerObserver> timerObservers) : IDisposable
    {
        public void Dispose() => timerObservers.Remove(timerObserver);
    }
}

namespace Tolvek.Core.Timers;

public interface ITimerUpdateService
{
    void Start();
    void RegisterHandler(ITimerHandler handler);
    void UnRegisterHandler(ITimerHandler handler);
}

/// <summary>Once started, recomputes every timer each frame and hands the due ones to the handlers of their source.</summary>
public sealed class TimerUpdateService(ITimerService timers, IGlobalTime time, UpdateService updateService)
    : UpdatableService(updateService),
        ITimerUpdateService
{
    private readonly List<ITimerModel> _completed = [];
    private readonly Dictionary<string, List<ITimerHandler>> _handlers = [];
    private DateTime _lastNow = DateTime.MinValue;

    public void Start()
    {
        Begin();
        UpdateTimers();
    }

    public void RegisterHandler(ITimerHandler handler)
    {
        foreach (var source in handler.Sources)
        {
            if (!_handlers.TryGetValue(source, out var handlers))
                _handlers[source] = handlers = [];
            handlers.Add(handler);
        }
        UpdateTimers();
    }

    public void UnRegisterHandler(ITimerHandler handler)
    {
        foreach (var source in handler.Sources)
        {
            if (!_handlers.TryGetValue(source, out var handlers))
                throw new InvalidOperationException("Source has not initialized");
            if (!handlers.Remove(handler))
                throw new InvalidOperationException("Handler has not found");
        }
    }

    public override void DoUpdate(float delta) => UpdateTimers();

    private void UpdateTimers()
    {
        // A handler that registers another must not have the timers of this very update delivered a second time.
        if (!IsRunning || _completed.Count > 0)
            return;

        // A clock set back in play takes every timer back with it, so that what has run of each stays run.
        var back = _lastNow > time.Now ? _lastNow - time.Now : TimeSpan.Zero;
        _lastNow = time.Now;
        var all = timers.GetTimers();
        for (var i = 0; i < all.Count; i++)
        {
            var timer = all[i];
            if (back > TimeSpan.Zero && timer is TimerModel saved)
                (saved.StartDateTime, saved.EndDateTime) = (saved.StartDateTime - back, saved.EndDateTime - back);
            TimerModel.FollowClockBack(timer, time.Now);
            timer.TimeLeft = timer.EndDateTime - timer.BoostedPeriod - time.Now;
            if (timer.TimeLeft <= TimeSpan.Zero)
                _completed.Add(timer);
        }

        foreach (var timer in _completed)
            Deliver(timer);
        _completed.Clear();
    }

    private void Deliver(ITimerModel timer)
    {
        if (timer.Source == null || !_handlers.TryGetValue(timer.Source, out var handlers))
            return;

        foreach (var handler in handlers.ToArray())
        {
            try
            {
                handler.Handle(timer);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }
}

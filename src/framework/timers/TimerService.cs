/*
 * Keeps timers in the saved model and finds them by task id. The constructor fits loaded timers to
 * the present clock; once TimerUpdateService runs, it recomputes TimeLeft each frame from the list
 * that GetTimers returns. SetupTimer deletes before it adds, so an id is not held twice.
 */
using Tolvek.Core.DataSaver;

namespace Tolvek.Core.Timers;

public interface ITimerService
{
    /// <summary>Starts a timer, in place of any with the same task id.</summary>
    void SetupTimer(string taskId, string source, TimeSpan delay);
    ITimerModel GetTimer(string taskId);
    void DeleteTimer(string taskId);
    bool HasTimer(string taskId);
    IReadOnlyList<ITimerModel> GetTimers();
    void BoostTimer(string taskId, TimeSpan boostPeriodToAdd);
}

/// <summary>Keeps the saved timers, which run on while the game is closed.</summary>
public sealed class TimerService : BaseSaveProvider<TimerData>, ITimerService
{
    private readonly IGlobalTime _time;

    public TimerService(IPersistenDataService persistentData, IGlobalTime time)
        : base(persistentData)
    {
        _time = time;
        foreach (var timer in Model.SavedTimers)
        {
            // A timer from 12:00 to 13:00 loaded at 11:30 becomes 11:30 to 12:30, and has one hour
            // left instead of one and a half.
            TimerModel.FollowClockBack(timer, time.Now);
            timer.TimeLeft = timer.EndDateTime > time.Now ? timer.EndDateTime - time.Now : TimeSpan.Zero;
        }
    }

    public void SetupTimer(string taskId, string source, TimeSpan delay)
    {
        DeleteTimer(taskId);
        Model.SavedTimers.Add(
            new TimerModel
            {
                TaskId = taskId,
                Source = source,
                StartDateTime = _time.Now,
                EndDateTime = _time.Now + delay,
                TimeLeft = delay,
            }
        );
    }

    public ITimerModel GetTimer(string taskId) =>
        Find(taskId) ?? throw new InvalidOperationException($"Timer is not exist! Timer id: {taskId}");

    public void DeleteTimer(string taskId) => Model.SavedTimers.RemoveAll(timer => timer.TaskId == taskId);

    public bool HasTimer(string taskId) => Find(taskId) != null;

    /// <summary>
    /// This is the live list, not a copy, so a caller must not delete timers inside a foreach over
    /// it.
    /// </summary>
    public IReadOnlyList<ITimerModel> GetTimers() => Model.SavedTimers;

    public void BoostTimer(string taskId, TimeSpan boostPeriodToAdd)
    {
        if (boostPeriodToAdd < TimeSpan.Zero)
            throw new InvalidOperationException("Boosted period is negative");

        var timer = Find(taskId) ?? throw new InvalidOperationException($"There is no timer to boost! Timer id: {taskId}");
        // Boosts add up and leave EndDateTime alone. The next timer update subtracts their sum:
        // with 10 minutes to the end, boosts of 2 and 3 leave 5.
        timer.BoostedPeriod += boostPeriodToAdd;
    }

    private TimerModel? Find(string taskId) => Model.SavedTimers.Find(timer => timer.TaskId == taskId);
}

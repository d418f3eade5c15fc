/*
 * Sums up the active jobs for the HUD by polling them on every update. One pass over the jobs
 * finds the shortest timer and whether a job is completed, and the flags follow from that. With no
 * jobs but a block still held, HasTrains is true while IsDone and IsProgress are both false.
 */
using Quarrin.Presenters.Orders;
using Quarrin.Presenters.Trains;
using Tolvek.Core.Timers;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Trains.Panel;

/// <summary>The train panel's summary on the HUD: whether trains run, the shortest time left, and whether one has arrived.</summary>
public sealed class TrainsPanelViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly ITimerService _timerService = null!;

    [Inject]
    private readonly IOrdersJobs _ordersJobs = null!;

    [Inject]
    private readonly ICardBlockService _blockService = null!;

    private bool _hasTrains;
    private TimeSpan _timeLeft;
    private bool _isDone;
    private bool _isProgress;

    public bool HasTrains
    {
        get => _hasTrains;
        private set => SetField(ref _hasTrains, value);
    }

    public TimeSpan TimeLeft
    {
        get => _timeLeft;
        private set => SetField(ref _timeLeft, value);
    }

    public bool IsDone
    {
        get => _isDone;
        private set => SetField(ref _isDone, value);
    }

    public bool IsProgress
    {
        get => _isProgress;
        private set => SetField(ref _isProgress, value);
    }

    protected override void Start() => TimeLeft = TimeSpan.Zero;

    protected override void Update()
    {
        var jobs = _ordersJobs.ActiveJobsWithoutExpansions;
        // The summary keeps showing trains while the last card's collect animation runs.
        HasTrains = jobs.Count > 0 || _blockService.IsBlocked;
        var least = TimeSpan.Zero;
        var done = false;
        foreach (var job in jobs)
        {
            // Checked before the timer, so a completed job without one still counts.
            done |= job.IsCompleted;
            if (!_timerService.HasTimer(job.Id))
                continue;
            var left = _timerService.GetTimer(job.Id).TimeLeft;
            // Zero stands for no timer seen yet. Timers of 40 and 25 seconds give 40, then 25.
            if (least == TimeSpan.Zero || least > left)
                least = left;
        }
        TimeLeft = least;
        IsDone = jobs.Count > 0 && done;
        IsProgress = jobs.Count > 0 && !done;
    }
}

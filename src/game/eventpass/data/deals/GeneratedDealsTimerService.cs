/*
 * Routes a finished timer by its source to one of two events, with the deal id for a single deal
 * and no argument for the whole set. EventPassDealsDataProvider subscribes to both and does the
 * actual work.
 */
using Tolvek.Core.Timers;

namespace Quarrin.DataLayer.GeneratedDeals;

/// <summary>Hands the deal cooldowns and the regeneration of the whole set to whoever listens.</summary>
public sealed class GeneratedDealsTimerService(ITimerService timers) : ITimerHandler
{
    /// <summary>
    /// EventPassDealsDataProvider sets timers with these sources too; Handle ignores a timer with
    /// another source.
    /// </summary>
    public const string GeneratedDealTimerSource = "GeneratedDealUpdate";
    public const string AllGeneratedDealsTimerSource = "AllGeneratedDealsUpdate";
    public const string AllGeneratedDealsTimerId = "AllGeneratedDealsUpdate";

    private readonly List<string> _sources = [GeneratedDealTimerSource, AllGeneratedDealsTimerSource];

    public event Action<string>? DealUpdateTimerFinished;
    public event Action? AllDealsUpdateTimerFinished;

    public IEnumerable<string> Sources => _sources;

    public void Handle(ITimerModel timer)
    {
        if (timer.Source == GeneratedDealTimerSource)
            DealUpdateTimerFinished?.Invoke(timer.TaskId);
        else if (timer.Source == AllGeneratedDealsTimerSource)
            AllDealsUpdateTimerFinished?.Invoke();
    }

    /// <summary>
    /// Null means that no regeneration is scheduled.
    /// </summary>
    public ITimerModel? GetAllDealsUpdateTimer() =>
        timers.HasTimer(AllGeneratedDealsTimerId) ? timers.GetTimer(AllGeneratedDealsTimerId) : null;
}

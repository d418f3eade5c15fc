using Quarrin.Adapters.Core;
using Tolvek.Core.Timers;

namespace Quarrin.Data.Core;

/// <summary>Follows whichever timer the getter names at the moment.</summary>
public sealed class GameTimerModel(Func<string> timerIdGetter, ITimerService timerService) : IGameTimerModel
{
    public string TimerId => timerIdGetter();
    public bool HasTimer => timerService.HasTimer(TimerId);
    public TimeSpan TimeLeft => HasTimer ? timerService.GetTimer(TimerId).TimeLeft : TimeSpan.Zero;
}

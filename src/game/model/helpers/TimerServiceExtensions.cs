using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.Model.Extensions;

/// <summary>Starts the timers that prices and rewards name by their configuration row.</summary>
public static class TimerServiceExtensions
{
    /// <returns>False when there is no such row.</returns>
    public static bool TrySetupTimer(this ITimerService timers, IConfigService configs, string timerConfigId)
    {
        if (configs.Get<TimerConfig>(timerConfigId) is not { } row)
            return false;

        timers.SetupTimer(row.Id, row.Source, TimeSpan.FromSeconds(row.Time));
        return true;
    }
}

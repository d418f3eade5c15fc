using Quarrin.Model.Configs;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.CommandsExtension;

/// <summary>Starts and ends the wait before a product can be had again. For use inside a command only.</summary>
public static class TimersExtensions
{
    public static void StartReload(this CommandContext context, ICanBeRechargeable rechargeable, string source)
    {
        if (rechargeable.Timer is { TimerId: { Length: > 0 } timerId } timer)
            context.TimerService.SetupTimer(timerId, source, timer.Time);
    }

    public static void ResetReload(this CommandContext context, ICanBeRechargeable rechargeable)
    {
        if (rechargeable.Timer is { TimerId: { Length: > 0 } timerId })
            context.TimerService.DeleteTimer(timerId);
    }
}

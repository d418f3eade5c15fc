/*
 * Checks and applies a boost to one existing timer. The check throws on a missing timer or a
 * duration that is not positive, and Run then moves the timer's end closer.
 */
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.Factories;

/// <summary>Brings a production's end closer; the timer update then completes it.</summary>
public sealed class BoostProductionProcessCommand(string timerId, int seconds) : ICommand
{
    /// <summary>
    /// The result is true or an exception, never false; a boost of 0 seconds is refused like a
    /// negative one.
    /// </summary>
    public bool IsCanBeApplied(CommandContext context)
    {
        if (!context.TimerService.HasTimer(timerId))
            throw new InvalidOperationException("There is no timer with id:" + timerId + " to boost");
        if (seconds <= 0)
            throw new InvalidOperationException($"Boost has invalid value: {seconds} seconds");
        return true;
    }

    public Task Run(CommandContext context)
    {
        context.TimerService.BoostTimer(timerId, TimeSpan.FromSeconds(seconds));
        return Task.CompletedTask;
    }
}

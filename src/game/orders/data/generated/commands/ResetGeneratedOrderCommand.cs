/*
 * Common body of the free and the ad reset, which differ only in timer, cooldown key and wording.
 * Each has its own timer, so one cooldown does not block the other.
 */
using Quarrin.DataLayer.CommandsExtension;
using Tolvek.Core.Commands;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.DataLayer.GeneratedOrders.Commands;

/// <summary>Replaces a generated order, and starts the cooldown of the kind of reset that paid for it.</summary>
public abstract class ResetGeneratedOrderCommand(string orderId, string cooldownTimer, string cooldownKey, string kind) : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        GeneratedOrderChecks.ThrowIfNotResettable(context, orderId);
        if (context.TimerService.HasTimer(cooldownTimer))
            throw new OperationCanceledException($"There is a timer cooldown for {kind} reset");
        return true;
    }

    public Task Run(CommandContext context)
    {
        // Read before the removal, so that a failed config read leaves the order in place.
        var cooldown = context.Config.GetTimeSpan(cooldownKey);
        context.RemoveGeneratedOrder(orderId);
        context.TimerService.SetupTimer(cooldownTimer, GeneratedOrderTimerService.GeneratedTimerSource, cooldown);
        return Task.CompletedTask;
    }
}

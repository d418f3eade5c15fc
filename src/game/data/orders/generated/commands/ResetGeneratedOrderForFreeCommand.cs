/*
 * Lets the player drop a generated order without paying, at most once per cooldown. The check
 * throws if the order can't be reset or while the free timer exists. The run removes the order and
 * sets up that same timer, which is what makes the next check fail.
 */
using Quarrin.DataLayer.CommandsExtension;
using Quarrin.Model;
using Tolvek.Core.Commands;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.DataLayer.GeneratedOrders.Commands;

/// <summary>Replaces a generated order for nothing, and starts the cooldown of the free reset.</summary>
public sealed class ResetGeneratedOrderForFreeCommand(string orderId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        GeneratedOrderChecks.ThrowIfNotResettable(context, orderId);
        if (context.TimerService.HasTimer(GeneratedOrderTimerService.FreeTimer))
            throw new OperationCanceledException("There is a timer cooldown for free reset");
        return true;
    }

    public Task Run(CommandContext context)
    {
        // Read before the removal, so a failing config lookup leaves the order in place.
        var cooldown = context.Config.GetTimeSpan(Constants.MetaConfigs.GeneratedOrderFreeResetCooldown);
        context.RemoveGeneratedOrder(orderId);
        context.TimerService.SetupTimer(
            GeneratedOrderTimerService.FreeTimer,
            GeneratedOrderTimerService.GeneratedTimerSource,
            cooldown
        );
        return Task.CompletedTask;
    }
}

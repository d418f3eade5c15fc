/*
 * Removes a held order without asking whether it is completed; GeneratedOrderService checks that
 * before it sends the command.
 */
using Quarrin.DataLayer.CommandsExtension;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.GeneratedOrders.Commands;

/// <summary>Frees a slot whose order has been collected.</summary>
public sealed class RemoveGeneratedOrderCommand(string orderId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => GeneratedOrderChecks.ThrowIfNotHeld(context, orderId);

    public Task Run(CommandContext context)
    {
        context.RemoveGeneratedOrder(orderId);
        return Task.CompletedTask;
    }
}

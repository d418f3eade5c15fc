using Quarrin.DataLayer.CommandsExtension;
using Tolvek.Core.Commands;

namespace Quarrin.DataLayer.GeneratedOrders.Commands;

/// <summary>Replaces a generated order that has been paid for; no cooldown follows.</summary>
public sealed class ResetGeneratedOrderForCurrencyCommand(string orderId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => GeneratedOrderChecks.ThrowIfNotResettable(context, orderId);

    public Task Run(CommandContext context)
    {
        context.RemoveGeneratedOrder(orderId);
        return Task.CompletedTask;
    }
}

using Quarrin.Model.Items;
using Tolvek.Core.Commands;

namespace Quarrin.Data.Orders;

/// <summary>Opens a mining point, unless something with its id is held.</summary>
public sealed class OpenNewMiningOrderCommand(string orderId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => !context.Inventory.Contains(orderId);

    public Task Run(CommandContext context)
    {
        context.Inventory.Add(new Order { Id = orderId });
        return Task.CompletedTask;
    }
}

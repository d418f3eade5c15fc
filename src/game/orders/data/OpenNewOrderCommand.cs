using Quarrin.Model.Items;
using Tolvek.Core.Commands;

namespace Quarrin.Data.Orders;

/// <summary>Adds an order with the given id, unless something with that id is held.</summary>
public sealed class OpenNewOrderCommand(string orderId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => !context.Inventory.Contains(orderId);

    public Task Run(CommandContext context)
    {
        context.Inventory.Add(new Order { Id = orderId });
        return Task.CompletedTask;
    }
}

/*
 * Removes an order by id after a check that either passes or throws, so a missing order surfaces
 * as an exception and not as a false answer.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Commands;

namespace Quarrin.Data.Orders;

/// <summary>Takes a held order out of the inventory.</summary>
public sealed class RemoveOrderCommand(string orderId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) =>
        context.Inventory.Get<Order>(orderId) is not null
            ? true
            : throw new ArgumentException($"Not found delivery order {orderId}");

    public Task Run(CommandContext context)
    {
        context.Inventory.Remove(orderId);
        return Task.CompletedTask;
    }
}

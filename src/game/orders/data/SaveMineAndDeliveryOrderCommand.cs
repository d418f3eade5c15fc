/*
 * Overwrites the selected order id in the tutorial's data whatever it held before;
 * DeliveryOrdersProvider runs it only when the id differs.
 */
using Quarrin.Model.NewToPlayer;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Data.Orders;

/// <summary>Remembers the delivery that the tutorial points at.</summary>
public sealed class SaveMineAndDeliveryOrderCommand(string selectedOrderId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => true;

    public Task Run(CommandContext context)
    {
        context.Inventory.Single<MineAndDeliveryTutorialData>().SelectedOrder = selectedOrderId;
        return Task.CompletedTask;
    }
}

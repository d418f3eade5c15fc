/*
 * Marks a delivery as finished and applies what follows from it on the map and in the event pass.
 * CanFinish holds the checks as a static method, so that DeliveryService can make them ahead of
 * the grant and IsCanBeApplied can make them again. The order itself stays in the inventory.
 */
using Quarrin.DataLayer.CommandsExtension;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Data.Orders;

/// <summary>Records a delivery as finished, opens what it builds on the map and adds its event points.</summary>
public sealed class FinishDeliveryCommand(string deliveryId, string passId) : ICommand
{
    public int PassPointsClaimedCount { get; private set; }
    /// <summary>
    /// Handed to AddEventPointsForDelivery in Run and read by DeliveryService afterwards, one level
    /// report for each entry.
    /// </summary>
    public HashSet<int> PassClaimedLevels { get; } = [];

    /// <summary>The checks of this command, which the finish makes before anything is granted.</summary>
    public static bool CanFinish(IInventory inventory, FinishedOrderData finished, string deliveryId, string passId)
    {
        if (inventory.Get<Order>(deliveryId) is null)
            throw new ArgumentException($"Not found delivery order {deliveryId}");
        if (finished.Orders.Contains(deliveryId))
            throw new ArgumentException($"{deliveryId} delivery already finished");
        // Without a pass id no pass is needed. A named pass that is not held gives false, whereas
        // the order checks above throw.
        return string.IsNullOrEmpty(passId) || inventory.Get<PassItem>(passId) is not null;
    }

    public bool IsCanBeApplied(CommandContext context) =>
        CanFinish(context.Inventory, context.PersistentData.Get<FinishedOrderData>(), deliveryId, passId);

    public Task Run(CommandContext context)
    {
        var config = DeliveryConfigs.Find(context.Inventory, context.Config, deliveryId);
        // Without a row nothing is opened and no points are added, yet the finish is still
        // recorded.
        if (config is not null)
        {
            context.OpenStagesAfterOrder(config);
            context.OpenRoadAfterOrder(config);
        }
        context.PersistentData.Get<FinishedOrderData>().Orders.Add(deliveryId);
        if (!string.IsNullOrEmpty(passId) && config is not null)
            PassPointsClaimedCount = context.AddEventPointsForDelivery(
                config,
                context.Inventory.Get<PassItem>(passId),
                PassClaimedLevels
            );
        return Task.CompletedTask;
    }
}

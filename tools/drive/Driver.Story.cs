using Quarrin.DataLayer.CommandsExtension;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;

namespace Quarrin.Drive;

public sealed partial class Driver
{
    /// <summary>
    /// Finishes the story orders of the first region up to one in the running game, with what they build on the map, and opens the
    /// mines that they open; it shows from the next start.
    /// </summary>
    public void FinishOrdersUpTo(string lastOrderId) => Run(Resolve<ICommandsProcessor>().Execute(new FinishStory(lastOrderId)));

    private sealed class FinishStory(string lastOrderId) : ICommand
    {
        public bool IsCanBeApplied(CommandContext context) => true;

        public Task Run(CommandContext context)
        {
            var finished = context.PersistentData.Get<FinishedOrderData>().Orders;
            foreach (var order in context.Config.Get<ScenarioDeliveryConfig>().Where(order => order.RegionId == "baltimore"))
            {
                context.RemoveOrderImmediatelyIfExist(order.Id);
                context.OpenRoadBeforeOrder(order);
                context.OpenStagesBeforeOrder(order);
                context.OpenStagesAfterOrder(order);
                context.OpenRoadAfterOrder(order);
                finished.Add(order.Id);
                if (order.Id == lastOrderId)
                    break;
            }
            foreach (var mine in context.Config.Get<MiningConfig>())
                if (mine.RequiredOrders.All(finished.Contains) && !context.Inventory.Contains(mine.Id))
                    context.Inventory.Add(new Order { Id = mine.Id });
            return Task.CompletedTask;
        }
    }
}

using Quarrin.DataLayer.CommandsExtension;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Presenters.Orders;
using Tolvek.Core.Commands;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// Brings a fresh game to a later point of the story, as a long-standing player's save would be: the story orders up to one are
/// finished with what they build on the map, and the mines they open are open. The game then starts again from that save.
/// </summary>
internal static class StoryProgress
{
    /// <summary>From a new game, the first story order is sent, finished and collected by the pointer, and the coal mine it opens is up.</summary>
    public static void OpenTheCoalMine(Driver game)
    {
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        game.Click("Orders");
        game.Click("Wake the coal mine > Send");
        game.Click("Go!");
        game.Click("Close");
        var delivery = game.Resolve<IDeliveryOrdersPresenter>();
        game.WaitUntil(() => delivery.IsDeliveryOrderCompleted("coal_mine_1"), TimeSpan.FromSeconds(60), "the train to arrive");
        game.Click("Orders");
        game.Click("Wake the coal mine > Collect");
        game.Click("CollectRewards");
        game.WaitGone("DeliveryFinishWindow");
        game.Click("MiningPointAvailable > Ok");
        game.WaitUntil(() => game.CanClick("Coal_resource"), TimeSpan.FromSeconds(30), "the mine to open");
    }

    public static void FinishStoryUpTo(Driver game, string lastOrderId)
    {
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        FinishStory(game, lastOrderId);
        game.Restart();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
    }

    /// <summary>Marks Baltimore's story orders up to one as finished in the running game, with what they open on the map.</summary>
    public static void FinishStory(Driver game, string lastOrderId) =>
        game.Run(game.Resolve<ICommandsProcessor>().Execute(new FinishStoryCommand(lastOrderId)));

    private sealed class FinishStoryCommand(string lastOrderId) : ICommand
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

/*
 * Runs the actions a player or the game takes on story orders. Each one does the game work first,
 * then reports it to analytics, and where others must know, notifies the read model. An exception
 * from the game work therefore leaves nothing reported or announced.
 */
using Quarrin.Adapters.Orders;
using Quarrin.DataLayer.Glimra;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core.Commands;

namespace Quarrin.Data.Orders;

/// <summary>The use cases of story orders: open what has become available, send a train, finish, report a click.</summary>
public sealed class ScenarioOrderDataProvider(
    ICommandsProcessor commands,
    GlimraQuarrin glimra,
    DeliveryService deliveries,
    ScenarioOrderAnalytics analytics
) : IOpenAvailableScenarioOrdersUseCase, IScenarioOrderFinishUseCase, IStartScenarioDeliveryUseCase, IScenarioOrderClickedUseCase
{
    async Task IOpenAvailableScenarioOrdersUseCase.Execute()
    {
        var command = new OpenAvailableScenarioOrdersCommand();
        await commands.Execute(command);
        // The list of unlocked ids belongs to the command and is read after it has run. Each id
        // must have its model by then, or First throws.
        foreach (var id in command.UnlockedOrders)
        {
            var order = glimra.Orders.ScenarioOrders.First(model => model.Id == id);
            // An order above the player's level has been opened but is neither reported nor
            // announced here.
            if (glimra.Player.Level < order.RequiredLevel)
                continue;
            analytics.SendNewDeliveryUnlocked(order);
            glimra.NotifyScenarioOrderUnlocked(order);
        }
    }

    async Task IScenarioOrderFinishUseCase.Execute(IScenarioOrder order, string source)
    {
        await deliveries.Finish(order, source);
        analytics.SendOrderCompleted(order);
        glimra.NotifyScenarioOrderFinished(order);
    }

    async Task IStartScenarioDeliveryUseCase.Execute(IScenarioOrder order, ILocomotiveModel locomotive, int resourceAmount)
    {
        await deliveries.Start(order, locomotive, resourceAmount);
        analytics.SendDeliveryRouteStarted(order, locomotive, resourceAmount);
    }

    Task IScenarioOrderClickedUseCase.Execute(IScenarioOrder order)
    {
        analytics.SendScenarioOrderClicked(order);
        return Task.CompletedTask;
    }
}

/*
 * Moves orders through their life in the saved state: inventory items for held orders and their
 * jobs, roads and stages for map content, and the ids of finished orders.
 * OpenAvailableScenarioOrders adds story orders whose region is open and whose required orders are
 * finished, and UnlockScenarioOrderAfterLevelUp later opens the content of those that were added
 * locked. For removal, jobs are completed before their order is dropped, while map content is
 * closed by a separate call to CloseOrderContent.
 */
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Model.NewToPlayer;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.CommandsExtension;

/// <summary>Opens and closes orders and their map content. For use inside a command only.</summary>
public static class OrderExtensions
{
    public static Order OpenOrder(this CommandContext context, BaseOrderConfig config)
    {
        // The item takes the config's id, which is how later lookups match an order to its row.
        var order = new Order { Id = config.Id };
        context.Inventory.Add(order);
        return order;
    }

    public static void OpenRoadBeforeOrder(this CommandContext context, DeliveryConfig config) =>
        context.Map().Routes.UnionWith(config.RoadsBefore.Roads);

    public static void OpenRoadAfterOrder(this CommandContext context, DeliveryConfig config) =>
        context.Map().Routes.UnionWith(config.RoadsAfter.Roads);

    public static void OpenStagesBeforeOrder(this CommandContext context, DeliveryConfig config) =>
        context.Map().Stages.UnionWith(context.StageIds(config.StageBefore));

    public static void OpenStagesAfterOrder(this CommandContext context, DeliveryConfig config) =>
        context.Map().Stages.UnionWith(context.StageIds(config.StageAfter));

    public static void MarkOrderAsNewToPlayer(this CommandContext context, DeliveryConfig config) =>
        context.Inventory.Single<NewItemsToPlayer>().Items.Add(config.Id);

    public static void UnlockOrderContentAndMarkAsNew(this CommandContext context, DeliveryConfig config)
    {
        context.OpenRoadBeforeOrder(config);
        context.OpenStagesBeforeOrder(config);
        context.MarkOrderAsNewToPlayer(config);
    }

    public static void RemoveOrderImmediatelyIfExist(this CommandContext context, string orderId)
    {
        if (context.Inventory.Get<Order>(orderId) is not { } order)
            return;
        // Jobs go first, so that their timers are deleted and their locomotives freed before the
        // order they belong to is gone.
        context.CompleteAllOrderJobsFrom(order);
        context.Inventory.Remove(orderId);
    }

    public static void CompleteAllOrderJobsFrom(this CommandContext context, Order order)
    {
        // ToArray fixes the list, as CompleteOrderJob removes each job from the inventory being
        // read.
        foreach (var job in context.Inventory.Get<OrderJob>().Where(job => job.OrderId == order.Id).ToArray())
            context.CompleteOrderJob(job, order);
    }

    public static void CompleteOrderJob(this CommandContext context, OrderJob job, Order order)
    {
        job.IsCompleted = true;
        context.TimerService.DeleteTimer(job.Id);
        context.Inventory.Remove(job.Id);
        context.Inventory.Require<Locomotive>(job.LocomotiveId).ReleaseFromJob();
        order.Jobs.Remove(job.Id);
    }

    public static void CloseOrderContent(this CommandContext context, DeliveryConfig config)
    {
        context.RemoveStageContent(config.StageBefore);
        context.RemoveStageContent(config.StageAfter);
        context.RemoveRoadsContent(config.RoadsBefore);
        context.RemoveRoadsContent(config.RoadsAfter);
    }

    /// <summary>
    /// Removes the same ids that StageIds gives on opening. Nothing counts who opened a stage, so
    /// one shared with another order closes too.
    /// </summary>
    public static void RemoveStageContent(this CommandContext context, IOpenStageData stage) =>
        context.Map().Stages.ExceptWith(context.StageIds(stage));

    public static void RemoveRoadsContent(this CommandContext context, IOpenRoadData roads) =>
        context.Map().Routes.ExceptWith(roads.Roads);

    public static void RemoveOrderFromFinishedOrders(this CommandContext context, string orderId) =>
        context.PersistentData.Get<FinishedOrderData>().Orders.Remove(orderId);

    public static void RemoveGeneratedOrder(this CommandContext context, string orderId)
    {
        context.Inventory.Remove(orderId);
        context.RemoveOrderFromFinishedOrders(orderId);
    }

    /// <summary>Adds every story order whose turn has come. One that is above the player's level waits locked and is not reported.</summary>
    public static void OpenAvailableScenarioOrders(
        this CommandContext context,
        int playerLevel,
        ICollection<string> unlockedOrders
    )
    {
        var finished = context.PersistentData.Get<FinishedOrderData>().Orders.ToHashSet();
        foreach (var config in context.Config.Get<ScenarioDeliveryConfig>())
        {
            if (finished.Contains(config.Id) || context.Inventory.Contains(config.Id))
                continue;
            // A region counts as open when the inventory holds an item under its id. An order that
            // lists no required orders passes that part at once.
            if (!context.Inventory.Contains(config.Region.Id) || !config.RequiredOrders.All(finished.Contains))
                continue;
            // At level 5, an order that requires 7 is held without its roads, stages or new mark,
            // and waits for UnlockScenarioOrderAfterLevelUp. Once held, it is skipped by the first
            // check on later runs.
            if (playerLevel < config.RequiredLevel)
            {
                context.OpenOrder(config);
                continue;
            }
            context.UnlockOrderContentAndMarkAsNew(config);
            context.OpenOrder(config);
            unlockedOrders.Add(config.Id);
        }
    }

    /// <summary>Unlocks the held story orders that waited for exactly this level.</summary>
    public static void UnlockScenarioOrderAfterLevelUp(
        this CommandContext context,
        int playerLevel,
        ICollection<string> unlockedOrders
    )
    {
        foreach (var order in context.Inventory.Get<Order>().Where(order => order is not GeneratedOrder))
        {
            // Equality, not a minimum, keeps orders unlocked at earlier levels from being reported
            // again. It takes a call for each level gained: a call with 8 leaves an order for 7
            // locked.
            if (context.Config.Get<ScenarioDeliveryConfig>(order.Id) is not { } config || config.RequiredLevel != playerLevel)
                continue;
            context.UnlockOrderContentAndMarkAsNew(config);
            unlockedOrders.Add(config.Id);
        }
    }

    private static MapContentData Map(this CommandContext context) => context.PersistentData.Get<MapContentData>();

    /// <summary>
    /// Gives the stage and one level of additional stages: if A lists B and C, the result is A, B,
    /// C, and what B lists is not followed. A stage without a row gives just its own id, and a null
    /// or empty id gives nothing.
    /// </summary>
    private static IEnumerable<string> StageIds(this CommandContext context, IOpenStageData stage)
    {
        if (string.IsNullOrEmpty(stage.StageId))
            return [];
        var additional = context.Config.Get<DynamicMapContentStageConfig>(stage.StageId)?.AdditionalStagesToLoadConfigs ?? [];
        return [stage.StageId, .. additional.Select(reference => reference.Id)];
    }
}

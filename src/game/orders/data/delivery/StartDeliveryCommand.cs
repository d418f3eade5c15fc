/*
 * Turns a share of an order into a trip. The check covers the order, the amount and the locomotive
 * but not the stock, which DeliveryService looks at beforehand. Run looks up the order, its row
 * and the locomotive before it changes anything, then ties timer, order and locomotive to the new
 * job by its id; CompleteDeliveryJobCommand later follows that id to undo the links.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using static Quarrin.Model.Constants;

namespace Quarrin.Data.Orders;

/// <summary>Sends a locomotive with part of a delivery: the job, its timer, the order's progress and the goods leave the stock.</summary>
public sealed class StartDeliveryCommand(string deliveryId, string locomotiveId, int resourceAmount) : ICommand
{
    /// <summary>
    /// Null until Run has done its work; DeliveryService takes the id for the train from it.
    /// </summary>
    public OrderJob? NewJob { get; private set; }

    public bool IsCanBeApplied(CommandContext context)
    {
        if (context.Inventory.Get<Order>(deliveryId) is null)
            throw new OperationCanceledException($"Not found {deliveryId} in inventory");
        if (resourceAmount <= 0)
            throw new ArgumentOutOfRangeException(nameof(resourceAmount), resourceAmount, "A delivery carries something");
        LocomotiveChecks.ThrowIfNotFree(context.Inventory, locomotiveId);
        return true;
    }

    public Task Run(CommandContext context)
    {
        var order = context.Inventory.Require<Order>(deliveryId);
        var config =
            DeliveryConfigs.Find(context.Inventory, context.Config, deliveryId)
            ?? throw new InvalidOperationException($"Not found delivery config {deliveryId}");
        var locomotive = context.Inventory.Require<Locomotive>(locomotiveId);
        var job = new OrderJob
        {
            Id = Guid.NewGuid().ToString("D"),
            LocomotiveId = locomotiveId,
            OrderId = deliveryId,
            ResourceAmount = resourceAmount,
            ResourceId = config.Resource.ResourceId,
            IsCompleted = false,
            LeadTime = config.LeadTimeSeconds,
        };
        // The timer has the job's own id, which is how the end of the trip finds it.
        context.TimerService.SetupTimer(job.Id, TimersSource.Order, config.LeadTime);
        context.Inventory.Add(job);
        order.Jobs.Add(job.Id);
        // Goods count when they leave, not when they arrive: a trip of 40 on top of 20 makes the
        // progress 60 at once.
        order.Progress += resourceAmount;
        context.Wallet.RemoveCurrency(job.ResourceId, resourceAmount);
        locomotive.AssignToJob(job.Id);
        NewJob = job;
        return Task.CompletedTask;
    }
}

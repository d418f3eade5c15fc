/*
 * Commands that change saved orders and their delivery jobs in the inventory. IsCanBeApplied
 * changes nothing and either returns true or throws with the reason. It has to pass before Run,
 * which calls Add or Require without repeating the check. A job points to its order through
 * OrderId, so the sync, outdated and remove commands find an order's deliveries with
 * OrderChecks.JobsOf.
 */
using Quarrin.DataLayer.CommandsExtension;
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.Model;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.Expansion;

/// <summary>Saves a server order that the device does not hold yet; its deliveries come with the next synchronisation.</summary>
public sealed class CreateExpansionOrderFromServerCommand(string orderId, ExpansionOrderData data) : ICommand
{
    /// <summary>
    /// Refuses an id that is already saved, because Run only adds;
    /// SyncExpansionOrderWithServerCommand is the one that changes an existing order.
    /// </summary>
    public bool IsCanBeApplied(CommandContext context) =>
        context.Inventory.Get<ExpansionOrder>(orderId) is null
            ? true
            : throw new InvalidOperationException($"order '{orderId}' already exists");

    public Task Run(CommandContext context)
    {
        context.Inventory.Add(
            new ExpansionOrder
            {
                Id = orderId,
                New = true,
                Outdated = false,
                RegionId = data.RegionId,
                RoadId = data.RoadId,
                TemplateId = data.TemplateId,
                TripTime = data.TripTime,
                ResourceId = data.ResourceId,
                ResourceCount = data.ResourceCount,
                ResourceLimit = data.ResourceLimit,
                PersonalContribution = data.PersonalContribution,
            }
        );
        return Task.CompletedTask;
    }
}

/// <summary>
/// Writes the flag on the saved item only. ExpansionOrderModel holds its own copy, so it shows the
/// change after its next FetchFromDataSource.
/// </summary>
public sealed class SetExpansionOrderNewCommand(string orderId, bool isNew) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => OrderChecks.Exists(context, orderId);

    public Task Run(CommandContext context)
    {
        context.Inventory.Require<ExpansionOrder>(orderId).New = isNew;
        return Task.CompletedTask;
    }
}

/// <summary>
/// Takes the server's counts for a saved order and restores the deliveries that the device does not know. A restored
/// delivery costs nothing: the server already holds its goods.
/// </summary>
public sealed class SyncExpansionOrderWithServerCommand(
    string orderId,
    int resourceCount,
    int resourceLimit,
    int personalContribution,
    ExpansionDeliveryData[] deliveries
) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => OrderChecks.Exists(context, orderId);

    public Task Run(CommandContext context)
    {
        var order = context.Inventory.Require<ExpansionOrder>(orderId);
        // The server's numbers replace the saved ones and are not added to them: a saved 300 with
        // 450 sent becomes 450.
        order.ResourceCount = resourceCount;
        order.ResourceLimit = resourceLimit;
        order.PersonalContribution = personalContribution;
        // An order that is synced counts as current again, which also lets
        // CreateExpansionDeliveryCommand accept it, as that command refuses outdated orders.
        if (order.Outdated)
            order.Outdated = false;

        // With j1 saved and j1 and j2 sent, j1 is skipped and j2 is restored. A job that only the
        // device has stays in this set and is left untouched.
        var known = OrderChecks.JobsOf(context, orderId).Select(job => job.Id).ToHashSet();
        foreach (var delivery in deliveries)
        {
            if (known.Remove(delivery.Id))
                continue;
            Log.Error($"Restored expansion delivery {delivery.Id}/{delivery.LocomotiveUid} for order {orderId}");
            Restore(context, order, delivery);
        }
        return Task.CompletedTask;
    }

    /// <summary>A locomotive that is busy with another job keeps it: taking it would free it later while that trip runs.</summary>
    private static void Restore(CommandContext context, ExpansionOrder order, ExpansionDeliveryData delivery)
    {
        // Without the locomotive there is nothing to assign, so the delivery is skipped before any
        // timer or job is made.
        if (context.Inventory.Get<Locomotive>(delivery.LocomotiveUid) is not { } locomotive)
            return;
        // A locomotive already assigned to this same delivery passes, so that its missing job can
        // be put back.
        if (locomotive.IsBusy && locomotive.JobId != delivery.Id)
        {
            Log.Warning($"[ExpansionOrderDataProvider] Locomotive {delivery.LocomotiveUid} is on job {locomotive.JobId}");
            return;
        }
        var job = new ExpansionOrderJob
        {
            Id = delivery.Id,
            LocomotiveId = delivery.LocomotiveUid,
            OrderId = order.Id,
            ResourceId = order.ResourceId,
            ResourceAmount = delivery.ProcessingCount,
            Score = delivery.Score,
            LeadTime = (float)order.TripTime.TotalSeconds,
        };
        // The timer gets the time left while LeadTime keeps the whole trip: 10 minutes left of a
        // 30 minute trip gives a 10 minute timer and a LeadTime of 1800. It is set before the job
        // is added, because ExpansionDeliverySchedule looks the timer up by job id when it makes
        // the model for a saved job.
        context.TimerService.SetupTimer(delivery.Id, Constants.TimersSource.ExpansionDelivery, delivery.TimeLeft);
        context.Inventory.Add(job);
        locomotive.AssignToJob(delivery.Id);
    }
}

/// <summary>Marks an order outdated and names the locomotives still on their way to it.</summary>
public sealed class SetExpansionOrderOutdatedCommand(string orderId) : ICommand
{
    /// <summary>
    /// Filled by Run and empty before it; callers read the result through LateLocomotiveIds.
    /// </summary>
    private readonly List<string> _lateLocomotiveIds = [];

    public IReadOnlyList<string> LateLocomotiveIds => _lateLocomotiveIds;

    /// <summary>
    /// Exists throws for a missing order, so Require on the next lines is reached only when there
    /// is one.
    /// </summary>
    public bool IsCanBeApplied(CommandContext context) =>
        OrderChecks.Exists(context, orderId)
        && (
            !context.Inventory.Require<ExpansionOrder>(orderId).Outdated
                ? true
                : throw new InvalidOperationException($"order '{orderId}' already marked as outdated")
        );

    public Task Run(CommandContext context)
    {
        // Running the same instance again starts a new list instead of repeating ids from the last
        // run.
        _lateLocomotiveIds.Clear();
        context.Inventory.Require<ExpansionOrder>(orderId).Outdated = true;
        _lateLocomotiveIds.AddRange(OrderChecks.JobsOf(context, orderId).Select(job => job.LocomotiveId));
        return Task.CompletedTask;
    }
}

/// <summary>Removes one order with its deliveries, freeing their locomotives. The goods they took are not returned.</summary>
public sealed class RemoveExpansionOrderAndReleaseLocomotivesCommand(string orderId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context) => OrderChecks.Exists(context, orderId);

    public Task Run(CommandContext context)
    {
        // Deliveries go before their order, so no job is left pointing to an order that is gone.
        foreach (var job in OrderChecks.JobsOf(context, orderId))
            context.RemoveJob(job.Id);
        context.Inventory.Remove(orderId);
        return Task.CompletedTask;
    }
}

internal static class OrderChecks
{
    public static bool Exists(CommandContext context, string orderId) =>
        context.Inventory.Get<ExpansionOrder>(orderId) is not null
            ? true
            : throw new InvalidOperationException($"order '{orderId}' not found");

    /// <summary>
    /// Copies the matches into a new list, so a caller can remove jobs from the inventory while
    /// looping over it. An order without deliveries gives an empty list.
    /// </summary>
    public static List<ExpansionOrderJob> JobsOf(CommandContext context, string orderId) =>
        [.. context.Inventory.Get<ExpansionOrderJob>().Where(job => job.OrderId == orderId)];
}

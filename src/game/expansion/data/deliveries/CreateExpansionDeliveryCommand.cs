using System.Globalization;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using static Quarrin.Model.Constants;

namespace Quarrin.Data.Orders;

/// <summary>
/// Sends a locomotive with goods to a road order of the clan event. Its timer runs for the time that the server gives the trip
/// when it names one, as the server ends the trip then; else for the order's trip time.
/// </summary>
public sealed class CreateExpansionDeliveryCommand(
    string jobId,
    string orderId,
    string locomotiveId,
    int resourceCount,
    int score,
    TimeSpan? timeLeft = null
) : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        var order =
            context.Inventory.Get<ExpansionOrder>(orderId) ?? throw new InvalidOperationException($"order {orderId} not found");
        if (order.Outdated)
            throw new InvalidOperationException($"order {orderId} maked as outdated");
        LocomotiveChecks.ThrowIfNotFree(context.Inventory, locomotiveId);
        var held = context.Wallet.GetCurrencyAmount(order.ResourceId);
        if (held < resourceCount)
            throw new InvalidOperationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "not enough resource {0}: {1}/{2}",
                    order.ResourceId,
                    held,
                    resourceCount
                )
            );
        return true;
    }

    public Task Run(CommandContext context)
    {
        var order = context.Inventory.Require<ExpansionOrder>(orderId);
        var job = new ExpansionOrderJob
        {
            Id = jobId,
            LocomotiveId = locomotiveId,
            OrderId = orderId,
            ResourceId = order.ResourceId,
            ResourceAmount = resourceCount,
            Score = score,
            LeadTime = (float)order.TripTime.TotalSeconds,
        };
        context.TimerService.SetupTimer(jobId, TimersSource.ExpansionDelivery, timeLeft ?? order.TripTime);
        context.Inventory.Add(job);
        context.Wallet.RemoveCurrency(order.ResourceId, resourceCount);
        context.Inventory.Require<Locomotive>(locomotiveId).AssignToJob(jobId);
        return Task.CompletedTask;
    }
}

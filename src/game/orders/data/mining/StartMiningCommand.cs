/*
 * Checks and starts one trip to a mining point. The check looks up the point, its row, the
 * locomotive and the drivers, and then whether the point is still reloading. The run starts the
 * trip's timer, stores the job, links it to the point and the locomotive by the job's id, and
 * starts the point's reload. The run repeats none of the checks, so it relies on them having
 * passed.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using static Quarrin.Model.Constants;

namespace Quarrin.Data.Orders;

/// <summary>Sends a locomotive to a mining point and sets the point reloading. Nothing leaves the stock.</summary>
public sealed class StartMiningCommand(string jobId, string miningId, string locomotiveId, int resourceAmount) : ICommand
{
    /// <summary>
    /// A missing order, row or driver ends in an OperationCanceledException, while a point that is
    /// still reloading gives false.
    /// </summary>
    public bool IsCanBeApplied(CommandContext context)
    {
        if (context.Inventory.Get<Order>(miningId) is null)
            throw new OperationCanceledException($"Not found {miningId} in inventory");
        var config =
            context.Config.Get<MiningConfig>(miningId)
            ?? throw new OperationCanceledException($"Can't found mining config {miningId}");
        LocomotiveChecks.ThrowIfNotFree(context.Inventory, locomotiveId);
        if (!HasFreeDrivers(context))
            throw new OperationCanceledException("Not enough free drivers");
        return !Reloads(config) || !context.TimerService.HasTimer(config.ReloadTimerId);
    }

    /// <summary>
    /// The timer comes before the job because OrdersJobWorker looks it up by the job's id when it
    /// builds the trip's model; the other way round, that model could be left without a timer.
    /// </summary>
    public Task Run(CommandContext context)
    {
        var config = context.Config.Require<MiningConfig>(miningId);
        var job = new OrderJob
        {
            Id = jobId,
            OrderId = miningId,
            ResourceAmount = resourceAmount,
            LocomotiveId = locomotiveId,
            ResourceId = config.Resource.ResourceId,
            LeadTime = (float)config.LeadTime.TotalSeconds,
            IsCompleted = false,
        };
        context.TimerService.SetupTimer(jobId, TimersSource.Order, config.LeadTime);
        context.Inventory.Add(job);
        context.Inventory.Require<Order>(miningId).Jobs.Add(jobId);
        context.Inventory.Require<Locomotive>(locomotiveId).AssignToJob(jobId);
        if (Reloads(config))
            context.TimerService.SetupTimer(config.ReloadTimerId, TimersSource.OrderReload, config.ReloadTime);
        return Task.CompletedTask;
    }

    /// <summary>
    /// With an empty timer id or a zero reload time the point has no wait, so it can be mined again
    /// at once.
    /// </summary>
    private static bool Reloads(MiningConfig config) =>
        !string.IsNullOrEmpty(config.ReloadTimerId) && config.ReloadTime > TimeSpan.Zero;

    private bool HasFreeDrivers(CommandContext context)
    {
        var busy = context
            .Inventory.Get<Locomotive>()
            .Where(locomotive => locomotive.IsBusy && !context.Inventory.Get<OrderJob>(locomotive.JobId).IsExpansionDelivery())
            .Sum(locomotive => locomotive.RequiredDriversCount);
        // With 10 drivers in the wallet and busy trains taking 3 and 4, 3 are free: a locomotive
        // that needs 3 may go, one that needs 4 may not. Trains on expansion deliveries are left
        // out of the busy sum.
        var free = context.Wallet.GetCurrencyAmount(Currencies.MaxDrivers) - busy;
        return free >= context.Inventory.Require<Locomotive>(locomotiveId).RequiredDriversCount;
    }
}

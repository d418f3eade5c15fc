/*
 * Carries a mining trip from start to collection. StartMining saves a job, then sets the
 * notification, analytics and train; CompleteMiningJob marks its arrival; CollectMiningJob grants
 * the load and only then removes the job. Saved state changes through commands and the reward
 * feature, while _collecting guards a collection in progress. Handle serves a separate timer, the
 * reload of a mining point.
 */
using Quarrin.Adapters.Orders;
using Quarrin.AnalyticsFeature;
using Quarrin.Data.Trains;
using Quarrin.DataLayer.Glimra;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.NotificationFeature;
using Quarrin.RewardFeature;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;
using static Quarrin.Model.Constants;

namespace Quarrin.Data.Orders;

/// <summary>Opens mining points, sends trains there, collects their loads and ends the points' reloads.</summary>
public sealed class MiningOrdersProvider(
    ICommandsProcessor commands,
    IInventory inventory,
    IConfigService configService,
    GlimraQuarrin glimra,
    TrainService trains,
    IRewardFeature rewards,
    IWalletAnalytics walletAnalytics,
    IOrderAnalytics orderAnalytics,
    IGameplayNotificationFeature notifications
) : IMiningOrdersProvider, ITimerHandler
{
    private readonly List<string> _sources = [TimersSource.OrderReload];
    /// <summary>
    /// Entities are made on first request and kept by order id, so later calls return the same
    /// object.
    /// </summary>
    private readonly Dictionary<string, IMiningOrderEntity> _loadedEntities = [];
    /// <summary>
    /// Ids of jobs whose collection is under way; entries last only for the length of one
    /// CollectMiningJob call.
    /// </summary>
    private readonly HashSet<string> _collecting = [];

    public IEnumerable<string> Sources => _sources;

    /// <summary>Asked only for points that are held.</summary>
    public IMiningOrderEntity GetMiningOrderEntity(string orderId)
    {
        if (!_loadedEntities.TryGetValue(orderId, out var entity))
            _loadedEntities[orderId] = entity = new MiningOrderEntity(
                inventory.Require<Order>(orderId),
                configService.Require<MiningConfig>(orderId)
            );
        return entity;
    }

    public Task OpenMining(string miningConfigId) => commands.Execute(new OpenNewMiningOrderCommand(miningConfigId));

    public async Task<string> StartMining(string miningConfigId, string locomotiveId)
    {
        var config = configService.Require<MiningConfig>(miningConfigId);
        var locomotive = inventory.Require<Locomotive>(locomotiveId);
        // Halves go to the even neighbour: with a multiplier of 0.5, a capacity of 5 gives 2.5 and
        // loads 2, while a capacity of 7 gives 3.5 and loads 4.
        var amount = (int)MathF.Round(config.TargetResourceMultiplier * locomotive.Capacity, MidpointRounding.ToEven);
        var jobId = Guid.NewGuid().ToString("D");
        await commands.Execute(new StartMiningCommand(jobId, config.Id, locomotive.Id, amount));

        // The job exists only once the command has run, and its lead time is needed for the
        // notification.
        var job = inventory.Require<OrderJob>(jobId);
        notifications.ScheduleMiningOrderNotification(Clock.LocalNow.AddSeconds(job.LeadTime));
        orderAnalytics.SendResourceRouteStarted(config.Id, jobId, locomotive.Id);
        // Comes last, as the train needs the job id and amount that were saved; both lookups throw
        // if their model is absent.
        trains.CreateTrainTo(
            glimra.Orders.MiningOrders.First(order => order.Id == config.Id),
            jobId,
            glimra.Locomotives.All.First(model => model.Uid == locomotiveId),
            amount
        );
        return job.Id;
    }

    public async Task CompleteMiningJob(string jobId)
    {
        var job = inventory.Require<OrderJob>(jobId);
        await commands.Execute(new CompleteMiningJobCommand(jobId));
        orderAnalytics.SendResourcesRouteCompleted(
            job.OrderId,
            job.LocomotiveId,
            job.ResourceId,
            job.ResourceAmount,
            job.LeadTime,
            job.IsBoosted
        );
        // With the locomotive gone from the inventory, nothing is left to wait with the load, so
        // it is collected at once.
        if (inventory.Get<Locomotive>(job.LocomotiveId) is null)
            await CollectMiningJob(jobId);
    }

    /// <summary>Refused before anything is granted when the job is gone or is being collected already, so a load is paid once.</summary>
    public async Task<(string ResourceId, int Amount)> CollectMiningJob(string miningJobId)
    {
        FinishMiningJobCommand.CanFinish(inventory, miningJobId);
        // The job stays held while the reward is awaited, so the check above would let a second
        // call through; Add returns false for an id already present and stops it.
        if (!_collecting.Add(miningJobId))
            throw new OperationCanceledException($"Mining job {miningJobId} is already being collected");
        try
        {
            var job = inventory.Require<OrderJob>(miningJobId);
            var config = configService.Require<MiningConfig>(job.OrderId);
            // Granted before the job is removed. If this throws, the job is still held and can be
            // collected again.
            await rewards.AddResourcesToStorage(config.Resource, job.ResourceAmount, job.Id);
            await commands.Execute(new FinishMiningJobCommand(miningJobId));
            walletAnalytics.SendCurrencyAnalyticData(
                job.ResourceId,
                job.OrderId,
                "order_job_completion",
                job.ResourceAmount,
                "order_start_window"
            );
            // The job object read earlier is still used here and in the result, though it has left
            // the inventory by now.
            orderAnalytics.SendResourcesRouteCollect(job);
            return (job.ResourceId, job.ResourceAmount);
        }
        finally
        {
            // Runs on failure too, or the job could not be tried again; after success the missing
            // job itself refuses another call.
            _collecting.Remove(miningJobId);
        }
    }

    /// <summary>
    /// The timer's task id is the reload timer's own id, which the command checks and deletes; the
    /// result is not awaited.
    /// </summary>
    public void Handle(ITimerModel timer) => commands.Execute(new FinishReloadMiningCommand(timer.TaskId)).Forget();
}

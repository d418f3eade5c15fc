using Quarrin.Data.Orders;
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Timers;

namespace Quarrin.DataLayer.Expansion;

/// <summary>Starts and ends the player's deliveries of the clan event, and ends each when its timer does.</summary>
public sealed class ExpansionDeliveryDataProvider(
    ICommandsProcessor commandsProcessor,
    IExpansionsAnalytics analytics,
    IGlimraQuarrin glimra,
    IInventory inventory,
    IExpansionFetchAllDataUseCase fetchAllData
) : ICreateExpansionDeliveryUseCase, IFinishExpansionDeliveryUseCase, ITimerHandler
{
    private const string LogTag = "ExpansionDeliveryDataProvider";

    public IEnumerable<string> Sources { get; } = [Constants.TimersSource.ExpansionDelivery];

    /// <summary>The send is done only once this step is: a failure here fails the send, so its caller reads the war again.</summary>
    public Task CreateDelivery(
        string orderId,
        string locomotiveId,
        string jobId,
        int resourceCount,
        int score,
        TimeSpan? timeLeft = null
    )
    {
        Log.Info($"[{LogTag}] Create delivery {jobId} ({orderId}/{locomotiveId})[{resourceCount}]");
        return commandsProcessor.Execute(
            new CreateExpansionDeliveryCommand(jobId, orderId, locomotiveId, resourceCount, score, timeLeft)
        );
    }

    /// <summary>A timer whose job is gone is deleted, or it would come back on every frame.</summary>
    public void Handle(ITimerModel timer)
    {
        Log.Info($"[{LogTag}] Handle delivery {timer.TaskId} timer");
        if (inventory.Get<ExpansionOrderJob>(timer.TaskId) is null)
        {
            Log.Warning($"[{LogTag}] Delivery {timer.TaskId} has no job: its timer is deleted");
            commandsProcessor.Execute(new Data.Core.RemoveTimerCommand(timer.TaskId)).Forget();
            return;
        }
        FinishDelivery(timer.TaskId, isBoosted: false);
        fetchAllData.FetchInfo().Forget();
    }

    public void FinishDelivery(string locomotiveId)
    {
        Log.Info($"[{LogTag}] Finish delivery ({locomotiveId})");
        if (!glimra.Expansion.Event.DeliverySchedule.TryGetDelivery(locomotiveId, out var delivery))
            throw new InvalidOperationException();
        FinishDelivery(delivery!.JobId, isBoosted: true);
    }

    /// <summary>The report must not stop the delivery from finishing.</summary>
    public void FinishDelivery(string jobId, bool isBoosted)
    {
        Log.Info($"[{LogTag}] Finish delivery {jobId}");
        if (inventory.Get<ExpansionOrderJob>(jobId) is { } job)
        {
            try
            {
                analytics.SendRouteCompleted(job.OrderId, job.LocomotiveId, job.ResourceAmount, job.Score, isBoosted);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
        commandsProcessor.Execute(new FinishExpansionDeliveryCommand(jobId)).Forget();
    }
}

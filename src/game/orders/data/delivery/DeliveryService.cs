/*
 * Carries out the two ends of a delivery: Start sends a locomotive off with goods, and Finish pays
 * the rewards and closes the order. Both run a command for the saved data and then use what it
 * left in its properties for the work that follows on trains, analytics or passes. Finish wraps
 * FinishOnce in a guard, a set of the order ids being finished that belongs to this instance.
 */
using Quarrin.Adapters.Trains;
using Quarrin.AnalyticsFeature;
using Quarrin.Data.Trains;
using Quarrin.DataLayer.SeasonPass;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.NotificationFeature;
using Quarrin.RewardFeature;
using Tolvek.Core.Commands;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Data.Orders;

/// <summary>Sends locomotives on deliveries and finishes deliveries with their rewards.</summary>
public sealed class DeliveryService(
    ICommandsProcessor commands,
    IInventory inventory,
    IConfigService configService,
    IPersistenDataService persistentData,
    IDriversProvider drivers,
    TrainService trains,
    IWalletAnalytics walletAnalytics,
    IGameplayNotificationFeature notifications,
    IRewardFeature rewards,
    DeliveryOrdersProvider deliveryOrders,
    IEventPasses eventPasses,
    IPassesAnalytics passesAnalytics,
    SeasonPassDataProvider seasonPass,
    DataLayer.Glimra.GlimraQuarrin notifier
)
{
    private readonly HashSet<string> _finishing = [];

    public async Task Start(IBaseDeliveryOrder order, ILocomotiveModel locomotive, int resourceAmount)
    {
        // Drivers and stock are checked here because StartDeliveryCommand looks at neither.
        if (drivers.FreeDriversCount < locomotive.Blueprint.RequiredDrivers)
            throw new ArgumentException($"Not enough free drivers to send {locomotive.Blueprint.Id} on {order.Id}");
        if (order.TargetResource.Count < resourceAmount)
            throw new OperationCanceledException($"Can't start delivery because not enough {order.TargetResource.Id}");

        var command = new StartDeliveryCommand(order.Id, locomotive.Uid, resourceAmount);
        await commands.Execute(command);
        // NewJob is set by the command's Run, so the train can be created only after it.
        trains.CreateTrainTo(order, command.NewJob!.Id, locomotive, resourceAmount);
        walletAnalytics.SendCurrencyAnalyticData(
            order.TargetResource.Id,
            order.Id,
            "order_job_starting",
            -resourceAmount,
            "order_start_window"
        );
        // Progress counts goods sent, so reaching the target means the last needed trip has just
        // left and arrives one lead time from now. With a target of 100 and 60 already sent, a
        // trip of 40 schedules the notification and a trip of 30 does not.
        if (order.Progress >= order.TargetResourceCount)
            notifications.ScheduleCompletedTrainOrderNotification(Clock.LocalNow.AddSeconds(order.LeadTime.TotalSeconds));
    }

    /// <summary>Does not ask whether the order is completed; that is the caller's to know. A second finish of the same order while one runs is refused.</summary>
    public async Task Finish(IBaseDeliveryOrder order, string source)
    {
        // Stands outside the try, so a refused second call does not take away the entry of the
        // first.
        if (!_finishing.Add(order.Id))
            throw new OperationCanceledException($"Delivery {order.Id} is already being finished");
        try
        {
            await FinishOnce(order, source);
        }
        finally
        {
            // Runs after a failure as well, so a finish that threw can be tried again.
            _finishing.Remove(order.Id);
        }
    }

    private async Task FinishOnce(IBaseDeliveryOrder order, string source)
    {
        // Read once, so the check and the command get the same pass id even if the state changes
        // during the awaits.
        var eventId = eventPasses.CurrentState.Value == PassState.InProcess ? eventPasses.Current.Id : "";
        DeliveryConfig config =
            order is IGeneratedOrder
                ? inventory.Require<GeneratedOrder>(order.Id).GeneratedConfig
                : configService.Require<DeliveryConfig>(order.Id);

        // The command's own checks come before the grant, so that a refused finish pays nothing.
        FinishDeliveryCommand.CanFinish(inventory, persistentData.Get<FinishedOrderData>(), config.Id, eventId);
        await rewards.GrandRewardByCondition(config, deliveryOrders.IsRewardAvailable);

        var command = new FinishDeliveryCommand(config.Id, eventId);
        await commands.Execute(command);
        // The count is filled by the command's Run and stays zero when no event points were added,
        // in which case nothing is reported or notified for the event pass.
        if (command.PassPointsClaimedCount > 0)
        {
            var level = eventPasses.Current.Progress?.CurrentLevel.Value ?? 0;
            passesAnalytics.SendGetPoints("events", eventPasses.Current.Id, level, order.Id, command.PassPointsClaimedCount);
            foreach (var claimed in command.PassClaimedLevels)
                passesAnalytics.SendLevelUp("events", eventPasses.Current.Id, claimed);
            notifier.NotifyEventPassPointsChanged();
        }
        await seasonPass.AddSeasonPassPoints(config);
        walletAnalytics.SendCurrencyAnalyticFromReward(config, config.Id, "order_job_completion", source);
    }
}

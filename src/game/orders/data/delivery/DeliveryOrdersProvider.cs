/*
 * Runs the commands that open deliveries, end trips and point the tutorial at an order, and
 * answers which rewards an order pays. Changes to saved data are left to the commands; this class
 * decides when to run them and reports a completed trip. IsRewardAvailable and its helpers share
 * two sets of reward ids that the constructor fills once from the configuration, while the state
 * of the passes is read anew on each call.
 */
using Quarrin.Adapters.Orders;
using Quarrin.AnalyticsFeature;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Model.NewToPlayer;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Data.Orders;

/// <summary>Opens deliveries, ends their trips and decides which of their rewards a running pass takes over.</summary>
public sealed class DeliveryOrdersProvider : IDeliveryOrdersProvider, IDeliveryOldTutorialProvider
{
    public const string SeasonPassPointsReward = "SeasonPassPoints_reward";

    private readonly ICommandsProcessor _commands;
    private readonly IInventory _inventory;
    private readonly IConfigService _configService;
    private readonly IGlimraQuarrin _glimra;
    private readonly IEventPasses _eventPasses;
    private readonly IOrderDataProvider _orderData;
    private readonly IOrderAnalytics _analytics;
    /// <summary>
    /// Ids withheld while a season pass or an event pass runs; with neither running this set is not
    /// consulted.
    /// </summary>
    private readonly HashSet<string> _excludeOrderRewardsIfPassIsActive;
    /// <summary>
    /// The point currencies of the configured event seasons; a season without a currency id adds
    /// nothing.
    /// </summary>
    private readonly HashSet<string> _passesRewards;

    public DeliveryOrdersProvider(
        ICommandsProcessor commands,
        IInventory inventory,
        IConfigService configService,
        IGlimraQuarrin glimra,
        IEventPasses eventPasses,
        IOrderDataProvider orderData,
        IOrderAnalytics analytics
    )
    {
        (_commands, _inventory, _configService, _glimra, _eventPasses, _orderData, _analytics) = (
            commands,
            inventory,
            configService,
            glimra,
            eventPasses,
            orderData,
            analytics
        );
        _excludeOrderRewardsIfPassIsActive = [.. configService.GetString("ExcludeOrderRewardsIfPassIsActive").Split(';')];
        _passesRewards =
        [
            .. configService
                .Get<EventSeasonConfig>()
                .Select(season => season.PassPointsCurrency?.Id)
                .OfType<string>()
                .Where(id => id.Length > 0),
        ];
    }

    public async Task CompleteDeliveryJob(string jobId)
    {
        // Fetched before the command, which takes the job out of the inventory; the report below
        // still needs its fields.
        var job = _inventory.Require<OrderJob>(jobId);
        await _commands.Execute(new CompleteDeliveryJobCommand(jobId));
        _analytics.SendDeliveryRouteCompleted(
            job.OrderId,
            job.LocomotiveId,
            job.ResourceId,
            job.ResourceAmount,
            job.LeadTime,
            job.IsBoosted
        );
    }

    public async Task CompleteAllJobsOfOrder(string deliveryId)
    {
        // Copied to an array, because each command in the loop removes a job from the inventory.
        // Unlike CompleteDeliveryJob, this path sends no route report.
        var jobs = _inventory.Get<OrderJob>().ToArray();
        var config = _configService.Get<DeliveryConfig>(deliveryId);
        foreach (var job in jobs.Where(job => job.OrderId == config?.Id))
            await _commands.Execute(new CompleteDeliveryJobCommand(job.Id));
    }

    /// <summary>
    /// The season pass is tested first, so it decides when both passes run: season points are paid,
    /// event currencies and the configured exclusions are not. With only an event pass, its own
    /// currency is paid, while season points, the currencies of other events and the exclusions are
    /// withheld. With neither, both kinds of pass points are withheld, but an id that stands only
    /// in the exclusion list is paid.
    /// </summary>
    public bool IsRewardAvailable(string rewardId)
    {
        var seasonPass = _glimra.SeasonPass.Model;
        var isSeasonPassRunning = !seasonPass.IsEmpty && !seasonPass.IsEnded;
        // A pass in process counts only once its start has been shown; until then rewards follow
        // the rules for no event pass.
        var isEventPassRunning = _eventPasses.CurrentState.Value == PassState.InProcess && _eventPasses.Current.StartShown;
        if (isSeasonPassRunning)
            return IsSeasonPassPoints(rewardId) || !IsExcluded(rewardId);
        if (isEventPassRunning)
            return rewardId == _eventPasses.Current.PassPointCurrency || (!IsSeasonPassPoints(rewardId) && !IsExcluded(rewardId));
        return !IsSeasonPassPoints(rewardId) && !_passesRewards.Contains(rewardId);
    }

    public bool IsPassReward(string rewardId) => IsSeasonPassPoints(rewardId) || _passesRewards.Contains(rewardId);

    // An order's rewards are named by their row when paid and by what they give when shown; both mean season points.
    private bool IsSeasonPassPoints(string rewardId) =>
        rewardId == SeasonPassPointsReward
        || rewardId == (_configService.Get<RewardConfig>(SeasonPassPointsReward)?.RewardId ?? SeasonPassPointsReward);

    public Task OpenDelivery(string deliveryConfigId) => _commands.Execute(new OpenNewOrderCommand(deliveryConfigId));

    public Task OpenDeliveryMapContent(string deliveryConfigId) =>
        _commands.Execute(new OpenNewOrderMapContentCommand(deliveryConfigId));

    /// <summary>
    /// Runs the command only on a change, so choosing the same delivery twice writes it once.
    /// </summary>
    public async Task TrySelectForTutorial(string deliveryConfigId)
    {
        var id = _configService.Require<DeliveryConfig>(deliveryConfigId).Id;
        if (_inventory.Single<MineAndDeliveryTutorialData>().SelectedOrder != id)
            await _commands.Execute(new SaveMineAndDeliveryOrderCommand(id));
    }

    /// <summary>
    /// With nothing selected the answer is false, and the finished orders are not asked.
    /// </summary>
    public bool SelectedOrderFinished() =>
        _inventory.Single<MineAndDeliveryTutorialData>().SelectedOrder is { Length: > 0 } selected
        && _orderData.IsFinished(selected);

    private bool IsExcluded(string rewardId) =>
        _excludeOrderRewardsIfPassIsActive.Contains(rewardId) || _passesRewards.Contains(rewardId);
}

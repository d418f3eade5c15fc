/*
 * Answers questions about order jobs by joining three sources: the jobs in the inventory, their
 * timers, which share the job's id, and the order configs. Prices come from the remaining time and
 * two config values, and are compared with the wallet's hard currency. Boosting goes through the
 * command processor as a BoostJobCommand. The list without expansion deliveries is a filtered
 * view, held until Dispose.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model;
using Quarrin.Model.Builders;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Quarrin.Presenters.Orders;
using Quarrin.Views.Models.DTO;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;
using Tolvek.Rx.Collections;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.OrdersJobs;

/// <summary>The saved order jobs as the order windows, cards and train panels ask about them, and the boost that ends one at once.</summary>
public sealed class OrdersJobs : IOrdersJobs, IDisposable
{
    private readonly ITimerService _timerService;
    private readonly ICommandsProcessor _commandsProcessor;
    private readonly IInventory _inventory;
    private readonly IConfigService _configService;
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly IReactiveListView<OrderJob> _activeJobsWithoutExpansions;

    public OrdersJobs(
        ITimerService timerService,
        ICommandsProcessor commandsProcessor,
        IInventory inventory,
        IConfigService configService,
        IGlimraQuarrin glimraQuarrin,
        IReactiveInventory reactiveInventory
    )
    {
        _timerService = timerService;
        _commandsProcessor = commandsProcessor;
        _inventory = inventory;
        _configService = configService;
        _glimraQuarrin = glimraQuarrin;
        // The cast in the second function holds because the filter lets through nothing but
        // OrderJob items.
        _activeJobsWithoutExpansions = reactiveInventory.Items.CreateFilteredView(
            item => item is OrderJob job && !job.IsExpansionDelivery(),
            item => (OrderJob)item
        );
    }

    public IReadOnlyList<OrderJob> ActiveJobs => _inventory.Get<OrderJob>();

    public IReadOnlyList<OrderJob> ActiveJobsWithoutExpansions => _activeJobsWithoutExpansions;

    /// <summary>
    /// Expects the job to have a timer; where that is uncertain, GetTimer answers null instead.
    /// </summary>
    public TimeSpan GetOrderJobTimeLeft(OrderJob job) => _timerService.GetTimer(job.Id).TimeLeft;

    /// <summary>
    /// A job without a timer cannot be boosted, whatever the wallet holds.
    /// </summary>
    public bool CanBoostOrderJob(OrderJob job) => GetTimer(job.Id) is { } timer && EnoughToBoost(timer.TimeLeft);

    /// <summary>
    /// Takes the longest timer among the order's jobs: with 30 and 80 seconds left it gives 80.
    /// Jobs without a timer are passed over, and with none left the answer is zero.
    /// </summary>
    public TimeSpan GetMaxTimeOfJobFromOrder(BaseOrderConfig config)
    {
        var longest = TimeSpan.Zero;
        foreach (var job in ActiveJobs)
            if (job.OrderId == config.Id && GetTimer(job.Id) is { } timer && timer.TimeLeft > longest)
                longest = timer.TimeLeft;
        return longest;
    }

    /// <summary>
    /// A job counts as soon as it is in the inventory; neither its timer nor its completion is
    /// looked at.
    /// </summary>
    public bool HasAnyJobInProgress(BaseOrderConfig config) => ActiveJobs.Any(job => job.OrderId == config.Id);

    public bool HasAnyCompletedJobs() => ActiveJobs.Any(job => job.IsCompleted);

    public ITargetResource GetTargetResourceOfJob(OrderJob job) => GetRawOrderConfigByJob(job).Resource;

    /// <summary>
    /// A generated order carries its own config, so the inventory is asked first; other order ids
    /// are looked up among the configs.
    /// </summary>
    public BaseOrderConfig GetRawOrderConfigByJob(OrderJob job) =>
        _inventory.Get<GeneratedOrder>(job.OrderId)?.GeneratedConfig ?? _configService.Get<BaseOrderConfig>(job.OrderId)!;

    public IOrderConfig GetOrderConfig(BaseOrderConfig? config) =>
        config switch
        {
            MiningConfig mining => new MiningConfigWrapper(mining),
            ScenarioDeliveryConfig scenario => new ScenarioDeliveryConfigWrapper(scenario),
            GeneratedDeliveryConfig generated => new GeneratedDeliveryConfigWrapper(generated),
            _ => new DeliveryConfigWrapper((config as DeliveryConfig)!),
        };

    /// <summary>
    /// Builds the price for the time left at this moment, so it must be asked for again as the
    /// timer runs.
    /// </summary>
    public IPaymentData GetOrderJobBoostPrice(OrderJob job) =>
        PaymentDataBuilder.Init().AddCountable(_glimraQuarrin.Wallet.Hard.Id, GetBoostPrice(GetOrderJobTimeLeft(job))).Build();

    public Task BoostOrderJob(OrderJob job) => _commandsProcessor.Execute(new BoostJobCommand(job.Id));

    public ITimerModel? GetTimer(string timerId) => _timerService.HasTimer(timerId) ? _timerService.GetTimer(timerId) : null;

    /// <summary>The seconds left times the cost of one, rounded up, and never below the least price.</summary>
    public int GetBoostPrice(TimeSpan timeLeft)
    {
        // For example, 90 seconds at 0.25 each make 22.5, rounded up to 23; a least price of 30
        // would raise that to 30. With no time left the least price still applies.
        var costPerSecond = _configService.GetFloat(Constants.MetaConfigs.CostPerSecHard, 0);
        var least = _configService.GetInt(Constants.MetaConfigs.SkipPriceMin, 0);
        var price = (int)MathF.Ceiling((float)(timeLeft.TotalSeconds * costPerSecond));
        return Math.Max(price, least);
    }

    /// <summary>
    /// A balance equal to the price is enough.
    /// </summary>
    public bool EnoughToBoost(TimeSpan timeLeft) => _glimraQuarrin.Wallet.Hard.Count >= GetBoostPrice(timeLeft);

    public void Dispose() => (_activeJobsWithoutExpansions as IDisposable)?.Dispose();
}

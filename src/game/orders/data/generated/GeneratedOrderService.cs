/*
 * Keeps the generation slots of each region supplied with orders, changing saved state through
 * commands. At start it clears finished orders and fills free slots at once; later, a removal or
 * reset leads to CreateNext, which picks one random eligible slot of the region, and
 * UpdateAfterDelay, which waits before creating the order. CanCreateOrder and IsAvailableWhenEvent
 * guard both paths and are asked again after the wait. An order carries the id of its slot, so
 * that id tells whether the slot is taken. Slots that are waiting stand in _scheduledOrder.
 */
using Quarrin.Data.Core;
using Quarrin.Data.Orders;
using Quarrin.DataLayer.GeneratedOrders.Commands;
using Quarrin.DataLayer.Glimra.GameOrders;
using Quarrin.DataLayer.Payments;
using Quarrin.GameLogicLayer.Adapters.Api.Orders;
using Quarrin.GameLogicLayer.Adapters.GeneratedOrders;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Orders.UseCases;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.GeneratedOrders;

/// <summary>Decides when each generation slot gets an order, creates it, and removes or replaces it for the player.</summary>
public sealed class GeneratedOrderService
    : IStartGenerateOrdersUseCase,
        IRestartGeneratedOrderUseCase,
        IResetGeneratedOrderFreeUseCase,
        IResetGeneratedOrderForAdsUseCase,
        IResetGeneratedOrderForCurrencyUseCase,
        ICreateGeneratedOrderOnRegionUseCase,
        IGeneratedDeliveryFinishUseCase,
        IStartGeneratedDeliveryUseCase,
        IClickGeneratedOrderUseCase,
        IDisposable
{
    private readonly OrdersCache _cache;
    private readonly IConfigService _configService;
    private readonly IRegions _regions;
    private readonly IInventory _inventory;
    private readonly IEventPasses _eventPasses;
    private readonly IPlayer _player;
    private readonly ICommandsProcessor _commands;
    private readonly PaymentService _payments;
    private readonly GeneratedOrderAnalytics _analytics;
    private readonly IFinishedOrdersProvider _finishedOrders;
    private readonly IOrders _orders;
    private readonly GeneratedOrderTimerService _timers;
    private readonly DeliveryService _deliveries;
    /// <summary>
    /// Filled only in the constructor and keyed by the region model, so lookups need the region
    /// object and not its id.
    /// </summary>
    private readonly Dictionary<IRegionModel, List<GeneratedOrderDataConfig>> _dataByRegions = [];
    /// <summary>
    /// Slots now waiting out their appearance delay. They have no order yet, so without this list
    /// the same slot could be picked twice.
    /// </summary>
    private readonly List<GeneratedOrderDataConfig> _scheduledOrder = [];
    private readonly IDisposable _timerSubscription;

    public GeneratedOrderService(
        OrdersCache cache,
        IConfigService configService,
        IRegions regions,
        IInventory inventory,
        IEventPasses eventPasses,
        IPlayer player,
        ICommandsProcessor commands,
        PaymentService payments,
        GeneratedOrderAnalytics analytics,
        IFinishedOrdersProvider finishedOrders,
        IOrders orders,
        GeneratedOrderTimerService timers,
        DeliveryService deliveries
    )
    {
        (_cache, _configService, _regions, _inventory, _eventPasses, _player, _commands) = (
            cache,
            configService,
            regions,
            inventory,
            eventPasses,
            player,
            commands
        );
        (_payments, _analytics, _finishedOrders, _orders, _timers, _deliveries) = (
            payments,
            analytics,
            finishedOrders,
            orders,
            timers,
            deliveries
        );
        foreach (var slot in configService.Get<GeneratedOrderDataConfig>())
        {
            // A slot whose region is not found is left out here, and so never gets an order.
            if (regions[slot.RegionConfig.Id] is not { } region)
                continue;
            if (!_dataByRegions.TryGetValue(region, out var slots))
                _dataByRegions[region] = slots = [];
            slots.Add(slot);
        }
        _timerSubscription = timers.TimerFinished.Subscribe(OnTimerFinished);
    }

    public void Dispose() => _timerSubscription.Dispose();

    async Task IStartGenerateOrdersUseCase.Execute()
    {
        foreach (var (region, slots) in _dataByRegions)
        {
            // ToList settles which slots held an order before the loop starts to remove orders and
            // await commands.
            foreach (var slot in slots.Where(slot => _cache.GeneratedOrders.Any(order => order.Id == slot.Id)).ToList())
            {
                if (!_finishedOrders.IsFinished(slot.Id))
                    continue;
                var order = _orders.GeneratedOrders.First(order => order.Id == slot.Id);
                await _commands.Execute(new RemoveGeneratedOrderCommand(order.Id));
                // UpdateAfterDelay books the chosen slot before it waits, so the loop below finds
                // it in _scheduledOrder and does not also fill it at once.
                CreateNext(order.Region, sendAnalyticsBeforeCreate: false);
            }
            foreach (var slot in slots)
            {
                // Checked slot by slot, not for the region in advance, because each order created
                // here uses up part of the region's limit for the slots that follow.
                if (CanCreateOrder(slot, region) && IsAvailableWhenEvent(slot))
                    await TryCreateNewGeneratedOrder(slot, region);
            }
        }
    }

    async Task IRestartGeneratedOrderUseCase.Execute(IGeneratedOrder order)
    {
        // An order still in progress is left alone, without an error.
        if (!order.IsCompleted)
            return;
        await _commands.Execute(new RemoveGeneratedOrderCommand(order.Id));
        CreateNext(order.Region, sendAnalyticsBeforeCreate: true);
    }

    async Task IResetGeneratedOrderFreeUseCase.Execute(IGeneratedOrder order)
    {
        // A running cooldown makes this a silent no-op; the command makes the same check but
        // throws.
        if (_timers.FreeTimerIsActive)
            return;
        await _commands.Execute(new ResetGeneratedOrderForFreeCommand(order.Id));
        _analytics.OrderStarted(order, "free", "reset");
        CreateNext(order.Region, sendAnalyticsBeforeCreate: true);
    }

    async Task IResetGeneratedOrderForAdsUseCase.Execute(IGeneratedOrder order)
    {
        // Asked before the payment, so that no ad is shown for a reset that the cooldown would
        // refuse.
        if (_timers.AdsTimerIsActive)
            return;
        var payment = await _payments.TryPay(order.AdsResetPrice);
        // A failed payment ends here with the order still in place; removal, analytics and the
        // next order come only after success.
        if (!payment.success)
            throw new OperationCanceledException($"Rewarded ad show failed. Message: {payment.errorMessage}");
        await _commands.Execute(new ResetGeneratedOrderForAdsCommand(order.Id));
        _analytics.OrderStarted(order, "ads", "reset");
        CreateNext(order.Region, sendAnalyticsBeforeCreate: true);
    }

    async Task IResetGeneratedOrderForCurrencyUseCase.Execute(IGeneratedOrder order)
    {
        // No cooldown is asked for or started on this path: the payment alone decides, so paid
        // resets can follow one another.
        var payment = await _payments.TryPay(order.InGameResetPrice);
        if (!payment.success)
            throw new OperationCanceledException(payment.errorMessage);
        await _commands.Execute(new ResetGeneratedOrderForCurrencyCommand(order.Id));
        _analytics.OrderStarted(order, "hard_currency", "reset");
        CreateNext(order.Region, sendAnalyticsBeforeCreate: true);
    }

    Task ICreateGeneratedOrderOnRegionUseCase.Execute(string regionId)
    {
        // An unknown region id is ignored. For a known one the new order comes after the slot's
        // delay, so the returned task is complete before the order exists.
        if (_regions[regionId] is { } region)
            CreateNext(region, sendAnalyticsBeforeCreate: true);
        return Task.CompletedTask;
    }

    async Task IGeneratedDeliveryFinishUseCase.Execute(IGeneratedOrder order, string source)
    {
        // Analytics follow the delivery call, so a delivery that throws is not reported as
        // completed.
        await _deliveries.Finish(order, source);
        _analytics.SendOrderCompleted(order);
    }

    async Task IStartGeneratedDeliveryUseCase.Execute(IGeneratedOrder order, ILocomotiveModel locomotive, int resourceAmount)
    {
        await _deliveries.Start(order, locomotive, resourceAmount);
        _analytics.SendDeliveryRouteStarted(order, locomotive, resourceAmount);
    }

    Task IClickGeneratedOrderUseCase.Execute(string orderId)
    {
        // A click only reports analytics; an id with no cached order does nothing.
        if (_cache.GeneratedOrders.FirstOrDefault(order => order.Id == orderId) is { } order)
            _analytics.OrderStarted(order, "", "started");
        return Task.CompletedTask;
    }

    /// <summary>
    /// A slot is free when its required order, if it has one, is finished, it holds no order, its
    /// region is below the limit and it is not already waiting. Waiting slots do not count towards
    /// the limit: with a limit of 3 and 2 orders held, two slots may both be waiting for the last
    /// place, and the check after the delay turns the later one away.
    /// </summary>
    private bool CanCreateOrder(GeneratedOrderDataConfig slot, IRegionModel region) =>
        (string.IsNullOrEmpty(slot.RequiredOrderId) || _cache.FinishedOrdersIds.Contains(slot.RequiredOrderId))
        && !_cache.GeneratedOrders.Any(order => order.Id == slot.Id)
        && region.GeneratedOrders.Count < slot.RegionConfig.Instance.GeneratedOrderLimit
        && !_scheduledOrder.Contains(slot);

    private bool IsAvailableWhenEvent(GeneratedOrderDataConfig slot)
    {
        var region = slot.RegionConfig.Instance;
        var inProcess = _eventPasses.CurrentState.Value == PassState.InProcess;
        // An event region gets orders only while the pass is in process and names that region as
        // its own.
        if (region is EventRegionConfig)
            return inProcess && _eventPasses.Current.RegionOfEvent?.Id == region.Id;
        // An ordinary region is shut only while the pass in process points at it: if the pass has
        // region A, A gets nothing and B carries on; once the pass is no longer in process, A is
        // open again.
        return !inProcess || region.Id != _eventPasses.Current.RegionId;
    }

    private void CreateNext(IRegionModel region, bool sendAnalyticsBeforeCreate)
    {
        if (!_dataByRegions.TryGetValue(region, out var slots))
            return;
        // The slot just emptied can be drawn again, as it competes with the region's other free
        // slots.
        var eligible = slots.Where(slot => CanCreateOrder(slot, region) && IsAvailableWhenEvent(slot)).ToList();
        // Not awaited, so callers return without sitting through the delay; if no slot is picked,
        // nothing is scheduled.
        if (eligible.GetRandomElement() is { } chosen)
            UpdateAfterDelay(region, chosen, sendAnalyticsBeforeCreate).Forget();
    }

    private async Task UpdateAfterDelay(IRegionModel region, GeneratedOrderDataConfig slot, bool sendAnalyticsBeforeCreate)
    {
        if (!CanCreateOrder(slot, region))
            return;
        // Runs before the first await, so the slot is booked by the time CreateNext returns.
        _scheduledOrder.Add(slot);
        try
        {
            await Wait.Seconds(slot.AppearanceDelay);
        }
        finally
        {
            // Must come before the check below, since CanCreateOrder refuses a slot that is still
            // in the list. Being in finally, it also frees the slot if the wait is cancelled or
            // fails.
            _scheduledOrder.Remove(slot);
        }
        // The event may have begun or ended, and other orders may have taken the region's last
        // place, during the wait.
        if (!IsAvailableWhenEvent(slot) || !CanCreateOrder(slot, region))
            return;
        if (!await TryCreateNewGeneratedOrder(slot, region))
            return;
        // The event needs the order's model, so it can be sent only after creation, and is skipped
        // if the cache does not hold the order.
        if (sendAnalyticsBeforeCreate && _cache.GeneratedOrders.FirstOrDefault(order => order.Id == slot.Id) is { } order)
            _analytics.OrderStarted(order, "", "new");
    }

    /// <summary>A slot whose content cannot be drawn now, for want of a difficulty or a resource, stays free until the next try.</summary>
    private async Task<bool> TryCreateNewGeneratedOrder(GeneratedOrderDataConfig slot, IRegionModel region)
    {
        GeneratedData data;
        try
        {
            // The builder works on a draft only; nothing is saved until the command below, so a
            // draw that fails halfway leaves no trace.
            data = new GeneratedOrderBuilder()
                .Start(slot, region)
                .SelectRandomDifficulty()
                .SelectGoal(
                    _player.Level,
                    _configService.Get<ResourceConfig>(),
                    _inventory.Get<StationBuilding>(),
                    _cache.MiningOrders
                )
                .SelectRandomLeadTime()
                .SelectRequiredLocomotiveTypes()
                .SelectReward(_player.Level)
                .SelectPassReward()
                .Build();
        }
        catch (Exception failure) when (failure is ArgumentException or InvalidOperationException)
        {
            Log.Warning($"[GENERATED_ORDERS] No order for {slot.Id} now: {failure.Message}");
            return false;
        }
        // Outside the try on purpose of scope: a refusal by the command is thrown to the caller,
        // and is not turned into false as a failed draw is.
        await _commands.Execute(
            new CreateGeneratedOrderCommand(
                data.Id,
                data.Difficulty!.Id,
                data.TimeInSeconds,
                data.GoalId,
                data.Goal,
                data.Reward.Keys,
                data.Reward.Experience,
                data.Reward.SeasonPassData.PassPoints,
                data.Reward.SeasonPassData.PassPointsCurrency,
                data.Reward.EventPassData.PassPoints,
                data.Reward.EventPassData.PassPointsCurrency,
                data.RequiredLocomotiveTypeId
            )
        );
        return true;
    }

    /// <summary>
    /// The resets go by whether their timer is held, so a cooldown that has run out must still be
    /// removed before that reset opens again.
    /// </summary>
    private void OnTimerFinished(string taskId) => _commands.Execute(new RemoveTimerCommand(taskId)).Forget();
}

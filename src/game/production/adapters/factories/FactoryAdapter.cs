/*
 * Coordinates payment, production, rewards, tasks, analytics and screen notifications for one
 * factory action at a time. Each action checks its conditions, then pays or checks space, then
 * changes the factory, and announces the result last. Factory views are live, so values from
 * before a change are kept in locals when they are needed afterwards. A refusal returns false
 * before the factory is changed.
 */
using Quarrin.Adapters.Profile;
using Quarrin.GameLogicLayer.Adapters.Api.Factories;
using Quarrin.GameLogicLayer.Adapters.GameTasks;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Features.Factories;
using Quarrin.GameLogicLayer.Features.Payments;
using Quarrin.GameLogicLayer.Features.Rewards;
using Quarrin.Model;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>
/// Production for callers other than the factory screens, such as the tutorial: it checks, pays, starts, boosts and collects, and
/// tells the factory screens about each change.
/// </summary>
public sealed class FactoryAdapter(
    IResourceProvider resourceProvider,
    IFactoryService factoryProvider,
    IFactoryEntityProvider factoryEntityProvider,
    IPlayerDataProvider playerDataProvider,
    IPaymentDataProvider paymentFeature,
    IFactoryAdapterAnalytics factoryAnalytics,
    IFactoryAdapterWalletAnalytics walletAnalytics,
    IRewardFeature rewardFeature,
    IGameTaskAction gameTaskAction,
    IGlimraQuarrin glimraQuarrin
) : IFactoryAdapter
{
    public async Task<bool> StartProduction(string resourceId)
    {
        var resource = resourceProvider.GetResourceEntity(resourceId);
        var factory = Factory(resource.ProducedByFactory);
        // The level test comes before payment: a level 4 player asking for a level 5 resource
        // loses nothing.
        if (playerDataProvider.Level < resource.RequiredPlayerLevel || factory.ProcessSlots.Count > factory.MaxProcessSlots)
            return false;
        if (!(await paymentFeature.TryPayAsync(resource.ConsumptionResources)).success)
            return false;
        // This must be read before the start, because the live factory may name the new process
        // afterwards.
        var wasIdle = string.IsNullOrEmpty(factory.ProcessId);
        await factoryEntityProvider.StartProductionProcess(resourceId);
        var hasTimer = factoryEntityProvider.HasTimerOfProcess(factory.ProcessId);
        factoryProvider.FactoryChangedHandler();
        factoryProvider.AddResourceHandler();
        // Without a timer the order is in but the process is not running. The screens get the
        // error signal, and the answer is still true because the order was paid and accepted.
        if (!hasTimer)
        {
            factoryProvider.ErrorProcessHandler();
            return true;
        }
        factoryProvider.StartProcessHandler();
        // Adding to a factory that was already working only extends its queue, so the new-process
        // signal and the analytics are kept for one that was idle.
        if (wasIdle)
        {
            factoryProvider.OnNewProcessHandler();
            factoryAnalytics.ProductionActionStart(resourceId);
        }
        return true;
    }

    public async Task<bool> BoostProductionWithHard(string factoryId)
    {
        var factory = Factory(factoryId);
        if (!factoryEntityProvider.HasTimerOfProcess(factory.ProcessId))
            return false;
        // Kept in a local so that the analytics report the same price object that was paid.
        var price = factory.HardBoostPrice;
        if (!(await paymentFeature.TryPayAsync(price)).success)
            return false;
        // Read after the payment completes, so the boost covers the time that remains at that
        // point.
        var seconds = factory.TimeLeftUntilProductionEnd;
        walletAnalytics.SendCurrencyAnalyticFromPayment(
            price.Countable,
            factory.ProcessId!,
            "boost_process",
            "confirm_boost_factory_popup"
        );
        await factoryEntityProvider.BoostProductionProcess(factory.ProcessId!, seconds);
        factoryProvider.FactoryChangedHandler();
        return true;
    }

    public async Task<bool> BoostProductionWithAds(string factoryId)
    {
        var factory = Factory(factoryId);
        // The ads lock has one id for all factories, so a recent ad boost in one of them blocks ad
        // boosts in the others too.
        if (
            !factoryEntityProvider.HasTimerOfProcess(factory.ProcessId)
            || factoryEntityProvider.HasTimerOfProcess(Constants.TimersSource.FactoryAdsLock)
        )
            return false;
        if (!(await paymentFeature.TryPayAsync(factory.AdsBoostPrice)).success)
            return false;
        await factoryEntityProvider.BoostProductionProcess(factory.ProcessId!, factory.TimeLeftUntilProductionEnd);
        // The lock starts only after the boost succeeds, so a failed payment or boost does not use
        // up the player's next ad.
        await factoryEntityProvider.StartAdsLockForBoostTimer();
        factoryProvider.FactoryChangedHandler();
        return true;
    }

    public async Task<bool> CollectProducedResources(string factoryId, int slotIndex)
    {
        var factory = Factory(factoryId);
        // The id must be read before collecting, since that changes the slots. The index is not
        // checked here, so the caller must pass an existing slot.
        var resourceId = factory.ProducedSlots[slotIndex];
        var resource = resourceProvider.GetResourceEntity(resourceId);
        if (!Fits(resource.ProductionVolume))
            return false;
        var processId = factory.ProcessId;
        // A process id without a timer means that the process is waiting. It is noted before
        // collecting, because emptying a slot may let that process start.
        var pending = !string.IsNullOrEmpty(processId) && !factoryEntityProvider.HasTimerOfProcess(processId);
        var reward = resourceProvider.GetRewardData(resourceId);
        // The slot is emptied before the reward is granted, and tasks and screens hear of it only
        // once both have finished.
        await factoryEntityProvider.CollectResourceAtFactorySlot(factoryId, slotIndex);
        await rewardFeature.GrantRewardAsync(reward);
        walletAnalytics.SendCurrencyAnalyticData(
            resourceId,
            resourceId,
            "produced_resource",
            resource.ProductionVolume,
            "resource_are_ready_factory_view"
        );
        await gameTaskAction.HandleProduction(factoryId, resourceId, resource.ProductionVolume);
        factoryProvider.FactoryChangedHandler();
        factoryProvider.CollectResourceHandler(slotIndex, resourceId);
        if (!pending)
            return true;
        // The same id is tested again: if "plank" had no timer before and has one now, the freed
        // slot let it start, and it is announced as new. If it still has none, the screens get the
        // error signal again.
        if (factoryEntityProvider.HasTimerOfProcess(processId))
        {
            factoryProvider.StartProcessHandler();
            factoryProvider.OnNewProcessHandler();
            factoryAnalytics.ProductionActionStart(processId);
        }
        else
            factoryProvider.ErrorProcessHandler();
        return true;
    }

    /// <summary>
    /// Makes the same space check as collecting but changes nothing, so callers can ask first.
    /// </summary>
    public bool CanCollectProducedResources(string factoryId, int slotIndex) =>
        Fits(resourceProvider.GetResourceEntity(Factory(factoryId).ProducedSlots[slotIndex]).ProductionVolume);

    public bool InProcess(string factoryId) => Factory(factoryId).TimeLeftUntilProductionEnd > 0;

    /// <summary>
    /// Looks at the first slot only: an empty list, or a first slot with a null or empty id, gives
    /// false.
    /// </summary>
    public bool HasProducedResource(string factoryId) =>
        Factory(factoryId).ProducedSlots is [var first, ..] && !string.IsNullOrEmpty(first);

    public IReadOnlyList<string> GetProductionResources(string factoryId) => Factory(factoryId).Productions;

    private bool Fits(int units) => glimraQuarrin.Storage.Count + units <= glimraQuarrin.Storage.Capacity;

    /// <summary>The tutorial passes built factories only; any other id is a fault of the caller.</summary>
    private IFactoryEntity Factory(string? factoryId) =>
        factoryEntityProvider.GetFactoryEntity(factoryId)
        ?? throw new InvalidOperationException("There is no built factory with id: " + factoryId);
}

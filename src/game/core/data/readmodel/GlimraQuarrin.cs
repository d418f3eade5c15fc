/*
 * Joins the nodes of the read model under one object: properties give them out, and the Notify
 * methods turn a reported change into calls on the nodes concerned. It keeps no state beyond the
 * nodes themselves. Nodes such as Avatars and Player read their source again when told, so a
 * provider must change the data first and report it afterwards. Where a method calls several
 * nodes, they run in the written order, and an exception in one keeps the rest from being told.
 */
using Quarrin.DataLayer.Glimra.Events;
using Quarrin.DataLayer.Glimra.GameOrders;
using Quarrin.DataLayer.SeasonPass;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.DataLayer.Glimra;

/// <summary>The root of the read model, and the place where data providers report what they have changed.</summary>
public sealed class GlimraQuarrin(
    Storage storage,
    Player player,
    Purse purse,
    Countables countables,
    Regions regions,
    FactoriesModel factories,
    Locomotives locomotives,
    Supplies supplies,
    SeasonPassInfo seasonPass,
    EventPasses eventPasses,
    Avatars avatars,
    Corporations corporations,
    Expansions expansion,
    OrdersCache orders,
    MapContent mapContent,
    DailyRewards.DailyRewardsImpl dailyReward,
    Store.StoreImpl store
) : IGlimraQuarrin
{
    public IPlayer Player => player;
    public ICountables Countables => countables;
    public IStorage Storage => storage;
    public IPurse Wallet => purse;
    public IRegions Regions => regions;
    public ISupplies Supplies => supplies;
    public IFactories Factories => factories;
    public ISeasonPassInfo SeasonPass => seasonPass;
    public IEventPasses EventPasses => eventPasses;
    public IAvatars Avatars => avatars;
    public ICorporations Corporations => corporations;
    public IExpansion Expansion => expansion;
    public IMapContent MapContent => mapContent;
    public IDailyRewards DailyReward => dailyReward;
    public GameLogicLayer.Adapters.Hierarchical.Store.IStore Store => store;
    /// <summary>
    /// This property and Orders give out the concrete node, where those above give an interface.
    /// </summary>
    public Locomotives Locomotives => locomotives;
    public OrdersCache Orders => orders;

    public void NotifyStationBuildingsChanged() => storage.OnStationBuildingsChanged();

    /// <summary>Needs to do nothing: the supply commands change the models themselves.</summary>
    public void NotifySupplyChange(SupplyModel supply) { }

    public void NotifySeasonPassChanged() => seasonPass.NotifySeasonPassChanged();

    public void NotifySeasonPassPointsChanged() => seasonPass.NotifySeasonPassPointsChanged();

    public void NotifySeasonPassStarted() => seasonPass.NotifyNewSeasonPassStarted();

    public void NotifySeasonPassTimerFinished() => seasonPass.NotifySeasonPassTimerFinished();

    /// <summary>
    /// Season pass and event passes are separate nodes, so both have to be told.
    /// </summary>
    public void NotifyBattlePassEnd()
    {
        seasonPass.OnBattlePassEnded();
        eventPasses.OnBattlePassEnded();
    }

    /// <summary>
    /// Reports a newly chosen picture, which the player node looks up again. A newly earned one
    /// goes through NotifyAvatarOpened to the avatars node instead.
    /// </summary>
    public void NotifyAvatarChanged() => player.OnAvatarChanged();

    public void NotifyAvatarOpened() => avatars.OnAvatarOpened();

    public void NotifyScenarioOrderUnlocked(ScenarioOrderModel order) => mapContent.NotifyScenarioOrderUnlocked(order);

    public void NotifyScenarioOrderFinished(IScenarioOrder order)
    {
        // The regions get the ids of all finished orders from the cache, not just this order, so
        // the cache must be up to date before this method is called.
        regions.NotifyScenarioOrderFinished(orders.FinishedOrdersIds);
        eventPasses.OnScenarioOrderOfRegionFinished();
        // MapContent casts the order to ScenarioOrderModel. Another implementation of the
        // interface would throw here, after the regions and passes have been updated.
        mapContent.NotifyScenarioOrderFinished(order);
    }

    /// <summary>
    /// Only the regions hear of the start; the pass node begins its season in
    /// NotifyEventPassInProgress.
    /// </summary>
    public void NotifyEventPassStarted() => regions.NotifyEventRegionChanged();

    /// <summary>The season starts before its resources open, so the storage sees the new state.</summary>
    public void NotifyEventPassInProgress(string eventResourcesTag, string eventId)
    {
        eventPasses.StartSeason();
        storage.SetTemporaryResourcesAvailabilityForEvent(eventResourcesTag, eventId, true);
    }

    public void NotifyEventPassAwaitingSeason(string seasonId, DateTime seasonStart) =>
        eventPasses.StartAwaiting(seasonId, seasonStart);

    public void NotifyEventPassFinished() => eventPasses.OnEventPassFinished();

    public void NotifyEventPassNoSeason() => eventPasses.OnEventPassNoSeason();

    /// <summary>
    /// Does what NotifyEventPassNoSeason does, then has the event region and the active region
    /// brought up to date. Calling that method alone would leave the regions untold.
    /// </summary>
    public void NotifyEventPassCompleted()
    {
        eventPasses.OnEventPassNoSeason();
        regions.NotifyEventRegionChanged();
        regions.NotifyActiveRegionChanged();
    }

    public void NotifyEventPassTimeUpdate() => eventPasses.OnCurrentTimeUpdated();

    public void NotifyEventPassPointsChanged() => eventPasses.OnPointsChanged();

    public void NotifyEventPassRewardClaim(IPassLevelModel level) => eventPasses.OnRewardClaimed(level);

    public void NotifyEventPassPremiumPurchased() => eventPasses.OnPremiumPurchased();

    public void NotifyEventPassInfinityRewardClaim() => eventPasses.OnInfinityRewardClaimed();
}

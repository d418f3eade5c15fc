using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.DataLayer.CommandsExtension;

/// <summary>Moves an event pass's points, rewards and content. For use inside a command only.</summary>
public static class EventPassExtensions
{
    private const string RewardSource = "pass_reward";

    /// <summary>Returns the points added: none unless the pass is an event pass that has started.</summary>
    public static int AddEventPointsForDelivery(
        this CommandContext context,
        DeliveryConfig delivery,
        PassItem? passItem,
        ISet<int> claimedLevels
    )
    {
        if (passItem is not EventPassItem { StartShown: true } pass)
            return 0;
        var points = delivery
            .RewardConfigs.Where(reward => reward.Key.Id == pass.SeasonConfig.PassPointsCurrency.Id)
            .Sum(reward => reward.Value);
        context.AddEventPoints(pass, points, claimedLevels);
        return points;
    }

    /// <summary>The levels that these points reach are added to <paramref name="claimedLevels"/>.</summary>
    public static void AddEventPoints(this CommandContext context, EventPassItem pass, int points, ISet<int> claimedLevels)
    {
        pass.Points += points;
        foreach (var level in pass.SeasonConfig.Levels.Select(reference => reference.Instance))
        {
            if (level.Level <= pass.ReachedLevel || level.PointsToReach > pass.Points)
                continue;
            pass.ReachedLevel = level.Level;
            claimedLevels.Add(level.Level);
        }
    }

    public static void OpenEventContent(this CommandContext context, EventPassItem pass)
    {
        var region = pass.SeasonConfig.EventRegion?.Instance;
        context.OpenNewEventRegion(region);
        context.LayStartingRoads(region);
        foreach (var order in pass.SeasonConfig.ScenarioOrdersOnStart.Select(reference => reference.Instance))
        {
            context.OpenOrder(order);
            context.UnlockOrderContentAndMarkAsNew(order);
        }
        foreach (var mine in context.OrdersOf<MiningConfig>(region))
            context.OpenOrder(mine);
    }

    public static void CloseEventContent(this CommandContext context, EventPassItem pass)
    {
        if (pass.SeasonConfig.EventRegion?.Instance is not { } region)
            return;
        context.Inventory.Remove(region.Id);
        if (context.Inventory.Single<ActiveRegion>().RegionId == region.Id)
            context.ChangeActiveRegion(region.ParentRegion.Id);

        foreach (var order in context.OrdersOf<ScenarioDeliveryConfig>(region))
        {
            context.RemoveOrderImmediatelyIfExist(order.Id);
            context.CloseOrderContent(order);
            context.RemoveOrderFromFinishedOrders(order.Id);
        }
        foreach (var generated in context.Config.Get<GeneratedOrderDataConfig>().Where(row => row.RegionConfig.Id == region.Id))
            context.RemoveOrderImmediatelyIfExist(generated.Id);
        foreach (var mine in context.OrdersOf<MiningConfig>(region))
            context.RemoveOrderImmediatelyIfExist(mine.Id);
    }

    public static void GiveRewardForLevel(
        this PassItem pass,
        CommandContext context,
        string levelConfigId,
        string regionId,
        bool isPremium
    )
    {
        var level = context.Config.Require<PassLevelConfig>(levelConfigId);
        context.GivePassReward(
            isPremium ? level.PremiumReward : level.SoftReward,
            regionId,
            level.Id,
            $"pass_{level.Level}_card"
        );
        (isPremium ? pass.LevelsPremiumClaimed : pass.LevelsSoftClaimed).Add(level.Level);
    }

    public static void GiveInfinityReward(this PassItem pass, CommandContext context, string rewardId, string regionId)
    {
        var reward = context.Config.Require<PassInfinityRewardConfig>(rewardId).Reward;
        context.GivePassReward(reward, regionId, pass.Id, "pass_infinity_card");
        pass.InfinityClaimedCount++;
    }

    public static void GiveInfinityReward(this PassItem pass, CommandContext context, int count, string rewardId, string regionId)
    {
        for (var i = 0; i < count; i++)
            pass.GiveInfinityReward(context, rewardId, regionId);
    }

    /// <summary>Empties the event's currencies and leaves a reward that records them and what they were worth.</summary>
    public static void GiveCompensation(
        this PassItem pass,
        CommandContext context,
        IEnumerable<string> currencyIds,
        string compensationId,
        int compensationAmount
    )
    {
        var item = new CompensationUnclaimedRewardItem
        {
            Id = Guid.NewGuid().ToString(),
            RewardId = "EventPassCompensation",
            Source = pass.Id,
            CalculatedCompensation = new() { Id = compensationId, Amount = compensationAmount },
        };
        foreach (var id in currencyIds)
        {
            item.CompensationResources.Add(new() { Id = id, Amount = (int)context.Wallet.GetCurrencyAmount(id) });
            context.Wallet.SetCurrency(id, 0);
        }
        context.AddUnclaimedReward(item);
    }

    private static void GivePassReward(
        this CommandContext context,
        Reward reward,
        string regionId,
        string source,
        string claimedFrom
    )
    {
        var item = reward
            .ToRegionDependent(context.Config.Get<BaseConfigData>(reward.Id), regionId)
            .ToUnclaimedReward(source, canAutoCollect: true);
        item.Metadata.SetSource(RewardSource).SetClaimedFrom(claimedFrom);
        context.AddUnclaimedReward(item);
    }

    /// <summary>
    /// Lays again the track that a started event's map starts with: a profile whose event had started before a road joined that
    /// track would otherwise miss it until the event ends, as the event's start, which lays it, has already run.
    /// </summary>
    public static void LayEventMapTrack(this CommandContext context, EventPassItem pass)
    {
        if (pass.StartShown)
            context.LayStartingRoads(pass.SeasonConfig.EventRegion?.Instance);
    }

    /// <summary>
    /// The track that the region's map starts with. Every mine of an event's map opens with it, and a profile made before a road
    /// joined the starting track has only what it was made with.
    /// </summary>
    private static void LayStartingRoads(this CommandContext context, RegionConfig? region)
    {
        if (region is null)
            return;
        var initialId = context.Config.GetString(Model.Constants.MetaConfigs.InitialConfigId, "init_1");
        if (context.Config.Get<InitialConfig>(initialId) is not { } initial)
            return;
        context
            .PersistentData.Get<MapContentData>()
            .Routes.UnionWith(
                initial.Roads.Where(road => context.Config.Get<DynamicMapContentRoadConfig>(road)?.RegionId == region.Id)
            );
    }

    private static IEnumerable<T> OrdersOf<T>(this CommandContext context, RegionConfig? region)
        where T : BaseOrderConfig => context.Config.Get<T>().Where(order => order.Region.Id == region?.Id);
}

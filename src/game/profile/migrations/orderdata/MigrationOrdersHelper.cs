/*
 * Edits a save's orders, wallet, items and opened map for the two order migrations. FinishOrder
 * grants the reward if asked, records the id and removes the open order, along with its jobs.
 * CleanUpMiningAndGenerated then drops orders whose requirements are unfinished, and
 * RebuildMapContent derives the map from what is left. That order matters, because each step reads
 * the finished list or the inventory that the earlier ones changed.
 */
using Quarrin.Migrations;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Model.NewToPlayer;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Profile.Migrations;

/// <summary>What the order rebuilds of the save migrations share; they work on the save's sections, never on the running game.</summary>
public static class MigrationOrdersHelper
{
    /// <summary>
    /// The player's level is kept in the wallet under this key, so with another key existing saves
    /// would read as level 0.
    /// </summary>
    public const string LevelCurrency = "Level";

    /// <summary>Each required row once, depth first, in the order first met.</summary>
    public static OrderedSet<BaseOrderConfig> GetRequiredOrdersRecursive(BaseOrderConfig order, IConfigService config)
    {
        var chain = new OrderedSet<BaseOrderConfig>();
        void Walk(BaseOrderConfig row)
        {
            // Ids without a configuration are skipped. If D requires B and C, and both require A,
            // the result is B, A, C; A is walked twice but kept once. The requirements must not
            // form a cycle, since the walk has no stop for one.
            foreach (var id in row.RequiredOrders)
                if (config.Get<BaseOrderConfig>(id) is { } required)
                {
                    chain.Add(required);
                    Walk(required);
                }
        }
        Walk(order);
        return chain;
    }

    /// <summary>
    /// Does not test whether the order is already finished, and a second call would grant the
    /// reward again. Callers check finished.Orders first.
    /// </summary>
    public static void FinishOrder(
        ScenarioDeliveryConfig order,
        FinishedOrderData finished,
        IConfigService config,
        WalletData wallet,
        InventoryData inventory,
        TimerData timers,
        bool addReward
    )
    {
        Log.Info("[MigrationOrder] finish order " + order.Id);
        // The "NewToPlayer" item must exist if the reward holds a locomotive, because
        // AddLocomotive writes to it; the avatar item is created when missing.
        if (addReward)
            AddRewardForDelivery(
                order,
                config,
                wallet,
                inventory,
                inventory.Get<NewItemsToPlayer>("NewToPlayer")!,
                inventory.Single<PlayerAvatarItem>()
            );
        finished.Orders.Add(order.Id);
        // An order finished only because another requires it may have no item in the inventory,
        // and then there is nothing to remove.
        if (inventory.Get<Order>(order.Id) is { } item)
            RemoveOrder(item, inventory, timers);
    }

    public static void AddRewardForDelivery(
        DeliveryConfig? order,
        IConfigService config,
        WalletData wallet,
        InventoryData inventory,
        NewItemsToPlayer newItems,
        PlayerAvatarItem avatars
    )
    {
        if (order == null)
            return;
        foreach (var (id, amount) in ((Quarrin.Model.IRewardData)order).Countable)
        {
            switch (config.Get<BaseConfigData>(id))
            {
                case CurrencyConfig or ResourceConfig:
                    wallet.Currencies[id] = wallet.Currencies.GetValueOrDefault(id) + amount;
                    break;
                case LocomotiveConfig model:
                    AddLocomotive(model, config, inventory, newItems, avatars);
                    break;
                // An id that the configuration does not know also ends here, as null matches no
                // case above. It is logged and the remaining rewards are still granted.
                default:
                    Log.Error("Unknown reward type " + id);
                    break;
            }
        }
    }

    public static void CreateOrder(string orderId, InventoryData inventory)
    {
        Log.Info("[MigrationOrder] create order " + orderId);
        inventory.Items[orderId] = new Order { Id = orderId };
    }

    public static void RemoveOrder(string orderId, InventoryData inventory, TimerData timers)
    {
        if (inventory.Get<Order>(orderId) is { } order)
            RemoveOrder(order, inventory, timers);
    }

    /// <summary>
    /// Takes the order's jobs along, because they are separate inventory items that the order
    /// refers to by id.
    /// </summary>
    public static void RemoveOrder(Order order, InventoryData inventory, TimerData timers)
    {
        Log.Info("[MigrationOrder] remove order " + order.Id);
        inventory.Items.Remove(order.Id);
        foreach (var jobId in order.Jobs)
        {
            if (inventory.Get<OrderJob>(jobId) is not { } job)
                continue;
            // Saved timers point to a job by TaskId, so they must go with it, or they would refer
            // to a job that no longer exists.
            timers.SavedTimers.RemoveAll(timer => timer.TaskId == jobId);
            inventory.Items.Remove(jobId);
            // Without this the locomotive would stay assigned to the removed job. One that is no
            // longer in the inventory is passed over.
            inventory.Get<Locomotive>(job.LocomotiveId)?.ReleaseFromJob();
        }
    }

    public static void ResetOrder(string orderId, InventoryData inventory, TimerData timers)
    {
        // Removal must come first: CreateOrder alone would overwrite the order and leave its jobs,
        // timers and assigned locomotives behind.
        RemoveOrder(orderId, inventory, timers);
        CreateOrder(orderId, inventory);
    }

    public static void CleanUpMiningAndGenerated(
        InventoryData inventory,
        IConfigService config,
        FinishedOrderData finished,
        TimerData timers,
        WalletData wallet
    )
    {
        foreach (var order in inventory.Get<Order>())
        {
            BaseOrderConfig? row;
            if (order is GeneratedOrder generated)
            {
                // Copies the requirement from the configuration's data row into the order's own
                // configuration, so that the check below covers it. A data row must exist for this
                // order id.
                generated.GeneratedConfig.RequiredOrders.Add(config.Get<GeneratedOrderDataConfig>(order.Id)!.RequiredOrderId);
                row = generated.GeneratedConfig;
            }
            else
            {
                row = config.Get<BaseOrderConfig>(order.Id);
                // Story orders are settled by the callers beforehand, and an order without a
                // configuration has no requirements to check.
                if (row is null or ScenarioDeliveryConfig)
                    continue;
            }
            // The whole chain must be finished, not just the direct requirements. An order that
            // requires nothing stays, since All is true for an empty set.
            if (!GetRequiredOrdersRecursive(row, config).All(required => finished.Orders.Contains(required.Id)))
                RemoveOrder(order, inventory, timers);
        }
    }

    public static void GiveRoadsAndStatesInitial(IConfigService config, MapContentData mapContent)
    {
        // "init_1" is the default id passed with the setting. The row must exist, because its
        // roads and stages are the base to which progress adds.
        var initial = config.Get<InitialConfig>(config.GetString(Model.Constants.MetaConfigs.InitialConfigId, "init_1"))!;
        mapContent.Routes.UnionWith(initial.Roads);
        mapContent.Stages.UnionWith(initial.Stages);
    }

    public static void GiveRoadsAndStagesForFinishedOrders(
        FinishedOrderData finished,
        IConfigService config,
        MapContentData mapContent
    )
    {
        // Only story orders open content; other finished ids give no row here. A finished order
        // opens what belongs before it as well as after it.
        foreach (var id in finished.Orders)
            if (config.Get<ScenarioDeliveryConfig>(id) is { } order)
            {
                AddRoadsAndStagesBefore(order, config, mapContent);
                AddRoadsAndStagesAfter(order, config, mapContent);
            }
    }

    public static void GiveRoadsAndStagesForStartedOrders(
        InventoryData inventory,
        WalletData wallet,
        IConfigService config,
        MapContentData mapContent
    )
    {
        var level = GetPlayerLevel(wallet);
        // A started order opens only its "before" content, and only once the level is reached: at
        // level 4 an order that needs level 5 opens nothing.
        foreach (var order in inventory.Get<Order>())
            if (config.Get<ScenarioDeliveryConfig>(order.Id) is { } row && row.RequiredLevel <= level)
                AddRoadsAndStagesBefore(row, config, mapContent);
    }

    public static void AddRoadsAndStagesBefore(ScenarioDeliveryConfig order, IConfigService config, MapContentData mapContent) =>
        AddRoadsAndStages(order.RoadsBefore.Roads, order.StageBefore.StageId, config, mapContent);

    public static void AddRoadsAndStagesAfter(ScenarioDeliveryConfig order, IConfigService config, MapContentData mapContent) =>
        AddRoadsAndStages(order.RoadsAfter.Roads, order.StageAfter.StageId, config, mapContent);

    public static int GetPlayerLevel(WalletData wallet) => (int)wallet.Currencies.GetValueOrDefault(LevelCurrency);

    /// <summary>Of equal regions the first in the inventory wins.</summary>
    public static RegionConfig? GetLastOpenedRegion(IConfigService config, InventoryData inventory)
    {
        RegionConfig? last = null;
        // A region's item id is also its configuration id. Regions unknown to the configuration
        // are skipped, and the result is null when none remains. Open orders 1, 3, 2 give the
        // region with 3.
        foreach (var region in inventory.Get<Region>())
            if (config.Get<RegionConfig>(region.Id) is { } row && (last == null || row.OpenOrder > last.OpenOrder))
                last = row;
        return last;
    }

    /// <summary>Clears the opened stages and roads, and opens what the configuration implies for this progress.</summary>
    public static void RebuildMapContent(
        IConfigService config,
        MapContentData mapContent,
        FinishedOrderData finished,
        InventoryData inventory,
        WalletData wallet
    )
    {
        // The three calls below only add, so clearing is what takes back content that the current
        // orders no longer justify.
        mapContent.Routes.Clear();
        mapContent.Stages.Clear();
        GiveRoadsAndStatesInitial(config, mapContent);
        GiveRoadsAndStagesForFinishedOrders(finished, config, mapContent);
        GiveRoadsAndStagesForStartedOrders(inventory, wallet, config, mapContent);
    }

    private static void AddRoadsAndStages(
        IEnumerable<string> roads,
        string? stage,
        IConfigService config,
        MapContentData mapContent
    )
    {
        // Roads are opened even when the order names no stage.
        mapContent.Routes.UnionWith(roads);
        if (string.IsNullOrEmpty(stage))
            return;
        mapContent.Stages.Add(stage);
        // Additional stages are followed one level deep: a stage added here does not bring its own
        // additional stages. A missing list counts as empty.
        if (config.Get<DynamicMapContentStageConfig>(stage) is { } dynamic)
            foreach (var additional in dynamic.AdditionalStagesToLoadConfigs ?? [])
                mapContent.Stages.Add(additional.Id);
    }

    private static void AddLocomotive(
        LocomotiveConfig model,
        IConfigService config,
        InventoryData inventory,
        NewItemsToPlayer newItems,
        PlayerAvatarItem avatars
    )
    {
        var region = GetLastOpenedRegion(config, inventory);
        // A model with its own region uses that one. Otherwise the save must hold a region that
        // the configuration knows, or this throws.
        var upgrade = model.GetUpgradeConfig(model.Region?.Id ?? region!.Id);
        // The fresh id lets a player own several locomotives of one model. The region override is
        // set only for models without a region, and is then the same region that the upgrade
        // configuration was chosen by.
        var locomotive = new Locomotive
        {
            Id = Guid.NewGuid().ToString(),
            LocomotiveConfig = model,
            Capacity = upgrade.StartCapacity,
            UpgradeLevel = 0,
            RegionOverrideConfig = model.Region?.Id is null ? region : null,
        };
        inventory.Items[locomotive.Id] = locomotive;
        newItems.Items.Add(locomotive.Id);
        // The first avatar tied to this model is unlocked with it and listed as new too; without
        // such an avatar only the locomotive is listed.
        if (config.Get<AvatarConfig>().FirstOrDefault(avatar => avatar.Locomotive?.Id == model.Id) is { } unlocked)
        {
            avatars.Available.Add(unlocked.Id);
            newItems.Items.Add(unlocked.Id);
        }
    }
}

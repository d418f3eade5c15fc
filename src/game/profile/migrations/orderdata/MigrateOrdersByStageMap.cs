/*
 * Carries started story orders over to new ids. Run maps each id, works out what the new order
 * requires and prunes the finished list; then it finishes those requirements and keeps, resets or
 * creates the order itself. Last, it removes story orders that were not kept, checks the mining
 * and generated ones and rebuilds the map.
 */
using Quarrin.Migrations;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;
using static Quarrin.Profile.Migrations.MigrationOrdersHelper;

namespace Quarrin.Profile.Migrations;

/// <summary>Moves story orders to new ids, finishes what the new ids require without rewards, and drops the orders that no longer fit.</summary>
public static class MigrateOrdersByStageMap
{
    public static void Run(Dictionary<Type, object> sections, ConfigService config, IReadOnlyDictionary<string, string> stagesMap)
    {
        var save = new OrderSections(sections, config);
        var (inventory, finished, timers) = (save.Inventory, save.Finished, save.Timers);
        var ids = new OrderedSet<string>();
        foreach (var order in inventory.Items.Values.OfType<Order>().Where(order => order is not GeneratedOrder))
            ids.Add(order.Id);

        var chains = new Dictionary<string, List<string>>();
        var newIds = new List<string>();
        var moved = new HashSet<string>();
        foreach (var id in ids)
        {
            var newId = ConvertOrderId(id, stagesMap);
            // When two old ids map to the same new one, the first decides whether it counts as
            // moved and the other is skipped.
            if (chains.ContainsKey(newId) || config.Get<BaseOrderConfig>(newId) is not ScenarioDeliveryConfig story)
                continue;
            if (newId != id)
                moved.Add(newId);
            chains[newId] = [.. GetRequiredOrdersRecursive(story, config).Select(row => row.Id)];
            newIds.Add(newId);
        }

        // Ids already finished are all in the allowed set, so this call drops just repeats and ids
        // that the configuration does not know.
        ClearOldFinishedOrders(finished, config, [.. chains.Values.SelectMany(chain => chain), .. finished.Orders]);

        var kept = new HashSet<string>();
        foreach (var newId in newIds)
        {
            // A required order that is not a story one (a mining trip) has nothing to finish here.
            foreach (var id in chains[newId])
                if (!finished.Orders.Contains(id) && config.Get<ScenarioDeliveryConfig>(id) is { } row)
                    FinishOrder(row, finished, config, save.Wallet, inventory, timers, addReward: false);
            if (inventory.Get<Order>(newId) != null)
            {
                // The order found here had this id before the move, so its progress belongs to
                // something else and must not pass to the moved order. With the map {a: b} and
                // both a and b started, b is replaced by an empty order.
                if (moved.Contains(newId))
                    ResetOrder(newId, inventory, timers);
                kept.Add(newId);
            }
            else if (!finished.Orders.Contains(newId))
            {
                // Reached when the order is neither started nor finished; one that an earlier
                // chain finished is not opened again.
                CreateOrder(newId, inventory);
                kept.Add(newId);
            }
        }

        // Needs the complete kept set, so it follows the loop. Story orders still stored under
        // their old ids go here.
        ClearOldInventoryOrders(timers, save.Wallet, inventory, config, kept);
        CleanUpMiningAndGenerated(inventory, config, finished, timers, save.Wallet);
        RebuildMapContent(config, save.MapContent, finished, inventory, save.Wallet);
    }

    /// <summary>
    /// The map is applied once: with {a: b, b: c}, a becomes b, not c. An id without an entry comes
    /// back unchanged.
    /// </summary>
    public static string ConvertOrderId(string orderId, IReadOnlyDictionary<string, string> map) =>
        map.GetValueOrDefault(orderId, orderId);

    /// <summary>An id that stays is kept once, at its first place.</summary>
    public static void ClearOldFinishedOrders(FinishedOrderData finished, IConfigService config, HashSet<string> allowed)
    {
        var seen = new HashSet<string>();
        // An id without a configuration goes even if it is allowed; the allowed set is checked for
        // story orders only.
        finished.Orders.RemoveAll(id =>
            config.Get<BaseOrderConfig>(id) is not { } row
            || (row is ScenarioDeliveryConfig && !allowed.Contains(id))
            || !seen.Add(id)
        );
    }

    public static void ClearOldInventoryOrders(
        TimerData timers,
        WalletData wallet,
        InventoryData inventory,
        IConfigService config,
        HashSet<string> kept
    )
    {
        foreach (var order in inventory.Get<Order>())
        {
            var row = GetConfig(config, order);
            // Mining and generated orders stay here whatever kept holds, because
            // CleanUpMiningAndGenerated judges them by their requirements.
            var stays = row switch
            {
                null => false,
                ScenarioDeliveryConfig => kept.Contains(order.Id),
                _ => true,
            };
            if (!stays)
                RemoveOrder(order, inventory, timers);
        }
    }

    /// <summary>
    /// A generated order carries its own configuration, so it is not looked up by id.
    /// </summary>
    public static BaseOrderConfig? GetConfig(IConfigService config, Order order) =>
        order is GeneratedOrder generated ? generated.GeneratedConfig : config.Get<BaseOrderConfig>(order.Id);
}

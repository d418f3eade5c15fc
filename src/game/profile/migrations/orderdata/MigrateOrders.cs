/*
 * Brings a save's story orders in line with what the configuration requires. Run collects the
 * started and finished ids, finishes their requirements, completes the requested groups, then
 * cleans up mining and generated orders and rebuilds the opened map.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Optional.Configs;
using static Quarrin.Profile.Migrations.MigrationOrdersHelper;

namespace Quarrin.Profile.Migrations;

/// <summary>Finishes, with their rewards, every story order that a started or finished one requires, and some whole story groups.</summary>
public static class MigrateOrders
{
    public static void Run(
        Dictionary<Type, object> sections,
        ConfigService config,
        IReadOnlyList<string> additionalOrderMapToComplete
    )
    {
        var save = new OrderSections(sections, config);
        var (inventory, finished) = (save.Inventory, save.Finished);
        var ids = new OrderedSet<string>();
        foreach (var order in inventory.Items.Values.OfType<Order>().Where(order => order is not GeneratedOrder))
            ids.Add(order.Id);
        foreach (var id in finished.Orders)
            ids.Add(id);

        var chains = new List<List<string>>();
        // A chain holds what an order requires, not the order itself: if C requires B and B
        // requires A, a started C finishes B and A and stays open.
        foreach (var id in ids)
            if (config.Get<BaseOrderConfig>(id) is ScenarioDeliveryConfig story)
                chains.Add([.. GetRequiredOrdersRecursive(story, config).Select(row => row.Id)]);
        // A required order that is not a story one (a mining trip) has nothing to finish here.
        foreach (var id in chains.SelectMany(chain => chain).ToList())
            if (!finished.Orders.Contains(id) && config.Get<ScenarioDeliveryConfig>(id) is { } row)
                Finish(row);

        // The filter is evaluated as the loop goes, so orders finished above, or by an earlier
        // group, count too.
        foreach (var id in additionalOrderMapToComplete.Where(finished.Orders.Contains))
        {
            var group = config.Get<ScenarioDeliveryConfig>(id)!.GroupId;
            foreach (var row in config.Get<ScenarioDeliveryConfig>().Where(row => row.GroupId == group))
                if (!finished.Orders.Contains(row.Id))
                    Finish(row);
        }

        // Follows the finishing, so orders whose requirements were just met survive; the map comes
        // last because it reads the final orders.
        CleanUpMiningAndGenerated(inventory, config, finished, save.Timers, save.Wallet);
        RebuildMapContent(config, save.MapContent, finished, inventory, save.Wallet);

        void Finish(ScenarioDeliveryConfig row) =>
            FinishOrder(row, finished, config, save.Wallet, inventory, save.Timers, addReward: true);
    }
}

/*
 * Carries tutorial progress over when a save goes from version 36 to 37. Migrate takes
 * TutorialData out of the inventory section, looks each completed step up in StepMap and adds the
 * steps listed there, then stores the enlarged set and the inventory. Old step ids stay in the set
 * beside the new ones, and a step without an entry in the map is kept as it is.
 */
using Quarrin.Migrations;
using Quarrin.Model.Items;
using Tolvek.Core;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Profile.Migrations;

/// <summary>Translates the completed tutorial steps into the steps of the reworked tutorial.</summary>
public sealed class MigrationStrategy36To37([Inject(Key = Constants.Migrations)] ISimpleLogger logger)
    : BaseMigrationStrategy(logger, 36, 37)
{
    /// <summary>
    /// Keys are steps found in the save and values are the steps to add for them. For instance,
    /// "mining_tutorial_mining_cycle" adds "second_resource_wait_and_collect" and
    /// "second_resource". Several keys may list the same step, as the New York ones do with
    /// "new_york_tutorial_world_map"; the set takes it once.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string[]> StepMap = new Dictionary<string, string[]>
    {
        ["buy_mine_tutorial_run_train"] = ["buy_mine_tutorial_welcome", "buy_mine_tutorial_run_train"],
        ["buy_mine_tutorial_wait_and_complete"] = ["buy_mine_tutorial_wait_and_complete"],
        ["buy_mine_tutorial_collect_reward"] = ["buy_mine_tutorial_collect_reward", "order"],
        ["mining_tutorial_run_train"] = ["mining_tutorial_run_train"],
        ["mining_tutorial_wait_and_collect"] = ["mining_tutorial_wait_and_collect"],
        ["mining_tutorial_storage_info"] = ["mining_tutorial_storage_info", "resourses"],
        ["mining_tutorial_second_resource_focus"] = ["second_resource_info", "second_resource_run_train"],
        ["mining_tutorial_mining_cycle"] = ["second_resource_wait_and_collect", "second_resource"],
        ["buy_lootbox_tutorial_buy_epic"] = ["first_locomotive_tutorial_buy_epic"],
        ["buy_lootbox_tutorial_collect"] = ["first_locomotive_tutorial_wait_and_collect"],
        ["buy_lootbox_tutorial_order_completion"] = ["first_locomotive_tutorial_wait_order", "buy_first_container"],
        ["mining_and_delivery_tutorial"] = ["mining_and_delivery_tutorial_trigger_tasks", "fourth_mission_trigger_steps"],
        ["buy_lootbox_tutorial_buy_rare"] = ["second_locomotive_tutorial", "buy_second_container"],
        ["upgrade_locomotive_tutorial"] = ["upgrade_train_upgrade", "upgrade_train"],
        ["station_tutorial_1_1"] = ["factory_build_build", "factory"],
        ["factory_tutorial_1"] = ["factory_production_start"],
        ["factory_tutorial_2"] = ["factory_production_collect"],
        ["factory_tutorial_3"] = ["factory_production_order_list", "factory_production"],
        ["station_building_house_tutorial_1"] = ["building_on_station_build_house", "building_on_station_wait_unlock"],
        ["station_building_factory_tutorial_1"] = ["building_on_station_build_factory", "building_management"],
        ["new_york_tutorial_1_unlocked"] = ["new_york_tutorial_wait_to_unlock", "new_york_tutorial_unlocked"],
        ["new_york_tutorial_1_world_map"] = ["new_york_tutorial_world_map"],
        ["new_york_tutorial_2_buy"] = ["new_york_tutorial_world_map"],
        ["new_york_tutorial_2_collect"] = ["new_york_tutorial_world_map"],
        ["new_york_tutorial_2_completion"] = ["new_york_tutorial_world_map", "new_york"],
    };

    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        var inventory = persistent.OrEmpty<InventoryData>();
        var tutorial = inventory.Single<TutorialData>();
        // Additions go to a copy, because changing a HashSet while foreach walks it can throw. It
        // also keeps this to a single pass: a step added here is not looked up in StepMap in its
        // turn.
        var completed = new HashSet<string>(tutorial.CompletedSteps);
        foreach (var step in tutorial.CompletedSteps)
            if (StepMap.TryGetValue(step, out var implied))
                completed.UnionWith(implied);
        tutorial.CompletedSteps = completed;
        // OrEmpty does not store the section it creates, so without this line the result would be
        // lost for a save that had no inventory.
        persistent[typeof(InventoryData)] = inventory;
        return true;
    }
}

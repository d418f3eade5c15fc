/*
 * Gives the tutorial phases named access to ids, camera points, button names and numbers. Apart
 * from one constant, each property asks the adapter for a key and passes a default, and nothing is
 * cached, so two reads can differ if the rows change between them. The key string, not the
 * property name, ties a property to its row, and the two often differ. EventPass_Blockers alone
 * reshapes its value: it splits one row at the commas, so "a,,b" gives a and b, and spaces around
 * a part are kept. TutorialPhase hands this object to the phases derived from it.
 */
using Quarrin.Adapters.Tutorial;

namespace Quarrin.Tutorial;

/// <summary>
/// The ids, points and levels that the tutorial phases play with. Every value is read anew from the design rows, so the server can
/// retarget a lesson without a new build; the defaults keep it playable without any row.
/// </summary>
public sealed class TutorialConfigService(ITutorialAdapter tutorialAdapter)
{
    private readonly ITutorialAdapter _tutorialAdapter = tutorialAdapter;

    public string NewYork_RegionId => _tutorialAdapter.GetMetaString("NewYork_RegionId", "new_york");

    /// <summary>
    /// Has the same default box as FirstLocomotive_LootboxId but its own key, so either purchase
    /// can be moved to another box without touching the other.
    /// </summary>
    public string SecondLocomotive_LootboxId =>
        _tutorialAdapter.GetMetaString("BuySecondLocomotivePhase_LootboxId", "lootbox_base_1");

    public string SecondLocomotive_LocomotiveId =>
        _tutorialAdapter.GetMetaString("BuySecondLocomotivePhase_LocomotiveId", "lbi_Locomotive_5_1");

    /// <summary>
    /// The row's key is BattlePassPhase_OrderId, while the second and third iron mines use keys
    /// that match their own names.
    /// </summary>
    public string Iron_mine_1_Order => _tutorialAdapter.GetMetaString("BattlePassPhase_OrderId", "iron_mine_1");

    public string Iron_Mine_1_FocusPoint =>
        _tutorialAdapter.GetMetaString("Mission_Iron_Mine_FocusPoint", "Mission_Iron_Mine_Target_1");

    /// <summary>
    /// Focus and unfocus points sit under keys with different prefixes, so moving the camera target
    /// of this mission means changing two unrelated looking rows.
    /// </summary>
    public string Iron_Mine_1_UnfocusPoint =>
        _tutorialAdapter.GetMetaString("BattlePassPhase_UnfocusPoint", "Mission_Iron_Mine_Unfocus");

    public string Iron_mine_2_Order => _tutorialAdapter.GetMetaString("Iron_mine_2_OrderId", "iron_mine_2");

    public string FirstLocomotive_LootboxId =>
        _tutorialAdapter.GetMetaString("BuyFirstLocomotivePhase_LootboxId", "lootbox_base_1");

    /// <summary>
    /// Separate from the box id above: changing the box row does not change which locomotive id is
    /// returned here.
    /// </summary>
    public string FirstLocomotive_LocomotiveId =>
        _tutorialAdapter.GetMetaString("BuyFirstLocomotivePhase_LocomotiveId", "lbi_Locomotive_7_1");

    /// <summary>Where the camera shows the road to Washington's first order once the second box is bought.</summary>
    public string SecondLocomotive_FocusPoint =>
        _tutorialAdapter.GetMetaString("BuySecondLocomotivePhase_FocusPoint", "road_to_washington_view");

    public string FirstLocomotive_FocusPoint =>
        _tutorialAdapter.GetMetaString("BuyFirstLocomotivePhase_FocusPoint", "loot_box_tutorial_1");

    public string Iron_mine_3_Order => _tutorialAdapter.GetMetaString("Iron_mine_3_OrderId", "iron_mine_3");

    /// <summary>
    /// Returns a resource id, Coal by default, although the property is named after an iron mine;
    /// its key belongs to MiningAndDeliveryPhase.
    /// </summary>
    public string Iron_mine_3_ResourceId => _tutorialAdapter.GetMetaString("MiningAndDeliveryPhase_ResourceId", "Coal");

    public string Coal_MiningOrder => _tutorialAdapter.GetMetaString("Coal_OrderId", "Coal_resource");

    public int NotEnough_Resource_Overflow => _tutorialAdapter.GetMetaInt("MiningAndDeliveryPhase_Resource_Overflow", 9);

    public string LevelCurrencyId => _tutorialAdapter.GetMetaString("LevelCurrencyId", "Level");

    /// <summary>
    /// The thresholds ending in LevelToStart default to 2 for the second locomotive, 3 for the
    /// upgrade, 4 for the factory and 7 for the building. Each is read on its own, so changing one
    /// row can change their order.
    /// </summary>
    public int LocomotiveUpgrade_LevelToStart => _tutorialAdapter.GetMetaInt("LocomotiveUpgrade_LevelToStart", 3);

    public int BuySecondLocomotive_LevelToStart => _tutorialAdapter.GetMetaInt("BuySecondLocomotive_LevelToStart", 2);

    public string StationFocusPoint => _tutorialAdapter.GetMetaString("StationFocusPoint", "game_station");

    public string FactoryOnStation_SectorId =>
        _tutorialAdapter.GetMetaString("FactoryOnStationPhase_StationSectorId", "station_sector_2");

    /// <summary>
    /// A building config id, by default smelting_plant_building. ResourceProduction_FactoryId names
    /// its factory in another form, SmeltingPlant, so the two cannot stand in for each other.
    /// </summary>
    public string FactoryOnStation_BuildingConfigId =>
        _tutorialAdapter.GetMetaString("FactoryOnStationPhase_BuildingConfigId", "smelting_plant_building");

    public int FactoryOnStation_LevelToStart => _tutorialAdapter.GetMetaInt("FactoryOnStationPhase_LevelToStart", 4);

    public string ResourceProduction_FactoryId =>
        _tutorialAdapter.GetMetaString("ResourceProductionPhase_FactoryId", "SmeltingPlant");

    public string ResourceProduction_ResourceId => _tutorialAdapter.GetMetaString("ResourceProductionPhase_ResourceId", "Iron");

    public int ResourceProduction_SlotIndex => _tutorialAdapter.GetMetaInt("ResourceProductionPhase_SlotIndex", 0);

    /// <summary>
    /// Stored under DailyRewardPhase_OrderId, unlike the first three orders on this road, whose
    /// keys carry other phase names.
    /// </summary>
    public string Road_to_washington_4_Order =>
        _tutorialAdapter.GetMetaString("DailyRewardPhase_OrderId", "road_to_washington_4");

    public string BuildingOnStation_BuildingConfigId =>
        _tutorialAdapter.GetMetaString("BuildingOnStationPhase_BuildingConfigId", "big_house_building");

    /// <summary>
    /// Despite the name, the default has the form of a building config id, as in
    /// BuildingOnStation_BuildingConfigId, and the key says FactoryConfigId.
    /// </summary>
    public string BuildingOnStationPhase_FactoryId =>
        _tutorialAdapter.GetMetaString("BuildingOnStationPhase_FactoryConfigId", "iron_mill_building");

    public string PeopleHudButton => _tutorialAdapter.GetMetaString("BuildingOnStationPhase_PeopleHudButton", "PeopleHudButton");

    public string PeopleCurrencyId => _tutorialAdapter.GetMetaString("BuildingOnStationPhase_PeopleCurrencyId", "People");

    public int PeopleCountToSkip => _tutorialAdapter.GetMetaInt("BuildingOnStationPhase_PeopleCountToSkip", 40);

    public int BuildingOnStation_LevelToStart => _tutorialAdapter.GetMetaInt("BuildingOnStationPhase_LevelToStart", 7);

    public string NewYork_LootboxId => _tutorialAdapter.GetMetaString("NewYorkPhase_LootboxId", "lootbox_supreme_tutorial");

    /// <summary>
    /// Read apart from NewYork_LootboxId, so a row that swaps the box leaves the type at its old
    /// value until this row is changed too.
    /// </summary>
    public string NewYork_LootBoxType => _tutorialAdapter.GetMetaString("NewYorkPhase_LootBoxTypeId", "Rare");

    public string NewYork_UnfocusId => _tutorialAdapter.GetMetaString("NewYorkPhase_UnfocusId", "Mission_Post_Tutorial_Target1");

    /// <summary>The phase and milestone ids that the event-pass phase waits for; empty parts are dropped, since an empty id is never done.</summary>
    public IReadOnlyList<string> EventPass_Blockers =>
        _tutorialAdapter.GetMetaString("EPTutorialBlockers", "").Split(',').Where(part => part.Length > 0).ToList();

    public string CorporationsHudButton => _tutorialAdapter.GetMetaString("CorporationsHudButtonId", "CorporationsHudButton");

    public string BattlePassHudButton => _tutorialAdapter.GetMetaString("BattlePassHudButtonId", "BattlePassHudButton");

    public string BattlePassCategoryOrders =>
        _tutorialAdapter.GetMetaString("BattlePassCategoryOrdersId", "BattlePassCategoryOrders");

    public string BP_Task_tutorial_iron_mine_1 =>
        _tutorialAdapter.GetMetaString("BP_Task_tutorial_iron_mine_1", "bp_task_complete_stage_tutorial_iron_mine_1");

    /// <summary>
    /// Keyed under BuyFirstLocomotivePhase, whereas the other battle pass button and category names
    /// have keys of their own.
    /// </summary>
    public string BattlePassTaskTabButton =>
        _tutorialAdapter.GetMetaString("BuyFirstLocomotivePhase_BattlePassTaskTabButton", "BattlePassTaskTabButton");

    public string BP_Task_own_loco_tutorial_first_buy =>
        _tutorialAdapter.GetMetaString("BP_Task_own_loco_tutorial_first_buy", "bp_task_own_loco_tutorial_first_buy");

    public string BP_Task_iron_mine_2 =>
        _tutorialAdapter.GetMetaString("BP_Task_iron_mine_2", "bp_task_complete_stage_tutorial_iron_mine_2");

    /// <summary>
    /// The key ends in plain Level and belongs to MiningAndDeliveryPhase; it is not one of the
    /// LevelToStart thresholds.
    /// </summary>
    public int BattlePassRewardLevel => _tutorialAdapter.GetMetaInt("MiningAndDeliveryPhase_Level", 1);

    public string Resources_Coal_Mine_FocusPoint =>
        _tutorialAdapter.GetMetaString("Resources_Coal_Mine_FocusPoint", "Resources_Coal_Mine_target");

    public string Resources_Coal_Mine_UnfocusPoint =>
        _tutorialAdapter.GetMetaString("Resources_Coal_Mine_UnfocusPoint", "Resources_Coal_Mine_unfocus");

    /// <summary>
    /// Stored under BuyMinePhase_OrderId, so a search for the property name does not find the row's
    /// key.
    /// </summary>
    public string Coal_mine_1_Order => _tutorialAdapter.GetMetaString("BuyMinePhase_OrderId", "coal_mine_1");

    public string Baltimore_RegionId => _tutorialAdapter.GetMetaString("Baltimore_RegionId", "baltimore");

    /// <summary>
    /// The one value that no row can change: retargeting it takes a code change. It is a single
    /// string, not a split list like EventPass_Blockers, despite the plural name.
    /// </summary>
    public string BuySecondLocomotive_Blockers => "fourth_mission_trigger_steps";

    public string BattlePassCategoryMining =>
        _tutorialAdapter.GetMetaString("BattlePassCategoryMiningId", "BattlePassCategoryMining");

    public string BP_Task_build_factory_tutorial =>
        _tutorialAdapter.GetMetaString("FactoryOnStationPhase_FactoryTask", "bp_task_build_factory_tutorial");

    /// <summary>
    /// The key leaves out the complete_stage part that both the property name and the default id
    /// carry. The task for the second order follows the same pattern.
    /// </summary>
    public string BP_Task_complete_stage_road_to_washington_3 =>
        _tutorialAdapter.GetMetaString("BP_Task_road_to_washington_3", "bp_task_complete_stage_road_to_washington_3");

    public string BP_task_upgrade_loco_tutorial =>
        _tutorialAdapter.GetMetaString("LocomotiveUpgradePhase_UpgradeTask", "bp_task_upgrade_loco_tutorial");

    public string BP_task_complete_stage_road_to_washington_2 =>
        _tutorialAdapter.GetMetaString("BP_Task_road_to_washington_2", "bp_task_complete_stage_road_to_washington_2");

    public string BP_task_lootbox_details_tutorial =>
        _tutorialAdapter.GetMetaString("LocomotiveUpgradePhase_DetailsTask ", "bp_task_lootbox_details_tutorial");

    /// <summary>The third order on the road to Washington, which the factory lesson leads to while it waits for the level.</summary>
    public string Road_to_washington_3_Order =>
        _tutorialAdapter.GetMetaString("FactoryOnStationPhase_OrderId", "road_to_washington_3");

    public string Road_to_washington_2_Order =>
        _tutorialAdapter.GetMetaString("LocomotiveUpgradePhase_OrderId ", "road_to_washington_2");

    public string BP_task_mining_tutorial_iron_mine_coal =>
        _tutorialAdapter.GetMetaString("BP_Task_iron_mine_coal", "bp_task_mining_tutorial_iron_mine_coal");

    public string BP_task_complete_stage_tutorial_iron_mine_2 =>
        _tutorialAdapter.GetMetaString("BP_Task_iron_mine_coal", "bp_task_mining_tutorial_iron_mine_coal");

    public string BP_task_complete_stage_tutorial_iron_mine_3 =>
        _tutorialAdapter.GetMetaString("BP_Task_iron_mine_coal", "bp_task_mining_tutorial_iron_mine_coal");

    /// <summary>
    /// The key ends in _Environment, which the property name does not show.
    /// </summary>
    public string MiningPhase_UnfocusPoint =>
        _tutorialAdapter.GetMetaString("MiningPhase_UnfocusPoint_Environment", "mining_tutorial_2");

    /// <summary>
    /// Keyed under MiningPhase, while CorporationsHudButton and BattlePassHudButton use keys made
    /// of their own name plus Id.
    /// </summary>
    public string DriversHudButton => _tutorialAdapter.GetMetaString("MiningPhase_DriversHudButton", "DriversHudButton");

    /// <summary>
    /// The first stage breaks the key pattern of stages two and three: its row is
    /// RoadToWashingtonPhase_OrderTask.
    /// </summary>
    public string BP_task_complete_stage_road_to_washington_1 =>
        _tutorialAdapter.GetMetaString("RoadToWashingtonPhase_OrderTask", "bp_task_complete_stage_road_to_washington_1");

    public string BP_task_mining_tutorial_iron_ore =>
        _tutorialAdapter.GetMetaString("RoadToWashingtonPhase_MiningTask", "bp_task_mining_tutorial_iron_ore");

    public string BP_task_own_loco_tutorial_second_buy =>
        _tutorialAdapter.GetMetaString("RoadToWashingtonPhase_SecondLocoTask", "bp_task_own_loco_tutorial_second_buy");

    /// <summary>
    /// The order's id, while the OrderTask row holds the id of a battle pass task whose default
    /// contains the same order name. Neither is derived from the other, so moving the lesson to
    /// another order means looking at both rows.
    /// </summary>
    public string Road_to_washington_1_Order =>
        _tutorialAdapter.GetMetaString("RoadToWashingtonPhase_OrderId", "road_to_washington_1");

    /// <summary>
    /// A plain count with default 3; it is not worked out from the locomotive ids above.
    /// </summary>
    public int RoadToWashingtonPhase_LocomotiveCount => _tutorialAdapter.GetMetaInt("RoadToWashingtonPhase_LocomotiveCount", 3);
}

/*
 * Pins down which config key TutorialConfigService reads for each listed setting, which default it
 * gives without a row, and how stored values replace that default. Two sources feed the service:
 * NoRows, a fake adapter that records the keys it is asked for, and a GameFixture with MetaConfig
 * rows, which goes through the game's own lookup and number parsing. The Settings table drives the
 * first check, one case per row. Blocker lists are checked apart, since their text is split into
 * an array.
 */
using Quarrin.Adapters.Tutorial;
using Quarrin.Tutorial;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Tests.Game.Tutorial;

public sealed class TutorialConfigTests
{
    /// <summary>
    /// Each row holds a property name, the key it must ask for and its default, typed as object
    /// because defaults are strings or ints. Keys must match to the character: those for the
    /// upgrade phase's order and details task end in a space, and trimming one here fails its case.
    /// A key need not be unique, as three properties read BP_Task_iron_mine_coal. Property names
    /// and keys often differ, so neither can be derived from the other.
    /// </summary>
    public static readonly TheoryData<string, string, object> Settings = new()
    {
        { "NewYork_RegionId", "NewYork_RegionId", "new_york" },
        { "SecondLocomotive_LootboxId", "BuySecondLocomotivePhase_LootboxId", "lootbox_base_1" },
        { "SecondLocomotive_LocomotiveId", "BuySecondLocomotivePhase_LocomotiveId", "lbi_Locomotive_5_1" },
        { "Iron_mine_1_Order", "BattlePassPhase_OrderId", "iron_mine_1" },
        { "Iron_Mine_1_FocusPoint", "Mission_Iron_Mine_FocusPoint", "Mission_Iron_Mine_Target_1" },
        { "Iron_Mine_1_UnfocusPoint", "BattlePassPhase_UnfocusPoint", "Mission_Iron_Mine_Unfocus" },
        { "Iron_mine_2_Order", "Iron_mine_2_OrderId", "iron_mine_2" },
        { "FirstLocomotive_LootboxId", "BuyFirstLocomotivePhase_LootboxId", "lootbox_base_1" },
        { "FirstLocomotive_LocomotiveId", "BuyFirstLocomotivePhase_LocomotiveId", "lbi_Locomotive_7_1" },
        { "FirstLocomotive_FocusPoint", "BuyFirstLocomotivePhase_FocusPoint", "loot_box_tutorial_1" },
        { "Iron_mine_3_Order", "Iron_mine_3_OrderId", "iron_mine_3" },
        { "Iron_mine_3_ResourceId", "MiningAndDeliveryPhase_ResourceId", "Coal" },
        { "Coal_MiningOrder", "Coal_OrderId", "Coal_resource" },
        { "NotEnough_Resource_Overflow", "MiningAndDeliveryPhase_Resource_Overflow", 9 },
        { "LevelCurrencyId", "LevelCurrencyId", "Level" },
        { "LocomotiveUpgrade_LevelToStart", "LocomotiveUpgrade_LevelToStart", 3 },
        { "BuySecondLocomotive_LevelToStart", "BuySecondLocomotive_LevelToStart", 2 },
        { "StationFocusPoint", "StationFocusPoint", "game_station" },
        { "FactoryOnStation_SectorId", "FactoryOnStationPhase_StationSectorId", "station_sector_2" },
        { "FactoryOnStation_BuildingConfigId", "FactoryOnStationPhase_BuildingConfigId", "smelting_plant_building" },
        { "FactoryOnStation_LevelToStart", "FactoryOnStationPhase_LevelToStart", 4 },
        { "ResourceProduction_FactoryId", "ResourceProductionPhase_FactoryId", "SmeltingPlant" },
        { "ResourceProduction_ResourceId", "ResourceProductionPhase_ResourceId", "Iron" },
        { "ResourceProduction_SlotIndex", "ResourceProductionPhase_SlotIndex", 0 },
        { "Road_to_washington_4_Order", "DailyRewardPhase_OrderId", "road_to_washington_4" },
        { "BuildingOnStation_BuildingConfigId", "BuildingOnStationPhase_BuildingConfigId", "big_house_building" },
        { "BuildingOnStationPhase_FactoryId", "BuildingOnStationPhase_FactoryConfigId", "iron_mill_building" },
        { "PeopleHudButton", "BuildingOnStationPhase_PeopleHudButton", "PeopleHudButton" },
        { "PeopleCurrencyId", "BuildingOnStationPhase_PeopleCurrencyId", "People" },
        { "PeopleCountToSkip", "BuildingOnStationPhase_PeopleCountToSkip", 40 },
        { "BuildingOnStation_LevelToStart", "BuildingOnStationPhase_LevelToStart", 7 },
        { "NewYork_LootboxId", "NewYorkPhase_LootboxId", "lootbox_supreme_tutorial" },
        { "NewYork_LootBoxType", "NewYorkPhase_LootBoxTypeId", "Rare" },
        { "NewYork_UnfocusId", "NewYorkPhase_UnfocusId", "Mission_Post_Tutorial_Target1" },
        { "CorporationsHudButton", "CorporationsHudButtonId", "CorporationsHudButton" },
        { "BattlePassHudButton", "BattlePassHudButtonId", "BattlePassHudButton" },
        { "BattlePassCategoryOrders", "BattlePassCategoryOrdersId", "BattlePassCategoryOrders" },
        { "BP_Task_tutorial_iron_mine_1", "BP_Task_tutorial_iron_mine_1", "bp_task_complete_stage_tutorial_iron_mine_1" },
        { "BattlePassTaskTabButton", "BuyFirstLocomotivePhase_BattlePassTaskTabButton", "BattlePassTaskTabButton" },
        { "BP_Task_own_loco_tutorial_first_buy", "BP_Task_own_loco_tutorial_first_buy", "bp_task_own_loco_tutorial_first_buy" },
        { "BP_Task_iron_mine_2", "BP_Task_iron_mine_2", "bp_task_complete_stage_tutorial_iron_mine_2" },
        { "BattlePassRewardLevel", "MiningAndDeliveryPhase_Level", 1 },
        { "Resources_Coal_Mine_FocusPoint", "Resources_Coal_Mine_FocusPoint", "Resources_Coal_Mine_target" },
        { "Resources_Coal_Mine_UnfocusPoint", "Resources_Coal_Mine_UnfocusPoint", "Resources_Coal_Mine_unfocus" },
        { "Coal_mine_1_Order", "BuyMinePhase_OrderId", "coal_mine_1" },
        { "Baltimore_RegionId", "Baltimore_RegionId", "baltimore" },
        { "BattlePassCategoryMining", "BattlePassCategoryMiningId", "BattlePassCategoryMining" },
        { "BP_Task_build_factory_tutorial", "FactoryOnStationPhase_FactoryTask", "bp_task_build_factory_tutorial" },
        {
            "BP_Task_complete_stage_road_to_washington_3",
            "BP_Task_road_to_washington_3",
            "bp_task_complete_stage_road_to_washington_3"
        },
        { "BP_task_upgrade_loco_tutorial", "LocomotiveUpgradePhase_UpgradeTask", "bp_task_upgrade_loco_tutorial" },
        {
            "BP_task_complete_stage_road_to_washington_2",
            "BP_Task_road_to_washington_2",
            "bp_task_complete_stage_road_to_washington_2"
        },
        { "BP_task_lootbox_details_tutorial", "LocomotiveUpgradePhase_DetailsTask ", "bp_task_lootbox_details_tutorial" },
        { "Road_to_washington_2_Order", "LocomotiveUpgradePhase_OrderId ", "road_to_washington_2" },
        { "BP_task_mining_tutorial_iron_mine_coal", "BP_Task_iron_mine_coal", "bp_task_mining_tutorial_iron_mine_coal" },
        { "BP_task_complete_stage_tutorial_iron_mine_2", "BP_Task_iron_mine_coal", "bp_task_mining_tutorial_iron_mine_coal" },
        { "BP_task_complete_stage_tutorial_iron_mine_3", "BP_Task_iron_mine_coal", "bp_task_mining_tutorial_iron_mine_coal" },
        { "MiningPhase_UnfocusPoint", "MiningPhase_UnfocusPoint_Environment", "mining_tutorial_2" },
        { "DriversHudButton", "MiningPhase_DriversHudButton", "DriversHudButton" },
        {
            "BP_task_complete_stage_road_to_washington_1",
            "RoadToWashingtonPhase_OrderTask",
            "bp_task_complete_stage_road_to_washington_1"
        },
        { "BP_task_mining_tutorial_iron_ore", "RoadToWashingtonPhase_MiningTask", "bp_task_mining_tutorial_iron_ore" },
        {
            "BP_task_own_loco_tutorial_second_buy",
            "RoadToWashingtonPhase_SecondLocoTask",
            "bp_task_own_loco_tutorial_second_buy"
        },
        { "Road_to_washington_1_Order", "RoadToWashingtonPhase_OrderId", "road_to_washington_1" },
        { "RoadToWashingtonPhase_LocomotiveCount", "RoadToWashingtonPhase_LocomotiveCount", 3 },
    };

    /// <summary>
    /// Takes one row at a time. For NotEnough_Resource_Overflow the getter asks for
    /// MiningAndDeliveryPhase_Resource_Overflow with 9, NoRows records the key and hands 9 back,
    /// and both asserts hold.
    /// </summary>
    [Theory]
    [MemberData(nameof(Settings))]
    public void Without_a_row_each_setting_asks_for_its_key_and_gives_its_default(string property, string key, object fallback)
    {
        var rows = new NoRows();
        // The property is found by its name, so renaming one in the service breaks its case at run
        // time, not at compile time: GetProperty gives null and the call on it throws.
        var value = typeof(TutorialConfigService).GetProperty(property)!.GetValue(new TutorialConfigService(rows));

        Assert.Equal(fallback, value);
        // Exactly one entry is expected: a getter that read a second key, or the same key twice,
        // would fail here.
        Assert.Equal([key], rows.Asked);
    }

    [Fact]
    public void Rows_override_the_defaults_by_their_exact_key()
    {
        // Uses the game's own adapter, since NoRows does not look up numbers and could not show
        // how text such as 25 or nine becomes an int.
        using var game = new GameFixture(
            rows: GameFixture.Rows<MetaConfig>(
                """
                {"Id": "LocomotiveUpgradePhase_OrderId ", "Value": "road_to_boston_2"},
                {"Id": "LocomotiveUpgradePhase_DetailsTask", "Value": "bp_task_other"},
                {"Id": "MiningAndDeliveryPhase_Resource_Overflow", "Value": "nine"},
                {"Id": "BuildingOnStationPhase_PeopleCountToSkip", "Value": "25"},
                {"Id": "NewYork_RegionId", "Value": "boston"},
                {"Id": "EPTutorialBlockers", "Value": "new_york,clans_intro"}
                """
            )
        );
        var config = game.Get<TutorialConfigService>();

        // The row's key ends in a space just as the key asked for does, so it is found.
        Assert.Equal("road_to_boston_2", config.Road_to_washington_2_Order);
        // Here the row lacks the trailing space that the service asks with, so it does not match
        // and the default stays.
        Assert.Equal("bp_task_lootbox_details_tutorial", config.BP_task_lootbox_details_tutorial);
        // The text nine is not a number, so the default 9 is given instead of an error.
        Assert.Equal(9, config.NotEnough_Resource_Overflow);
        Assert.Equal(25, config.PeopleCountToSkip);
        Assert.Equal("boston", config.NewYork_RegionId);
        Assert.Equal(["new_york", "clans_intro"], config.EventPass_Blockers);
        Assert.Equal("fourth_mission_trigger_steps", config.BuySecondLocomotive_Blockers);
    }

    /// <summary>
    /// Empty entries are dropped but spaces are kept: "a,,b," splits into a, an empty entry, b and
    /// another empty entry, which leaves a and b, while " a, b" keeps both leading spaces. An id
    /// written with a space after the comma therefore differs from the id without it. With nothing
    /// stored the result is an empty array, not null.
    /// </summary>
    [Theory]
    [InlineData(null, new string[0])]
    [InlineData("new_york", new[] { "new_york" })]
    [InlineData("a,,b,", new[] { "a", "b" })]
    [InlineData(" a, b", new[] { " a", " b" })]
    public void Event_pass_blockers_split_at_commas_without_empty_ids(string? stored, string[] blockers)
    {
        var config = new TutorialConfigService(new NoRows(stored is null ? [] : new() { ["EPTutorialBlockers"] = stored }));

        Assert.Equal(blockers, config.EventPass_Blockers);
    }

    /// <summary>
    /// Answers with the default it is given, except for strings found in rows, and reports each
    /// milestone as unset.
    /// </summary>
    private sealed class NoRows(Dictionary<string, string>? rows = null) : ITutorialAdapter
    {
        public List<string> Asked { get; } = [];

        public bool this[string milestoneId] => false;

        public Task SetTutorialMilestone(string milestoneId, bool value) => Task.CompletedTask;

        /// <summary>
        /// Does not consult rows, so a number put there has no effect and the default comes back.
        /// </summary>
        public int GetMetaInt(string metaId, int defaultValue)
        {
            Asked.Add(metaId);
            return defaultValue;
        }

        /// <summary>
        /// Falls back when rows is null or lacks the key; a stored empty string is returned as it
        /// is, because ?? replaces only null.
        /// </summary>
        public string GetMetaString(string metaId, string defaultValue)
        {
            Asked.Add(metaId);
            return rows?.GetValueOrDefault(metaId) ?? defaultValue;
        }
    }
}

/*
 * Gathers the strings that name the phases and their milestones, one nested class per phase. Where
 * each line has its own version of a lesson, the plain line's class ends in Only, except
 * NotEnoughResourcePhase, the counterpart of MiningAndDeliveryPhase. Such pairs repeat the same
 * PhaseName by value, save for the factory pair, and nothing but equal spelling ties the copies
 * together. Some classes add an AnalyticsName, which differs from the PhaseName beside it.
 */
namespace Quarrin.Tutorial;

/// <summary>
/// The saved ids of the tutorial: each phase's name and the milestones it and its twin use. They are stored in saves exactly as
/// written, misspellings included, so they never change.
/// </summary>
public static class Constants
{
    /// <summary>
    /// Opens the battle-pass line. All five strings equal those of BuyMineOnlyPhase, so a save
    /// cannot tell the two apart.
    /// </summary>
    public static class BuyMinePhase
    {
        public const string PhaseName = "order";
        public const string BuyMineTutorialCollectReward = "buy_mine_tutorial_collect_reward";
        public const string BuyMineTutorialWaitAndComplete = "buy_mine_tutorial_wait_and_complete";
        public const string BuyMineTutorialRunTrain = "buy_mine_tutorial_run_train";
        public const string BuyMineTutorialWelcome = "buy_mine_tutorial_welcome";
    }

    /// <summary>
    /// Opens the plain line. A string changed here but not in BuyMinePhase would split the progress
    /// that the two share.
    /// </summary>
    public static class BuyMineOnlyPhase
    {
        public const string PhaseName = "order";
        public const string BuyMineTutorialCollectReward = "buy_mine_tutorial_collect_reward";
        public const string BuyMineTutorialWaitAndComplete = "buy_mine_tutorial_wait_and_complete";
        public const string BuyMineTutorialRunTrain = "buy_mine_tutorial_run_train";
        public const string BuyMineTutorialWelcome = "buy_mine_tutorial_welcome";
    }

    /// <summary>
    /// Has no twin, as both lines play the same phase. The saved name is spelled "resourses"; a
    /// corrected spelling would be a new id that existing saves do not hold.
    /// </summary>
    public static class MiningPhase
    {
        public const string PhaseName = "resourses";
        public const string MiningTutorialStorageInfo = "mining_tutorial_storage_info";
        public const string MiningTutorialWaitAndCollect = "mining_tutorial_wait_and_collect";
        public const string MiningTutorialRunTrain = "mining_tutorial_run_train";
    }

    /// <summary>
    /// Found only on the battle-pass line. The phase name begins with "battlepass" and the
    /// milestones with "battle_pass", so one cannot be built from the other.
    /// </summary>
    public static class BattlePassPhase
    {
        public const string PhaseName = "battlepass_intro";
        public const string BattlePassTutorialWaitAndCollect = "battle_pass_tutorial_wait_and_collect";
        public const string BattlePassTutorialRunTrain = "battle_pass_tutorial_run_train";
        public const string BattlePassTutorialOpenBattlePass = "battle_pass_tutorial_open_battle_pass";
    }

    /// <summary>
    /// The saved name says container where the class says locomotive. Three milestones are shared
    /// with the twin; the three that open the battle pass exist only here.
    /// </summary>
    public static class BuyFirstLocomotivePhase
    {
        public const string PhaseName = "buy_first_container";
        public const string FirstLocomotiveTutorialWaitOrder = "first_locomotive_tutorial_wait_order";
        public const string FirstLocomotiveTutorialWaitAndCollect = "first_locomotive_tutorial_wait_and_collect";
        public const string FirstLocomotiveTutorialBuyEpic = "first_locomotive_tutorial_buy_epic";
        public const string FirstLocomotiveTutorialOpenBattlePassLoco = "first_locomotive_tutorial_open_battle_pass_loco";
        public const string FirstLocomotiveTutorialOpenBattlePassClaimReward =
            "first_locomotive_tutorial_open_battle_pass_claim_reward";
        public const string FirstLocomotiveTutorialOpenBattlePassClaimTask =
            "first_locomotive_tutorial_open_battle_pass_claim_task";
    }

    /// <summary>
    /// Repeats the name and the first three milestones of BuyFirstLocomotivePhase, so those steps
    /// have the same ids on either line.
    /// </summary>
    public static class BuyFirstLocomotiveOnlyPhase
    {
        public const string PhaseName = "buy_first_container";
        public const string FirstLocomotiveTutorialWaitOrder = "first_locomotive_tutorial_wait_order";
        public const string FirstLocomotiveTutorialWaitAndCollect = "first_locomotive_tutorial_wait_and_collect";
        public const string FirstLocomotiveTutorialBuyEpic = "first_locomotive_tutorial_buy_epic";
    }

    /// <summary>
    /// Pairs with NotEnoughResourcePhase, though the class names do not show it: both are saved as
    /// "fourth_mission_trigger_steps" and share the trigger milestone. The highlight milestone
    /// exists only here.
    /// </summary>
    public static class MiningAndDeliveryPhase
    {
        public const string PhaseName = "fourth_mission_trigger_steps";
        public const string MiningAndDeliveryTutorialTriggerTasks = "mining_and_delivery_tutorial_trigger_tasks";
        public const string MiningAndDeliveryTutorialHighlightTasks = "mining_and_delivery_tutorial_highlight_tasks";
    }

    /// <summary>
    /// The plain line's side of that pair, with one milestone instead of two.
    /// </summary>
    public static class NotEnoughResourcePhase
    {
        public const string PhaseName = "fourth_mission_trigger_steps";
        public const string MiningAndDeliveryTutorialTriggerTasks = "mining_and_delivery_tutorial_trigger_tasks";
    }

    /// <summary>
    /// Belongs to the plain line alone, where it comes third, right after the mining phase.
    /// </summary>
    public static class SecondResourcePhase
    {
        public const string PhaseName = "second_resource";
        public const string SecondResourceWaitAndCollect = "second_resource_wait_and_collect";
        public const string SecondResourceRunTrain = "second_resource_run_train";
        public const string SecondResourceInfo = "second_resource_info";
    }

    /// <summary>
    /// Belongs to the battle-pass line alone, between the mining and delivery phase and the
    /// locomotive upgrade.
    /// </summary>
    public static class RoadToWashingtonPhase
    {
        public const string PhaseName = "road_to_washington";
        public const string RoadToWashingtonTutorialUnlockTask = "road_to_washington_tutorial_unlock_task";
    }

    public static class LocomotiveUpgradePhase
    {
        public const string PhaseName = "upgrade_train";
        /// <summary>
        /// The capital C is part of the id. String equality in C# is case-sensitive, so an
        /// all-lower-case spelling would be a different milestone.
        /// </summary>
        public const string UpgradeTrainWaitcomplete = "upgrade_train_waitComplete";
        public const string UpgradeTrainUpgrade = "upgrade_train_upgrade";
        public const string UpgradeTrainHighlight = "upgrade_train_highlight";
        public const string UpgradeTrainUnlock = "upgrade_train_unlock";
    }

    /// <summary>
    /// Of the four milestones in LocomotiveUpgradePhase only the upgrade itself is repeated;
    /// waiting, highlight and unlock have no id here.
    /// </summary>
    public static class LocomotiveUpgradeOnlyPhase
    {
        public const string PhaseName = "upgrade_train";
        public const string UpgradeTrainUpgrade = "upgrade_train_upgrade";
    }

    /// <summary>
    /// The pair that does not share its name: "factory_build" here, "factory" in the twin. The
    /// build milestone and the analytics name are equal, but a comparison by PhaseName sees two
    /// different phases.
    /// </summary>
    public static class FactoryOnStationPhase
    {
        public const string PhaseName = "factory_build";
        public const string AnalyticsName = "station";
        public const string FactoryBuildBuild = "factory_build_build";
        public const string FactoryBuildUnlock = "factory_build_unlock";
    }

    public static class FactoryOnStationOnlyPhase
    {
        /// <summary>
        /// The same word is the AnalyticsName of both resource production phases, so "factory"
        /// points to different phases depending on which kind of name is read.
        /// </summary>
        public const string PhaseName = "factory";
        public const string AnalyticsName = "station";
        public const string FactoryBuildBuild = "factory_build_build";
    }

    public static class ResourceProductionPhase
    {
        public const string PhaseName = "factory_production";
        public const string AnalyticsName = "factory";
        public const string FactoryProductionBattlePass = "factory_production_battle_pass";
        public const string FactoryProductionCollect = "factory_production_collect";
        public const string FactoryProductionStart = "factory_production_start";
    }

    /// <summary>
    /// Shares the name and the collect and start milestones with ResourceProductionPhase; the
    /// remaining one is the order list here and the battle pass there.
    /// </summary>
    public static class ResourceProductionOnlyPhase
    {
        public const string PhaseName = "factory_production";
        public const string AnalyticsName = "factory";
        public const string FactoryProductionOrderList = "factory_production_order_list";
        public const string FactoryProductionCollect = "factory_production_collect";
        public const string FactoryProductionStart = "factory_production_start";
    }

    /// <summary>
    /// Both lines play this phase next to last, so one set of ids serves them.
    /// </summary>
    public static class BuildingOnStationPhase
    {
        public const string PhaseName = "building_management";
        public const string BuildingOnStationBuildFactory = "building_on_station_build_factory";
        public const string BuildingOnStationBuildHouse = "building_on_station_build_house";
        public const string BuildingOnStationWaitUnlock = "building_on_station_wait_unlock";
    }

    /// <summary>
    /// Ends both lines, again with a single set of ids.
    /// </summary>
    public static class NewYorkPhase
    {
        public const string PhaseName = "new_york";
        public const string NewYorkTutorialCompletion = "new_york_tutorial_completion";
        public const string NewYorkTutorialWaitAndCollect = "new_york_tutorial_wait_and_collect";
        public const string NewYorkTutorialBuy = "new_york_tutorial_buy";
        public const string NewYorkTutorialWorldMap = "new_york_tutorial_world_map";
        public const string NewYorkTutorialUnlocked = "new_york_tutorial_unlocked";
        public const string NewYorkTutorialWaitToUnlock = "new_york_tutorial_wait_to_unlock";
    }

    /// <summary>
    /// Runs as a trigger, while its twin is a step of the plain story. They share the name but not
    /// the milestone, which lacks the "_wait_and_buy" ending in the twin.
    /// </summary>
    public static class BuySecondLocomotivePhase
    {
        public const string PhaseName = "buy_second_container";
        public const string SecondLocomotiveTutorialWaitAndBuy = "second_locomotive_tutorial_wait_and_buy";
    }

    public static class BuySecondLocomotiveOnlyPhase
    {
        public const string PhaseName = "buy_second_container";
        public const string SecondLocomotiveTutorial = "second_locomotive_tutorial";
    }

    public static class DailyRewardPhase
    {
        public const string PhaseName = "daily_reward";
        public const string DailyRewardTutorialWaitToUnlock = "daily_reward_tutorial_wait_to_unlock";
    }

    public static class CorporationsPhase
    {
        public const string PhaseName = "corporations_entry_point";
        /// <summary>
        /// Easily confused with "clan_wars_tutorial", which is the saved name of ExpansionsPhase, a
        /// different phase.
        /// </summary>
        public const string AnalyticsName = "clans_tutorial";
        public const string CorporationsTutorialWaitToUnlock = "corporations_tutorial_wait_to_unlock";
    }

    /// <summary>
    /// Saved as "first_event"; the similar "event_BP" belongs to SeasonPassPhase.
    /// </summary>
    public static class EventPassPhase
    {
        public const string PhaseName = "first_event";
        public const string EventPassTutorialCollect = "event_pass_tutorial_collect";
    }

    public static class ExpansionsPhase
    {
        public const string PhaseName = "clan_wars_tutorial";
        public const string ExpansionsTutorialInfo = "expansions_tutorial_info";
    }

    public static class SeasonPassPhase
    {
        /// <summary>
        /// The capitals are part of the id, for the same reason as in "upgrade_train_waitComplete".
        /// </summary>
        public const string PhaseName = "event_BP";
        public const string WaitAvailable = "season_pass_available";
        public const string Info = "season_pass_info";
    }
}

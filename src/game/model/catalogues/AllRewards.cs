/*
 * Gives typed access to the individual reward configs that code has to name. A read through
 * IAllRewards reaches a property of AllRewards, which calls the inherited Find() once and then
 * serves the stored RewardConfig for as long as the catalogue object lives. The class only finds
 * configs; granting a reward is left to the caller. Many names differ by no more than an
 * underscore or a size word, and each is a lookup of its own, so check the spelling before using
 * or adding one.
 */
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Generated;

/// <summary>The rewards that code asks for by a fixed id.</summary>
public sealed class AllRewards(IConfigService configService) : ConfigCatalogue<RewardConfig>(configService), IAllRewards
{
    /// <summary>
    /// The ??= operator stores a result only when Find() returns one. If Find() throws, the field
    /// stays null and the next read tries again, so a failed lookup surfaces where the property is
    /// read and is not remembered. There is no lock: two threads on a first read may both run
    /// Find().
    /// </summary>
    public RewardConfig Aluminum_production_reward => field ??= Find();
    public RewardConfig BeatriceReward => field ??= Find();
    public RewardConfig Christmas_event_reward => field ??= Find();
    /// <summary>
    /// Coal, Iron_ore, Iron, Rebar, Screws and Steel have both a _production_reward and a plain
    /// _reward. The two are separate configs: reading Coal_production_reward does not fill
    /// Coal_reward. The other goods here have just the production form.
    /// </summary>
    public RewardConfig Coal_production_reward => field ??= Find();
    public RewardConfig Coal_reward => field ??= Find();
    public RewardConfig Copper_production_reward => field ??= Find();
    /// <summary>
    /// The numbers 1 to 9 line up by name with the DailyLootbox currencies in AllCurrencies, with
    /// _reward added. Nothing in code ties the pairs together, so a tenth box would need a new
    /// property in both catalogues and both interfaces.
    /// </summary>
    public RewardConfig DailyLootbox1_reward => field ??= Find();
    public RewardConfig DailyLootbox2_reward => field ??= Find();
    public RewardConfig DailyLootbox3_reward => field ??= Find();
    public RewardConfig DailyLootbox4_reward => field ??= Find();
    public RewardConfig DailyLootbox5_reward => field ??= Find();
    public RewardConfig DailyLootbox6_reward => field ??= Find();
    public RewardConfig DailyLootbox7_reward => field ??= Find();
    public RewardConfig DailyLootbox8_reward => field ??= Find();
    public RewardConfig DailyLootbox9_reward => field ??= Find();
    public RewardConfig Door_production_reward => field ??= Find();
    /// <summary>
    /// Epic, Legendary, Normal and Rare details each come as big, medium, small and a form with no
    /// size. The form with no size is its own lookup, not a fallback or a sum of the others.
    /// </summary>
    public RewardConfig Epic_details_big_reward => field ??= Find();
    public RewardConfig Epic_details_medium_reward => field ??= Find();
    public RewardConfig Epic_details_reward => field ??= Find();
    public RewardConfig Epic_details_small_reward => field ??= Find();
    /// <summary>
    /// Not an alias of Epic_details_reward: the two have separate backing fields and separate
    /// lookups. The same pairing recurs for Legendary, Normal and Rare details and for Hard, Keys
    /// and Soft.
    /// </summary>
    public RewardConfig EpicDetailsReward => field ??= Find();
    public RewardConfig EventPassPoints_reward => field ??= Find();
    public RewardConfig Experience_reward => field ??= Find();
    /// <summary>
    /// The pack number sits inside the name, before _reward, while the Locomotive rewards carry
    /// theirs at the end. Keep this in mind when searching for a numbered reward.
    /// </summary>
    public RewardConfig Hard_pack1_reward => field ??= Find();
    public RewardConfig Hard_pack2_reward => field ??= Find();
    public RewardConfig Hard_pack3_reward => field ??= Find();
    public RewardConfig Hard_pack4_reward => field ??= Find();
    public RewardConfig Hard_pack5_reward => field ??= Find();
    public RewardConfig Hard_reward => field ??= Find();
    /// <summary>
    /// Differs from Hard_reward by the underscore alone. Swapping one for the other still compiles,
    /// since both are RewardConfig, so the compiler will not catch a mix-up.
    /// </summary>
    public RewardConfig HardReward => field ??= Find();
    public RewardConfig Heating_radiator_production_reward => field ??= Find();
    public RewardConfig Iron_ore_production_reward => field ??= Find();
    public RewardConfig Iron_ore_reward => field ??= Find();
    public RewardConfig Iron_production_reward => field ??= Find();
    public RewardConfig Iron_reward => field ??= Find();
    public RewardConfig Keys_reward => field ??= Find();
    public RewardConfig KeysReward => field ??= Find();
    public RewardConfig Ladder_production_reward => field ??= Find();
    public RewardConfig Legendary_details_big_reward => field ??= Find();
    public RewardConfig Legendary_details_medium_reward => field ??= Find();
    public RewardConfig Legendary_details_reward => field ??= Find();
    public RewardConfig Legendary_details_small_reward => field ??= Find();
    public RewardConfig LegendaryDetailsReward => field ??= Find();
    /// <summary>
    /// Five independent properties; reading Locomotive_reward_3, for example, looks up that one and
    /// leaves the other four unread.
    /// </summary>
    public RewardConfig Locomotive_reward_1 => field ??= Find();
    public RewardConfig Locomotive_reward_2 => field ??= Find();
    public RewardConfig Locomotive_reward_3 => field ??= Find();
    public RewardConfig Locomotive_reward_4 => field ??= Find();
    public RewardConfig Locomotive_reward_5 => field ??= Find();
    /// <summary>
    /// The five LootboxReward names match the five LootBoxCoin currencies by kind, but with another
    /// word order and casing: LootboxRewardDetailsBig goes with BigDetailsLootBoxCoin. One name
    /// cannot be built from the other by adding a suffix.
    /// </summary>
    public RewardConfig LootboxRewardBase => field ??= Find();
    public RewardConfig LootboxRewardDetailsBig => field ??= Find();
    public RewardConfig LootboxRewardDetailsSmall => field ??= Find();
    public RewardConfig LootboxRewardPremium => field ??= Find();
    public RewardConfig LootboxRewardSupreme => field ??= Find();
    public RewardConfig MaxDrivers_reward => field ??= Find();
    public RewardConfig Metal_door_production_reward => field ??= Find();
    /// <summary>
    /// The New_factory names have no reward suffix, unlike New_region_reward below, yet they return
    /// a RewardConfig like the rest.
    /// </summary>
    public RewardConfig New_factory_IronMill => field ??= Find();
    public RewardConfig New_factory_SmeltingPlant => field ??= Find();
    public RewardConfig New_factory_WoodFactory => field ??= Find();
    /// <summary>
    /// Stands beside the named region rewards as one more entry; no code here falls back to it when
    /// a named region has no reward.
    /// </summary>
    public RewardConfig New_region_reward => field ??= Find();
    public RewardConfig New_York_region_reward => field ??= Find();
    public RewardConfig NNY_region_reward => field ??= Find();
    public RewardConfig Normal_details_big_reward => field ??= Find();
    public RewardConfig Normal_details_medium_reward => field ??= Find();
    public RewardConfig Normal_details_reward => field ??= Find();
    public RewardConfig Normal_details_small_reward => field ??= Find();
    public RewardConfig NormalDetailsReward => field ??= Find();
    public RewardConfig People_reward => field ??= Find();
    public RewardConfig Pipes_production_reward => field ??= Find();
    public RewardConfig Planks_production_reward => field ??= Find();
    public RewardConfig Plant_reward => field ??= Find();
    public RewardConfig PRR_region_reward => field ??= Find();
    public RewardConfig Rare_details_big_reward => field ??= Find();
    public RewardConfig Rare_details_medium_reward => field ??= Find();
    public RewardConfig Rare_details_reward => field ??= Find();
    public RewardConfig Rare_details_small_reward => field ??= Find();
    public RewardConfig RareDetailsReward => field ??= Find();
    public RewardConfig Rebar_production_reward => field ??= Find();
    public RewardConfig Rebar_reward => field ??= Find();
    public RewardConfig RobertReward => field ??= Find();
    public RewardConfig Screws_production_reward => field ??= Find();
    public RewardConfig Screws_reward => field ??= Find();
    public RewardConfig SeasonPassPoints_reward => field ??= Find();
    public RewardConfig SF_region_reward => field ??= Find();
    public RewardConfig Silicon_production_reward => field ??= Find();
    public RewardConfig Soft_big_reward => field ??= Find();
    /// <summary>
    /// The Soft sizes use "middle" where the details rewards use "medium", so a name put together
    /// from a shared size word would miss one of the two groups.
    /// </summary>
    public RewardConfig Soft_middle_reward => field ??= Find();
    public RewardConfig Soft_reward => field ??= Find();
    public RewardConfig Soft_small_reward => field ??= Find();
    public RewardConfig SoftReward => field ??= Find();
    /// <summary>
    /// The lower-case first letter is part of the name. Changing it to suit C# style would change
    /// the one thing that tells this lookup from the others.
    /// </summary>
    public RewardConfig station_unlocked_reward => field ??= Find();
    public RewardConfig Steel_production_reward => field ??= Find();
    public RewardConfig Steel_reward => field ??= Find();
    public RewardConfig Thanksgiving_Day_region_reward => field ??= Find();
    public RewardConfig WilliamReward => field ??= Find();
    public RewardConfig Window_frame_production_reward => field ??= Find();
    public RewardConfig Wire_production_reward => field ??= Find();
    public RewardConfig Wrench_production_reward => field ??= Find();
}

/// <summary>
/// Callers that depend on this interface see just what is declared here, so a property added to
/// AllRewards alone stays out of their reach. One added here alone stops the build until AllRewards
/// implements it.
/// </summary>
public interface IAllRewards : IConfigCatalogue<RewardConfig>
{
    RewardConfig Aluminum_production_reward { get; }
    RewardConfig BeatriceReward { get; }
    RewardConfig Christmas_event_reward { get; }
    RewardConfig Coal_production_reward { get; }
    RewardConfig Coal_reward { get; }
    RewardConfig Copper_production_reward { get; }
    RewardConfig DailyLootbox1_reward { get; }
    RewardConfig DailyLootbox2_reward { get; }
    RewardConfig DailyLootbox3_reward { get; }
    RewardConfig DailyLootbox4_reward { get; }
    RewardConfig DailyLootbox5_reward { get; }
    RewardConfig DailyLootbox6_reward { get; }
    RewardConfig DailyLootbox7_reward { get; }
    RewardConfig DailyLootbox8_reward { get; }
    RewardConfig DailyLootbox9_reward { get; }
    RewardConfig Door_production_reward { get; }
    RewardConfig Epic_details_big_reward { get; }
    RewardConfig Epic_details_medium_reward { get; }
    RewardConfig Epic_details_reward { get; }
    RewardConfig Epic_details_small_reward { get; }
    /// <summary>
    /// Get-only, as are the others: callers can read a config but cannot put another in its place.
    /// </summary>
    RewardConfig EpicDetailsReward { get; }
    RewardConfig EventPassPoints_reward { get; }
    RewardConfig Experience_reward { get; }
    RewardConfig Hard_pack1_reward { get; }
    RewardConfig Hard_pack2_reward { get; }
    RewardConfig Hard_pack3_reward { get; }
    RewardConfig Hard_pack4_reward { get; }
    RewardConfig Hard_pack5_reward { get; }
    RewardConfig Hard_reward { get; }
    RewardConfig HardReward { get; }
    RewardConfig Heating_radiator_production_reward { get; }
    RewardConfig Iron_ore_production_reward { get; }
    RewardConfig Iron_ore_reward { get; }
    RewardConfig Iron_production_reward { get; }
    RewardConfig Iron_reward { get; }
    RewardConfig Keys_reward { get; }
    RewardConfig KeysReward { get; }
    RewardConfig Ladder_production_reward { get; }
    RewardConfig Legendary_details_big_reward { get; }
    RewardConfig Legendary_details_medium_reward { get; }
    RewardConfig Legendary_details_reward { get; }
    RewardConfig Legendary_details_small_reward { get; }
    RewardConfig LegendaryDetailsReward { get; }
    /// <summary>
    /// The return type is not nullable, so callers are not asked to check for null.
    /// </summary>
    RewardConfig Locomotive_reward_1 { get; }
    RewardConfig Locomotive_reward_2 { get; }
    RewardConfig Locomotive_reward_3 { get; }
    RewardConfig Locomotive_reward_4 { get; }
    RewardConfig Locomotive_reward_5 { get; }
    RewardConfig LootboxRewardBase { get; }
    RewardConfig LootboxRewardDetailsBig { get; }
    RewardConfig LootboxRewardDetailsSmall { get; }
    RewardConfig LootboxRewardPremium { get; }
    RewardConfig LootboxRewardSupreme { get; }
    RewardConfig MaxDrivers_reward { get; }
    RewardConfig Metal_door_production_reward { get; }
    RewardConfig New_factory_IronMill { get; }
    RewardConfig New_factory_SmeltingPlant { get; }
    RewardConfig New_factory_WoodFactory { get; }
    RewardConfig New_region_reward { get; }
    RewardConfig New_York_region_reward { get; }
    RewardConfig NNY_region_reward { get; }
    RewardConfig Normal_details_big_reward { get; }
    RewardConfig Normal_details_medium_reward { get; }
    RewardConfig Normal_details_reward { get; }
    RewardConfig Normal_details_small_reward { get; }
    RewardConfig NormalDetailsReward { get; }
    RewardConfig People_reward { get; }
    RewardConfig Pipes_production_reward { get; }
    RewardConfig Planks_production_reward { get; }
    RewardConfig Plant_reward { get; }
    RewardConfig PRR_region_reward { get; }
    RewardConfig Rare_details_big_reward { get; }
    RewardConfig Rare_details_medium_reward { get; }
    RewardConfig Rare_details_reward { get; }
    RewardConfig Rare_details_small_reward { get; }
    RewardConfig RareDetailsReward { get; }
    RewardConfig Rebar_production_reward { get; }
    RewardConfig Rebar_reward { get; }
    RewardConfig RobertReward { get; }
    RewardConfig Screws_production_reward { get; }
    RewardConfig Screws_reward { get; }
    RewardConfig SeasonPassPoints_reward { get; }
    RewardConfig SF_region_reward { get; }
    RewardConfig Silicon_production_reward { get; }
    RewardConfig Soft_big_reward { get; }
    RewardConfig Soft_middle_reward { get; }
    RewardConfig Soft_reward { get; }
    RewardConfig Soft_small_reward { get; }
    RewardConfig SoftReward { get; }
    RewardConfig station_unlocked_reward { get; }
    RewardConfig Steel_production_reward { get; }
    RewardConfig Steel_reward { get; }
    RewardConfig Thanksgiving_Day_region_reward { get; }
    RewardConfig WilliamReward { get; }
    RewardConfig Window_frame_production_reward { get; }
    RewardConfig Wire_production_reward { get; }
    RewardConfig Wrench_production_reward { get; }
}

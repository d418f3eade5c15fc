/*
 * Turns battle pass happenings into analytics events, one event per call, each sent with flush
 * set. Reward and experience reports take the pass id from the feature's current config, while
 * level-up and purchase reports take it from their caller. The class keeps no state of its own, so
 * calls may come in any order, but the current pass must still be the right one when a reward or
 * experience is reported.
 */
using Quarrin.GameLogicLayer.Adapters.Api.BattlePass;
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.GameLogicLayer.Features.Rewards.Models;
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.AnalyticsFeature.Impl;

/// <summary>Reports the story battle pass: rewards taken, points earned, levels reached and the premium track bought.</summary>
public sealed class BattlePasseAnalyticsWrapper(IAnalyticsService analytics, IBattlePassFeature battlePassFeature)
    : IBattlePassAdapterAnalytics
{
    /// <summary>
    /// Goes out as pass_type with each event of this class.
    /// </summary>
    private const string PassType = "story";

    /// <summary>
    /// Evaluated anew at each use, so it follows a change of pass; with no current pass it is an
    /// empty string and the event is still sent.
    /// </summary>
    private string PassId => battlePassFeature.CurrentBattlePassConfig?.Id ?? "";

    /// <summary>
    /// A reward without an amount counts as one: null is sent as 1, an amount of 5 as 5. The level
    /// key is bp_level here and level_bp in the other events, so queries must use the right name
    /// for each.
    /// </summary>
    public void SendBattlePassGetReward(int levelPass, IRewardModel reward, bool getAll) =>
        analytics.SendEvent(
            "battlepass_get_reward",
            new()
            {
                ["reward_type"] = reward.Id,
                ["reward_quantity"] = reward.Amount ?? 1,
                ["pass_type"] = PassType,
                ["pass_id"] = PassId,
                ["bp_level"] = levelPass,
                ["clicked_get_all_rewards"] = getAll,
            },
            flush: true
        );

    /// <summary>
    /// The task id is sent as the action, which tells what earned the points; the amount is what
    /// this call reports, not a sum kept here.
    /// </summary>
    public void SendBattlePassGetExp(int levelPass, string taskId, int amount) =>
        analytics.SendEvent(
            "battlepass_get_exp",
            new()
            {
                ["pass_type"] = PassType,
                ["pass_id"] = PassId,
                ["level_bp"] = levelPass,
                ["action"] = taskId,
                ["value"] = amount,
            },
            flush: true
        );

    /// <summary>
    /// Uses the caller's pass id, so the report names that pass even if the current one has changed
    /// by then.
    /// </summary>
    public void SendBattlePassLevelUp(string passId, int level) =>
        analytics.SendEvent(
            "battlepass_level_up",
            new()
            {
                ["pass_type"] = PassType,
                ["pass_id"] = passId,
                ["level_bp"] = level,
            },
            flush: true
        );

    /// <summary>
    /// The source is fixed, so a purchase from another place would need a parameter here to be told
    /// apart.
    /// </summary>
    public void SendBattlePassPayed(string passId, int level) =>
        analytics.SendEvent(
            "payed_pass_activation",
            new()
            {
                ["pass_type"] = PassType,
                ["pass_id"] = passId,
                ["level_bp"] = level,
                ["source"] = "buy_button",
            },
            flush: true
        );
}

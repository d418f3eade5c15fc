/*
 * Turns event pass actions into analytics events. Callers hand over plain values or one of the
 * parameter records, and each method builds a single event from them, except the completion
 * report, which goes through the levels and sends one claim event per reward handed out. The event
 * names and keys are fixed strings that the receiving side has to match.
 */
using Quarrin.AnalyticsFeature;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.DataLayer.Passes;

/// <summary>
/// RewardId is empty and RewardAmount zero when a completed level has no reward on the reported
/// track.
/// </summary>
public readonly record struct ClaimRewardAnalyticsParams(
    string PassType,
    string PassId,
    string RewardId,
    int RewardAmount,
    int Level,
    bool IsGetAll
);

public readonly record struct GetPointAnalyticsParams(
    string PassType,
    string PassId,
    int CurrentPassLevel,
    string Action,
    int PointsCount
);

/// <summary>Reports the event pass's claims, points, levels and premium purchases.</summary>
public sealed class PassesAnalytics(IAnalyticsService analytics) : IPassesAnalytics
{
    public const string PassType = "events";

    public void SendClaimedReward(ClaimRewardAnalyticsParams info) =>
        analytics.SendEvent(
            "battlepass_get_reward",
            new()
            {
                ["reward_type"] = info.RewardId,
                ["reward_quantity"] = info.RewardAmount,
                ["bp_level"] = info.Level,
                ["pass_type"] = info.PassType,
                ["pass_id"] = info.PassId,
                ["clicked_get_all_rewards"] = info.IsGetAll,
            }
        );

    /// <summary>Reports what a completion handed out, judged by the claimed sets as they were before it.</summary>
    public void SendClaimedRewardsOnCompletePassAnalytics(
        IEnumerable<PassLevelConfig?> levels,
        PassItem item,
        IReadOnlySet<int> claimedSoft,
        IReadOnlySet<int> claimedPremium,
        bool hasPremium
    )
    {
        // Null entries, which stand for levels without a configuration, are dropped, as are levels
        // above the reached one. With level 3 reached, soft claims 1 and 2, premium claim 1 and
        // premium owned, this sends the premium reward of level 2 and then the soft and premium
        // rewards of level 3.
        foreach (var level in levels.OfType<PassLevelConfig>().Where(level => level.Level <= item.ReachedLevel))
        {
            if (!claimedSoft.Contains(level.Level))
                SendLevelReward(item.Id, level.SoftReward, level.Level);
            if (hasPremium && !claimedPremium.Contains(level.Level))
                SendLevelReward(item.Id, level.PremiumReward, level.Level);
        }
    }

    /// <summary>
    /// The level travels as level_bp here but as bp_level in the claim event, so the keys can't be
    /// swapped between them.
    /// </summary>
    public void SendGetPoints(GetPointAnalyticsParams info) =>
        analytics.SendEvent(
            "battlepass_get_exp",
            new()
            {
                ["pass_type"] = info.PassType,
                ["pass_id"] = info.PassId,
                ["level_bp"] = info.CurrentPassLevel,
                ["action"] = info.Action,
                ["value"] = info.PointsCount,
            }
        );

    public void SendGetPoints(string passType, string passId, int currentLevel, string action, int pointsCount) =>
        SendGetPoints(new GetPointAnalyticsParams(passType, passId, currentLevel, action, pointsCount));

    public void SendLevelUp(string passType, string passId, int level) =>
        analytics.SendEvent(
            "battlepass_level_up",
            new()
            {
                ["pass_type"] = passType,
                ["pass_id"] = passId,
                ["level_bp"] = level,
            }
        );

    public void SendPurchasePremiumEvent(string passType, string passId, int level) =>
        analytics.SendEvent(
            "payed_pass_activation",
            new()
            {
                ["pass_type"] = passType,
                ["pass_id"] = passId,
                ["level_bp"] = level,
                ["source"] = "buy_button",
            }
        );

    /// <summary>
    /// Used for completion only, hence the get-all flag is false. A level without a reward is still
    /// reported, with an empty id and amount 0.
    /// </summary>
    private void SendLevelReward(string passId, Reward? reward, int level) =>
        SendClaimedReward(new(PassType, passId, reward?.Id ?? "", reward?.Amount ?? 0, level, false));
}

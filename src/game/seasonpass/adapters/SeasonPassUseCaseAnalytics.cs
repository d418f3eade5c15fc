/*
 * Builds the analytics events for claimed rewards and bought passes, adding the pass id and the
 * wallet's balances as they stand when the event is sent. The claim methods end in the first
 * SendClaimedReward overload. For a claim of everything at once, the caller takes a list of levels
 * before claiming and hands it to the matching SendCollectAll method afterwards, which sends one
 * event per level.
 */
using System.Globalization;
using Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.GameLogicLayer.Adapters.Impl.SeasonPass;

/// <summary>Reports the season pass's claims and purchases, each with the player's balances.</summary>
public sealed class SeasonPassUseCaseAnalytics(ISeasonPassAdapter seasonPass, IGlimraQuarrin glimra, IAnalyticsService analytics)
{
    private ISeasonPassModel Model => glimra.SeasonPass.Model;

    public void SendClaimedReward(string rewardId, int rewardCount, int level, bool clickedGetAll) =>
        analytics.SendEvent(
            "battlepass_get_reward",
            new()
            {
                ["reward_type"] = rewardId,
                ["reward_quantity"] = rewardCount,
                ["bp_level"] = level,
                ["pass_type"] = "season",
                ["pass_id"] = Model.Id,
                ["clicked_get_all_rewards"] = clickedGetAll ? 1 : 0,
                ["Currencies"] = Currencies(),
            }
        );

    /// <summary>
    /// A reward entity without an amount is reported as a quantity of 1.
    /// </summary>
    public void SendClaimedReward(ISeasonPassRewardModel reward, int level, bool clickedGetAll) =>
        SendClaimedReward(reward.RewardEntity.Id, reward.RewardEntity.Amount ?? 1, level, clickedGetAll);

    /// <summary>
    /// Level is the one being worked towards, so 1 is taken off: at Level 5 the event says 4.
    /// </summary>
    public void SendPurchasePremiumEvent() =>
        analytics.SendEvent(
            "payed_pass_activation",
            new()
            {
                ["pass_type"] = "season",
                ["pass_id"] = Model.Id,
                ["level_bp"] = seasonPass.Level - 1,
                ["source"] = "buy_button",
                ["Currencies"] = Currencies(),
            }
        );

    public void SendCollectAllFreeRewards(IReadOnlyList<ISeasonPassLevelModel> levels)
    {
        foreach (var level in levels)
            SendClaimedReward(level.FreeTicketReward, level.Level, clickedGetAll: true);
    }

    public void SendCollectAllPremiumRewards(IReadOnlyList<ISeasonPassLevelModel> levels)
    {
        foreach (var level in levels)
            SendClaimedReward(level.PremiumTicketReward, level.Level, clickedGetAll: true);
    }

    /// <summary>
    /// Needs a pass with an infinity reward, and reports level 1 whatever the player's level.
    /// </summary>
    public void SendClaimInfinityReward() =>
        SendClaimedReward(Model.SeasonPassInfinityRewardModel!.RewardId, rewardCount: 1, level: 1, clickedGetAll: false);

    /// <summary>
    /// The list is built at once, so it keeps the levels as they were before the claim. A lazy
    /// query read afterwards would test IsRewardCollected again and could drop them.
    /// </summary>
    public List<ISeasonPassLevelModel> GetFreeRewardsToCollect() =>
        [.. ReachedLevels().Where(level => !level.FreeTicketReward.IsRewardCollected)];

    public List<ISeasonPassLevelModel> GetPremiumRewardsToCollect() =>
        [.. ReachedLevels().Where(level => !level.PremiumTicketReward.IsRewardCollected)];

    /// <summary>
    /// A level counts from the exact points it needs: with 100 points, one at 100 is in and one at
    /// 150 is not.
    /// </summary>
    private IEnumerable<ISeasonPassLevelModel> ReachedLevels() =>
        Model.Levels.Where(level => level.PointsToReach <= Model.CurrentLevel.CurrentPoints);

    private Dictionary<string, string> Currencies() =>
        glimra.Wallet.Currencies.ToDictionary(
            currency => currency.Id,
            currency => currency.Count.ToString(CultureInfo.InvariantCulture)
        );
}

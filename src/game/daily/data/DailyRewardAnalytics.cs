/*
 * Reports a claim as one get_reward event, followed by a currency event when the reward is soft or
 * hard currency. DailyRewardDataProvider calls it last in a claim, once the commands have run.
 */
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.DataLayer.DailyRewards;

/// <summary>Reports claimed daily rewards and the currencies they pay.</summary>
public sealed class DailyRewardAnalytics(IAnalyticsService analytics)
{
    /// <summary>
    /// The caller decides isCompleted: it is true when the claimed entry is the last of its kind in
    /// the current list.
    /// </summary>
    public void SendGetReward(DailyRewardEntity entity, bool isCompleted)
    {
        analytics.SendEvent(
            "get_reward",
            new()
            {
                ["reward_id"] = entity.RewardEntity.Id,
                ["reward_quantity"] = entity.RewardEntity.Amount ?? 0,
                ["reward_type"] = entity.IsMilestone ? "milestone" : "daily",
                ["reward_day"] = entity.Day,
                ["is_completed"] = isCompleted,
            },
            flush: true
        );
        SendCurrencyChanged(entity);
    }

    public void SendCurrencyChanged(DailyRewardEntity entity)
    {
        // A reward without an amount is reported as 0.
        var amount = entity.RewardEntity.Amount ?? 0;
        // Other reward ids match no case, so they produce only the get_reward event.
        switch (entity.RewardEntity.Id)
        {
            case "Soft":
                SendCurrencyEvent("soft_currency", entity.Id, amount);
                break;
            case "Hard":
                SendCurrencyEvent("hard_currency", entity.Id, amount);
                break;
        }
    }

    public void SendCurrencyEvent(string eventName, string itemId, int amount) =>
        analytics.SendEvent(
            eventName,
            new()
            {
                ["item_id"] = itemId,
                ["category"] = "daily_reward",
                ["value"] = amount,
            },
            flush: true
        );
}

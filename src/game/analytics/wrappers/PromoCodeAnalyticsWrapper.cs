/*
 * Looks up an entered promo code in the configuration and sends one "enter_promocode" event for
 * it. A matching row goes through Known, which reads its limits, validity and rewards and words
 * the status through Details; without a match, Unknown fills the same fields with placeholders.
 */
using Quarrin.Model;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Analytics;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.AnalyticsFeature.Impl;

/// <summary>Reports every attempt at a promo code, with what its row promises.</summary>
public sealed class PromoCodeAnalyticsWrapper(IAnalyticsService analytics, IConfigService configService) : IPromoCodeAnalytics
{
    public void SendEnteredPromoCodeAnalytics(string enteredPromoCode, PromoCodeStatus status)
    {
        // Case is ignored, so "abc" finds a row with code "ABC"; if several rows match, the first
        // one wins.
        var config = configService
            .Get<PromoCodeConfig>()
            .FirstOrDefault(row => string.Equals(row.Code, enteredPromoCode, StringComparison.OrdinalIgnoreCase));
        // The status counts only when a row was found. Without one, the event says that the code
        // does not exist, whatever status was passed.
        analytics.SendEvent("enter_promocode", config is null ? Unknown(enteredPromoCode) : Known(config, status), flush: true);
    }

    /// <summary>
    /// Carries the same keys as Known, so a field added to one belongs in the other too. The lists
    /// hold one placeholder each rather than being empty.
    /// </summary>
    private static Dictionary<string, object> Unknown(string entered) =>
        new()
        {
            ["promo_id"] = entered,
            ["usage_limit"] = "none",
            ["activation_details"] = "code_does_not_exist",
            ["active_from"] = DateTime.MinValue,
            ["active_to"] = DateTime.MaxValue,
            ["reward_type"] = new List<string> { "none" },
            ["reward_quantity"] = new List<int> { 0 },
            ["temporary_reward_type"] = new List<string> { "none" },
            ["temporary_reward_quantity"] = new List<int> { 0 },
            ["temporary_reward_timers"] = new List<int> { 0 },
        };

    private static Dictionary<string, object> Known(PromoCodeConfig config, PromoCodeStatus status)
    {
        var reward = ((IRewardData)config).Countable;
        var temporary = ((ITemporaryRewardData)config).RewardData;
        // A side of the validity period that the row does not limit gets the extreme date: a
        // FromDate row sends its own start and DateTime.MaxValue as its end. Reward types and
        // quantities pair by index. For temporary rewards these two lists are flattened across the
        // items, while the timers have one entry per item.
        return new()
        {
            ["promo_id"] = config.Code,
            ["usage_limit"] = config.IsOneOff ? "one_time_only" : "one_per_account",
            ["activation_details"] = Details(status),
            ["active_from"] = config.ValidityPeriod is PromoCodeValidityPeriod.FromDate or PromoCodeValidityPeriod.TimePeriod
                ? config.FromDateTime
                : DateTime.MinValue,
            ["active_to"] = config.ValidityPeriod is PromoCodeValidityPeriod.UntilDate or PromoCodeValidityPeriod.TimePeriod
                ? config.UntilDateTime
                : DateTime.MaxValue,
            ["reward_type"] = reward.Keys.ToList(),
            ["reward_quantity"] = reward.Values.ToList(),
            ["temporary_reward_type"] = temporary.SelectMany(item => item.RewardData.Countable.Keys).ToList(),
            ["temporary_reward_quantity"] = temporary.SelectMany(item => item.RewardData.Countable.Values).ToList(),
            ["temporary_reward_timers"] = temporary.Select(item => item.TimerValueIsSeconds).ToList(),
        };
    }

    /// <summary>
    /// A status without a case here is reported as "none", so a new status needs its own line to be
    /// told apart.
    /// </summary>
    private static string Details(PromoCodeStatus status) =>
        status switch
        {
            PromoCodeStatus.Success => "activation_success",
            PromoCodeStatus.Pending => "pending",
            PromoCodeStatus.UnknownPromoCode => "code_does_not_exist",
            PromoCodeStatus.AlreadyActivated => "usage_limit_exceeded",
            PromoCodeStatus.ExpiredTime => "code_expired",
            PromoCodeStatus.ConnectionError => "server_connection_error",
            _ => "none",
        };
}

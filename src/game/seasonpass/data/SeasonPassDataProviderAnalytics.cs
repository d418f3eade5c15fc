/*
 * Sends the events for earned points and for level changes, each with the pass's id.
 */
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.DataLayer.SeasonPass;

/// <summary>Reports season pass points and levels. It takes the level being worked towards and reports the one reached.</summary>
public sealed class SeasonPassDataProviderAnalytics(IAnalyticsService analytics)
{
    /// <summary>
    /// The value is what was just gained, not the total; the action is a delivery's order id, or
    /// "buy_exp" for the paid offer.
    /// </summary>
    public void SendSeasonPassGetPoints(string action, int value, string passId, int level) =>
        analytics.SendEvent(
            "battlepass_get_exp",
            new()
            {
                ["pass_type"] = "season",
                ["pass_id"] = passId,
                ["level_bp"] = level - 1,
                ["action"] = action,
                ["value"] = value,
            }
        );

    /// <summary>
    /// When a recount moves the level from 3 to 4, SeasonPassInfo passes 4 and the event says 3.
    /// </summary>
    public void SendSeasonPassLevelChanged(string passId, int level) =>
        analytics.SendEvent(
            "battlepass_level_up",
            new()
            {
                ["pass_type"] = "season",
                ["pass_id"] = passId,
                ["level_bp"] = level - 1,
            }
        );
}

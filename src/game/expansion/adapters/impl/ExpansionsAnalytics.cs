/*
 * Turns the clan event's current state into two analytics events, one for a registration quest and
 * one for a finished delivery. Each method reads the models through glimra at the moment of the
 * call, fills a dictionary and sends it, keeping nothing between calls. Flags go out as 1 or 0,
 * and a missing clan or season as empty text.
 */
using System.Globalization;
using Quarrin.GameLogicLayer.Adapters.GameTasks;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.GameLogicLayer.Adapters.Expansions.Impl;

/// <summary>Reports progress on registration quests and finished deliveries of the clan event.</summary>
public sealed class ExpansionsAnalytics(IAnalyticsService analyticsService, IGlimraQuarrin glimra) : IExpansionsAnalytics
{
    public void SendClanWarRegistryMission(IGameTaskModel gameTaskModel)
    {
        // Points are the quest's whole reward once completed and 0 before, so partial progress
        // shows only in mission_progress.
        var args = new Dictionary<string, object>
        {
            ["event_name"] = glimra.Expansion.Registration.SeasonId ?? "",
            ["mission_name"] = gameTaskModel.Id,
            ["mission_progress"] = Fraction(gameTaskModel.Progress, gameTaskModel.RequiredProgress),
            ["is_completed"] = gameTaskModel.IsCompleted ? 1 : 0,
            ["personal_contribution_points"] = gameTaskModel.IsCompleted ? gameTaskModel.RewardCount : 0,
        };
        analyticsService.SendEvent("clan_war_registry_mission", args, true);
    }

    /// <summary>
    /// A delivery whose order or locomotive has gone is not reported: the event names both, and the delivery must finish
    /// whatever happens here.
    /// </summary>
    public void SendRouteCompleted(string orderId, string locomotiveId, int resourceCount, int score, bool isBoosted)
    {
        var corporation = glimra.Corporations.MyCorporation;
        var currentEvent = glimra.Expansion.Event;
        var order = currentEvent.Orders.Find(candidate => candidate.Id == orderId);
        // The search covers only the order's own region, so an order without a region also ends in
        // the warning below.
        var locomotive = order?.Region?.Locomotives.Find(candidate => candidate.Uid == locomotiveId);
        if (order is null || locomotive is null)
        {
            Log.Warning($"[ExpansionsAnalytics] Route of {orderId}/{locomotiveId} not reported: order or locomotive missing");
            return;
        }
        // Order progress is the count at the time of the call: 30 of 40 sends "30/40" and 0, 40 of
        // 40 sends "40/40" and 1.
        var args = new Dictionary<string, object>
        {
            ["clan_id"] = corporation?.Id ?? "",
            ["clan_name"] = corporation?.Name ?? "",
            ["event_name"] = currentEvent.SeasonId ?? "",
            ["league"] = corporation?.League ?? "",
            ["railline_name"] = order.RoadId,
            ["train_id"] = locomotive.Blueprint.Id,
            ["train_type"] = locomotive.Blueprint.Rarity.Id,
            ["resource_type"] = order.Resource.Id,
            ["resource_quantity"] = resourceCount,
            ["travel_time"] = (int)order.TripTime.TotalSeconds,
            ["is_boosted"] = isBoosted ? 1 : 0,
            ["personal_contribution_points"] = score,
            ["order_progress"] = Fraction(order.ResourceCount, order.ResourceLimit),
            ["is_order_finished"] = order.ResourceCount >= order.ResourceLimit ? 1 : 0,
        };
        analyticsService.SendEvent("joint_order_route_completed", args, true);
    }

    /// <summary>
    /// Builds text without dividing, so a zero target is harmless and 5 of 10 stays "5/10"; the
    /// invariant culture keeps the format the same on every device.
    /// </summary>
    private static string Fraction(int value, int of) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", value, of);
}

/*
 * Builds the parameter dictionary for the analytics events of orders. A caller takes a fresh
 * dictionary from Shared and lets AddRewards and AddGoal write into that same instance, while
 * Prerequisites only returns a string for the caller to store. No state is kept between calls.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.Data.Orders;

/// <summary>The parameters that the analytics of story and generated orders share, in the order in which they are sent.</summary>
public static class OrderAnalyticsParameters
{
    public static Dictionary<string, object> Shared(IBaseDeliveryOrder order, string difficulty) =>
        new()
        {
            ["point_id"] = order.AppearancePointId,
            ["order_id"] = order.Id,
            ["order_type"] = order is IEventOrder ? EventType(order) : PlainType(order),
            ["order_difficulty"] = difficulty,
        };

    /// <summary>
    /// Joins the rarity ids with underscores and lowers them, so Rare and Epic become rare_epic;
    /// the pattern also catches a null list.
    /// </summary>
    public static string Prerequisites(IBaseDeliveryOrder order) =>
        order.RequiredLocomotiveRarity is { Count: > 0 } rarities
            ? string.Join("_", rarities.Select(rarity => rarity.Id)).ToLowerInvariant()
            : "";

    public static void AddRewards(Dictionary<string, object> parameters, IBaseDeliveryOrder order, Func<string, bool> isPaid)
    {
        // Filtered once into a list, so entry n of the types below belongs to entry n of the
        // quantities.
        var paid = order.Rewards.Where(reward => isPaid(reward.Id)).ToList();
        parameters["reward_type"] = paid.Select(reward => reward.Id).ToList();
        parameters["reward_quantity"] = paid.Select(reward => reward.Amount).ToList();
    }

    public static void AddGoal(Dictionary<string, object> parameters, IBaseDeliveryOrder order)
    {
        parameters["goal_resources_type"] = order.TargetResource.Id;
        parameters["goal_resources_quantity"] = order.TargetResourceCount;
    }

    private static string EventType(IBaseDeliveryOrder order) => order is IGeneratedOrder ? "event_generated" : "event_standard";

    private static string PlainType(IBaseDeliveryOrder order) => order is IGeneratedOrder ? "generated" : "standard";
}

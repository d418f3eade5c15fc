/*
 * Reports the trips of deliveries and mines, filling each event from the ids it is given. Orders,
 * jobs and locomotives come from the inventory, and configs from the config service, except that a
 * generated order carries its own. A missing order, job or config throws before anything is sent,
 * so calls must come while the inventory still holds them. A missing locomotive is tolerated when
 * a trip is completed or collected, but not when a mining trip starts. Mining completion and
 * collection share one event and differ by status.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Analytics;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.AnalyticsFeature.Impl;

/// <summary>Reports finished deliveries and mining trips with what their orders and locomotives are.</summary>
public sealed class OrderAnalyticsWrapper(IAnalyticsService analytics, IConfigService configService, IInventory inventory)
    : IOrderAnalytics
{
    /// <summary>
    /// Sent in place of the locomotive's model and type when it is no longer in the inventory.
    /// </summary>
    private const string Missing = "missing";

    /// <summary>
    /// Must run while the order is still in the inventory, and after its progress is updated if the
    /// event is to include this trip.
    /// </summary>
    public void SendDeliveryRouteCompleted(
        string orderId,
        string locomotiveId,
        string resourceId,
        int amount,
        float leadTime,
        bool boosted
    )
    {
        var order = inventory.Get<Order>(orderId) ?? throw new InvalidOperationException($"No order {orderId}");
        // A generated order is described by the config it holds; any other order's id is also the
        // id of its delivery config, and Require throws if there is none.
        var config = order is GeneratedOrder generated ? generated.GeneratedConfig : Require<DeliveryConfig>(order.Id);
        // May be null, for example when the locomotive has left the inventory; the event then goes
        // out with "missing" for its model and type.
        var locomotive = inventory.Get<Locomotive>(locomotiveId);
        // The resource type and quantity describe this trip, while the goal fields and the current
        // quantity describe the whole order. A trip of 20 towards 100 with progress 60 sends 20,
        // 100 and 60.
        analytics.SendEvent(
            "order_route_completed",
            new()
            {
                ["point_id"] = config.AppearancePointId,
                ["order_id"] = config.Id,
                ["order_type"] = OrderType(order, config),
                ["order_difficulty"] = order is GeneratedOrder ? Difficulty(config) : "",
                ["train_id"] = locomotive?.LocomotiveConfigId ?? Missing,
                ["train_type"] = locomotive?.LocomotiveTypeConfig.Id ?? Missing,
                ["resource_type"] = resourceId,
                ["resource_quantity"] = amount,
                ["travel_time"] = leadTime,
                ["is_boosted"] = boosted,
                ["goal_resources_type"] = config.Resource.ResourceId,
                ["goal_resources_quantity"] = config.TargetResourceCount,
                ["current_sources_quantity"] = order.Progress,
            },
            flush: true
        );
    }

    /// <summary>
    /// The order must be in the inventory under the config's own id before this is called, or it
    /// throws. The order then tells only its id and whether it is generated; the rest comes from
    /// the config.
    /// </summary>
    public void SendDeliveryStarted(DeliveryConfig deliveryConfig)
    {
        var order =
            inventory.Get<Order>(deliveryConfig.Id) ?? throw new InvalidOperationException($"No order {deliveryConfig.Id}");
        // Materialised once, so the reward types and quantities below are read from one list and
        // stay matched by index.
        var rewards = deliveryConfig.RewardConfigs.ToList();
        // Required locomotive types are joined with underscores and lowercased: ids "A" and "B"
        // give "a_b", and no requirement gives an empty string.
        analytics.SendEvent(
            "order_started",
            new()
            {
                ["point_id"] = deliveryConfig.AppearancePointId,
                ["order_id"] = order.Id,
                ["order_type"] = OrderType(order, deliveryConfig),
                ["order_difficulty"] = order is GeneratedOrder ? Difficulty(deliveryConfig) : "",
                ["prerequisites"] = string.Join("_", deliveryConfig.RequiredLocomotiveTypes.Select(type => type.Id))
                    .ToLowerInvariant(),
                ["reward_type"] = rewards.Select(reward => reward.Key.Id).ToList(),
                ["reward_quantity"] = rewards.Select(reward => reward.Value).ToList(),
                ["goal_resources_type"] = deliveryConfig.Resource.ResourceId,
                ["goal_resources_quantity"] = deliveryConfig.TargetResourceCount,
                ["status"] = "started",
                ["reset_method"] = "",
            },
            flush: true
        );
    }

    /// <summary>
    /// The point id is the id of a mining config; the appearance point that goes out as point_id is
    /// read from that config.
    /// </summary>
    public void SendResourceRouteStarted(string pointId, string jobId, string locomotiveId)
    {
        var mining = Require<MiningConfig>(pointId);
        // A trip can't start without its locomotive, so here its absence throws instead of being
        // reported as "missing".
        var locomotive =
            inventory.Get<Locomotive>(locomotiveId) ?? throw new InvalidOperationException($"No locomotive {locomotiveId}");
        // Resource, amount and travel time are taken from the job, so it must be stored in the
        // inventory before the start is reported.
        var job = inventory.Get<OrderJob>(jobId) ?? throw new InvalidOperationException($"No order job {jobId}");
        analytics.SendEvent(
            "resources_route_started",
            new()
            {
                ["point_id"] = mining.AppearancePointId,
                ["train_id"] = locomotive.LocomotiveConfigId,
                ["train_type"] = locomotive.LocomotiveTypeConfig.Id,
                ["resource_type"] = job.ResourceId,
                ["resource_quantity"] = job.ResourceAmount,
                ["travel_time"] = job.LeadTime,
            },
            flush: true
        );
    }

    /// <summary>
    /// Despite the parameter's name, the id is resolved as a mining config and no order is looked
    /// up. The locomotive may be absent.
    /// </summary>
    public void SendResourcesRouteCompleted(
        string orderId,
        string locomotiveId,
        string resourceId,
        int amount,
        float leadTime,
        bool boosted
    ) =>
        SendMiningCompleted(
            Require<MiningConfig>(orderId),
            inventory.Get<Locomotive>(locomotiveId),
            resourceId,
            amount,
            leadTime,
            boosted,
            "completed"
        );

    /// <summary>
    /// Sends the same event as a completion, with the status "get_sources", so counting trips by
    /// event name alone would count both. The values come from the job and not from the inventory,
    /// which needs to hold only the locomotive, if that.
    /// </summary>
    public void SendResourcesRouteCollect(OrderJob job) =>
        SendMiningCompleted(
            Require<MiningConfig>(job.OrderId),
            inventory.Get<Locomotive>(job.LocomotiveId),
            job.ResourceId,
            job.ResourceAmount,
            job.LeadTime,
            job.IsBoosted,
            "get_sources"
        );

    /// <summary>
    /// Takes a config and locomotive that are already resolved, so a missing config has thrown
    /// before this point and only the locomotive can be null.
    /// </summary>
    private void SendMiningCompleted(
        MiningConfig mining,
        Locomotive? locomotive,
        string resourceId,
        int amount,
        float leadTime,
        bool boosted,
        string status
    ) =>
        analytics.SendEvent(
            "resources_route_completed",
            new()
            {
                ["point_id"] = mining.AppearancePointId,
                ["train_id"] = locomotive?.LocomotiveConfigId ?? Missing,
                ["train_type"] = locomotive?.LocomotiveTypeConfig.Id ?? Missing,
                ["resource_type"] = resourceId,
                ["resource_quantity"] = amount,
                ["travel_time"] = leadTime,
                ["is_boosted"] = boosted,
                ["status"] = status,
            },
            flush: true
        );

    /// <summary>
    /// The region decides the event part and the order's class the generated part. A generated
    /// order in an event region gives "event_generated", and the same order in another region gives
    /// "generated".
    /// </summary>
    private static string OrderType(Order order, DeliveryConfig config) =>
        (config.Region.Instance is EventRegionConfig, order is GeneratedOrder) switch
        {
            (true, true) => "event_generated",
            (true, false) => "event_standard",
            (false, true) => "generated",
            _ => "standard",
        };

    /// <summary>
    /// Lowercases the difficulty, so a value written as "Hard" goes out as "hard". A config that
    /// isn't a generated one gives an empty string instead of failing.
    /// </summary>
    private static string Difficulty(DeliveryConfig config) =>
        config is GeneratedDeliveryConfig generated ? generated.DifficultyConfig.Difficulty.ToString().ToLowerInvariant() : "";

    /// <summary>
    /// Turns a missing config into an exception that names the type and id, so callers can use the
    /// result without a null check.
    /// </summary>
    private T Require<T>(string id)
        where T : BaseConfigData => configService.Get<T>(id) ?? throw new InvalidOperationException($"No {typeof(T).Name} {id}");
}

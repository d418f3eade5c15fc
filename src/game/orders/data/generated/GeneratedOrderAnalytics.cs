/*
 * Sends the analytics events of generated orders, each built on the shared parameters with the
 * order's own difficulty. The last status reported for an order is kept in memory, which lets
 * OrderStarted drop a repeated start until SendOrderCompleted forgets it. Rewards are filtered by
 * what the delivery provider allows at the moment of sending.
 */
using Quarrin.Adapters.Orders;
using Quarrin.Data.Orders;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.DataLayer.GeneratedOrders;

/// <summary>Reports generated orders: created, selected, reset, a trip started, completed.</summary>
public sealed class GeneratedOrderAnalytics(IAnalyticsService analytics, IDeliveryOrdersProvider adapter)
{
    private const string Started = "started";

    private readonly Dictionary<string, string> _generatedOrdersAnalyticsStatuses = [];

    public void OrderStarted(IGeneratedOrder order, string resetMethod, string status)
    {
        // TryAdd fails when the order already has a status. Only a start that follows a start is
        // dropped: another status, then started, then started again sends two events, while any
        // other status goes out each time and replaces the one kept.
        if (!_generatedOrdersAnalyticsStatuses.TryAdd(order.Id, status))
        {
            if (status == Started && _generatedOrdersAnalyticsStatuses[order.Id] == Started)
                return;
            _generatedOrdersAnalyticsStatuses[order.Id] = status;
        }
        var parameters = Shared(order);
        parameters["prerequisites"] = OrderAnalyticsParameters.Prerequisites(order);
        OrderAnalyticsParameters.AddRewards(parameters, order, adapter.IsRewardAvailable);
        OrderAnalyticsParameters.AddGoal(parameters, order);
        parameters["status"] = status;
        parameters["reset_method"] = resetMethod;
        analytics.SendEvent("order_started", parameters, true);
    }

    public void SendOrderCompleted(IGeneratedOrder order)
    {
        // Clears the status, so a later start under the same id is reported again.
        _generatedOrdersAnalyticsStatuses.Remove(order.Id);
        var parameters = Shared(order);
        OrderAnalyticsParameters.AddRewards(parameters, order, adapter.IsRewardAvailable);
        OrderAnalyticsParameters.AddGoal(parameters, order);
        analytics.SendEvent("order_completed", parameters, true);
    }

    public void SendDeliveryRouteStarted(IGeneratedOrder order, ILocomotiveModel locomotive, int resourceAmount)
    {
        var parameters = Shared(order);
        parameters["train_id"] = locomotive.Blueprint.Id;
        parameters["train_type"] = locomotive.Blueprint.Rarity.Id;
        parameters["resource_type"] = order.TargetResource.Id;
        parameters["resource_quantity"] = resourceAmount;
        parameters["travel_time"] = order.LeadTime;
        OrderAnalyticsParameters.AddGoal(parameters, order);
        // Expects an order whose progress already counts this trip and gives the amount before it:
        // a progress of 60 with a trip of 20 gives 40.
        parameters["current_sources_quantity"] = order.Progress - resourceAmount;
        analytics.SendEvent("order_route_started", parameters, true);
    }

    private static Dictionary<string, object> Shared(IGeneratedOrder order) =>
        OrderAnalyticsParameters.Shared(order, order.Difficulty.LowerType);
}

/*
 * Builds and sends the analytics events of story orders. A status for each order id, held in
 * memory, keeps repeated clicks from being reported twice. Each event starts from the shared
 * parameters and adds its own. ScenarioOrderDataProvider calls in here after the matching game
 * action has succeeded.
 */
using Quarrin.Adapters.Orders;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.Data.Orders;

/// <summary>Reports story orders: unlocked, first clicked since the start of the game, a trip started, finished.</summary>
public sealed class ScenarioOrderAnalytics(IAnalyticsService analytics, IDeliveryOrdersProvider adapter)
{
    /// <summary>
    /// These two words serve both as the remembered status and as the value sent with the event.
    /// </summary>
    private const string New = "new";
    private const string Started = "started";

    private readonly Dictionary<string, string> _ordersAnalyticsStatuses = [];

    public void SendNewDeliveryUnlocked(IScenarioOrder order)
    {
        // An order that already has a status keeps it, so a click reported earlier is not
        // forgotten; the event is sent either way.
        _ordersAnalyticsStatuses.TryAdd(order.Id, New);
        SendOrderStarted(order, New);
    }

    public void SendScenarioOrderClicked(IScenarioOrder order)
    {
        // Makes sure the id has an entry, as the lookup that follows would throw without one.
        _ordersAnalyticsStatuses.TryAdd(order.Id, New);
        if (_ordersAnalyticsStatuses[order.Id] == Started)
            return;
        _ordersAnalyticsStatuses[order.Id] = Started;
        SendOrderStarted(order, Started);
    }

    public void SendDeliveryRouteStarted(IScenarioOrder order, ILocomotiveModel locomotive, int resourceAmount)
    {
        var parameters = OrderAnalyticsParameters.Shared(order, "");
        parameters["train_id"] = locomotive.Blueprint.Id;
        parameters["train_type"] = locomotive.Blueprint.Rarity.Id;
        parameters["resource_type"] = order.TargetResource.Id;
        parameters["resource_quantity"] = resourceAmount;
        parameters["travel_time"] = order.LeadTime;
        OrderAnalyticsParameters.AddGoal(parameters, order);
        // Takes this trip's load back out of the progress: with progress 30 and a load of 10 it
        // sends 20. It is set after the goal parameters, so this value is the one that stands.
        parameters["current_sources_quantity"] = order.Progress - resourceAmount;
        analytics.SendEvent("order_route_started", parameters, true);
    }

    public void SendOrderCompleted(IScenarioOrder order)
    {
        // The id is dropped, so the table does not keep finished orders.
        _ordersAnalyticsStatuses.Remove(order.Id);
        var parameters = OrderAnalyticsParameters.Shared(order, "");
        OrderAnalyticsParameters.AddRewards(parameters, order, adapter.IsRewardAvailable);
        OrderAnalyticsParameters.AddGoal(parameters, order);
        analytics.SendEvent("order_completed", parameters, true);
    }

    private void SendOrderStarted(IScenarioOrder order, string status)
    {
        var parameters = OrderAnalyticsParameters.Shared(order, "");
        parameters["prerequisites"] = OrderAnalyticsParameters.Prerequisites(order);
        OrderAnalyticsParameters.AddRewards(parameters, order, adapter.IsRewardAvailable);
        OrderAnalyticsParameters.AddGoal(parameters, order);
        parameters["status"] = status;
        parameters["reset_method"] = "";
        analytics.SendEvent("order_started", parameters, true);
    }
}

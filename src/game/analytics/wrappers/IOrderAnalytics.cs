/*
 * Contract for reporting trips: starts and completions for deliveries and mines, and for mines the
 * collecting as well. Most reports take ids, which OrderAnalyticsWrapper resolves through the
 * inventory and the configs.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Items;

namespace Quarrin.AnalyticsFeature;

/// <summary>Reports the trips of deliveries and mines.</summary>
public interface IOrderAnalytics
{
    void SendDeliveryStarted(DeliveryConfig deliveryConfig);
    void SendDeliveryRouteCompleted(
        string orderId,
        string locomotiveId,
        string resourceId,
        int amount,
        float leadTime,
        bool boosted
    );
    void SendResourceRouteStarted(string pointId, string jobId, string locomotiveId);
    /// <summary>
    /// In OrderAnalyticsWrapper the order id is looked up as the id of a mining config.
    /// </summary>
    void SendResourcesRouteCompleted(
        string orderId,
        string locomotiveId,
        string resourceId,
        int amount,
        float leadTime,
        bool boosted
    );
    /// <summary>
    /// Takes the job itself, so its amounts and ids must still be intact when this is called.
    /// </summary>
    void SendResourcesRouteCollect(OrderJob job);
}

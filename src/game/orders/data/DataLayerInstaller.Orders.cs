/*
 * Registers the data layer's order services in the container.
 */
using Quarrin.Data.Orders;
using Quarrin.DataLayer.Glimra.GameOrders;

namespace Quarrin.Data;

public sealed partial class DataLayerInstaller
{
    partial void BindOrders()
    {
        Container.BindAll<OrderDataProvider>();
        Container.BindAll<FinishedOrdersProvider>();
        Container.BindAll<OrderConfigDataProvider>();
        Container.BindAll<DeliveryOrdersProvider>();
        Container.BindAll<DeliveryService>();
        Container.BindAll<MiningOrdersProvider>();
        Container.BindAll<OrdersJobsDataProvider>();
        Container.BindAll<ScenarioOrderAnalytics>();
        Container.BindAll<ScenarioOrderDataProvider>();
        // Eager because the worker has to exist without anyone asking for it; the other bindings
        // here are not marked so.
        Container.BindAll<OrdersJobWorker>().Eager();
    }
}

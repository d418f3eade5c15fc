using Quarrin.Presenters.Orders;

namespace Quarrin.Presenters;

public sealed partial class PresentersInstaller
{
    partial void BindOrders()
    {
        Container.BindAll<ScenarioOrderContentPresenter>();
        Container.BindAll<DeliveryOrdersPresenter>().Eager();
        Container.BindAll<DeliveryPointSelection>().Eager();
    }
}

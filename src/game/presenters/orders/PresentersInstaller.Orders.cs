/*
 * Registers the order presenters for the BindOrders step; MapIconsGeneratedOrderPresenter
 * subscribes to the orders in its constructor, so it reacts only once it is created.
 */
using Quarrin.Presenters.Orders;
using Quarrin.ViewLayer.PresentersLayer.OrderPresenters.Impl;

namespace Quarrin.Presenters;

public sealed partial class PresentersInstaller
{
    partial void BindOrders()
    {
        Container.BindAll<ScenarioOrderContentPresenter>();
        Container.BindAll<DeliveryOrdersPresenter>().Eager();
        Container.BindAll<DeliveryPointSelection>().Eager();
        Container.BindAll<MapIconsScenarioOrderPresenter>().Eager();
        Container.BindAll<MapIconsGeneratedOrderPresenter>().Eager();
    }
}

/*
 * Registers the presenters and helpers of orders in the container, leaving those of generated
 * orders to a nested installer. IOrdersFocus, which DeliveryPointSelection and
 * ScenarioOrderContentPresenter take in their constructors, is bound by OrdersContentInstaller
 * instead.
 */
using Quarrin.Presenters.Orders;
using Quarrin.ViewLayer.PresentersLayer.OrderPresenters.Impl;

namespace Quarrin.Presenters;

public sealed partial class PresentersInstaller
{
    /// <summary>
    /// A partial void method: without this body, calls to it would vanish at compile time with no
    /// error, and none of these bindings would be made.
    /// </summary>
    partial void BindOrders()
    {
        Container.BindAll<ScenarioOrderContentPresenter>();
        Container.BindAll<DeliveryOrdersPresenter>().Eager();
        Container.BindAll<DeliveryPointSelection>().Eager();
        Container.BindAll<OrderCardFactory>();
        Container.BindAll<BaseOrderCardComparer>();
        Container.BindAll<BaseOrderCardEventFilter>();
        Container.BindAll<OrdersListDataService>();
        Container.BindAll<OrderNotificationPresenter>();
        Container.BindAll<OrderListPresenter>();
        Container.BindAll<OrdersWindowPresenter>();
        Container.BindAll<OrderStartWindowPresenter>();
        Container.BindAll<OrderIconPresenter>();
        Container.BindAll<MiningOrdersPresenter>();
        Container.BindAll<MapIconsScenarioOrderPresenter>().Eager();
        Container.BindAll<MapIconsGeneratedOrderPresenter>().Eager();
        Container.BindAll<MapIconsMiningPresenter>().Eager();
        Container.Install<GeneratedOrderPresentersInstaller>();
    }
}

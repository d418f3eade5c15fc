using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Presenters.Orders;

/// <summary>Opens and closes the order windows through the orders view.</summary>
public sealed class OrderViewServiceImpl(IOrdersViewForPresenter viewForPresenter, IOrdersView view) : IOrderViewService
{
    public Task OpenMiningWindow(string miningConfigId) => viewForPresenter.OpenMiningWindow(miningConfigId);

    public Task OpenDeliveryWindow(string deliveryConfigId) => viewForPresenter.OpenDeliveryWindow(deliveryConfigId);

    public Task CloseDeliveryWindow() => view.CloseDeliveryWindow();

    public Task ShowFinishDeliveryWindow(string deliveryOrderId) => view.ShowFinishDeliveryWindow(deliveryOrderId);

    public Task CloseFinishDeliveryWindow() => view.CloseFinishDeliveryWindow();

    public Task CloseMiningWindow() => view.CloseMiningWindow();

    public Task ShowDeliveryRewardsPopup(string deliveryOrderId) => view.ShowDeliveryRewardsPopup(deliveryOrderId);

    /// <summary>The dialogues of an order are the dialogue feature's to play; until it can play them on their own window, none play.</summary>
    public Task ShowAndWaitDialoguesOnSeparateWindow(string orderId) => Task.CompletedTask;
}

public sealed class OrderViewServiceInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting) => container.BindAll<OrderViewServiceImpl>();
}

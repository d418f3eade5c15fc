using Quarrin.Model.Configs;
using Quarrin.Model.Items;

namespace Quarrin.Presenters.Orders;

/// <summary>Closes the order windows and shows the finish window, the rewards preview and the popups of a job's boost.</summary>
public interface IOrdersView
{
    Task CloseDeliveryWindow();
    Task CloseMiningWindow();
    Task ShowDeliveryRewardsPopup(string deliveryConfigId);
    Task ShowFinishDeliveryWindow(DeliveryConfig config);
    Task ShowFinishDeliveryWindow(string deliveryConfigId);
    Task CloseFinishDeliveryWindow();
    Task ShowConfirmBoostOrderJob(OrderJob job);
    Task ShowNotEnoughMoneyForBoostOrderJob(OrderJob job);
    Task CloseConfirmBoostOrderJob();
}

/// <summary>Opens the delivery and mining windows of an order.</summary>
public interface IOrdersViewForPresenter
{
    Task OpenMiningWindow(string miningConfigId);
    Task OpenDeliveryWindow(string deliveryConfigId);
}

namespace Quarrin.Presenters.Orders;

/// <summary>Opens and closes the windows of orders.</summary>
public interface IOrderViewService
{
    Task OpenDeliveryWindow(string deliveryConfigId);
    Task CloseDeliveryWindow();
    Task ShowFinishDeliveryWindow(string deliveryOrderId);
    Task CloseFinishDeliveryWindow();
    Task ShowDeliveryRewardsPopup(string deliveryOrderId);
    Task OpenMiningWindow(string miningConfigId);
    Task CloseMiningWindow();
    Task ShowAndWaitDialoguesOnSeparateWindow(string orderId);
}

/// <summary>Announces new mining points and opens the orders that have become available.</summary>
public interface IOrderPointService
{
    Task ShowNewMiningPoints();
    Task UnlockNewOrders();
}

/// <summary>The locomotive that the order window has picked.</summary>
public interface IOrdersWindowPresenter
{
    string? LocomotiveForOrderId { get; }
    void SelectLocomotive(string locomotiveId);
    void DeselectLocomotive();
}

/// <summary>The popup that tells the story of an event region that is complete.</summary>
public interface IEventPassCompletedStoryPopupPresenter
{
    void Close();
    Task Show();
}

using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.Presenters.Orders;

/// <summary>The orders list window: its lists, and what its cards do.</summary>
public interface IOrderListPresenter
{
    IReactiveList<ICountableModel> ActiveDeliveryResources { get; }
    IReactiveProperty<string> CurrentEventId { get; }
    OrderListDto CompletedOrders { get; }
    OrderListDto EventOrders { get; }
    OrderListDto StoryOrders { get; }
    OrderListDto GeneratedOrders { get; }
    Task Open();
    Task Close();
    void Update();
    void ClickOrder(BaseOrderCardDto card);
    void CompleteOrder(BaseOrderCardDto card);
    void DeleteOrder(BaseOrderCardDto card);
}

/// <summary>Tells other features that the orders' new-order marks have been cleared.</summary>
public interface IOrderNotificationPresenter
{
    Quarrin.CustomEvents.CustomEvent OrderMarkedAsShown { get; }
}

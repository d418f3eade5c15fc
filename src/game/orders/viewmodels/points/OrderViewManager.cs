/*
 * Shows or disables the map's order points as the active orders and the map icon switch change.
 * Collection callbacks handle single orders, while the icon event goes through all active ones.
 * Both paths end in SetOrderViewModelVisibility, which finds the point by the order's
 * AppearancePointId.
 */
using Quarrin.DrawMapIconsFeature;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Orders;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Rx.Collections;

namespace Quarrin.Views.Orders;

/// <summary>Keeps the order points of the map in step with the region's orders: shown while an order holds it and icons are on.</summary>
public sealed class OrderViewManager : UiSubscribedReactiveViewModel, IReactiveCollectionHandler<IBaseRegionOrder>
{
    [Inject]
    private readonly OrderViewModelsProvider _orderViewModels = null!;

    [Inject]
    private readonly IOrderIconPresenter _orderIconPresenter = null!;

    [Inject]
    private readonly IDrawMapIconsFeature _iconsFeature = null!;

    public void HideAll()
    {
        foreach (var viewModel in _orderViewModels.GetAllViewModels())
            viewModel.Disable();
    }

    public void UpdateOrderViewModelsVisibility()
    {
        // Only points of active orders are visited; a point without one is left to OnRemove or
        // HideAll.
        foreach (var order in _orderIconPresenter.ActiveOrders)
            UpdateOrderViewModelVisibility(order);
    }

    public void UpdateOrderViewModelVisibility(IBaseRegionOrder order) =>
        SetOrderViewModelVisibility(order, _iconsFeature.IsMapIconsEnabled);

    public void SetOrderViewModelVisibility(IBaseRegionOrder order, bool shown)
    {
        // An order whose point id is empty or not filed by the provider is skipped silently.
        if (_orderViewModels.GetViewModel(order.AppearancePointId) is not { } viewModel)
            return;
        if (shown)
            viewModel.Show(order);
        else
            viewModel.Disable();
    }

    public void OnAdd(IBaseRegionOrder item, int index) => UpdateOrderViewModelVisibility(item);

    public void OnRemove(IBaseRegionOrder item, int index) => SetOrderViewModelVisibility(item, false);

    public void OnReplace(IBaseRegionOrder newItem, IBaseRegionOrder oldItem, int index)
    {
        // The old order is hidden first because both may use the same point; in the reverse order
        // the new one would be hidden at once.
        SetOrderViewModelVisibility(oldItem, false);
        UpdateOrderViewModelVisibility(newItem);
    }

    public void OnReset() => HideAll();

    public void OnMapIconStatusUpdate() => UpdateOrderViewModelsVisibility();

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        _iconsFeature.MapIconStatusUpdateEvent += OnMapIconStatusUpdate;
        subscriptionHandler.Handle(() => _iconsFeature.MapIconStatusUpdateEvent -= OnMapIconStatusUpdate);
        subscriptionHandler.Subscribe(_orderIconPresenter.ActiveOrders, this);
        // Registered with the handler like the event removal above, so the points are hidden when
        // the subscriptions are released.
        subscriptionHandler.Handle(HideAll);
        // Clears points left visible earlier before the current orders are shown.
        HideAll();
        UpdateOrderViewModelsVisibility();
    }

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) { }
}

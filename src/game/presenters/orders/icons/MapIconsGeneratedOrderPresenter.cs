/*
 * Connects the list of generated orders to the map icon logic of its base class. The constructor
 * subscribes to the list, GetDto builds the icon data for one order, and UpdateMapIcons passes the
 * whole list to the base. SelectOrder turns an order id into a selected delivery point.
 */
using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Tutorial;
using Quarrin.DrawMapIconsFeature;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Orders;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx.Collections;

namespace Quarrin.ViewLayer.PresentersLayer.OrderPresenters.Impl;

/// <summary>Puts an icon over the point of every held generated order; a tap on one takes the player to its window.</summary>
public sealed class MapIconsGeneratedOrderPresenter
    : BaseDeliveryOrderIconsPresenter<GeneratedOrderMapIconDto, IGeneratedOrder>,
        IMapIconsGeneratedOrderPresenter,
        IDisposable
{
    private readonly IGlimraQuarrin _root;
    private readonly IAsyncAssets _assets;
    private readonly IHighlightPresenter _highlightPresenter;
    private readonly IOrdersAdapter _ordersAdapter;
    private readonly IDeliveryPointSelection _deliveryPointSelection;
    private readonly IDisposable _subscription;

    public MapIconsGeneratedOrderPresenter(
        IGlimraQuarrin root,
        IAsyncAssets assets,
        IHighlightPresenter highlightPresenter,
        IOrdersAdapter ordersAdapter,
        IDeliveryPointSelection deliveryPointSelection,
        INewToPlayerAdapter newToPlayerAdapter,
        IDrawMapIcons drawMapIcons
    )
        : base(newToPlayerAdapter, drawMapIcons)
    {
        // The base constructor has already run by now, so code there must not rely on the
        // overrides below, which read these fields.
        _assets = assets;
        (_root, _highlightPresenter, _ordersAdapter, _deliveryPointSelection) = (
            root,
            highlightPresenter,
            ordersAdapter,
            deliveryPointSelection
        );
        // Comes after the fields are filled because the subscription receives this object, and a
        // callback that reaches GetDto or UpdateMapIcons reads them.
        _subscription = ordersAdapter.GeneratedOrders.Subscribe(this);
        IsDisplayed = true;
    }

    public override GeneratedOrderMapIconDto GetDto(IGeneratedOrder order) => new(_assets, order, _root, _highlightPresenter);

    public override void UpdateMapIcons() => UpdateMapIcons(_ordersAdapter.GeneratedOrders);

    public override void SelectOrder(string orderId) => _deliveryPointSelection.SelectGeneratedDeliveryPoint(orderId, true);

    /// <summary>
    /// Ends only the list subscription; this method does not remove icons already drawn.
    /// </summary>
    public void Dispose() => _subscription.Dispose();
}

/*
 * Plugs generated orders into the shared icon upkeep: the constructor passes the adapter's
 * GeneratedOrders list down, and the base classes then follow it and call GetDto for each order
 * that needs a record. Selecting an order goes to the delivery point selection by order id.
 */
using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Tutorial;
using Quarrin.DrawMapIconsFeature;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Orders;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.ViewLayer.PresentersLayer.OrderPresenters.Impl;

/// <summary>Puts an icon over the point of every held generated order; a tap on one takes the player to its window.</summary>
public sealed class MapIconsGeneratedOrderPresenter(
    IGlimraQuarrin root,
    IAsyncAssets assets,
    IHighlightPresenter highlightPresenter,
    IOrdersAdapter ordersAdapter,
    IDeliveryPointSelection deliveryPointSelection,
    INewToPlayerAdapter newToPlayerAdapter,
    IDrawMapIcons drawMapIcons
)
    : HeldOrderIconsPresenter<GeneratedOrderMapIconDto, IGeneratedOrder>(
        ordersAdapter.GeneratedOrders,
        root,
        assets,
        highlightPresenter,
        deliveryPointSelection,
        newToPlayerAdapter,
        drawMapIcons
    ),
        IMapIconsGeneratedOrderPresenter
{
    /// <summary>
    /// Reads the inherited fields, which the base constructor fills before it asks for the first
    /// record.
    /// </summary>
    public override GeneratedOrderMapIconDto GetDto(IGeneratedOrder order) => new(_assets, order, _root, _highlightPresenter);

    public override void SelectOrder(string orderId) => _deliveryPointSelection.SelectGeneratedDeliveryPoint(orderId, true);
}

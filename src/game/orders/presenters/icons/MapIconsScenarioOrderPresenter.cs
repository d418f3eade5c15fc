/*
 * Plugs story orders into the shared icon upkeep: the constructor passes the adapter's
 * ScenarioOrders list down, and the base classes then follow it and call GetDto for each order
 * that needs a record. Selecting an order goes through SelectDeliveryPoint, not the call used for
 * generated orders.
 */
using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Tutorial;
using Quarrin.DrawMapIconsFeature;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Orders;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.ViewLayer.PresentersLayer.OrderPresenters.Impl;

/// <summary>Puts an icon over the point of every held story order; a tap on one takes the player to its window.</summary>
public sealed class MapIconsScenarioOrderPresenter(
    IGlimraQuarrin root,
    IAsyncAssets assets,
    IHighlightPresenter highlightPresenter,
    IOrdersAdapter ordersAdapter,
    IDeliveryPointSelection deliveryPointSelection,
    INewToPlayerAdapter newToPlayerAdapter,
    IDrawMapIcons drawMapIcons
)
    : HeldOrderIconsPresenter<ScenarioOrderMapIconDto, IScenarioOrder>(
        ordersAdapter.ScenarioOrders,
        root,
        assets,
        highlightPresenter,
        deliveryPointSelection,
        newToPlayerAdapter,
        drawMapIcons
    ),
        IMapIconsScenarioOrderPresenter
{
    /// <summary>
    /// Reads the inherited fields, since the base constructor already calls this while it builds
    /// the first icons.
    /// </summary>
    public override ScenarioOrderMapIconDto GetDto(IScenarioOrder order) => new(_assets, order, _root, _highlightPresenter);

    public override void SelectOrder(string orderId) => _deliveryPointSelection.SelectDeliveryPoint(orderId, true);
}

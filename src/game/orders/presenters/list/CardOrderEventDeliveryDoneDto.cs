/*
 * Marks a finished story order as an event one by type alone, adding no state.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;

namespace Quarrin.Presenters.Orders;

public sealed class CardOrderEventDeliveryDoneDto(IAsyncAssets assets, IScenarioOrder order)
    : CardOrderDeliveryDoneDto(assets, order);

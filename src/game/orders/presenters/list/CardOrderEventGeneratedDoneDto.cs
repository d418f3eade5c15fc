/*
 * Marks a finished generated order as an event one by type alone, adding no state.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;

namespace Quarrin.Presenters.Orders;

public sealed class CardOrderEventGeneratedDoneDto(IAsyncAssets assets, IGeneratedOrder order)
    : CardOrderGeneratedDoneDto(assets, order);

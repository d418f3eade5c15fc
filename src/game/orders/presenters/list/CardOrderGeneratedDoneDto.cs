/*
 * Adds the difficulty to a finished generated card; the order must have one, as it is read at
 * once.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;

namespace Quarrin.Presenters.Orders;

public class CardOrderGeneratedDoneDto(IAsyncAssets assets, IGeneratedOrder order)
    : CardOrderDoneDto(assets, order, order.GroupId)
{
    public OrderDifficultyDto Difficulty { get; } = new(order.Difficulty);
}

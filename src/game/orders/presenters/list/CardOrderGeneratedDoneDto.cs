using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;
using Quarrin.Model;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.Presenters.Orders;

public class CardOrderGeneratedDoneDto(IAsyncAssets assets, IGeneratedOrder order)
    : CardOrderDoneDto(assets, order, order.GroupId)
{
    public OrderDifficultyDto Difficulty { get; } = new(order.Difficulty);
}

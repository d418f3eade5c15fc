/*
 * Adds to a finished story card the order's number in its group and the group's size, both read
 * once at construction.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;

namespace Quarrin.Presenters.Orders;

public class CardOrderDeliveryDoneDto(IAsyncAssets assets, IScenarioOrder order) : CardOrderDoneDto(assets, order, order.GroupId)
{
    public IReactiveProperty<int> StageStep { get; } = new ReactiveProperty<int>(order.NumberInGroup);
    public IReactiveProperty<int> StageStepTotal { get; } = new ReactiveProperty<int>(order.GroupMembersCount);
}

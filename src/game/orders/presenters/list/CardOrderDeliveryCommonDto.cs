/*
 * Adds the order's place in its story group to a running card. Both numbers are read once, when
 * the card is built, and later updates leave them alone.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;

namespace Quarrin.Presenters.Orders;

/// <summary>A running story order, which the player can open.</summary>
public sealed class CardOrderDeliveryCommonDto(IAsyncAssets assets, IScenarioOrder order)
    : CardOrderCommonDto(assets, order, order.GroupId)
{
    public IReactiveProperty<int> StageStep { get; } = new ReactiveProperty<int>(order.NumberInGroup);
    public IReactiveProperty<int> StageStepTotal { get; } = new ReactiveProperty<int>(order.GroupMembersCount);
}

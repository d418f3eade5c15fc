using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;

namespace Quarrin.Presenters.Orders;

/// <summary>A story order that the player's level does not reach yet.</summary>
public sealed class CardOrderLockedByLevelDto(IAsyncAssets assets, IScenarioOrder order)
    : BaseOrderCardDto(assets, order, order.GroupId)
{
    public IReactiveProperty<int> RequiredLevel { get; } = new ReactiveProperty<int>(order.RequiredLevel);

    protected internal override void UpdatePropertiesImpl() { }
}

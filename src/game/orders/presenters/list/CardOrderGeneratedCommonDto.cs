/*
 * Adds a difficulty, fixed at construction, and a deletion flag that is worked out again on each
 * update.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;

namespace Quarrin.Presenters.Orders;

/// <summary>A running generated order, which the player can open or delete.</summary>
public sealed class CardOrderGeneratedCommonDto(IAsyncAssets assets, IGeneratedOrder order)
    : CardOrderCommonDto(assets, order, order.GroupId)
{
    private readonly ReactiveProperty<bool> _canBeDeleted = new();

    public IReactiveProperty<bool> CanBeDeleted => _canBeDeleted;
    public OrderDifficultyDto Difficulty { get; } = new(order.Difficulty);

    protected internal override void UpdatePropertiesImpl()
    {
        // Must come first, since the flag below is derived from the IsCompleted and InProgress
        // values that this call refreshes.
        base.UpdatePropertiesImpl();
        _canBeDeleted.Value = !IsCompleted.Value && !InProgress.Value;
    }
}

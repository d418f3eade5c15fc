/*
 * Exposes the level of a difficulty, read once from a model that must not be null.
 */
using Quarrin.Model;
using Tolvek.Rx;

namespace Quarrin.Presenters.Orders;

public sealed class OrderDifficultyDto(IDifficultyModel difficulty)
{
    public IReactiveProperty<int> DifficultyLevel { get; } = new ReactiveProperty<int>(difficulty.DifficultyLevel);
}

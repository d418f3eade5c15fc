using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;
using Quarrin.Model;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.Presenters.Orders;

public sealed class OrderDifficultyDto(IDifficultyModel difficulty)
{
    public IReactiveProperty<int> DifficultyLevel { get; } = new ReactiveProperty<int>(difficulty.DifficultyLevel);
}

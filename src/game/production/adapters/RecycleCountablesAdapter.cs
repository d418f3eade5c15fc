using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

public interface IRecycleCountablesAdapter
{
    IReadOnlyList<ICountableModel> GetRecycleCountables();
}

/// <summary>Lists the countables that a locomotive pays out when it is sold back.</summary>
public sealed class RecycleCountablesAdapter(IRecycleCountablesDataProvider recycleCountablesDataProvider)
    : IRecycleCountablesAdapter
{
    public IReadOnlyList<ICountableModel> GetRecycleCountables() => recycleCountablesDataProvider.GetRecycleCountables();
}

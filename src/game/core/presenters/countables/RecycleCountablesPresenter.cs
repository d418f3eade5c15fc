/*
 * Fetches the payout's models once and keeps their shared records from the factory.
 */
using Quarrin.GameLogicLayer.Adapters.Impl;

namespace Quarrin.ViewLayer.PresentersLayer.Countables;

/// <summary>The records of what a locomotive pays out when it is sold back.</summary>
public interface IRecycleCountablesPresenter
{
    IReadOnlyList<CountableDto> GetRecycleCountables();
}

public sealed class RecycleCountablesPresenter(IRecycleCountablesAdapter recycleCountablesAdapter, CountableDtoFactory factory)
    : IRecycleCountablesPresenter
{
    private readonly List<CountableDto> _countables = [];

    public IReadOnlyList<CountableDto> GetRecycleCountables()
    {
        // An empty result is not kept: the adapter is asked again until it returns something.
        // Passing the id, not the model, makes the factory look up its own model on a miss.
        if (_countables.Count == 0)
            _countables.AddRange(recycleCountablesAdapter.GetRecycleCountables().Select(model => factory.Get(model.Id)));
        return _countables;
    }
}

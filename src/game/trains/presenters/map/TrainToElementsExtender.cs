/*
 * Flattens the filter's trains into a list of cars, each paired with its train so that it can be
 * found again when the train goes. It follows the filter through a subscription, and takes the
 * trains already present once at construction. Cars are added at the end, so the order follows the
 * arrival of the trains.
 */
using Quarrin.Model.Trains;
using Tolvek.Rx.Collections;

namespace Quarrin.Presenters.Trains;

/// <summary>The cars of the shown trains as one list, each with its train, train by train and front to back.</summary>
public sealed class TrainToElementsExtender : IDisposable
{
    private readonly ReactiveList<(TrainElementData Element, TrainModel Train)> _trainElements = [];
    private readonly IDisposable _subscription;

    public TrainToElementsExtender(TrainsFilter trainsFilter)
    {
        TrainsFilter = trainsFilter;
        _subscription = trainsFilter.ActiveTrains.On(
            onAdd: (train, _) => Add(train),
            onRemove: (train, _) => Remove(train),
            onReplace: (train, old, _) =>
            {
                // A train replaced by itself keeps its cars in place; removing and adding them
                // would move them to the end.
                if (train == old)
                    return;
                Remove(old);
                Add(train);
            },
            onReset: _trainElements.Clear
        );
        foreach (var train in trainsFilter.ActiveTrains)
            Add(train);
    }

    public TrainsFilter TrainsFilter { get; }

    public IReactiveList<(TrainElementData Element, TrainModel Train)> TrainElements => _trainElements;

    public void Dispose() => _subscription.Dispose();

    private void Add(TrainModel train)
    {
        foreach (var element in train.TrainElements)
            _trainElements.Add((element, train));
    }

    private void Remove(TrainModel train)
    {
        // Runs backwards, so that a removal doesn't shift the indexes still to be visited.
        for (var i = _trainElements.Count - 1; i >= 0; i--)
            if (_trainElements[i].Train == train)
                _trainElements.RemoveAt(i);
    }
}

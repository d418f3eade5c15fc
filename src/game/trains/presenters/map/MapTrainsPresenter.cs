/*
 * Turns the simulated trains into the records that the map draws, at the end of a chain: the
 * filter keeps the region's trains, the extender splits them into cars, and this presenter holds
 * one record per car. The record list mirrors the extender's list index by index. Tick drives the
 * chain by passing on the current region and then refreshing each record.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx.Collections;

namespace Quarrin.Presenters.Trains;

public interface IMapTrainsPresenter
{
    IReactiveList<MapTrainDto> Trains { get; }
    void Tick();
}

/// <summary>One record per car of every train of the region on screen, refreshed each frame.</summary>
public sealed class MapTrainsPresenter : IMapTrainsPresenter, IDisposable
{
    private readonly TrainToElementsExtender _trainsElements;
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly ReactiveList<MapTrainDto> _trainsView = [];
    private readonly IDisposable _subscription;

    public MapTrainsPresenter(TrainToElementsExtender trainsElements, IGlimraQuarrin glimraQuarrin, IAsyncAssets assets)
    {
        (_trainsElements, _glimraQuarrin) = (trainsElements, glimraQuarrin);
        var pairs = trainsElements.TrainElements;
        _subscription = pairs.On(
            onAdd: (pair, index) => _trainsView.Insert(index, new(pair.Element, pair.Train, assets)),
            onRemove: (_, index) => RemoveAt(index),
            onReplace: (pair, _, index) =>
            {
                // The old record goes first, so the new one takes the same index and both lists
                // stay aligned.
                RemoveAt(index);
                _trainsView.Insert(index, new(pair.Element, pair.Train, assets));
            },
            onReset: Clear
        );
        // Cars that were there before the subscription are added by hand, in the same order.
        foreach (var pair in pairs)
            _trainsView.Add(new(pair.Element, pair.Train, assets));
    }

    public IReactiveList<MapTrainDto> Trains => _trainsView;

    public void Tick()
    {
        // The filter runs first, so that after a change of region the loop below meets the new
        // region's records.
        _trainsElements.TrainsFilter.Process(_glimraQuarrin.Regions.CurrentRegion.Id);
        for (var i = 0; i < _trainsView.Count; i++)
            _trainsView[i].Update();
    }

    public void Dispose()
    {
        _subscription.Dispose();
        Clear();
        _trainsElements.Dispose();
        _trainsElements.TrainsFilter.Dispose();
    }

    private void RemoveAt(int index)
    {
        var record = _trainsView[index];
        // The record leaves the list before it is disposed of, so observers of the list don't find
        // a dead one in it.
        _trainsView.RemoveAt(index);
        record.Dispose();
    }

    private void Clear()
    {
        var records = _trainsView.ToList();
        _trainsView.Clear();
        records.ForEach(record => record.Dispose());
    }
}

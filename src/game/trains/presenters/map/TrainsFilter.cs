/*
 * Narrows the simulation's trains to those of one region. The subscription carries later
 * additions, removals and replacements over, while Process rebuilds the list when the region
 * changes. Each train enters through AddIfShown, which compares its region with the active one.
 */
using Quarrin.Model.Trains;
using Quarrin.Trains;
using Tolvek.Rx.Collections;

namespace Quarrin.Presenters.Trains;

/// <summary>The trains of the region on screen, kept in step with the simulation's list.</summary>
public sealed class TrainsFilter : IDisposable
{
    private readonly IGameStateProvider _gameStateProvider;
    private readonly ReactiveList<TrainModel> _activeTrains = [];
    private readonly IDisposable _subscription;
    private string _activeRegion = "";

    public TrainsFilter(IGameStateProvider gameStateProvider)
    {
        _gameStateProvider = gameStateProvider;
        var trains = gameStateProvider.GameState.ReactiveTrains;
        _subscription = trains.On(
            onAdd: (train, _) => AddIfShown(train),
            onRemove: (train, _) => _activeTrains.Remove(train),
            onReplace: (train, old, _) =>
            {
                if (train == old)
                    return;
                _activeTrains.Remove(old);
                AddIfShown(train);
            },
            onReset: _activeTrains.Clear
        );
        Fill();
    }

    public IReactiveList<TrainModel> ActiveTrains => _activeTrains;

    public void Process(string regionId)
    {
        // Process is called on each tick, so an unchanged region must end here; otherwise the cars
        // on the map would be torn down and rebuilt every time.
        if (string.Equals(regionId, _activeRegion, StringComparison.Ordinal))
            return;
        // Set before Fill, which reads it to choose the trains.
        _activeRegion = regionId;
        _activeTrains.Clear();
        Fill();
    }

    public void Dispose() => _subscription.Dispose();

    private void Fill()
    {
        foreach (var train in _gameStateProvider.GameState.ReactiveTrains)
            AddIfShown(train);
    }

    private void AddIfShown(TrainModel train)
    {
        // A train without a region compares as null, so it is left out.
        if (string.Equals(train.Region?.Id, _activeRegion, StringComparison.Ordinal))
            _activeTrains.Add(train);
    }
}

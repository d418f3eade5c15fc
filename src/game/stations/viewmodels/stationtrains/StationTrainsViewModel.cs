/*
 * Matches waiting trains with free tracks. Update picks a free track, captures it and starts Show,
 * which awaits the train's view, records the train as generated and assigns the view to the track.
 * When the track reports the train complete, Release frees it and removes the train from the
 * provider.
 */
using Quarrin.Model.Extensions;
using Quarrin.StationTrains;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Stations;

/// <summary>Puts each waiting station train on a free track chosen at random, and frees the track when the train is through.</summary>
public sealed class StationTrainsViewModel : ViewModelBehaviour
{
    [Wired]
    internal List<StationRouteViewModel> routes = [];

    [Inject]
    private readonly StationTrainProvider _stationTrainsFeature = null!;

    [Inject]
    private readonly StationTrainFactory _trainFactory = null!;

    /// <summary>
    /// Rebuilt on each Update, so it holds no state between frames.
    /// </summary>
    private readonly List<StationRouteViewModel> _availableRotes = [];

    protected override void Awake()
    {
        foreach (var route in routes)
            route.OnRouteReleased += Release;
    }

    protected override void Update()
    {
        _availableRotes.Clear();
        _availableRotes.AddRange(routes.Where(route => !route.IsCaptured));
        // Free tracks are checked first: with none, the provider is not asked for a request at
        // all.
        if (_availableRotes.Count == 0 || !_stationTrainsFeature.TryGetNextGenerateTrainRequest(out var train))
            return;
        var route = _availableRotes.GetRandomElement()!;
        // Must come before Show, which awaits the view: an uncaptured track could be chosen again
        // by the next Update.
        route.CaptureRoute();
        Show(route, train).Forget();
    }

    /// <summary>
    /// Frees captured tracks too, not only those that already carry a train.
    /// </summary>
    protected override void OnDisable() => routes.ForEach(route => route.ReleaseRoute());

    protected override void OnDestroy()
    {
        foreach (var route in routes)
        {
            route.ReleaseRoute();
            route.OnRouteReleased -= Release;
        }
    }

    private async Task Show(StationRouteViewModel route, StationTrainData train)
    {
        var view = await _trainFactory.CreateTrainView(train);
        _stationTrainsFeature.AddGeneratedTrain(train);
        route.AssignTrain(view);
    }

    private void Release(StationRouteViewModel route, string trainId)
    {
        route.ReleaseRoute();
        _stationTrainsFeature.RemoveGeneratedTrain(trainId);
    }
}

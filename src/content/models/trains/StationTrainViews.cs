using Quarrin.StationTrains;
using Quarrin.ViewModels.Stations;

namespace Quarrin.Content.Models;

/// <summary>The trains that pass through the station for show, and the station's tracks that carry them.</summary>
public static class StationTrainViews
{
    public const string StationTrainPath = "Station/Trains/StationTrain";

    /// <summary>How fast a station train rolls along its track.</summary>
    private const float Speed = 4.5f;

    public static void Register() =>
        Assets.RegisterTemplate(
            StationTrainPath,
            () =>
            {
                var root = new Node("TrainRoot");
                return new Node("StationTrain", root).With(new StationTrainView { trainRoot = root });
            }
        );

    /// <summary>Belongs on the station scene's context.</summary>
    public static StationTrainsInstaller Installer() =>
        new() { _stationDataSet = new() { stationTrainPrefab = StationTrainPath } };

    /// <summary>The station's layer of passing trains, with one track between each pair of points, in the station's coordinates.</summary>
    public static Node Tracks(params (Vector3 From, Vector3 To)[] tracks)
    {
        List<StationRouteViewModel> routes = [];
        var nodes = tracks.Select(
            (track, index) =>
            {
                var start = new Node("StartPoint") { LocalPosition = track.From }.With(
                    new StationTrackRun
                    {
                        _from = track.From,
                        _to = track.To,
                        _speed = Speed,
                    }
                );
                var route = new StationRouteViewModel { startPoint = start };
                routes.Add(route);
                return new Node($"StationTrack{index + 1}", start).With(route);
            }
        );
        return new Node("StationTrains", [.. nodes]).With(new StationTrainsViewModel { routes = routes });
    }
}

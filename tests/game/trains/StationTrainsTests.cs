/*
 * Checks the trains that pass through the station while it is shown. A provider makes train
 * descriptions once the station is enabled, and a free track takes one, runs the train along and
 * releases it. The nested Station stub is shared with the container, so setting its IsEnabled
 * switches the provider on during a test.
 */
using Quarrin.Content.Models;
using Quarrin.Presenters.Stations;
using Quarrin.StationTrains;
using Quarrin.ViewModels.Stations;

namespace Quarrin.Tests.Game.Trains;

/// <summary>Trains that pass through the station while it is shown, made from the map's car views.</summary>
public sealed class StationTrainsTests : IDisposable
{
    private readonly Station _station = new();
    private readonly GameFixture _game;

    public StationTrainsTests()
    {
        // The stub replaces the station presenter, and the data set names the prefab path for the
        // train factory.
        _game = new(bind: container =>
        {
            container.Replace<IStationPresenter>(_station);
            container.BindInstance(new StationDataSet { stationTrainPrefab = StationTrainViews.StationTrainPath });
            container.BindAll<StationTrainFactory>();
        });
        // Car views and station views are both registered, since station trains are built from the
        // map's cars.
        TrainViews.Register();
        StationTrainViews.Register();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AHiddenStationAsksForNoTrainAndAShownOneWaitsItsDelayAndKeepsOneWaiting()
    {
        var provider = _game.Get<StationTrainProvider>();
        // The station starts hidden, because IsEnabled is false by default, and no time spent
        // hidden may produce a request.
        _game.Engine.Play(10);
        Assert.Equal(0, provider.GenerateRequestCount);

        _station.IsEnabled = true;
        // Nothing at 2.5 and one request at 3.5 place the first delay between those two times.
        _game.Engine.Play(2.5);
        Assert.Equal(0, provider.GenerateRequestCount);
        _game.Engine.Play(1);
        Assert.Equal(1, provider.GenerateRequestCount);

        // No track takes it, so however many cooldowns pass, one description waits.
        _game.Engine.Play(60);
        Assert.Equal(1, provider.GenerateRequestCount);
        // Taking the waiting description also shows that its capacity lies within 20 to 80.
        Assert.True(provider.TryGetNextGenerateTrainRequest(out var train));
        Assert.InRange(train.Capacity, 20, 80);
    }

    [Fact]
    public void ATrainRollsAlongAFreeTrackAndFreesItWhenItIsThrough()
    {
        var provider = _game.Get<StationTrainProvider>();
        // A straight track along X from -20 to 20, so progress can be read from X alone.
        var tracks = _game.Engine.Spawn(StationTrainViews.Tracks((new(-20, 0, 0), new(20, 0, 0))));
        var track = tracks.GetInChildren<StationRouteViewModel>()!;
        _station.IsEnabled = true;

        // With a track present, the waiting request is taken without further calls from the test.
        _game.Engine.StepUntil(() => track.IsTrainAssigned, 1000);
        var train = track.Train!;
        Assert.Single(provider.GeneratedTrains);
        Assert.True(train.Elements.Count >= 2);
        Assert.All(train.Elements, car => Assert.True(car.Node.Find("Body")!.ActiveSelf));
        var start = train.Node.Position;
        _game.Engine.Play(1);
        Assert.True(train.Node.Position.X > start.X);

        // Release of the track marks the end of the run; by then the train must be off the
        // provider's list and destroyed.
        _game.Engine.StepUntil(() => !track.IsCaptured, 5000);
        Assert.Empty(provider.GeneratedTrains);
        Assert.False(train.IsAlive());
    }

    /// <summary>
    /// Only IsEnabled matters to these tests; the remaining members finish at once and change
    /// nothing.
    /// </summary>
    private sealed class Station : IStationPresenter
    {
        public bool IsEnabled { get; set; }

        public Task EnterToStation(string source) => Task.CompletedTask;

        public Task ExitFromStation(string source) => Task.CompletedTask;

        public Task SelectSector(string sectorId) => Task.CompletedTask;

        public Task GoToDefaultModeAsync() => Task.CompletedTask;

        public void ClearSelection() { }
    }
}

/*
 * Runs the simulation and the map's views together to check that what is drawn follows the state
 * of the trains. StoryTrip starts the simulation and sends a job, which leaves a creation request;
 * stepping the engine turns the request into a train, and the spawned MapTrainsManager shows its
 * cars. The tests wait with StepUntil, whose number limits the frames, and read the cars back
 * through the Cars helper. A second test covers a cut scene that hides the trains.
 */
using Quarrin.Content.Models;
using Quarrin.Model.Items;
using Quarrin.Trains;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewModels.Trains;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Engine.Animation;

namespace Quarrin.Tests.Game.Trains;

/// <summary>A real train on a real route of the first region, run by the simulation and drawn by the map's views.</summary>
public sealed class MapTrainsTests : IDisposable
{
    /// <summary>
    /// Binds the asset and content loaders as well, since these tests draw real views.
    /// </summary>
    private readonly GameFixture _game = new(bind: container =>
    {
        container.BindAll<AsyncAssets>();
        container.BindAll<ContentLoaderImpl>();
    });

    /// <summary>
    /// The views must be registered before a test spawns the manager. The fixture already exists
    /// here, because field initializers run first.
    /// </summary>
    public MapTrainsTests() => TrainViews.Register();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ATrainLeavesShowsItsCarsOnTheTrackUnloadsAndComesHomeWhileItsJobRuns()
    {
        _game.StartTrains();
        var job = _game.Send(amount: 20);
        // Sending only files a request; the train itself appears once the engine steps.
        var request = Assert.Single(_game.Trains().TrainCreationRequests);
        var trains = _game.Get<IGameStateProvider>().GameState.Trains;
        var manager = _game.Engine.Spawn(TrainViews.MapTrains()).Require<MapTrainsManager>();

        _game.Engine.StepUntil(() => trains.Count == 1, maxFrames: 10);
        var train = trains[0];
        // Car bodies become active separately from the train's creation, so wait until as many
        // show as the train has elements.
        _game.Engine.StepUntil(() => Cars(manager).Count(car => car.Body.ActiveSelf) == train.TrainElements.Count, 2000);

        // Every car stands on its own lane of the track, nose to tail, facing the way it runs.
        var cars = Cars(manager);
        Assert.Equal(["Locomotive_1", "Coal wagon", "Coal wagon"], cars.Select(car => car.Node.Name));
        var positions = cars.Select(car => car.Node.Position).ToList();
        for (var i = 1; i < positions.Count; i++)
        {
            // Centres of touching cars lie half of each length apart: lengths of 10 and 8 would
            // give 9, accepted from 7.65 to 9.45. The range leaves room for bends, where the
            // straight line is shorter than the track.
            var gap = Vector3.Distance(positions[i - 1], positions[i]);
            var expected = (train.TrainElements[i - 1].Length + train.TrainElements[i].Length) / 2;
            Assert.InRange(gap, expected * 0.85f, expected * 1.05f);
            // A positive dot product means that the earlier car lies ahead along the locomotive's
            // forward direction.
            Assert.True(Vector3.Dot(cars[0].Node.Forward, positions[i - 1] - positions[i]) > 0);
        }

        // A standing train makes no smoke; a running one does.
        var smoke = cars[0].Node.GetInChildren<ParticleEffect>()!;
        Assert.True(smoke.RateOverTime > 0);
        _game.Engine.StepUntil(() => train.IsStopped, 20_000);
        // Gives the views two frames to take over the stopped state before the smoke is read.
        _game.Engine.Step(2);
        Assert.Equal(0, train.CurrentSpeedRatio);
        Assert.Equal(0, smoke.RateOverTime);
        _game.Engine.StepUntil(() => !train.IsStopped, 2000);
        // Moving off after the stop, the wagons must have their cargo hidden, which shows that
        // they were unloaded.
        Assert.All(Cars(manager).Where(car => car.Node.Name == "Coal wagon"), wagon => Assert.False(wagon.Cargo!.ActiveSelf));

        // Home again, it sets out anew while its job runs, and stays home once the job is done.
        _game.Engine.StepUntil(() => trains.Count == 1 && trains[0] != train, 20_000);
        var again = trains[0];
        Assert.Equal((request.TrainId, 0f), (again.Id, again.CurrentStopTime));
        // Completing the job while the second trip is under way lets that trip finish but prevents
        // a third.
        _game.Edit(context => context.Inventory.Require<OrderJob>(job.Id).IsCompleted = true);
        _game.Engine.StepUntil(() => trains.Count == 0, 40_000);
        _game.Engine.Step(2);
        Assert.Empty(_game.Get<IGameStateProvider>().GameState.TrainCreationRequests);
        Assert.DoesNotContain(Cars(manager), car => car.Node.ActiveInHierarchy);
    }

    [Fact]
    public void AHiddenCutSceneThatStopsEarlyShowsTheTrainsAgain()
    {
        var manager = _game.Engine.Spawn(TrainViews.MapTrains()).Require<MapTrainsManager>();
        var director = _game.Engine.Spawn(
            new TimelineDirector(new TimelineAsset(new DisableTrainsAnimationTrack().TrainsDisabled(0, 5)))
        );
        // The track hides the trains from 0 to 5, so stopping after 1 falls inside that span and
        // the clip never reaches its own end.
        director.Play();
        _game.Engine.Play(1);
        Assert.False(manager.Node.ActiveSelf);

        director.Stop();
        Assert.True(manager.Node.ActiveSelf);
    }

    /// <summary>
    /// Inactive cars are included, since the tests also count hidden ones. Body must exist under
    /// every car, while Cargo may be null, as for a car that carries none.
    /// </summary>
    private static List<(Node Node, Node Body, Node? Cargo)> Cars(MapTrainsManager manager) =>
        [
            .. manager
                .Node.GetAllInChildren<MapTrainElementStateViewModel>(includeInactive: true)
                .Select(state => (state.Node, state.Node.Find("Body")!, state.Node.Find("Body")!.Find("Cargo"))),
        ];
}

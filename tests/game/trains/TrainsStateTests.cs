/*
 * Runs trains in a full game fixture, restarts it and checks what start-up makes of the saved
 * trains and requests. One test compares a moving train's position before and after; the other
 * ends a timer and breaks a route, then expects free rails while the order jobs remain. Roads are
 * initialised before trains, and the simulation begins last.
 */
using Quarrin.Adapters.Trains;
using Quarrin.Model.Items;
using Quarrin.Model.Trains;
using Quarrin.Simulation;
using Quarrin.Trains;
using Tolvek.Core.Timers;

namespace Quarrin.Tests.Game.Trains;

/// <summary>Saved trains across a restart, as the main scene's start-up prepares them.</summary>
public sealed class TrainsStateTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up at each use, so a test does not go on reading a list it fetched before Restart.
    /// </summary>
    private IList<TrainModel> Trains => _game.Get<IGameStateProvider>().GameState.Trains;

    [Fact]
    public void ATrainInMidTripGoesOnFromWhereItWasAfterARestart()
    {
        _game.StartTrains();
        var job = _game.Send(amount: 10).Id;
        _game.Engine.StepUntil(() => Trains is [{ CurrentSegmentIndex: >= 2 }], 5000);
        var (index, fraction) = (Trains[0].CurrentSegmentIndex, Trains[0].SegmentInterpolation);

        _game.Restart();
        _game.StartTrains();

        var train = Assert.Single(Trains);
        Assert.Equal((job, index), (train.JobId, train.CurrentSegmentIndex));
        Assert.Equal(fraction, train.SegmentInterpolation, 0.001f);
        Assert.Equal("Locomotive_1", train.Config.Id);
        _game.Engine.Step(20);
        // The fraction can drop when the train enters the next segment, so a higher index alone
        // also counts as progress.
        Assert.True(train.CurrentSegmentIndex > index || train.SegmentInterpolation > fraction);
    }

    [Fact]
    public void AtStartUpTrainsOfEndedTimersAndOfLostRoutesAreDroppedAndTheirRailsFreed()
    {
        _game.StartTrains();
        var ended = _game.Send(amount: 10).Id;
        _game.Engine.StepUntil(() => Trains is [{ CurrentSegmentIndex: >= 1 }], 5000);
        var lost = _game.Send(amount: 10).Id;
        // The second order's train is still only a request here, and pointing it at an unknown
        // route id makes it the lost one.
        _game.Trains().TrainCreationRequests.Single().RoutesToSelectIn = ["gone_route"];

        _game.Restart();
        // Start-up is spelled out instead of calling StartTrains, so that the timer ends after the
        // restart but before the trains are initialised.
        _game.Get<ITimerService>().BoostTimer(ended, TimeSpan.FromHours(1));
        _game.Get<IRoadsDataProvider>().Init();
        _game.Get<ITrainInitializeUseCase>().Execute();
        _game.Get<ISimulationFeature>().Begin();
        _game.Engine.Step(5);

        Assert.Empty(Trains);
        Assert.Empty(_game.Get<IGameStateProvider>().GameState.TrainCreationRequests);
        Assert.All(
            _game.Get<IRoadsDataProvider>().GetAllRoutes().SelectMany(route => route.Nodes),
            node => Assert.True(node.IsFree())
        );
        Assert.NotNull(_game.Inventory.Get<OrderJob>(lost));
        Assert.NotNull(_game.Inventory.Get<OrderJob>(ended));
    }
}

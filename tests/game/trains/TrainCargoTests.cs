/*
 * Drives the cargo system with a train already at its route's stop node and checks how long it
 * stays stopped and in what order its wagons change. TrainAtItsStop builds the world, the route
 * and the train, and adds the train to the game state that the system works on. The test then
 * steps time by hand, keeps a snapshot after each update and checks the snapshots by index.
 */
using Quarrin.Content.Regions;
using Quarrin.Data.Trains;
using Quarrin.GameLogicLayer.Features.DynamicMapContent;
using Quarrin.Model;
using Quarrin.Model.Routes;
using Quarrin.Model.Trains;
using Quarrin.Trains;
using Quarrin.Trains.Simulation;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Tests.Game.Trains;

/// <summary>The one stop of a train at its route's stop road, where its wagons are unloaded or loaded one by one.</summary>
public sealed class TrainCargoTests
{
    private const float Step = 0.25f;

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 4)]
    [InlineData(false, 0)]
    public void ATrainStandsHalfASecondAWagonAndTurnsItsWagonsFrontToBack(bool startsEmpty, int wagons)
    {
        using var engine = new TestEngine();
        var (world, train) = TrainAtItsStop(engine, startsEmpty, wagons);
        var cargo = new TrainCargoSystem(world, new TrainSettings { DefaultWagonsCount = wagons, stopTimePerWagon = 0.5f });

        List<(bool Stopped, string Loads)> frames = [];
        // Twelve updates of 0.25 s make up the 3 s, so frames[i] is the state after (i + 1) * 0.25
        // s.
        for (var time = 0f; time < 3; time += Step)
        {
            cargo.DoUpdate(Step);
            // Skip(1) leaves out the leading element, since the train is built with one element
            // more than it has wagons.
            frames.Add((train.IsStopped, string.Concat(train.TrainElements.Skip(1).Select(car => car.IsEmpty ? "." : "#"))));
        }

        var (full, empty) = startsEmpty ? ('.', '#') : ('#', '.');
        string Loads(int done) => new string(empty, done) + new string(full, wagons - done);
        if (wagons == 0)
        {
            // No wagons means a stop time of 0 s, so the train must not halt for even one frame.
            Assert.All(frames, frame => Assert.False(frame.Stopped));
            return;
        }
        // 4 wagons * 0.5 s = 2 s, or 8 steps. A wagon takes two steps, so frames[1] (0.5 s) has
        // one turned and frames[7] (2 s) all four.
        Assert.Equal(8, frames.Count(frame => frame.Stopped));
        Assert.Equal(Loads(0), frames[0].Loads);
        Assert.Equal(Loads(1), frames[1].Loads);
        Assert.Equal(Loads(4), frames[7].Loads);
        Assert.False(frames[8].Stopped);

        // The stop is used up: standing on the stop road again does not stop the train a second time.
        train.CurrentStopTime = 0.5f * wagons;
        cargo.DoUpdate(Step);
        Assert.False(train.IsStopped);
    }

    private static (World, TrainModel) TrainAtItsStop(TestEngine engine, bool startsEmpty, int wagons)
    {
        var store = new RoutesConfigService(new BinaryConfig(RouteAsset.Asset));
        engine.Run(store.Initialize());
        var world = new World();
        var roads = new AllRoadsDataProvider(store, world);
        roads.Init();
        var route = (RouteModel)roads.GetAllRoutes()[0];
        // All the elements are put on this segment index at 0.99, so the train is at its stop from
        // the first update.
        var stop = Array.FindIndex(route.RouteNodes, node => node.IsStopNode);
        var train = new TrainModel
        {
            CachedRoute = route,
            Capacity = 40,
            IsStartedAsEmpty = startsEmpty,
            CenterData = new(),
            TrainElements =
            [
                .. Enumerable
                    .Range(0, wagons + 1)
                    .Select(_ => new TrainElementData
                    {
                        IsEmpty = startsEmpty,
                        PointOnRailsPositionData = [new() { CurrentSegmentIndex = stop, SegmentInterpolation = 0.99f }],
                    }),
            ],
        };
        world.GameState.Trains.Add(train);
        return (world, train);
    }

    private sealed class World : IGameStateProvider, IRoutesDataProvider
    {
        public GameState GameState { get; } = new();

        public void Add(string? roadId) { }

        public bool Contains(string roadId) => true;
    }
}

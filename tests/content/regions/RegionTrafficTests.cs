/*
 * Plays the train simulation frame by frame on the packaged routes, without views. Requests for
 * trains are put into a game state, the creation system turns them into trains, and the later
 * systems place, hold, move and load them. One test follows the trains until all are home, one
 * compares two ways of running the same systems, and one watches the list change while trains are
 * created. The systems share state through one Railway object, so their order in the array is part
 * of what is tested.
 */
using Quarrin.Content.Regions;
using Quarrin.Data.Trains;
using Quarrin.GameLogicLayer.Features.DynamicMapContent;
using Quarrin.Model;
using Quarrin.Model.Trains;
using Quarrin.Simulation;
using Quarrin.Trains;
using Quarrin.Trains.Simulation;
using Tolvek.Core.Optional.Configs;
using Tolvek.Rx.Collections;

namespace Quarrin.Tests.Content.Regions;

/// <summary>Runs the game's own simulation on the packaged routes.</summary>
public sealed class RegionTrafficTests
{
    private const float FrameTime = 0.05f;

    [Theory]
    [InlineData("baltimore", 3)]
    [InlineData("new_york", 3)]
    [InlineData("baltimore", 1)]
    public void TheLongestTrainsOnAllRoutesAtOnceStopNeverTouchAndComeHome(string regionId, int trainsPerRoute)
    {
        using var engine = new TestEngine();
        var store = new RoutesConfigService(new BinaryConfig(RouteAsset.Asset));
        engine.Run(store.Initialize());
        var world = new Railway();
        var roads = new AllRoadsDataProvider(store, world);
        roads.Init();
        var settings = new TrainSettings { trainSpeed = 7, DefaultWagonsCount = 4 };
        // The systems run in this order within each frame, and all of them work on the same world.
        ISimulationSystem[] systems =
        [
            new TrainCreationSystem(world, roads),
            new TrainElementPositioningSystem(world),
            new TrafficSystem(world),
            new TrainMoveSystem(world, settings),
            new TrainCargoSystem(world, settings),
        ];
        var (trains, requests) = (world.GameState.Trains, world.GameState.TrainCreationRequests);
        // The list of points is repeated as a whole, so the requests go round all routes before a
        // route gets its second train. Single throws unless exactly one route leads to the point.
        foreach (var point in Enumerable.Repeat(RegionLayout.Of(regionId).Points, trainsPerRoute).SelectMany(points => points))
            requests.Add(
                new()
                {
                    RoutesToSelectIn = [roads.GetRoutesTo(point.Id).Single().RouteModelId],
                    TrainElements = [.. new[] { 4.8f, 2.4f, 2.8f, 2.8f, 2.8f, 2.8f }.Select(Car)],
                }
            );

        // A request still waiting keeps the loop going as much as a train on the map, so a train
        // that is never placed also runs into the limit below.
        for (var time = 0f; trains.Count + requests.Count > 0; time += FrameTime)
        {
            // At 0.05 a frame, 600 is about 12,000 frames; trains that block each other fail here
            // instead of looping forever.
            Assert.True(time < 600, $"{trains.Count} trains are stuck.");
            foreach (var system in systems)
                system.DoUpdate(FrameTime);
            AssertApart([.. trains]);
            // The copy is needed because the body removes trains from the list being searched.
            foreach (var train in trains.Where(train => train.IsReturnedToStation).ToList())
            {
                // The first two cars, 4.8 and 2.4 long, are skipped; the four of 2.8 must have
                // come home empty.
                Assert.All(train.TrainElements.Skip(2), wagon => Assert.True(wagon.IsEmpty));
                // The loop ends only once the list is empty, so the test itself takes a returned
                // train off the map, after giving up the node it holds.
                train.GetCurrentNode().Vacate();
                trains.Remove(train);
            }
        }
    }

    [Fact]
    public void TrainsPlayedInOnePassEachEndEveryFrameWhereTheSystemsOneByOneLeaveThem()
    {
        using var engine = new TestEngine();
        var store = new RoutesConfigService(new BinaryConfig(RouteAsset.Asset));
        engine.Run(store.Initialize());
        // Each Traffic has a railway of its own and equal requests, so the two runs start alike
        // and cannot touch each other's trains.
        var (byPass, oneByOne) = (new Traffic(store), new Traffic(store));
        var passes = new SimulationPasses(byPass.Systems, () => byPass.Railway.GameState.Trains);

        // Three trains a route, so that they queue, wait at crossings and stop at their stops on the way.
        for (var frame = 0; frame < 3000; frame++)
        {
            passes.Play(FrameTime);
            foreach (var system in oneByOne.Systems)
                system.DoUpdate(FrameTime);
            // Comparing after each frame stops at the first one that differs. Numbers are written
            // at full precision, so even a small drift shows.
            Assert.Equal(oneByOne.Picture(), byPass.Picture());
        }
        // These two checks prove that the run reached the hard cases: a train that has spent time
        // at a stop, and one standing still without being at a stop.
        Assert.Contains(oneByOne.Railway.GameState.Trains, train => train.CurrentStopTime > 0);
        Assert.Contains(oneByOne.Railway.GameState.Trains, train => train.CurrentSpeedRatio == 0 && !train.IsStopped);
    }

    [Fact]
    public void EachTrainPlacedInAFrameGoesOnTheMapWhileItsOwnRequestStillWaitsAndTheEarlierOnesAreGone()
    {
        using var engine = new TestEngine();
        var store = new RoutesConfigService(new BinaryConfig(RouteAsset.Asset));
        engine.Run(store.Initialize());
        var traffic = new Traffic(store);
        var state = traffic.Railway.GameState;
        List<string> seen = [];
        // The handler looks at the state in the middle of the system's update, at the moment a
        // train joins the list; afterwards the order of adding and removing could not be seen.
        state.ReactiveTrains.CollectionChanged += (in ReactiveCollectionChangedArgs<TrainModel> change) =>
        {
            // A train and its request are matched by the TrainElements they share. The newest
            // train is already in the list, so SkipLast(1) leaves the earlier ones.
            var waiting = state.TrainCreationRequests.Select(request => request.TrainElements).ToHashSet();
            seen.Add(
                $"{state.Trains.Count} on the map, own request waits {waiting.Contains(change.NewItem.TrainElements)}, "
                    + $"earlier requests waiting {state.Trains.SkipLast(1).Count(train => waiting.Contains(train.TrainElements))}"
            );
        };
        var requests = state.TrainCreationRequests.Count;

        // Index 0 must stay the creation system, or no train would be placed here.
        traffic.Systems[0].DoUpdate(FrameTime);

        // The first frame places one train on every route at once.
        Assert.True(state.Trains.Count > 1);
        // Each placed train must use up exactly one request: with 12 requests and 4 trains placed,
        // 8 would remain.
        Assert.Equal(requests - state.Trains.Count, state.TrainCreationRequests.Count);
        Assert.Equal(
            Enumerable
                .Range(1, state.Trains.Count)
                .Select(count => $"{count} on the map, own request waits True, earlier requests waiting 0"),
            seen
        );
    }

    /// <summary>The region's routes with three trains asked for on each, and the simulation's systems in their order.</summary>
    private sealed class Traffic
    {
        public Traffic(RoutesConfigService store)
        {
            var roads = new AllRoadsDataProvider(store, Railway);
            roads.Init();
            var settings = new TrainSettings { trainSpeed = 7, DefaultWagonsCount = 4 };
            Systems =
            [
                new TrainCreationSystem(Railway, roads),
                new TrainElementPositioningSystem(Railway),
                new TrafficSystem(Railway),
                new TrainMoveSystem(Railway, settings),
                new TrainElementSpeedSetupSystem(Railway),
                new TrainCargoSystem(Railway, settings),
            ];
            foreach (var point in Enumerable.Repeat(RegionLayout.Of("baltimore").Points, 3).SelectMany(points => points))
                Railway.GameState.TrainCreationRequests.Add(
                    new()
                    {
                        RoutesToSelectIn = [roads.GetRoutesTo(point.Id).Single().RouteModelId],
                        TrainElements = [.. new[] { 4.8f, 2.4f, 2.8f, 2.8f, 2.8f, 2.8f }.Select(Car)],
                    }
                );
        }

        /// <summary>
        /// The initializer runs before the constructor's body, which already hands the railway to
        /// the road provider and the systems.
        /// </summary>
        public Railway Railway { get; } = new();

        public ISimulationSystem[] Systems { get; }

        /// <summary>Every train's place, speed, stop and load, car by car and point by point.</summary>
        public string Picture() =>
            string.Join(
                '\n',
                Railway.GameState.Trains.Select(train =>
                    $"{train.RouteModelId} {train.CurrentSegmentIndex} {train.SegmentInterpolation} {train.StationMovingOffset} "
                    + $"{train.CurrentSpeedRatio} {train.IsStopped} {train.CurrentStopTime} "
                    + string.Join(
                        ' ',
                        train.TrainElements.Select(car =>
                            $"{car.IsEmpty}/{car.CurrentSpeedRatio}/"
                            + string.Join(
                                ',',
                                car.PointOnRailsPositionData.Select(point =>
                                    $"{point.CurrentSegmentIndex}:{point.SegmentInterpolation}:{point.IsReturnedToStation}"
                                )
                            )
                        )
                    )
                )
            );
    }

    /// <summary>
    /// For a length of 4.8 the offsets are 0.6 and 3.6; together they leave 0.6 of the car, as much
    /// as lies before the first point.
    /// </summary>
    private static TrainElementData Car(float length) =>
        new() { Length = length, PointOnRailsPositionData = [new() { Offset = 0.6f }, new() { Offset = length - 1.2f }] };

    /// <summary>Trains in a queue stand buffer to buffer, so only those that are not on one lane must keep a car's width apart.</summary>
    private static void AssertApart(List<TrainModel> trains)
    {
        // Takes the rail points that are on the track at this moment, leaving out those not
        // started, already returned or without a segment. Each keeps its train, its node and the
        // direction in which it faces.
        var wheels = trains
            .SelectMany(train =>
                train
                    .TrainElements.SelectMany(car => car.PointOnRailsPositionData)
                    .Where(point => point is { IsNotStarted: false, IsReturnedToStation: false, CurrentSegmentIndex: >= 0 })
                    .Select(point =>
                    {
                        var node = train.GetNode(point.CurrentSegmentIndex);
                        node.GetPositionAndRotation(point.SegmentInterpolation, out var at, out var rotation);
                        return (Train: train, node.Id, At: at, Ahead: Vector3.Transform(Vector3.UnitZ, rotation));
                    })
            )
            .ToArray();
        // With j below i each pair is looked at once and no point is compared with itself.
        for (var i = 0; i < wheels.Length; i++)
        for (var j = 0; j < i; j++)
        {
            // The Y part of the cross product is the sideways distance from the line of travel. A
            // wheel 1.2 straight ahead gives 0 and passes as a queue; one 1.0 to the side is
            // nearer than 1.5 and above 0.3, so it fails.
            if (
                wheels[i].Train != wheels[j].Train
                && Vector3.DistanceSquared(wheels[i].At, wheels[j].At) < 1.5f * 1.5f
                && MathF.Abs(Vector3.Cross(wheels[i].Ahead, wheels[j].At - wheels[i].At).Y) > 0.3f
            )
                Assert.Fail($"Trains touch on {wheels[i].Id} and {wheels[j].Id}.");
        }
    }

    /// <summary>
    /// Serves as both game state and road ownership. Contains answers true for any id, so no route
    /// is closed to the trains, and Add throws, so a simulation that tried to gain a road would
    /// fail the test.
    /// </summary>
    private sealed class Railway : IGameStateProvider, IRoutesDataProvider
    {
        public GameState GameState { get; } = new();

        public void Add(string? roadId) => throw new NotSupportedException();

        public bool Contains(string roadId) => true;
    }
}

using System.Diagnostics;
using System.Runtime;
using Quarrin.Adapters.Trains;
using Quarrin.Data.Trains;
using Quarrin.DataLayer.Glimra;
using Quarrin.Desktop;
using Quarrin.Drive;
using Quarrin.Model.Routes;
using Quarrin.Simulation;
using Quarrin.Trains;

namespace Quarrin.Bench;

/// <summary>
/// Measures the train simulation itself: the game's own systems, taken from the running game, play that many trains on the regions'
/// real routes, built or not yet, twice: on the routes themselves, as a game sends them, where one route holds only a few trains at a
/// time and the others wait; then with each train on a copy of a route with rails of its own, where every train moves and none waits
/// for another.
/// </summary>
internal static class Trains
{
    private const int Ticks = 500;
    private const float Tick = 1f / 60;

    public static void MeasureSimulation(string folder)
    {
        using var game = new Driver(new GameOptions(folder));
        Bench.StartAtHud(game);
        var scene = Scenes.Loaded.Last(loaded => loaded.Container.HasBinding<ISimulationSystem>()).Container;
        var state = game.Resolve<IGameStateProvider>().GameState;
        var systems = new SimulationPasses(
            [.. scene.ResolveAll<ISimulationSystem>().OrderBy(system => system.Order)],
            () => state.Trains
        );
        var cleanups = scene.ResolveAll<ICleanupSystem>().ToArray();
        var routes = game.Resolve<IRoadsDataProvider>().GetAllRoutes().Cast<RouteModel>().ToArray();
        var glimra = game.Resolve<GlimraQuarrin>();
        var order = glimra.Orders.ScenarioOrders.First(open => open.Id == "coal_mine_1");
        var trains = game.Resolve<TrainService>();

        // The game's own trains and requests stand aside, so only the measured ones are played.
        List<Model.Trains.TrainModel> ownTrains = [.. state.Trains];
        List<Model.Trains.TrainCreationRequest> ownRequests = [.. state.TrainCreationRequests];

        void Measure(string onWhat, Func<RouteModel, int, RouteModel> routeFor, string layout)
        {
            var perTrain = new List<double>();
            foreach (var count in new[] { 10, 100, 1000 })
            {
                state.Trains.Clear();
                state.TrainCreationRequests.Clear();
                FreeAll(routes);
                for (var i = 0; i < count; i++)
                    trains.CreateTrainTo(
                        routeFor(routes[i % routes.Length], i),
                        glimra.Locomotives.All[0].Blueprint,
                        order.TargetResource,
                        10,
                        startEmpty: true,
                        $"bench_{i}",
                        order.Region.Id
                    );

                // The first ticks lay them on their rails; those ticks also warm the code up.
                for (var i = 0; i < 60; i++)
                    Play(systems, cleanups);
                Settle(() => Play(systems, cleanups));
                var onRails = state.Trains.Count;
                var times = new double[Ticks];
                var (moving, waiting) = (0, 0);
                for (var i = 0; i < Ticks; i++)
                {
                    var watch = Stopwatch.StartNew();
                    Play(systems, cleanups);
                    times[i] = watch.Elapsed.TotalMilliseconds * 1000;
                    moving += state.Trains.Count(train => train.CurrentSpeedRatio > 0);
                    waiting += state.TrainCreationRequests.Count;
                }
                var median = Bench.Percentile(times, 0.5);
                perTrain.Add(median / count);
                Console.WriteLine(
                    $"train simulation with {count} trains on {onWhat} {routes.Length} routes of both regions, {onRails} on the rails after the start and {state.Trains.Count} at the end; in the mean tick {moving / (double)Ticks:0} moving and {waiting / (double)Ticks:0} waiting for a free route: median tick {median:0.0} microseconds, {median / count:0.00} microseconds a train, 99th percentile {Bench.Percentile(times, 0.99) / count:0.00} over {Ticks} ticks (target linear, 1 microsecond a train)"
                );
            }
            Console.WriteLine(
                $"train simulation on {layout}, linear: a train costs {perTrain[0]:0.00}, {perTrain[1]:0.00} and {perTrain[2]:0.00} microseconds with 10, 100 and 1,000 trains, so 1,000 trains cost {perTrain[2] / perTrain[0]:0.00} times as much a train as 10 (target linear, 1 microsecond a train)"
            );
        }
        try
        {
            // A game's routes are the region files' own, shared by every train sent on them: a route holds only the few trains that fit
            // on its rails, and the others wait for its first way to be free.
            Measure("the", (route, _) => route, "the game's own routes");

            // A thousand trains all moving at once: a game cannot hold them, since its routes come from the region files, but each of
            // them costs what a moving train costs.
            Measure("copies of the", OwnRails, "copies of the routes, one for each train, so that every train moves");
        }
        finally
        {
            state.Trains.Clear();
            state.ReactiveTrains.AddRange(ownTrains);
            state.TrainCreationRequests.Clear();
            state.TrainCreationRequests.AddRange(ownRequests);
        }
        game.Quit();
    }

    /// <summary>
    /// Plays until the runtime compiles nothing more. It compiles hot code a second time, optimised, in the background and only once no
    /// new code has been compiled for a while, which the game's start keeps putting off for seconds: timed before then, the first
    /// counts ran partly on the first, slower code, and 1,000 trains cost more a train than 3,000 timed after them.
    /// </summary>
    private static void Settle(Action play)
    {
        for (int round = 0, quiet = 0; round < 300 && quiet < 3; round++)
        {
            var compiled = JitInfo.GetCompiledMethodCount();
            Thread.Sleep(100);
            for (var i = 0; i < 10; i++)
                play();
            quiet = JitInfo.GetCompiledMethodCount() == compiled ? quiet + 1 : 0;
        }
    }

    /// <summary>Plays one tick as the simulation service does.</summary>
    private static void Play(SimulationPasses systems, ICleanupSystem[] cleanups)
    {
        systems.Play(Tick);
        foreach (var cleanup in cleanups)
            cleanup.DoClean();
    }

    /// <summary>Frees every way of the routes, which the game's own trains held.</summary>
    private static void FreeAll(RouteModel[] routes)
    {
        foreach (var route in routes)
        foreach (var node in route.RouteNodes)
            node.Vacate();
    }

    /// <summary>The same route on rails of its own: its shape, stops and crossings, but ways that no other train uses.</summary>
    private static RouteModel OwnRails(RouteModel route, int copy)
    {
        RouteNode[] nodes = [.. route.RouteNodes.Select(Copy)];
        return new RouteModel(_ => true)
        {
            ModelId = $"{route.RouteModelId}_bench_{copy}",
            RouteId = route.Id,
            RouteNodes = nodes,
            RouteLength = nodes.Sum(node => node.Segment.Length),
        };
    }

    private static RouteNode Copy(RouteNode node)
    {
        var segment = new RouteSegment
        {
            Id = node.Id,
            Length = node.Segment.Length,
            Spline = node.Segment.Spline,
            DirectWay = new(),
            ReverseWay = new(),
        };
        return node is CrossroadRouteNode crossroad
            ? new CrossroadRouteNode(
                segment,
                node.IsInverseDirection,
                node.IsStopNode,
                node.StopPositionValue,
                _ => true,
                [.. crossroad.DependentDirections.Select(_ => new SegmentDirection())]
            )
            : new RouteNode(segment, node.IsInverseDirection, node.IsStopNode, node.StopPositionValue, _ => true);
    }
}

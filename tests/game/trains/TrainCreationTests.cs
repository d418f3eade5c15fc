/*
 * Checks how the creation system turns waiting requests into trains when the first ways of their
 * routes are free, busy or captured. Each case builds routes from a string of words, queues them
 * as one request with a second one behind it, and runs a single update. The result is read from
 * the game state and from the chosen route's first way.
 */
using Quarrin.Model;
using Quarrin.Model.Routes;
using Quarrin.Model.Trains;
using Quarrin.Trains;
using Quarrin.Trains.Simulation;

namespace Quarrin.Tests.Game.Trains;

/// <summary>Which route a waiting train is placed on, and when it must go on waiting.</summary>
public sealed class TrainCreationTests
{
    [Theory]
    [InlineData("captured free", "b")]
    [InlineData("busy captured free", "c")]
    [InlineData("free free", "a")]
    [InlineData("busy captured", null)]
    public void ATrainTakesTheFirstOfItsRoutesWhoseFirstWayIsFreeOrWaits(string firstWays, string? placedOn)
    {
        // The position gives the id and the word gives the state: "busy captured free" makes a
        // busy, b captured and c free, so c is expected.
        var routes = firstWays.Split(' ').Select((way, index) => Route(((char)('a' + index)).ToString(), way)).ToList();
        var state = new World();
        var (waiting, other) = (Request([.. routes]), Request([Route("d", "free")]));
        state.GameState.TrainCreationRequests.AddRange([waiting, other]);

        new TrainCreationSystem(state, null!).DoUpdate(0.1f);

        // A request that waits keeps its place, and the one behind it is served in the same frame.
        Assert.Equal(placedOn is null ? ["d"] : [placedOn, "d"], state.GameState.Trains.Select(train => train.RouteModelId));
        Assert.Equal(placedOn is null ? [waiting] : [], state.GameState.TrainCreationRequests);
        // Placing a train must also capture the first way of its route, which is what keeps a
        // later request off it.
        if (placedOn is not null)
            Assert.True(routes.Single(route => route.ModelId == placedOn).RouteNodes[0].GetDirection().IsCapturedDirection);
    }

    private static RouteModel Route(string id, string firstWay)
    {
        var segment = new RouteSegment
        {
            Id = id,
            DirectWay = new(),
            ReverseWay = new(),
        };
        // Only the direct way is marked, and a word other than busy or captured leaves it free.
        if (firstWay == "busy")
            segment.DirectWay.IsBusy = true;
        if (firstWay == "captured")
            segment.DirectWay.IsCaptured = true;
        return new RouteModel(null)
        {
            ModelId = id,
            RouteId = id,
            RouteNodes = [new RouteNode(segment, false, false, 0, null)],
        };
    }

    private static TrainCreationRequest Request(List<IRoadTempEntity> routes) =>
        new()
        {
            CachedRoutes = routes,
            RoutesToSelectIn = [.. routes.Select(route => route.RouteModelId)],
            TrainElements = [new() { Length = 4, PointOnRailsPositionData = [new() { Offset = 1 }, new() { Offset = 2 }] }],
        };

    private sealed class World : IGameStateProvider
    {
        public GameState GameState { get; } = new();
    }
}

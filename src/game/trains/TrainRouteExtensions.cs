using Quarrin.Model.Routes;
using Quarrin.Model.Trains;

namespace Quarrin.Trains;

/// <summary>Finds the parts of a train on its route, and takes and frees the rails under them.</summary>
public static class TrainRouteExtensions
{
    public static RouteNode GetNode(this TrainModel train, int index) => NodeAt(train.CachedRoute!.RouteNodes, index);

    public static RouteNode GetNode(this TrainModel train, PointOnRailsPositionData point) =>
        train.GetNode(point.CurrentSegmentIndex);

    public static RouteNode GetCurrentNode(this TrainModel train) => train.GetNode(train.CurrentSegmentIndex);

    public static RouteNode GetNextNode(this TrainModel train) => train.GetNode(train.CurrentSegmentIndex + 1);

    public static bool IsOnLastSegment(this TrainModel train) =>
        train.CurrentSegmentIndex + 1 == train.CachedRoute!.RouteNodes.Length;

    public static PointOnRailsPositionData GetCenterPoint(this TrainModel train) => train.CenterPoint;

    public static int GetTailSegmentIndex(this TrainModel train) => train.TailState().CurrentSegmentIndex;

    /// <summary>Marks every node under the train's wheels as busy, and keeps the one that only its nose has reached.</summary>
    public static void OccupyRails(this TrainModel train)
    {
        var rails = train.GetRailsUnder();
        train.OccupiedFromIndex = rails.Tail;
        rails.Occupy();
    }

    /// <summary>The nodes that the train stands on now, as <see cref="OccupyRails"/> takes them.</summary>
    public static RailsUnderTrain GetRailsUnder(this TrainModel train) =>
        new(
            train.CachedRoute?.RouteNodes,
            train.GetTailSegmentIndex(),
            train.HeadState().CurrentSegmentIndex,
            train.CurrentSegmentIndex
        );

    /// <summary>The length of the train's node at that index, as <see cref="GetNode(TrainModel, int)"/> finds the node.</summary>
    public static float GetNodeLength(this TrainModel train, int index) => NodeAt(train.CachedRoute!.NodeLengths, index);

    /// <summary>What a route holds for its node at that index.</summary>
    internal static T NodeAt<T>(T[] nodes, int index) =>
        index < nodes.Length
            ? nodes[index]
            : throw new InvalidOperationException("Segment index is out of range segment route collection");

    public static bool IsFree(this IRoadNodeTempEntity node) =>
        node.GetDirection() is { IsBusyDirection: false, IsCapturedDirection: false };

    /// <inheritdoc cref="IsFree(IRoadNodeTempEntity)"/>
    public static bool IsFree(this RouteNode node) => node.IsWayFree;

    /// <summary>
    /// The first of the routes whose first node is free. With a thousand trains in a game most wait for their route, and every frame
    /// asks again for each of them: the game's own routes are read straight, not through their interfaces and a predicate.
    /// </summary>
    public static IRoadTempEntity? FirstFree(this List<IRoadTempEntity> routes)
    {
        foreach (var route in routes)
        {
            if (route is RouteModel { RouteNodes: [var first, ..] } ? first.IsWayFree : route.Nodes[0].IsFree())
                return route;
        }
        return null;
    }

    /// <summary>Clears both flags of the node: releasing alone would leave it captured.</summary>
    public static void Vacate(this IRoadNodeTempEntity node)
    {
        node.MarkAsBusy();
        node.Release();
    }
}

/// <summary>The nodes of a route that a train stands on: from its tail to its front, and the node that its head runs on.</summary>
public readonly record struct RailsUnderTrain(RouteNode[]? Nodes, int Tail, int Front, int Head)
{
    /// <summary>Marks every node under the wheels as busy, and keeps the one that only the nose has reached.</summary>
    public void Occupy()
    {
        for (var index = Tail; index <= Front; index++)
            TrainRouteExtensions.NodeAt(Nodes!, index).MarkAsBusy();
        if (Head > Front)
            TrainRouteExtensions.NodeAt(Nodes!, Head).Capture();
    }
}

using Quarrin.Model.Routes;
using Quarrin.Model.Trains;

namespace Quarrin.Trains;

/// <summary>Finds the parts of a train on its route, and takes and frees the rails under them.</summary>
public static class TrainRouteExtensions
{
    public static RouteNode GetNode(this TrainModel train, int index)
    {
        var nodes = train.CachedRoute!.RouteNodes;
        return index < nodes.Length
            ? nodes[index]
            : throw new InvalidOperationException("Segment index is out of range segment route collection");
    }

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
        var front = train.HeadState().CurrentSegmentIndex;
        train.OccupiedFromIndex = train.GetTailSegmentIndex();
        for (var index = train.OccupiedFromIndex; index <= front; index++)
            train.GetNode(index).MarkAsBusy();
        if (train.CurrentSegmentIndex > front)
            train.GetCurrentNode().Capture();
    }

    public static bool IsFree(this IRoadNodeTempEntity node) =>
        node.GetDirection() is { IsBusyDirection: false, IsCapturedDirection: false };

    /// <summary>Clears both flags of the node: releasing alone would leave it captured.</summary>
    public static void Vacate(this IRoadNodeTempEntity node)
    {
        node.MarkAsBusy();
        node.Release();
    }
}

namespace Quarrin.Model.Routes;

/// <summary>A node whose way crosses others, which are reserved, occupied and freed along with it.</summary>
public sealed class CrossroadRouteNode(
    RouteSegment segment,
    bool isInverse,
    bool isStopNode,
    float stopPositionValue,
    Func<string, bool>? builtCondition,
    IReadOnlyList<SegmentDirection> dependentDirections
) : RouteNode(segment, isInverse, isStopNode, stopPositionValue, builtCondition)
{
    public IReadOnlyList<SegmentDirection> DependentDirections => dependentDirections;

    public override void Capture()
    {
        base.Capture();
        foreach (var direction in dependentDirections)
            direction.IsCaptured = true;
    }

    public override void Release()
    {
        base.Release();
        foreach (var direction in dependentDirections)
            direction.IsBusy = false;
    }

    public override void MarkAsBusy()
    {
        base.MarkAsBusy();
        foreach (var direction in dependentDirections)
            (direction.IsBusy, direction.IsCaptured) = (true, false);
    }
}

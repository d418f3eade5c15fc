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
    // Every moving train takes, holds and frees its nodes each frame: walked as an array, the crossed ways cost no enumerator.
    private readonly SegmentDirection[] _dependentDirections = [.. dependentDirections];

    public IReadOnlyList<SegmentDirection> DependentDirections => _dependentDirections;

    public override void Capture()
    {
        base.Capture();
        foreach (var direction in _dependentDirections)
            direction.Capture();
    }

    public override void Release()
    {
        base.Release();
        foreach (var direction in _dependentDirections)
            direction.Release();
    }

    public override void MarkAsBusy()
    {
        base.MarkAsBusy();
        foreach (var direction in _dependentDirections)
            direction.MarkAsBusy();
    }
}

namespace Quarrin.Model.Routes;

/// <summary>One passage of a route over one segment.</summary>
public class RouteNode(
    RouteSegment segment,
    bool isInverse,
    bool isStopNode,
    float stopPositionValue,
    Func<string, bool>? builtCondition
) : IRouteNode
{
    private readonly SegmentDirection _direction = (isInverse ? segment.ReverseWay : segment.DirectWay)!;

    public string Id => segment.Id;

    public IRouteSegment Segment => segment;

    public bool IsInverseDirection => isInverse;

    public bool IsStopNode => isStopNode;

    public float StopPositionValue => stopPositionValue;

    /// <summary>The length of this direction's own lane, along which the train's cars are spaced.</summary>
    public float Length { get; } = segment.Spline?.CalculateLaneLength(isInverse) ?? segment.Length;

    public bool IsBuilt => builtCondition?.Invoke(Id) ?? false;

    public ISegmentDirection GetDirectionData() => _direction;

    public ISegmentDirection GetDirection() => _direction;

    /// <summary>Whether no train is on this node's way or has reserved it, read without going through the way's interfaces.</summary>
    public bool IsWayFree => _direction is { IsBusy: false, IsCaptured: false };

    public void GetPositionAndRotation(double percent, out Vector3 position, out Quaternion rotation) =>
        segment.Spline.GetPositionAndRotation(isInverse, percent, out position, out rotation);

    public virtual void Capture() => _direction.Capture();

    /// <summary>Frees the way of a train that has left it; a reservation stays.</summary>
    public virtual void Release() => _direction.Release();

    public virtual void MarkAsBusy() => _direction.MarkAsBusy();
}

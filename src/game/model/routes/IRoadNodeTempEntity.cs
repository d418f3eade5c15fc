namespace Quarrin.Model.Routes;

/// <summary>A node of a route as the simulation sees it.</summary>
public interface IRoadNodeTempEntity
{
    string Id { get; }
    bool IsInverseDirection { get; }
    bool IsStopNode { get; }
    float StopPositionValue { get; }
    float Length { get; }

    ISegmentDirection GetDirection();

    void Capture();

    void Release();

    void MarkAsBusy();

    void GetPositionAndRotation(double percent, out Vector3 position, out Quaternion rotation);
}

/// <summary>A node of a route with the segment behind it.</summary>
public interface IRouteNode : IRoadNodeTempEntity
{
    IRouteSegment Segment { get; }
    bool IsBuilt { get; }

    ISegmentDirection GetDirectionData();
}

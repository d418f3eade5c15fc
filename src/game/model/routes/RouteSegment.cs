using Quarrin.Model.Configs;

namespace Quarrin.Model.Routes;

/// <summary>One piece of rail, shared by every route that passes over it.</summary>
public sealed class RouteSegment : IRouteSegment
{
    public string Id { get; set; } = null!;

    public float Length { get; set; }

    /// <summary>Made when the first route runs the segment forwards.</summary>
    public SegmentDirection? DirectWay { get; set; }

    /// <summary>Made when the first route runs the segment backwards.</summary>
    public SegmentDirection? ReverseWay { get; set; }

    public SerializedSplineData Spline { get; set; } = null!;
}

public interface IRouteSegment
{
    string Id { get; }
    float Length { get; }
    SegmentDirection? DirectWay { get; }
    SegmentDirection? ReverseWay { get; }
    SerializedSplineData Spline { get; }
}

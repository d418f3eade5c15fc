namespace Quarrin.Views.Components;

/// <summary>A route node that a crossing joins, and the direction in which it is crossed.</summary>
public sealed record RouteNodeData(bool IsInverseDirection, Node? NodeView);

public sealed record CrossroadData(RouteNodeData source, List<RouteNodeData> crossedNodes);

public sealed record RailPoint(Node pointToPosition, int pointIndex);

/// <summary>The routes that cross at a point of the map.</summary>
public sealed class CrossroadPoint : Component
{
    [Wired]
    internal List<CrossroadData> crossroads = [];

    public IReadOnlyList<CrossroadData> Crossroads => crossroads;
}

/// <summary>An authoring tool: moves a group of points so that the pivot lies at the middle of their extremes, at the origin.</summary>
public sealed class PivotPointSetter : Component
{
    [Wired]
    internal List<Node> pointsToFix = [];

    [Wired]
    internal List<Node> extremePoints = [];

    [Wired]
    internal Node pivotPointTransform = null!;

    public void FixPivotPoint()
    {
        var centre = extremePoints.Aggregate(Vector3.Zero, (sum, point) => sum + point.Position) / extremePoints.Count;
        var shift = pivotPointTransform.Position - centre;
        foreach (var point in pointsToFix)
            point.Position += shift;
        pivotPointTransform.Position = Vector3.Zero;
    }
}

namespace Quarrin.CameraModule.Core;

/// <summary>An edge of a border polygon between two points on the ground; the map lies on its right.</summary>
public sealed class BorderLine
{
    public BorderLine(Node origin, Node end)
    {
        Origin = OnGround(origin);
        End = OnGround(end);
    }

    public Node Origin { get; }
    public Node End { get; }

    private static Node OnGround(Node point)
    {
        if (point.Position.Y != 0)
        {
            Log.Error("Y position of point " + point.Name + " is not zero. Fixing...");
            point.Position = point.Position with { Y = 0 };
        }
        return point;
    }
}

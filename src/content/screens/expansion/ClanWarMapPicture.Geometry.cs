using System.Text;
using static Quarrin.Content.Screens.MapSvg;

namespace Quarrin.Content.Screens.Expansion;

/// <summary>The clan war map's smooth lines, and the distances and crossings measured along them.</summary>
internal static partial class ClanWarMapPicture
{
    /// <summary>A smooth line through the points, as cubic curves whose tangents follow the points beside each one.</summary>
    private static string Smooth(IReadOnlyList<Vector2> points, bool closed)
    {
        var path = new StringBuilder(Invariant($"M{points[0].X},{points[0].Y}"));
        var count = closed ? points.Count : points.Count - 1;
        for (var i = 0; i < count; i++)
        {
            var (first, second, to) = Segment(points, i, closed);
            path.Append(Invariant($"C{first.X:0.#},{first.Y:0.#} {second.X:0.#},{second.Y:0.#} {to.X},{to.Y}"));
        }
        if (closed)
            path.Append('Z');
        return path.ToString();
    }

    /// <summary>The control points and the end of the curve from point i to the next, as <see cref="Smooth"/> draws it.</summary>
    private static (Vector2 First, Vector2 Second, Vector2 To) Segment(IReadOnlyList<Vector2> points, int i, bool closed)
    {
        var (before, from) = (Point(points, i - 1, closed), points[i]);
        var (to, after) = (Point(points, i + 1, closed), Point(points, i + 2, closed));
        return (from + (to - before) / 6, to - (after - from) / 6, to);
    }

    /// <summary>The curve of <see cref="Smooth"/> as a line of many short pieces, to measure against.</summary>
    private static List<Vector2> Sampled(IReadOnlyList<Vector2> points, bool closed)
    {
        var line = new List<Vector2> { points[0] };
        var count = closed ? points.Count : points.Count - 1;
        for (var i = 0; i < count; i++)
        {
            var from = points[i];
            var (first, second, to) = Segment(points, i, closed);
            for (var step = 1; step <= 12; step++)
            {
                var t = step / 12f;
                var u = 1 - t;
                line.Add(u * u * u * from + 3 * u * u * t * first + 3 * u * t * t * second + t * t * t * to);
            }
        }
        return line;
    }

    private static Vector2 Point(IReadOnlyList<Vector2> points, int index, bool closed) =>
        closed ? points[(index + points.Count) % points.Count] : points[Math.Clamp(index, 0, points.Count - 1)];

    private static float ToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var t = along.LengthSquared() < 1e-6f ? 0 : Math.Clamp(Vector2.Dot(point - a, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(point, a + along * t);
    }

    private static float ToLine(Vector2 point, IReadOnlyList<Vector2> line)
    {
        var nearest = float.MaxValue;
        for (var i = 1; i < line.Count; i++)
            nearest = Math.Min(nearest, ToSegment(point, line[i - 1], line[i]));
        return nearest;
    }

    private static bool Crosses(Vector2 a, Vector2 b, Vector2 c, Vector2 d, out Vector2 at)
    {
        at = default;
        var (r, s) = (b - a, d - c);
        var denominator = r.X * s.Y - r.Y * s.X;
        if (MathF.Abs(denominator) < 1e-6f)
            return false;
        var t = ((c.X - a.X) * s.Y - (c.Y - a.Y) * s.X) / denominator;
        var u = ((c.X - a.X) * r.Y - (c.Y - a.Y) * r.X) / denominator;
        if (t is < 0 or > 1 || u is < 0 or > 1)
            return false;
        at = a + r * t;
        return true;
    }
}

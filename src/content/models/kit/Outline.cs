/*
 * Readies and cuts up the plans that Extrude raises: Clockwise comes first, since Triangles takes
 * a left turn for a hollow corner.
 */
namespace Quarrin.Content.Models.Kit;

/// <summary>Flat polygons that do not cross themselves.</summary>
internal static class Outline
{
    /// <summary>
    /// Sums to twice the signed area, positive when counter-clockwise; a clockwise array is
    /// returned itself.
    /// </summary>
    public static Vector2[] Clockwise(Vector2[] points) =>
        points.Select((point, i) => Turn(Vector2.Zero, point, points[(i + 1) % points.Length])).Sum() > 0
            ? [.. Enumerable.Reverse(points)]
            : points;

    /// <summary>Fills a clockwise outline by cutting off one corner after another.</summary>
    public static IEnumerable<(Vector2 A, Vector2 B, Vector2 C)> Triangles(Vector2[] outline)
    {
        var left = outline.ToList();
        for (var i = 0; left.Count >= 3 && i < left.Count; i++)
        {
            Vector2 a = left[(i + left.Count - 1) % left.Count],
                b = left[i],
                c = left[(i + 1) % left.Count];
            // Cutting waits while another point lies in or on the triangle.
            if (
                Turn(a, b, c) > 0
                || left.Any(p => p != a && p != b && p != c && Turn(a, b, p) <= 0 && Turn(b, c, p) <= 0 && Turn(c, a, p) <= 0)
            )
                continue;
            yield return (a, b, c);
            left.RemoveAt(i);
            // Steps to 0, since a cut can free earlier corners.
            i = -1;
        }
    }

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}

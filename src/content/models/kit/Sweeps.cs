namespace Quarrin.Content.Models.Kit;

/// <summary>The kit's long and wide things: whatever follows a path, and the ground.</summary>
public static class Sweeps
{
    extension(MeshBuilder mesh)
    {
        /// <summary>Draws a cross-section of (right, up) points along a path. List it from left to right over the top; it is not closed below.</summary>
        public MeshBuilder Sweep(IReadOnlyList<Vector3> path, params Vector2[] section)
        {
            for (var i = 1; i < path.Count; i++)
            for (var j = 1; j < section.Length; j++)
                mesh.Face(Point(i - 1, j - 1), Point(i, j - 1), Point(i, j), Point(i - 1, j));
            return mesh;

            Vector3 Point(int step, int corner)
            {
                var ahead = path[Math.Min(step + 1, path.Count - 1)] - path[Math.Max(step - 1, 0)];
                return path[step]
                    + Vector3.Normalize(Vector3.Cross(Vector3.UnitY, ahead)) * section[corner].X
                    + Vector3.UnitY * section[corner].Y;
            }
        }

        /// <summary>A flat strip along a path: a road, a stream.</summary>
        public MeshBuilder Ribbon(IReadOnlyList<Vector3> path, float width) =>
            mesh.Sweep(path, new(-width / 2, 0), new(width / 2, 0));

        /// <summary>Builds at even distances along a path, with +z pointing along it: sleepers, fence posts, piers.</summary>
        public MeshBuilder Along(IReadOnlyList<Vector3> path, float spacing, Action<MeshBuilder> build)
        {
            var next = spacing / 2;
            foreach (var (from, to) in path.Zip(path.Skip(1)))
            {
                var length = Vector3.Distance(from, to);
                for (; next < length; next += spacing)
                    mesh.At(
                        Vector3.Lerp(from, to, next / length),
                        build,
                        float.RadiansToDegrees(MathF.Atan2(to.X - from.X, to.Z - from.Z))
                    );
                next -= length;
            }
            return mesh;
        }

        /// <summary>Land between two (x, z) corners, as an uneven net of triangles about <paramref name="cell"/> wide.</summary>
        public MeshBuilder Terrain(
            Vector2 min,
            Vector2 max,
            float cell,
            Func<float, float, float> height,
            Func<Vector3, Color> paint
        )
        {
            int columns = (int)MathF.Ceiling((max.X - min.X) / cell),
                rows = (int)MathF.Ceiling((max.Y - min.Y) / cell);
            var net = new (Vector3 Point, Color Color)[columns + 1, rows + 1];
            for (var column = 0; column <= columns; column++)
            for (var row = 0; row <= rows; row++)
            {
                var x = min.X + cell * (column + (Noise.Hash(column, row, 1) - 0.5f) * 0.45f);
                var z = min.Y + cell * (row + (Noise.Hash(column, row, 2) - 0.5f) * 0.45f);
                var point = new Vector3(x, height(x, z), z);
                net[column, row] = (point, paint(point));
                if (column == 0 || row == 0)
                    continue;

                var (a, b, c, d) = (net[column - 1, row - 1], net[column - 1, row], net[column, row], net[column, row - 1]);
                // Splitting along the more level diagonal keeps banks and ridges from looking sawn.
                if (MathF.Abs(a.Point.Y - c.Point.Y) > MathF.Abs(b.Point.Y - d.Point.Y))
                    (a, b, c, d) = (b, c, d, a);
                mesh.Triangle(a.Point, b.Point, c.Point, a.Color, b.Color, c.Color)
                    .Triangle(a.Point, c.Point, d.Point, a.Color, c.Color, d.Color);
            }
            return mesh;
        }
    }

    /// <summary>A smooth path through the given points, in steps of about <paramref name="step"/>.</summary>
    public static List<Vector3> Smooth(IReadOnlyList<Vector3> points, float step = 1)
    {
        List<Vector3> path = [];
        for (var i = 0; i + 1 < points.Count; i++)
        {
            Vector3 before = points[Math.Max(i - 1, 0)],
                from = points[i],
                to = points[i + 1],
                after = points[Math.Min(i + 2, points.Count - 1)];
            var steps = MathF.Ceiling(Vector3.Distance(from, to) / step);
            for (var j = 0; j < steps; j++)
            {
                var t = j / steps;
                path.Add(
                    from
                        + t
                            / 2
                            * (
                                to
                                - before
                                + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before))
                            )
                );
            }
        }
        path.Add(points[^1]);
        return path;
    }
}

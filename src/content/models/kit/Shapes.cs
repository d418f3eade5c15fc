namespace Quarrin.Content.Models.Kit;

/// <summary>The kit's solids. Those that take x, y, z stand on that point, except balls and wheels, which are centred on it.</summary>
public static class Shapes
{
    extension(MeshBuilder mesh)
    {
        public MeshBuilder Box(float x, float y, float z, float width, float height, float depth) =>
            mesh.Taper(x, y, z, width, height, depth, width, depth);

        /// <summary>A box whose top has another size than its base.</summary>
        public MeshBuilder Taper(
            float x,
            float y,
            float z,
            float width,
            float height,
            float depth,
            float topWidth,
            float topDepth
        ) => mesh.Loft([Rectangle(new(x, y, z), width, depth), Rectangle(new(x, y + height, z), topWidth, topDepth)]);

        /// <summary>A roof with its ridge along x. <paramref name="hip"/> draws each end of the ridge in; half the width makes a pyramid.</summary>
        public MeshBuilder Roof(float x, float y, float z, float width, float height, float depth, float hip = 0) =>
            mesh.Taper(x, y, z, width, height, depth, width - 2 * hip, 0);

        public MeshBuilder Cylinder(
            float x,
            float y,
            float z,
            float radius,
            float height,
            int sides = 10,
            float? topRadius = null
        ) => mesh.Lathe(x, y, z, [new(radius, 0), new(topRadius ?? radius, height)], sides);

        public MeshBuilder Cone(float x, float y, float z, float radius, float height, int sides = 8) =>
            mesh.Cylinder(x, y, z, radius, height, sides, topRadius: 0);

        /// <summary>Turns a profile of (radius, height) points, listed from the bottom up, about the vertical axis.</summary>
        public MeshBuilder Lathe(float x, float y, float z, Vector2[] profile, int sides = 10) =>
            mesh.Loft([.. profile.Select(point => Circle(new(x, y + point.Y, z), point.X, sides))]);

        /// <summary>A cylinder between any two points: a boiler, a pipe, a log.</summary>
        public MeshBuilder Rod(Vector3 from, Vector3 to, float radius, int sides = 8, float? endRadius = null) =>
            mesh.Within(Upright(from, to), rod => rod.Cylinder(0, 0, 0, radius, Vector3.Distance(from, to), sides, endRadius));

        /// <summary>A square-cut timber or girder between any two points.</summary>
        public MeshBuilder Beam(Vector3 from, Vector3 to, float width, float? height = null) =>
            mesh.Within(Upright(from, to), beam => beam.Box(0, 0, 0, width, Vector3.Distance(from, to), height ?? width));

        /// <summary>A disc whose axle lies along x.</summary>
        public MeshBuilder Wheel(float x, float y, float z, float radius, float thickness, int sides = 12) =>
            mesh.Rod(new(x - thickness / 2, y, z), new(x + thickness / 2, y, z), radius, sides);

        /// <summary>A ball whose height is <paramref name="squash"/> times its width.</summary>
        public MeshBuilder Sphere(float x, float y, float z, float radius, int sides = 8, float squash = 1) =>
            mesh.Lathe(x, y, z, Arc(radius, squash, -MathF.PI / 2, Math.Max(3, sides / 2 + 1)), sides);

        public MeshBuilder Dome(float x, float y, float z, float radius, int sides = 10, float squash = 1) =>
            mesh.Lathe(x, y, z, Arc(radius, squash, 0, 3), sides);

        /// <summary>An uneven ball of twenty faces: a boulder, a lump of coal, the crown of a tree. The seed picks its shape.</summary>
        public MeshBuilder Lump(float x, float y, float z, float radius, int seed = 0, float squash = 1, float roughness = 0.2f)
        {
            var turn = Noise.Hash(seed, 99) * MathF.Tau;
            for (var i = 0; i < 10; i++)
            {
                var (b, c) = i % 2 == 0 ? (i + 2, i + 1) : (i + 1, i + 2);
                mesh.Face(Belt(i), Belt(c), Belt(b));
                mesh.Face(
                    i % 2 == 0
                        ? [Corner(10, Vector3.UnitY), Belt(i), Belt(i + 2)]
                        : [Corner(11, -Vector3.UnitY), Belt(i + 2), Belt(i)]
                );
            }
            return mesh;

            Vector3 Belt(int index)
            {
                var (sin, cos) = MathF.SinCos(turn + index % 10 * MathF.Tau / 10);
                return Corner(index % 10, new(sin * 0.894f, index % 2 == 0 ? 0.447f : -0.447f, cos * 0.894f));
            }

            Vector3 Corner(int index, Vector3 direction) =>
                new Vector3(x, y, z)
                + direction * new Vector3(1, squash, 1) * radius * (1 + roughness * (Noise.Hash(seed, index) * 2 - 1));
        }

        /// <summary>An upright rectangle that faces -z, for doors, windows and signs.</summary>
        public MeshBuilder Panel(float x, float y, float z, float width, float height) =>
            mesh.Face(
                new(x - width / 2, y, z),
                new(x - width / 2, y + height, z),
                new(x + width / 2, y + height, z),
                new(x + width / 2, y, z)
            );

        /// <summary>Raises a ground plan of (x, z) points, which may be concave, from <paramref name="y"/>.</summary>
        public MeshBuilder Extrude(Vector2[] plan, float y, float height)
        {
            var outline = Outline.Clockwise(plan);
            mesh.Loft([Level(y), Level(y + height)], capped: false);
            foreach (var (a, b, c) in Outline.Triangles(outline))
                mesh.Face(Lift(a, y + height), Lift(b, y + height), Lift(c, y + height)).Face(Lift(c, y), Lift(b, y), Lift(a, y));
            return mesh;

            Vector3[] Level(float level) => [.. outline.Select(point => Lift(point, level))];
            static Vector3 Lift(Vector2 point, float level) => new(point.X, level, point.Y);
        }

        /// <summary>Gives a side view of (z, y) points a width, centred on <paramref name="x"/>: a cab, a hull, an arch.</summary>
        public MeshBuilder Profile(Vector2[] side, float width, float x = 0) =>
            mesh.Within(new(0, 0, 1, 0, 1, 0, 0, 0, 0, 1, 0, 0, x, 0, 0, 1), slab => slab.Extrude(side, -width / 2, width));

        /// <summary>Skins rings of equally many points. Each runs clockwise when seen from beyond the last ring; caps need convex ends.</summary>
        public MeshBuilder Loft(Vector3[][] rings, bool capped = true)
        {
            foreach (var (lower, upper) in rings.Zip(rings.Skip(1)))
            {
                for (var i = 0; i < lower.Length; i++)
                {
                    var next = (i + 1) % lower.Length;
                    mesh.Face(lower[i], lower[next], upper[next], upper[i]);
                }
            }
            return capped ? mesh.Face(rings[^1]).Face([.. Enumerable.Reverse(rings[0])]) : mesh;
        }
    }

    private static Vector3[] Rectangle(Vector3 centre, float width, float depth)
    {
        float x = width / 2,
            z = depth / 2;
        return
        [
            centre + new Vector3(-x, 0, -z),
            centre + new Vector3(-x, 0, z),
            centre + new Vector3(x, 0, z),
            centre + new Vector3(x, 0, -z),
        ];
    }

    private static Vector3[] Circle(Vector3 centre, float radius, int sides) =>
        [
            .. Enumerable
                .Range(0, sides)
                .Select(i => MathF.SinCos((i + 0.5f) * MathF.Tau / sides))
                .Select(angle => centre + new Vector3(angle.Sin, 0, angle.Cos) * radius),
        ];

    private static Vector2[] Arc(float radius, float squash, float from, int steps) =>
        [
            .. Enumerable
                .Range(0, steps + 1)
                .Select(i => MathF.SinCos(float.Lerp(from, MathF.PI / 2, (float)i / steps)))
                .Select(angle => new Vector2(MathF.Round(angle.Cos, 5), angle.Sin * squash) * radius),
        ];

    /// <summary>Lays the y axis from one point to the other, keeping x level.</summary>
    private static Matrix4x4 Upright(Vector3 from, Vector3 to)
    {
        var y = Vector3.Normalize(to - from);
        var x = MathF.Abs(y.Y) > 0.9999f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(Vector3.UnitY, y));
        return Matrix4x4.Create(new(x, 0), new(y, 0), new(Vector3.Cross(x, y), 0), new(from, 1));
    }
}

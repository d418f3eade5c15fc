using Tolvek.Engine.World;

namespace Tolvek.Engine.Animation;

/// <summary>Where particles are born and which way they leave, in the effect's own space.</summary>
public sealed class EmitterShape
{
    private readonly Func<Random, (Vector3, Vector3)> _draw;

    private EmitterShape(Func<Random, (Vector3, Vector3)> draw) => _draw = draw;

    /// <summary>From a level disc upwards, fanning out by up to the angle, in degrees.</summary>
    public static EmitterShape Cone(float angle, float radius = 0) =>
        new(random =>
        {
            var (outward, reach) = (Level(random), MathF.Sqrt(random.NextSingle()));
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle) * reach);
            return (outward * radius * reach, outward * sin + Vector3.UnitY * cos);
        });

    public static EmitterShape Sphere(float radius = 0) =>
        new(random =>
        {
            var height = random.NextSingle() * 2 - 1;
            var direction = Level(random) * MathF.Sqrt(1 - height * height) + Vector3.UnitY * height;
            return (direction * radius * MathF.Cbrt(random.NextSingle()), direction);
        });

    /// <summary>Outwards from a circle on the ground, as dust leaves a building site.</summary>
    public static EmitterShape Ring(float radius) =>
        new(random =>
        {
            var outward = Level(random);
            return (outward * radius, outward);
        });

    /// <summary>Outwards from a circle in the plane of the screen, for effects in the interface.</summary>
    public static EmitterShape Circle(float radius = 0) =>
        new(random =>
        {
            var level = Level(random);
            var outward = new Vector3(level.X, level.Z, 0);
            return (outward * radius, outward);
        });

    /// <summary>Upwards from anywhere inside a box.</summary>
    public static EmitterShape Box(Vector3 size) =>
        new(random =>
            (
                size * (new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vector3(0.5f)),
                Vector3.UnitY
            )
        );

    /// <summary>Upwards from anywhere on a mesh's triangles.</summary>
    public static EmitterShape OnMesh(Mesh mesh) =>
        new(random =>
        {
            if (mesh.TriangleCount == 0)
                return (Vector3.Zero, Vector3.UnitY);
            var (a, b, c) = mesh.Triangle(random.Next(mesh.TriangleCount));
            return (Vector3.Lerp(a, Vector3.Lerp(b, c, random.NextSingle()), MathF.Sqrt(random.NextSingle())), Vector3.UnitY);
        });

    internal (Vector3 Position, Vector3 Direction) Draw(Random random) => _draw(random);

    private static Vector3 Level(Random random)
    {
        var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        return new(cos, 0, sin);
    }
}

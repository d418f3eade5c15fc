/*
 * Turns each visible particle of an effect into a draw item, and all of them share one ball mesh
 * that is built once. The ball has a radius of 1 and flat faces, so each particle differs only in
 * transform and tint.
 */
using Tolvek.Engine.Animation;

namespace Tolvek.Engine.World;

/// <summary>How particles look: each is a small tumbling ball of twenty faces.</summary>
internal static class Puff
{
    private const float Glow = 0.35f;

    private static readonly Mesh Ball = BuildBall();
    private static readonly Vector3 TumbleAxis = Vector3.Normalize(new(1, 2, 0.5f));

    public static void AddTo(List<DrawItem> items, ParticleEffect effect)
    {
        var space = effect.LocalSpace ? effect.Node.WorldMatrix : Matrix4x4.Identity;
        foreach (ref readonly var particle in effect.Particles)
        {
            if (particle.Size <= 0 || particle.Color.A <= 0)
                continue;
            // The ball is 2 across, hence half the size. The position is set after scaling and
            // turning, so neither affects it, and the node's matrix comes last.
            var transform =
                Matrix4x4.CreateScale(particle.Size / 2)
                * Matrix4x4.CreateFromAxisAngle(TumbleAxis, particle.Rotation * Maths.DegToRad);
            transform.Translation = particle.Position;
            items.Add(
                new(Ball, transform * space, new(WorldFrame.Rgb(particle.Color), particle.Color.A)) { CastsShadows = false }
            );
        }
    }

    private static Mesh BuildBall()
    {
        List<MeshVertex> vertices = [];
        for (var i = 0; i < 10; i++)
        {
            // Belt points alternate above and below the middle. Each step adds one triangle
            // between the two rings and one from a ring to its pole, 20 in all.
            Face(Belt(i), Belt(i + 1), Belt(i + 2));
            Face(Belt(i), Belt(i + 2), i % 2 == 0 ? Vector3.UnitY : -Vector3.UnitY);
        }
        return new([.. vertices]);

        static Vector3 Belt(int i) =>
            Vector3.Normalize(new(MathF.Sin(i * MathF.Tau / 10), i % 2 == 0 ? 0.5f : -0.5f, MathF.Cos(i * MathF.Tau / 10)));

        void Face(Vector3 a, Vector3 b, Vector3 c)
        {
            var normal = Vector3.Normalize(a + b + c);
            // Swaps two corners where needed, so that every face winds the same way seen from
            // outside.
            Vector3[] corners = Vector3.Dot(Vector3.Cross(b - a, c - a), normal) > 0 ? [a, b, c] : [a, c, b];
            vertices.AddRange(corners.Select(corner => new MeshVertex(corner, normal, new(1, 1, 1, Glow))));
        }
    }
}

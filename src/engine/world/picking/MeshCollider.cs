/*
 * Finds where a ray first enters a mesh by testing its triangles one by one in the node's own
 * space, once the ray has passed a cheaper test against the mesh's bounds.
 */
namespace Tolvek.Engine.World;

/// <summary>Is picked by the very triangles of a mesh, for outlines that a box would not do justice.</summary>
public sealed class MeshCollider(Mesh mesh) : Collider
{
    public Mesh Mesh { get; set; } = mesh;

    public override Bounds LocalBounds => Mesh.Bounds;

    private protected override float? Intersect(Vector3 origin, Vector3 direction)
    {
        if (!LocalBounds.Clip(origin, direction, out _, out _))
            return null;

        float? nearest = null;
        for (var i = 0; i < Mesh.TriangleCount; i++)
        {
            var (a, b, c) = Mesh.Triangle(i);
            var normal = Vector3.Cross(b - a, c - a);
            var facing = Vector3.Dot(normal, direction);
            // Skips triangles that face away from the ray or lie edge-on to it, which also keeps
            // zero out of the division below.
            if (facing >= 0)
                continue;
            // The base class does not normalise the transformed direction, so this distance also
            // holds along the world ray.
            var distance = Vector3.Dot(normal, a - origin) / facing;
            var point = origin + direction * distance;
            // Comparing with a null nearest gives false, so the negation lets the first hit
            // through.
            if (distance >= 0 && !(distance >= nearest) && Within(a, b) && Within(b, c) && Within(c, a))
                nearest = distance;

            bool Within(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(to - from, point - from), normal) >= 0;
        }
        return nearest;
    }
}

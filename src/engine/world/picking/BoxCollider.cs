/*
 * Gives a node a box that rays can pick; the base class brings the ray into the node's space
 * first, so the box here is tested unturned and unscaled.
 */
namespace Tolvek.Engine.World;

/// <summary>A box that turns and scales with its node.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds LocalBounds => new(Center, Size);

    public static BoxCollider Around(Bounds bounds) => new() { Center = bounds.Center, Size = bounds.Size };

    /// <summary>
    /// An entry behind the origin, as when the ray starts inside, counts as a miss.
    /// </summary>
    private protected override float? Intersect(Vector3 origin, Vector3 direction) =>
        LocalBounds.Clip(origin, direction, out var enter, out _) && enter >= 0 ? enter : null;
}

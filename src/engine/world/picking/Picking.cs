namespace Tolvek.Engine.World;

public readonly record struct RayHit(Collider Collider, float Distance, Vector3 Point);

/// <summary>Finds the colliders along a ray.</summary>
public static class Picking
{
    /// <summary>Fills the buffer with the hits on the mask's layers, nearest first, and returns how many. If it is too small the farthest are left out.</summary>
    public static int Raycast(Ray ray, Span<RayHit> hits, LayerMask mask, float maxDistance = float.MaxValue)
    {
        var count = 0;
        foreach (var collider in Collider.Active)
        {
            if (!mask.Contains(collider.Node.Layer) || collider.Raycast(ray) is not { } distance || distance > maxDistance)
                continue;

            var place = count;
            while (place > 0 && hits[place - 1].Distance > distance)
                place--;
            if (place == hits.Length)
                continue;
            count = Math.Min(count + 1, hits.Length);
            hits[place..(count - 1)].CopyTo(hits[(place + 1)..]);
            hits[place] = new(collider, distance, ray.GetPoint(distance));
        }
        return count;
    }
}

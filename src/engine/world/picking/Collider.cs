namespace Tolvek.Engine.World;

/// <summary>Hears of other colliders that meet a collider on the same node, when either of the two is a trigger.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other) { }
}

/// <summary>A shape that rays can pick and triggers can notice, on its node's layer. Triggers take every shape as its box.</summary>
public abstract class Collider : Component
{
    internal static readonly List<Collider> Active = [];

    private readonly List<Collider> _touching = [];

    public bool IsTrigger { get; set; }

    /// <summary>The shape's box in the world.</summary>
    public Bounds Bounds => LocalBounds.Transformed(Node.WorldMatrix);

    public abstract Bounds LocalBounds { get; }

    public bool Contains(Vector3 point) =>
        Matrix4x4.Invert(Node.WorldMatrix, out var toLocal) && LocalBounds.Contains(Vector3.Transform(point, toLocal));

    /// <summary>How far along the ray it enters the shape; null when it misses or starts inside.</summary>
    public float? Raycast(Ray ray) =>
        Matrix4x4.Invert(Node.WorldMatrix, out var toLocal)
            ? Intersect(Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal))
            : null;

    private protected abstract float? Intersect(Vector3 origin, Vector3 direction);

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable()
    {
        Active.Remove(this);
        _touching.Clear();
    }

    protected override void FixedUpdate()
    {
        if (Node.Get<ITriggerListener>() is null)
            return;

        // Listeners may switch colliders on and off, so both lists can change under these loops.
        for (var i = _touching.Count - 1; i >= 0 && i < _touching.Count; i--)
        {
            var other = _touching[i];
            if (other.IsActiveAndEnabled && Overlaps(other))
                continue;
            _touching.RemoveAt(i);
            foreach (var listener in Node.GetAll<ITriggerListener>())
                listener.OnTriggerExit(other);
        }
        for (var i = 0; i < Active.Count && IsActiveAndEnabled; i++)
        {
            var other = Active[i];
            if (other.Node == Node || !(IsTrigger || other.IsTrigger) || _touching.Contains(other) || !Overlaps(other))
                continue;
            _touching.Add(other);
            foreach (var listener in Node.GetAll<ITriggerListener>())
                listener.OnTriggerEnter(other);
        }
    }

    /// <summary>Two turned boxes overlap unless a face of one, or a pair of their edges, gives an axis that parts them.</summary>
    private bool Overlaps(Collider other)
    {
        Bounds mine = Bounds,
            theirs = other.Bounds;
        if (!mine.Intersects(theirs))
            return false;

        ReadOnlySpan<Vector3> edges =
        [
            HalfEdge(0),
            HalfEdge(1),
            HalfEdge(2),
            other.HalfEdge(0),
            other.HalfEdge(1),
            other.HalfEdge(2),
        ];
        for (var i = 0; i < edges.Length; i++)
        for (var j = i + 1; j < edges.Length; j++)
        {
            var axis = Vector3.Cross(edges[i], edges[j]);
            var reach = 0f;
            foreach (var edge in edges)
                reach += MathF.Abs(Vector3.Dot(edge, axis));
            if (MathF.Abs(Vector3.Dot(theirs.Center - mine.Center, axis)) > reach)
                return false;
        }
        return true;
    }

    private Vector3 HalfEdge(int axis) => Node.WorldMatrix[axis].AsVector3() * LocalBounds.Extents[axis];
}

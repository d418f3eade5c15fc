using Tolvek.Engine.World;

namespace Quarrin.StationReward;

/// <summary>An area of the station in which reward spots may show a reward.</summary>
public abstract class StationRewardBoundsBase : Component
{
    public abstract Bounds Bounds { get; }
}

/// <summary>The area is the world box of a collider.</summary>
public sealed class StationRewardBounds : StationRewardBoundsBase
{
    [Wired]
    internal BoxCollider _collider = null!;

    public override Bounds Bounds => _collider.Bounds;
}

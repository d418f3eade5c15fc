namespace Tolvek.Engine.World;

/// <summary>Keeps the virtual camera on its node at an offset from a target, trailing behind it.</summary>
public sealed class CameraFollow : Component
{
    private Vector3 _anchor;

    public Node? Target { get; set; }
    public Vector3 Offset { get; set; }

    /// <summary>Takes the offset along the target's own axes, so that the camera swings round with it.</summary>
    public bool TurnsWithTarget { get; set; }

    /// <summary>For each world axis, the seconds in which 99% of the way to the target is made up.</summary>
    public Vector3 Damping { get; set; }

    internal void Move(float deltaTime, bool snap)
    {
        if (Target is not { } target || !target.IsAlive())
            return;

        var left = snap ? Vector3.Zero : new(Left(Damping.X, deltaTime), Left(Damping.Y, deltaTime), Left(Damping.Z, deltaTime));
        _anchor = target.Position + (_anchor - target.Position) * left;
        Node.Position = _anchor + (TurnsWithTarget ? Vector3.Transform(Offset, target.Rotation) : Offset);
    }

    private static float Left(float damping, float deltaTime) => damping > 0 ? MathF.Pow(0.01f, deltaTime / damping) : 0;
}

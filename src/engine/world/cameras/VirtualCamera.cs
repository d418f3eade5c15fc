namespace Tolvek.Engine.World;

/// <summary>
/// A shot that the <see cref="CameraBrain"/> can show, named by its node. A <see cref="CameraFollow"/> on the node moves it,
/// and each <see cref="CameraExtension"/> there has the last word on its pose.
/// </summary>
public class VirtualCamera : Component
{
    private static readonly List<VirtualCamera> Active = [];

    private long _posedInFrame = -2;

    public int Priority { get; set; }
    public float FieldOfView { get; set; } = CameraPose.DefaultFieldOfView;

    /// <summary>When set, the camera turns towards this node.</summary>
    public Node? LookAt { get; set; }

    public CameraFollow? Follow => Node.Get<CameraFollow>();

    /// <summary>The pose that was last worked out. It is kept up only while the camera is shown.</summary>
    public CameraPose Pose { get; private set; }

    internal List<CameraExtension> Extensions { get; } = [];

    /// <summary>The enabled camera of the highest priority, and of equals the one enabled last. Those that another camera mixes do not count.</summary>
    internal static VirtualCamera? Foremost()
    {
        VirtualCamera? best = null;
        foreach (var camera in Active)
        {
            if ((best is null || camera.Priority >= best.Priority) && camera.Node.Parent?.Get<VirtualCamera>() is null)
                best = camera;
        }
        return best;
    }

    internal CameraPose Advance(float deltaTime)
    {
        // A camera that was not shown a moment ago starts on its target instead of trailing in from where it was left.
        var snap = Clock.Frame - _posedInFrame > 1;
        if (_posedInFrame == Clock.Frame)
            deltaTime = 0;
        _posedInFrame = Clock.Frame;

        if (Follow is { Enabled: true } follow)
            follow.Move(deltaTime, snap);
        if (LookAt is { } target && target.IsAlive() && target.Position != Node.Position)
            Node.Rotation = Maths.LookRotation(target.Position - Node.Position);

        var pose = Compose(deltaTime);
        foreach (var extension in Extensions)
            pose = extension.Adjust(pose, deltaTime);
        return Pose = pose;
    }

    private protected virtual CameraPose Compose(float deltaTime) => new(Node.Position, Node.Rotation, FieldOfView);

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);
}

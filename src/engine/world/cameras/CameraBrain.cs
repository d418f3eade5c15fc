/*
 * Once per update, ManualUpdate picks the foremost virtual camera, works out its pose and writes
 * the result to the output camera. AdvanceLive keeps the game's own picture in _livePose, mixed
 * with the outgoing camera while a blend runs. It goes on doing so under an override, which is
 * laid over that picture only afterwards. In Manual mode nothing moves until other code calls
 * ManualUpdate.
 */
namespace Tolvek.Engine.World;

public enum BrainUpdateMode
{
    LateUpdate,
    Manual,
}

/// <summary>Moves the <see cref="Camera"/> on its node to the foremost virtual camera, blending when that changes. Disabling it cuts a blend.</summary>
[RunOrder(100)]
public sealed class CameraBrain : Component
{
    private VirtualCamera? _live;
    private CameraPose _livePose;
    /// <summary>
    /// Stays true once a virtual camera has been live, so the last pose is held when none is left.
    /// </summary>
    private bool _hasPose;

    private VirtualCamera? _outgoing;
    private CameraPose _outgoingPose;
    private CameraBlend _blend;
    private float _elapsed;

    private (VirtualCamera? From, VirtualCamera? To, float Weight)? _override;

    /// <summary>Raised with the new and the previous camera when another one becomes active.</summary>
    public event Action<VirtualCamera, VirtualCamera?>? CameraActivated;

    public Camera OutputCamera =>
        Node.Get<Camera>() ?? throw new InvalidOperationException($"The brain on '{Name}' has no camera.");
    public VirtualCamera? ActiveCamera { get; private set; }
    public bool IsBlending => _elapsed < _blend.Duration || _override is { Weight: > 0 and < 1 };
    public BrainUpdateMode UpdateMode { get; set; }
    public CameraBlend DefaultBlend { get; set; } = new(BlendStyle.EaseInOut, 1);
    public BlendSettings BlendSettings { get; set; } = new();

    /// <summary>Lets a cut-scene show a mix of two cameras, enabled or not. A missing one stands for the game's own picture.</summary>
    public void SetOverride(VirtualCamera? from, VirtualCamera? to, float weight) => _override = (from, to, weight);

    public void ReleaseOverride() => _override = null;

    public void ManualUpdate()
    {
        var deltaTime = Clock.DeltaTime;
        AdvanceLive(deltaTime);

        var active = _live;
        if (_override is var (from, to, weight))
        {
            var own = _hasPose ? _livePose : OutputCamera.Pose;
            // Either camera may also be the live one, advanced above already; a second Advance in
            // the same frame counts no time.
            OutputCamera.Pose = CameraPose.Lerp(PoseOf(from, own, deltaTime), PoseOf(to, own, deltaTime), weight);
            // Any weight above 0 makes the second camera the active one, so at 0.1 it is already
            // reported. A missing one gives way to the live camera.
            active = (weight > 0 ? to : from) ?? _live;
        }
        else if (_hasPose)
        {
            OutputCamera.Pose = _livePose;
        }

        if (active == ActiveCamera)
            return;
        var previous = ActiveCamera;
        // Set before the event, so that handlers already read the new camera here. Losing the last
        // camera raises no event.
        ActiveCamera = active;
        if (active is not null)
            CameraActivated?.Invoke(active, previous);
    }

    protected override void LateUpdate()
    {
        if (UpdateMode == BrainUpdateMode.LateUpdate)
            ManualUpdate();
    }

    protected override void OnDisable() => (_live, _outgoing, _blend, _elapsed) = (null, null, CameraBlend.Cut, 0);

    private void AdvanceLive(float deltaTime)
    {
        var next = VirtualCamera.Foremost();
        if (next != _live)
            BeginBlend(next);
        if (_live is null)
            return;

        _livePose = _live.Advance(deltaTime);
        _hasPose = true;
        // BeginBlend's zero gets this frame's time at once: a blend of 1 second at steps of 0.1
        // first shows the weight at 0.1. A duration of 0 leaves the live pose unmixed.
        _elapsed = MathF.Min(_elapsed + deltaTime, _blend.Duration);
        if (_elapsed >= _blend.Duration)
            return;
        // Fed back into itself, so the last pose stands in if the outgoing camera is destroyed or
        // was null from the start.
        _outgoingPose = PoseOf(_outgoing, _outgoingPose, deltaTime);
        _livePose = CameraPose.Lerp(_outgoingPose, _livePose, _blend.WeightAt(_elapsed));
    }

    /// <summary>
    /// Reads the old blend, elapsed time and live camera before replacing them, so the order of the
    /// assignments matters.
    /// </summary>
    private void BeginBlend(VirtualCamera? next)
    {
        // An interrupted blend goes on from the picture as it stands.
        _outgoing = _elapsed < _blend.Duration ? null : _live;
        _outgoingPose = _livePose;
        _blend = _live is null || next is null ? CameraBlend.Cut : BlendSettings.Find(_live.Name, next.Name) ?? DefaultBlend;
        _elapsed = 0;
        _live = next;
    }

    private static CameraPose PoseOf(VirtualCamera? camera, CameraPose fallback, float deltaTime) =>
        camera is not null && camera.IsAlive() ? camera.Advance(deltaTime) : fallback;
}

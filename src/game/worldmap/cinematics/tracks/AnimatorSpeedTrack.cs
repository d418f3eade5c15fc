using Tolvek.Engine.Animation;

namespace CustomTimelines.AnimatorSpeed;

/// <summary>Drives the speed of an animation state machine from its clips, and switches it on while a clip runs.</summary>
public sealed class AnimatorSpeedTrack : TimelineTrack
{
    public AnimatorSpeedTrack(AnimatorSpeedComponent? target = null) => Binding = target;

    public AnimatorSpeedTrack Speed(double start, double duration, AnimatorSpeedAsset clip, double easeIn = 0, double easeOut = 0)
    {
        Clip(start, duration, clip, easeIn, easeOut);
        return this;
    }

    public override TimelineBehaviour CreateMixer(TimelineGraph graph) => new AnimatorSpeedMixer();
}

/// <summary>A speed, shaped over the clip by a curve of the clip's normalised time.</summary>
public sealed class AnimatorSpeedAsset : ClipAsset
{
    public float Speed { get; init; }
    public Curve SpeedModifier { get; init; } = Curve.EaseInOut(0, 1, 1, 1);

    public override TimelineBehaviour CreateBehaviour(TimelineGraph graph) =>
        new AnimatorSpeedBehaviour { Speed = Speed, SpeedModifier = SpeedModifier };
}

public sealed class AnimatorSpeedBehaviour : TimelineBehaviour
{
    public float Speed { get; init; }
    public Curve SpeedModifier { get; init; } = Curve.Constant(0, 1, 1);

    public float GetSpeed(float normalizedTime) => Speed * SpeedModifier.Evaluate(normalizedTime);
}

/// <summary>Where several clips run at once, each sets the speed in turn and the last holds; weights are not summed.</summary>
public sealed class AnimatorSpeedMixer : TimelineBehaviour
{
    private readonly HashSet<TimelineNode> _started = [];

    public override void ProcessFrame(TimelineNode node, float deltaTime, object? binding)
    {
        if (binding is not AnimatorSpeedComponent component)
            return;
        foreach (var input in node.Inputs)
        {
            if (input.Weight > 0 && input.Behaviour is AnimatorSpeedBehaviour clip)
            {
                component.SetSpeed(input.Weight * clip.GetSpeed((float)(input.Time / input.Duration)));
                if (_started.Add(input))
                    component.IsEnabled = true;
            }
            else if (_started.Remove(input))
                component.IsEnabled = false;
        }
    }
}

/// <summary>The state machine that a speed track drives. One that is enabled on creation is never switched off.</summary>
public sealed class AnimatorSpeedComponent : Component
{
    [Wired]
    internal Animator? targetAnimator;

    [Wired]
    internal int targetLayer;

    [Wired]
    internal bool enableAnimatorOnCreate;

    private bool? _isEnabled;

    public bool IsEnabled
    {
        set
        {
            if (_isEnabled == value)
                return;
            _isEnabled = value || enableAnimatorOnCreate;
            if (targetAnimator is not null)
                targetAnimator.Enabled = _isEnabled.Value;
        }
    }

    protected override void Awake() => IsEnabled = enableAnimatorOnCreate;

    public void SetSpeed(float speed)
    {
        if (targetAnimator is not null)
            targetAnimator.Speed = speed;
    }

    /// <summary>Poses the current state at a normalised time; only a preview outside play needs it, and the engine advances it.</summary>
    public void PlayWithNormalized(float normalizedTime, float deltaTime)
    {
        if (targetAnimator is not null)
            targetAnimator.Play(targetAnimator.GetState(targetLayer).NameHash, targetLayer, normalizedTime);
    }
}

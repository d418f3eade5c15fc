using Tolvek.Engine.Animation;

namespace Tolvek.Core.TimelineAnimations;

/// <summary>Turns the bound <see cref="Node"/> in the world: as another one is turned, or about the forward axis.</summary>
public sealed class RotationAnimationTrack : TimelineTrack
{
    public override TimelineBehaviour CreateMixer(TimelineGraph graph) => new RotationAnimationMixerBehaviour();
}

public sealed class RotateAsClip(ExposedReference<Node> target, Curve? curve = null) : TweenClip<Quaternion>
{
    public override GenericAnimationBehaviour<Quaternion> CreateBehaviour(TimelineGraph graph) =>
        new RotationAnimationBehaviour(new RotateAsProgram(curve ?? EaseInOut, target.Resolve(graph)));
}

/// <summary>The spin is averaged with the starting rotation, so the node turns by half of the given degrees a second.</summary>
public sealed class RotateWithSpeedClip(float rotationSpeed = 0) : TweenClip<Quaternion>
{
    public override GenericAnimationBehaviour<Quaternion> CreateBehaviour(TimelineGraph graph) =>
        new RotationAnimationBehaviour(new RotateWithSpeedProgram(rotationSpeed));
}

/// <summary>One rotation clip: its captured source and the program that says how the node turns.</summary>
public sealed class RotationAnimationBehaviour(RotationProgram? program) : GenericAnimationBehaviour<Quaternion>
{
    public RotationProgram? Program { get; } = program;

    public override bool ShouldTween() => Program?.ShouldTween() == true;

    public override Quaternion Tween(TimelineNode clip, bool isFinishing) =>
        Program!.Tween(Source, (float)clip.Time, (float)clip.Duration, 0);
}

/// <summary>Where a rotation clip turns the node at a time of the clip.</summary>
public abstract class RotationProgram
{
    public abstract Quaternion Tween(Quaternion sourceRotation, float clipTime, float duration, float deltaTime);

    public virtual bool ShouldTween() => true;
}

public sealed class RotateAsProgram(Curve curve, Node? target) : RotationProgram
{
    public Curve Curve { get; } = curve;
    public Node? TargetTransform { get; } = target;

    public override bool ShouldTween() => TargetTransform.IsAlive();

    public override Quaternion Tween(Quaternion sourceRotation, float clipTime, float duration, float deltaTime) =>
        Quaternion.Lerp(sourceRotation, TargetTransform!.Rotation, Curve.Evaluate(duration > 0 ? clipTime / duration : 1));
}

public sealed class RotateWithSpeedProgram(float speed) : RotationProgram
{
    /// <summary>Degrees a second about the forward axis.</summary>
    public float Speed { get; } = speed;

    public override Quaternion Tween(Quaternion sourceRotation, float clipTime, float duration, float deltaTime) =>
        QuaternionUtils.Add(
            sourceRotation,
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Math.Clamp(clipTime, 0, duration) * Speed * Maths.DegToRad)
        );
}

internal sealed class RotationAnimationMixerBehaviour : MixerTemplate<Node, Quaternion>
{
    protected override Quaternion Read(Node bound) => bound.Rotation;

    protected override void Write(Node bound, Quaternion value) => bound.Rotation = QuaternionUtils.NormalizeSafe(value);

    protected override Quaternion Blend(Quaternion accumulated, Quaternion value, float weight) =>
        QuaternionUtils.Blend(accumulated, QuaternionUtils.NormalizeSafe(value), weight);
}

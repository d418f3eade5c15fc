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
        new RotateAsProgram(curve ?? EaseInOut, target.Resolve(graph));
}

/// <summary>The spin is averaged with the starting rotation, so the node turns by half of the given degrees a second.</summary>
public sealed class RotateWithSpeedClip(float rotationSpeed = 0) : TweenClip<Quaternion>
{
    public override GenericAnimationBehaviour<Quaternion> CreateBehaviour(TimelineGraph graph) =>
        new RotateWithSpeedProgram(rotationSpeed);
}

internal sealed class RotateAsProgram(Curve curve, Node? target) : GenericAnimationBehaviour<Quaternion>
{
    public override bool ShouldTween() => target.IsAlive();

    public override Quaternion Tween(TimelineNode clip, bool isFinishing) =>
        Quaternion.Lerp(Source, target!.Rotation, curve.Evaluate(clip.NormalizedTime));
}

internal sealed class RotateWithSpeedProgram(float speed) : GenericAnimationBehaviour<Quaternion>
{
    public override Quaternion Tween(TimelineNode clip, bool isFinishing) =>
        QuaternionUtils.Add(Source, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (float)clip.Time * speed * Maths.DegToRad));
}

internal sealed class RotationAnimationMixerBehaviour : MixerTemplate<Node, Quaternion>
{
    protected override Quaternion Read(Node bound) => bound.Rotation;

    protected override void Write(Node bound, Quaternion value) => bound.Rotation = QuaternionUtils.NormalizeSafe(value);

    protected override Quaternion Blend(Quaternion accumulated, Quaternion value, float weight) =>
        QuaternionUtils.Blend(accumulated, QuaternionUtils.NormalizeSafe(value), weight);
}

using Tolvek.Engine.Animation;

namespace Tolvek.Core.TimelineAnimations;

/// <summary>Moves the bound <see cref="Node"/> through the world towards others, following them if they move.</summary>
public sealed class PositionAnimationTrack : TimelineTrack
{
    public override TimelineBehaviour CreateMixer(TimelineGraph graph) => new PositionAnimationMixerBehaviour();
}

public sealed class MoveToClip(ExposedReference<Node> target, Curve? curve = null) : TweenClip<Vector3>
{
    public override GenericAnimationBehaviour<Vector3> CreateBehaviour(TimelineGraph graph) =>
        new PositionAnimationBehaviour(curve ?? EaseInOut, target.Resolve(graph));
}

internal sealed class PositionAnimationBehaviour(Curve curve, Node? target) : CurveAnimationBehaviour<Vector3>(curve)
{
    public override bool ShouldTween() => target.IsAlive();

    protected override Vector3 Tween(float progress) => Vector3.Lerp(Source, target!.Position, progress);
}

internal sealed class PositionAnimationMixerBehaviour : MixerTemplate<Node, Vector3>
{
    protected override Vector3 Read(Node bound) => bound.Position;

    // Writing back an unchanged world position would let rounding creep into the local one.
    protected override void Write(Node bound, Vector3 value)
    {
        if (value != bound.Position)
            bound.Position = value;
    }

    protected override Vector3 Blend(Vector3 accumulated, Vector3 value, float weight) => accumulated + value * weight;
}

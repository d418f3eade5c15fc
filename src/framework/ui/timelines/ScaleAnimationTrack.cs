/*
 * Eases a node's local scale from its source to a target, where a clip's behaviour gives the value
 * for the present progress and the mixer sums the weighted values and writes them to the node.
 */
using Tolvek.Engine.Animation;

namespace Tolvek.Core.TimelineAnimations;

/// <summary>Drives the local scale of the bound <see cref="Node"/>.</summary>
public sealed class ScaleAnimationTrack : TimelineTrack
{
    public override TimelineBehaviour CreateMixer(TimelineGraph graph) => new ScaleAnimationMixerBehaviour();
}

public sealed class ScaleToClip(Vector3? scaleTo = null, Curve? curve = null) : TweenClip<Vector3>
{
    public override GenericAnimationBehaviour<Vector3> CreateBehaviour(TimelineGraph graph) =>
        new ScaleAnimationBehaviour(curve ?? EaseInOut, scaleTo ?? Vector3.One);
}

internal sealed class ScaleAnimationBehaviour(Curve curve, Vector3 targetScale) : CurveAnimationBehaviour<Vector3>(curve)
{
    protected override Vector3 Tween(float progress) => Vector3.Lerp(Source, targetScale, progress);
}

internal sealed class ScaleAnimationMixerBehaviour : MixerTemplate<Node, Vector3>
{
    protected override Vector3 Read(Node bound) => bound.LocalScale;

    protected override void Write(Node bound, Vector3 value) => bound.LocalScale = value;

    /// <summary>
    /// Each value adds its share to the running sum, so a scale of 2 at weight 0.25 adds 0.5.
    /// </summary>
    protected override Vector3 Blend(Vector3 accumulated, Vector3 value, float weight) => accumulated + value * weight;
}

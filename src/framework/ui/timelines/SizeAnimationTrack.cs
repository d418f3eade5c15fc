/*
 * Moves a rect's size delta from its source to a target: a clip's behaviour interpolates by curve
 * progress, and the mixer sums the weighted results and writes them to the rect.
 */
using Tolvek.Engine.Animation;

namespace Tolvek.Core.TimelineAnimations;

/// <summary>Drives the size delta of the bound <see cref="Rect"/>.</summary>
public sealed class SizeAnimationTrack : TimelineTrack
{
    public override TimelineBehaviour CreateMixer(TimelineGraph graph) => new SizeAnimationMixerBehaviour();
}

/// <summary>
/// The target is a size delta, not a full size: on a rect whose anchors are apart, the default of
/// zero leaves it as large as the span between them.
/// </summary>
public sealed class RectSizeToClip(Vector2 targetSize = default, Curve? curve = null) : TweenClip<Vector2>
{
    public override GenericAnimationBehaviour<Vector2> CreateBehaviour(TimelineGraph graph) =>
        new SizeAnimationBehaviour(curve ?? EaseInOut, targetSize);
}

internal sealed class SizeAnimationBehaviour(Curve curve, Vector2 targetRectSize) : CurveAnimationBehaviour<Vector2>(curve)
{
    protected override Vector2 Tween(float progress) => Vector2.Lerp(Source, targetRectSize, progress);
}

internal sealed class SizeAnimationMixerBehaviour : MixerTemplate<Rect, Vector2>
{
    protected override Vector2 Read(Rect bound) => bound.SizeDelta;

    protected override void Write(Rect bound, Vector2 value)
    {
        bound.SizeDelta = value;
        bound.InvalidateLayout();
    }

    protected override Vector2 Blend(Vector2 accumulated, Vector2 value, float weight) => accumulated + value * weight;
}

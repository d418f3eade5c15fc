/*
 * Moves a CanvasGroup's Alpha from the value found when a clip first ran to the clip's opacity,
 * along EaseInOut unless a curve is given. CurveAnimationBehaviour turns clip time into progress,
 * and MixerTemplate weighs the clips and writes the result.
 */
using Tolvek.Engine.Animation;

namespace Tolvek.Core.TimelineAnimations;

/// <summary>Fades the bound <see cref="CanvasGroup"/>.</summary>
public sealed class OpacityAnimationTrack : TimelineTrack
{
    public override TimelineBehaviour CreateMixer(TimelineGraph graph) => new OpacityAnimationMixerBehaviour();
}

public sealed class OpacityToClip(float opacity = 1, Curve? curve = null) : TweenClip<float>
{
    public override GenericAnimationBehaviour<float> CreateBehaviour(TimelineGraph graph) =>
        new OpacityAnimationBehaviour(curve ?? EaseInOut, opacity);
}

internal sealed class OpacityAnimationBehaviour(Curve curve, float targetOpacity) : CurveAnimationBehaviour<float>(curve)
{
    /// <summary>
    /// From a source of 0.2 to a target of 1, a progress of 0.5 gives 0.6.
    /// </summary>
    protected override float Tween(float progress) => float.Lerp(Source, targetOpacity, progress);
}

internal sealed class OpacityAnimationMixerBehaviour : MixerTemplate<CanvasGroup, float>
{
    protected override float Read(CanvasGroup bound) => bound.Alpha;

    protected override void Write(CanvasGroup bound, float value) => bound.Alpha = value;

    /// <summary>
    /// A clip value of 1 at weight 0.25 over a current alpha of 0.4 gives 0.25, then 0.25 + 0.4 *
    /// 0.75 = 0.55.
    /// </summary>
    protected override float Blend(float accumulated, float value, float weight) => accumulated + value * weight;
}

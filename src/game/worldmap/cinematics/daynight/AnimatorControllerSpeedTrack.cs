/*
 * Sets an animator's playback speed in each processed frame from a curve over the clip's
 * normalised time, which the asset passes to its behaviour.
 */
using Tolvek.Engine.Animation;

namespace CustomTimelines.DayNightCircle;

/// <summary>The playback speed of the bound animation state machine over a day.</summary>
public sealed class AnimatorControllerSpeedTrack : TimelineTrack
{
    public AnimatorControllerSpeedTrack(Animator? target = null) => Binding = target;
}

public sealed class AnimatorControllerSpeedAsset : ClipAsset
{
    public Curve speedCurve { get; init; } = Curve.EaseInOut(0, 1, 1, 1);

    public override TimelineBehaviour CreateBehaviour(TimelineGraph graph) => new AnimatorControllerSpeedBehaviour(speedCurve);
}

public sealed class AnimatorControllerSpeedBehaviour(Curve speedCurve) : TimelineBehaviour
{
    public override void ProcessFrame(TimelineNode node, float deltaTime, object? binding)
    {
        // With nothing bound, or something other than an animator, the frame passes without
        // effect.
        if (binding is Animator animator)
            animator.Speed = speedCurve.Evaluate(node.NormalizedTime);
    }
}

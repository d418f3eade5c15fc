/*
 * Writes one global shader float in each processed frame, sampled from a curve at the clip's
 * normalised time; the behaviour reads its settings straight from the clip asset that made it.
 */
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace CustomTimelines.DayNightCircle;

/// <summary>A global shader value over a day, such as the tint that darkens the night.</summary>
public sealed class AnimateShaderValues : TimelineTrack;

public sealed class AnimateGlobalShaderValue : ClipAsset
{
    public Curve valueCurve { get; init; } = Curve.EaseInOut(0, 0, 1, 1);
    public string shaderProperty { get; init; } = "_FloatProperty";
    public bool invertValue { get; init; }

    public override TimelineBehaviour CreateBehaviour(TimelineGraph graph) => new ShaderFloatBehaviour(this);
}

public sealed class ShaderFloatBehaviour(AnimateGlobalShaderValue clip) : TimelineBehaviour
{
    public override void ProcessFrame(TimelineNode node, float deltaTime, object? binding)
    {
        if (string.IsNullOrEmpty(clip.shaderProperty))
            return;
        var value = clip.valueCurve.Evaluate(node.NormalizedTime);
        // Inversion mirrors the value around one half, so a curve value of 0.25 is written as
        // 0.75.
        ShaderValues.Global.SetFloat(clip.shaderProperty, clip.invertValue ? 1 - value : value);
    }
}

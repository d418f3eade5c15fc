/*
 * Drives the world's fog density and colour from the clip's curve and gradient, sampled at
 * normalised time in each processed frame.
 */
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace CustomTimelines.DayNightCircle;

/// <summary>The fog over a day. It switches the fog on and never off again.</summary>
public sealed class FogTrack : TimelineTrack;

public sealed class FogClip : ClipAsset
{
    public Curve densityCurve { get; init; } = Curve.EaseInOut(0, 0.01f, 1, 0.1f);
    public Gradient colorCurve { get; init; } = new();

    public override TimelineBehaviour CreateBehaviour(TimelineGraph graph) => new FogBehaviour(this);
}

public sealed class FogBehaviour(FogClip clip) : TimelineBehaviour
{
    public override void ProcessFrame(TimelineNode node, float deltaTime, object? binding)
    {
        // Checked every frame, so fog that other code turns off while the clip is being processed
        // comes back on.
        if (!Lighting.FogEnabled)
            Lighting.FogEnabled = true;
        var t = node.NormalizedTime;
        Lighting.FogDensity = clip.densityCurve.Evaluate(t);
        Lighting.FogColor = clip.colorCurve.Evaluate(t);
    }
}

/*
 * Turns, dims and tints the scene's current sun from curves over the clip's normalised time. The
 * clip asset holds three rotation curves, an intensity curve and a colour gradient, and its
 * behaviour reads them in each processed frame. The track's binding is not used: the light comes
 * from Sun.Current and is kept together with its node.
 */
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace CustomTimelines.DayNightCircle;

/// <summary>The sun's path, strength and colour over a day.</summary>
public sealed class DirectionalLightTrack : TimelineTrack;

public sealed class AnimateDirectionalLightPosition : ClipAsset
{
    public Curve rotationCurveX { get; init; } = Curve.EaseInOut(0, 0, 1, 360);
    public Curve rotationCurveY { get; init; } = Curve.EaseInOut(0, 0, 1, 360);
    public Curve rotationCurveZ { get; init; } = Curve.EaseInOut(0, 0, 1, 360);
    public Curve intensityCurve { get; init; } = Curve.Constant(0, 1, 1);
    public Gradient colorGradient { get; init; } = new();

    public override TimelineBehaviour CreateBehaviour(TimelineGraph graph) => new DirectionalLightBehaviour(this);
}

/// <summary>Finds the scene's sun on first use, and looks again each frame until there is one.</summary>
public sealed class DirectionalLightBehaviour(AnimateDirectionalLightPosition clip) : TimelineBehaviour
{
    private Node? lightTransform;
    private Sun? directionalLight;

    public override void ProcessFrame(TimelineNode node, float deltaTime, object? binding)
    {
        // Both fields are set together, so once a sun is found they stay as they are and a later
        // change of Sun.Current is not followed.
        if (lightTransform is null && Sun.Current is { } sun)
            (lightTransform, directionalLight) = (sun.Node, sun);
        if (lightTransform is null || directionalLight is null)
            return;
        var t = node.NormalizedTime;
        var (x, y, z) = (clip.rotationCurveX.Evaluate(t), clip.rotationCurveY.Evaluate(t), clip.rotationCurveZ.Evaluate(t));
        lightTransform.Rotation = Maths.FromEuler(x, y, z);
        directionalLight.Intensity = clip.intensityCurve.Evaluate(t);
        directionalLight.Color = clip.colorGradient.Evaluate(t);
    }
}
